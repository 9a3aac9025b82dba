using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Game.Tests.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Scenes;

/// <summary>What a new player needs to spot an enemy: its colours against the maps, the fog at its range, its shadow.</summary>
public class EnemyVisibilityTests
{
    /// <summary>At most a light haze over an enemy that can already see the player.</summary>
    private const float LightHaze = 0.1f;

    /// <summary>How far apart (RGB distance) two colours are to tell a figure from what lies behind it.</summary>
    private const float Apart = 0.3f;

    /// <summary>One enemy kind as a player meets it: how far it notices him and the colours it wears.</summary>
    private sealed record EnemyKind(string Name, float DetectDistance, Color[] Dress);

    /// <summary>The level scene's looks: desert by day (mode 0, even level), the yard at dusk (mode 0 odd, mode 1), the forest overcast (mode 2).</summary>
    public static TheoryData<int, int> Environments() => new() { { 0, 0 }, { 0, 1 }, { 1, 0 }, { 2, 0 } };

    [Theory]
    [MemberData(nameof(Environments))]
    public void Fog_leaves_every_enemy_clear_inside_its_detection_range_under_every_sky(int mode, int level)
    {
        using var play = LevelPlay.Start(mode, level);
        var kinds = EnemyKinds(play.Gm);
        var settings = RenderSettings.Current;
        // The level's own sky first, then every sky the scene can switch to.
        foreach (var sky in new Material?[] { null }.Concat(play.Gm.SkyBoxes.Where(s => s is not null)))
        {
            if (sky is not null) settings.Skybox = sky;
            string where = $"mode {mode} level {level}, sky '{settings.Skybox?.Name}'";
            foreach (var kind in kinds)
            {
                float haze = settings.FogFactor(kind.DetectDistance);
                Assert.True(haze <= LightHaze, $"{where}: a {kind.Name} noticing the player at {kind.DetectDistance} m is under fog {haze:0.00}");
                foreach (var colour in kind.Dress)
                {
                    var seen = Color.Lerp(colour, settings.FogColor, haze);
                    Assert.True(Distance(seen, settings.FogColor) >= Apart, $"{where}: a {kind.Name} in {colour} fades into the fog {settings.FogColor}");
                }
            }
            // Positive control: the fog is there, and hides what lies far beyond the yard.
            Assert.True(settings.FogFactor(300f) >= 0.9f, $"{where}: no fog at 300 m");
        }
    }

