/*
 * Spawns each kind of enemy in a running arena and checks that its mesh parts wear the skin picked
 * for that one enemy. The skin number is read from the living enemy's randvalue, then Misdressed
 * compares material names with part names. A huge hit then kills the enemy, and its ragdoll is
 * checked against the same number, so a skin picked afresh at death would fail.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Enemies;

/// <summary>Every enemy figure, living and dead, wears its skin part for part: each part gets the material made for it.</summary>
public class EnemySkinTests
{
    /// <summary>
    /// An unlisted or misspelt kind falls through to the spider, so a new case needs its own arm
    /// here.
    /// </summary>
    private static Template Kind(string kind) => kind switch
    {
        "Terrorist" => EnemyTemplates.Terrorist(),
        "Zombie" => EnemyTemplates.Zombie(),
        "Biter" => MutantTemplates.Biter(),
        "Dragon" => MutantTemplates.Dragon(),
        "Laser" => MutantTemplates.Laser(),
        "HeavyLaser" => MutantTemplates.HeavyLaser(),
        _ => MutantTemplates.Spider(),
    };

    /// <summary>The parts whose material is not the one made for them, as "part: material".</summary>
    private static List<string> Misdressed(GameObject figure, int skin) =>
        figure.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.Material.Name != $"{r.Name} skin {skin}")
            .Select(r => $"{r.Name}: {r.Material.Name}").ToList();

    [Theory]
    [InlineData("Terrorist")]
    [InlineData("Zombie")]
    [InlineData("Biter")]
    [InlineData("Dragon")]
    [InlineData("Laser")]
    [InlineData("HeavyLaser")]
    [InlineData("Spider")]
    public void Each_part_of_the_figure_and_its_ragdoll_wears_its_own_material_of_the_skin(string kind)
    {
        using var arena = EnemyArena.Start();
        var enemy = arena.Spawn(Kind(kind), new Vector3(0f, 0f, 30f));
        int skin = enemy.GetComponent<EnenmyTextures>()!.randvalue;

        Assert.Empty(Misdressed(enemy, skin));

        enemy.GetComponent<EnemyDamageController>()!.DamageMain(1e6f);
        arena.Host.Frames(1);
        var body = GameObject.FindObjectsOfType<RagdollPart>().Select(p => p.Transform.Root.GameObject).Distinct().Single();
        // Without this check a ragdoll with no renderers would pass the next line with nothing
        // compared.
        Assert.NotEmpty(body.GetComponentsInChildren<MeshRenderer>());
        Assert.Empty(Misdressed(body, skin));
    }
}
