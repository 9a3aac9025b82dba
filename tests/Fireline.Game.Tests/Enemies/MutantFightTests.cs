using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Game.Tests.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Tests.Enemies;

/// <summary>The player's rifle against each kind of mutant and the spider, as they come at him: torso shots until it drops.</summary>
public class MutantFightTests
{
    private static Template Kind(string kind) => kind switch
    {
        "Biter" => MutantTemplates.Biter(),
        "Dragon" => MutantTemplates.Dragon(),
        "Laser" => MutantTemplates.Laser(),
        "HeavyLaser" => MutantTemplates.HeavyLaser(),
        _ => MutantTemplates.Spider(),
    };

    [Theory]
    // A torso hit costs a mutant 100: 450 hit points take five, the heavy one's 1350 fourteen; a spider's 120 of 300, three.
    [InlineData("Biter", 5)]
    [InlineData("Dragon", 5)]
    [InlineData("Laser", 5)]
    [InlineData("HeavyLaser", 14)]
    [InlineData("Spider", 3)]
    public void The_player_shoots_each_kind_down_with_torso_hits(string kind, int hits)
    {
        // The spider comes at him over the longhouse ceiling; the mutants over open ground.
        bool spider = kind == "Spider";
        using var range = WeaponRange.Start(new RangeSetup { Targets = world => { if (spider) Longhouse.Build(world, new Vector3(0f, 0f, 5f)); } });
        range.Ready();
        range.NoSpread();
        range.Gun.recoil = 0f;
        var at = spider ? new Vector3(1f, Longhouse.Height, 10f) : new Vector3(2f, 0f, 14f);
        var enemy = GameObject.Instantiate(Kind(kind), at, Mathx.Euler(0f, 180f, 0f));
        var health = enemy.GetComponent<EnemyDamageController>()!;
        var eye = range.MainCamera.Transform;
        int interval = (int)MathF.Ceiling(WeaponModels.FireLength / range.Gun.fireAnimSpeed / HeadlessHost.FrameSeconds - 1e-4f);

        // Let it come on a while first.
        range.Host.Step(1.5f);
        int shots = 0;
        while (!health.isDead && shots < 40)
        {
            var torso = enemy.GetComponentsInChildren<BodyPartsDamage>().Single(z => z.Name == "Body");
            eye.LookAt(torso.Transform.Position);
            range.Gun.myanimation!.Stop();
            range.Gun.currentammo = range.Gun.clipSize;
            range.Gun.fire();
            shots++;
            range.Host.Frames(interval);
        }

        Assert.True(health.isDead, $"{kind} still has {health.Health} hit points after {shots} shots");
        Assert.Equal(hits, shots);
        range.Host.Frames(2);
        Assert.False(enemy.IsAlive);
        Assert.Equal(spider ? 0 : 1, GameObject.FindObjectsOfType<Transform>().Count(t => t.Parent is null && t.Name.EndsWith("Drop", StringComparison.Ordinal)));
    }
}