    [Fact]
    public void Each_enemy_kind_wears_its_own_saturated_colours_apart_from_every_map_and_sky()
    {
        using var play = LevelPlay.Start(0, 0);
        var kinds = EnemyKinds(play.Gm);
        var backdrop = new List<(string What, Color Colour)>();
        foreach (var map in play.Gm.Maps.Where(m => m is not null))
            foreach (var surface in map!.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                backdrop.Add(($"{map.Name}/{surface.Name}", surface.Material.Color));
        foreach (var sky in play.Gm.SkyBoxes.Where(s => s is not null))
        {
            backdrop.Add(($"sky {sky!.Name}", sky.Color));
            backdrop.Add(($"horizon {sky.Name}", sky.MainTexture!.SecondColor));
        }
        // Control: the desert fatigues soldiers once wore blend with the desert town, so the check has teeth.
        var fatigues = new Color(0.7f, 0.6f, 0.42f);
        Assert.True(backdrop.Min(b => Distance(b.Colour, fatigues)) < Apart, "desert fatigues stand out of every map");

        foreach (var kind in kinds)
            foreach (var colour in kind.Dress)
            {
                Assert.True(Saturation(colour) >= 0.5f, $"{kind.Name} wears a dull {colour}");
                var nearest = backdrop.MinBy(b => Distance(b.Colour, colour));
                Assert.True(Distance(nearest.Colour, colour) >= Apart, $"{kind.Name} in {colour} blends with {nearest.What} {nearest.Colour}");
            }
        var soldier = kinds.Single(k => k.Name == "Terrorist");
        var zombie = kinds.Single(k => k.Name == "Zombie");
        foreach (var a in soldier.Dress)
            foreach (var b in zombie.Dress)
                Assert.True(Distance(a, b) >= Apart, $"a soldier in {a} looks like a zombie in {b}");
    }

    public static TheoryData<string> Figures() => new() { "Terrorist", "Zombie", "TerroristRagdoll", "ZombieRagdoll", "Player" };

    [Theory]
    [MemberData(nameof(Figures))]
    public void Every_figure_has_one_soft_shadow_at_its_feet_that_nothing_hits_and_the_weapon_camera_leaves_out(string figure)
    {
        using var play = LevelPlay.Start(2, 0);
        var feet = new Vector3(6f, 0f, 6f);
        var root = figure switch
        {
            "Terrorist" => GameObject.Instantiate(play.Gm.TerroristEnemyTemplate!, feet, Quaternion.Identity),
            "Zombie" => GameObject.Instantiate(play.Gm.ZombieEnemyTemplate!, feet, Quaternion.Identity),
            "TerroristRagdoll" => GameObject.Instantiate(Ragdolls.Terrorist(EnemyFigures.SoldierSkins()), feet, Quaternion.Identity),
            "ZombieRagdoll" => GameObject.Instantiate(Ragdolls.Zombie(EnemyFigures.ZombieSkins()), feet, Quaternion.Identity),
            _ => play.Player.GameObject,
        };
        if (figure == "Player") play.Player.Transform.Position = feet;
        play.Host.Frames(2);

        var shadow = Assert.Single(root.GetComponentsInChildren<BlobShadow>(includeInactive: true));
        var at = shadow.Transform.Position;
        Assert.True(Vector2.Distance(new(at.X, at.Z), new(feet.X, feet.Z)) < 0.05f && MathF.Abs(at.Y - feet.Y) < 0.1f, $"shadow at {at}, feet at {feet}");
        Assert.InRange(shadow.Radius, 0.4f, 1f);
        Assert.InRange(shadow.Darkness, 0.2f, 0.8f);

        // A ray down through the shadow's rim, outside the figure's body, reaches the ground.
        var rim = at + new Vector3(shadow.Radius * 0.95f, 3f, 0f);
        Assert.True(Physics.Raycast(rim, -Vector3.UnitY, out var hit, 10f), "the ray met nothing");
        Assert.Equal("Grass", hit.Collider.Name);

        var weaponCameras = GameObject.FindObjectsOfType<Camera>(includeInactive: true).Where(c => c.OnlyLayer is not null).ToArray();
        Assert.NotEmpty(weaponCameras);
        Assert.All(weaponCameras, c => Assert.NotEqual(c.OnlyLayer, shadow.GameObject.Layer));
    }

    /// <summary>The two enemy kinds as the level makes them: each template's detection distance and the colours of its dressed parts in every skin.</summary>
    private static EnemyKind[] EnemyKinds(GameManager gm)
    {
        var soldier = GameObject.Instantiate(gm.TerroristEnemyTemplate!, new Vector3(0f, 0f, -50f), Quaternion.Identity);
        var zombie = GameObject.Instantiate(gm.ZombieEnemyTemplate!, new Vector3(4f, 0f, -50f), Quaternion.Identity);
        var kinds = new[]
        {
            new EnemyKind("Terrorist", soldier.GetComponent<EnemyAIController>()!.PlayerDetectDistance, Dress(soldier, EnemyFigures.Terrorist)),
            new EnemyKind("Zombie", zombie.GetComponent<ZombieController>()!.PlayerDetectDistance, Dress(zombie, EnemyFigures.Zombie)),
        };
        GameObject.Destroy(soldier);
        GameObject.Destroy(zombie);
        return kinds;
    }

    private static Color[] Dress(GameObject enemy, EnemyFigures.FigurePart[] parts)
    {
        var skins = enemy.GetComponent<EnenmyTextures>()!.EnemySkins;
        Assert.NotEmpty(skins);
        return skins.SelectMany(skin => parts.Select((part, i) => (part, material: skin!.EnemyMats[i]))
            .Where(x => x.part.Dress != EnemyFigures.Dress.Fixed)
            .Select(x => x.material!.Color)).Distinct().ToArray();
    }

    private static float Distance(Color a, Color b) => new Vector3(a.R - b.R, a.G - b.G, a.B - b.B).Length();

    private static float Saturation(Color c) => MathF.Max(c.R, MathF.Max(c.G, c.B)) - MathF.Min(c.R, MathF.Min(c.G, c.B));
}
