/*
 * Pins down when things happen in the fights that follow the last kill of levels 1, 3, 4 and 7:
 * cutscene, handover to the player, the machine's fall and the level's outcome. `Reach` plays a
 * level up to the kill that meets its target and clears the field, and its return is time zero.
 * `Around` then steps to either side of an expected moment and checks the state before and after,
 * with the running time carried in `now`. Tests set `now` back to zero when a new event, such as
 * the machine's destruction, becomes the starting point.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Level;
using Fireline.Game.Tests.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Fights;

/// <summary>The fights' timelines in the level scene, counted from the kill that reaches the target.</summary>
public class FightTimelineTests
{
    private static LevelPlay Reach(int level, bool gun8 = false)
    {
        var play = LevelPlay.Start(0, level, prefs =>
        {
            // The preference is written in the start callback, so the level begins with gun 8
            // already unlocked.
            if (gun8) prefs.SetInt(PrefKeys.GunUnlocked(8), 1);
        });
        play.SkipIntro();
        play.KeepPlayerAlive();
        var gm = play.Gm;
        int target = gm.LevelTarget(level);
        // The kills are only counted, with no enemy shot; the last call meets the target and sets
        // off the fight's timeline.
        for (int i = 0; i < target; i++) gm.CountDead(false);
        // The soldiers placed at the start, the butchers standing in the first levels and the next wave are taken
        // away: nobody is left for auto-shoot to slow time with a head shot.
        gm.CancelInvoke(nameof(GameManager.SpawnEnemies));
        foreach (var standing in gm.ModesEnemySpawnObjects) standing?.SetActive(false);
        foreach (var enemy in GameObject.FindAllWithTag("enemy")) GameObject.Destroy(enemy);
        return play;
    }

    /// <summary>Steps to just before and just after a time from the last kill (already stepped so far).</summary>
    private static void Around(LevelPlay play, ref float now, float at, Action before, Action after)
    {
        // With `now` at 0 and `at` at 14, this steps 13.95 s, then 0.1 s more, and leaves `now` at
        // 14.05. Moments must be given in rising order, at least 0.1 s apart, or this step would
        // turn negative.
        play.Host.Step(at - 0.05f - now);
        before();
        play.Host.Step(0.1f);
        after();
        now = at + 0.05f;
    }

    /// <summary>
    /// Times count from the tank's destruction. With gun 8 already owned the level completes at 4.6
    /// s; otherwise the unlock panel shows at 7.1 s and completion waits until 11.6 s. A `panelAt`
    /// of 0 means that no panel moment is checked.
    /// </summary>
    [Theory]
    [InlineData(true, 4.6f, 0f)]
    [InlineData(false, 11.6f, 7.1f)]
    public void The_tank_comes_on_at_14_s_and_its_destruction_completes_the_level(bool gun8, float completeAt, float panelAt)
    {
        using var play = Reach(1, gun8);
        var gm = play.Gm;
        float now = 0f;
        Around(play, ref now, 14f,
            () =>
            {
                Assert.False(gm.TankAI!.ActiveSelf);
                Assert.True(gm.CutsceneTank!.ActiveSelf);
                Assert.False(gm.Aim!.ActiveSelf);
                Assert.False(gm.Player!.GameObject.ActiveSelf);
            },
            () =>
            {
                Assert.True(gm.TankAI!.ActiveSelf);
                Assert.False(gm.CutsceneTank!.ActiveSelf);
                Assert.True(gm.TankAI.GetComponentInChildren<Turret>()!.Enabled);
                var gun = gm.TankAI.GetComponentInChildren<AIShooting>()!;
                Assert.True(gun.Enabled);
                Assert.Equal(gm.Player, gun.Target);
                Assert.Equal("Destroy The Enemy Tank", gm.WarningText!.Text);
                Assert.True(gm.warningheli!.ActiveSelf);
                Assert.True(gm.Aim!.ActiveSelf);
                Assert.True(gm.Player!.GameObject.ActiveSelf);
            });

        var tank = gm.TankAI!.GetComponent<destroyTank>()!;
        for (int i = 0; i < 30; i++) tank.TakeDamage(1);
        Assert.True(tank.onetime);
        // The clock restarts here, because the times that follow are measured from the tank's fall
        // and no longer from the last kill.
        now = 0f;
        if (panelAt > 0f)
            Around(play, ref now, panelAt, () => Assert.False(gm.gununlockpanel!.ActiveSelf), () => Assert.True(gm.gununlockpanel!.ActiveSelf));
        Around(play, ref now, completeAt, () => Assert.False(gm.leveldone), () => Assert.True(gm.leveldone));
        Assert.Equal(LevelOutcome.Won, gm.Outcome);
        Assert.DoesNotContain(play.Host.LogLines, l => l.Text.Contains("no player controller", StringComparison.Ordinal));
    }

    [Fact]
    public void The_boss_comes_at_28_s_and_its_death_completes_the_level_one_and_a_half_seconds_later()
    {
        using var play = Reach(4);
        var gm = play.Gm;
        float now = 0f;
        // The gun's camera is the one camera with an `OnlyLayer`; `Single` throws if there is none
        // or more than one.
        var gunView = GameObject.FindObjectsOfType<Camera>().Single(c => c.OnlyLayer is not null);
        Around(play, ref now, 28f, () =>
        {
            Assert.Null(gm.boos);
            // The cutscene is drawn without the gun over it.
            Assert.False(gunView.Enabled);
        }, () =>
        {
            Assert.True(gunView.Enabled);
            Assert.NotNull(gm.boos);
            // Placed at its post a moment ago, it has barely started toward the player.
            Assert.True(Vector3.Distance(gm.boospos!.Position, gm.boos!.Transform.Position) < 0.5f);
            Assert.True(gm.warningboss!.ActiveSelf);
        });
        var boss = gm.boos!.GetComponentInChildren<BossEnemyAi>()!;
        for (int i = 0; i < 30; i++) boss.TakeDamage(4);
        now = 0f;
        Around(play, ref now, 1.5f, () => Assert.False(gm.leveldone), () => Assert.True(gm.leveldone));
    }

    [Fact]
    public void The_helicopter_fight_gives_the_controls_back_at_22_s_facing_its_cutscene_heading()
    {
        using var play = Reach(7);
        var gm = play.Gm;
        float now = 0f;
        Around(play, ref now, 4f, () => Assert.False(gm.helicopter!.ActiveSelf), () => Assert.True(gm.helicopter!.ActiveSelf));
        // Goes on from 4.05 s to 21.95 s, just before the controls return.
        play.Host.Step(22f - 0.05f - now);
        Assert.False(gm.Aim!.ActiveSelf);
        while (!gm.Aim.ActiveSelf) play.Host.Frames(1);
        var facing = Mathx.Euler(14f, 103f, 339.61f);
        // A quaternion and its negative describe the same rotation, so the absolute value of the
        // dot product is compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(facing, gm.helicopter!.Transform.Rotation)) > 0.9999f);
        Assert.True(gm.helicopter.GetComponent<HelicopterAIFly>()!.Enabled);
        Assert.Equal(gm.spawn!.Transform.Position, gm.Player!.Position);
        Assert.True(gm.helihealthbar!.ActiveSelf);
    }

    [Fact]
    public void The_satellite_cutscene_hides_the_level_behind_it_from_2_s_to_19_s()
    {
        using var play = Reach(3);
        var eye = play.Player.mycamera!.GetComponent<Camera>()!;
        float now = 0f;
        // The level is hidden by pulling the camera's far plane in to 1, not by switching the
        // camera off; at 19 s it goes back to 200.
        Around(play, ref now, 2f, () => Assert.NotEqual(1f, eye.Far), () => Assert.Equal(1f, eye.Far));
        Around(play, ref now, 19f, () => Assert.Equal(1f, eye.Far), () => Assert.Equal(200f, eye.Far));
        Assert.Equal(3, GameObject.FindObjectsOfType<satelite>().Length);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_fail_after_the_machine_falls_completes_nothing(int level)
    {
        using var play = Reach(level);
        var gm = play.Gm;
        // Thirty seconds is past both handovers, the tank's at 14 s and the boss's at 28 s, so
        // either machine exists and can be destroyed.
        play.Host.Step(30f);
        if (level == 1)
        {
            var tank = gm.TankAI!.GetComponent<destroyTank>()!;
            for (int i = 0; i < 30; i++) tank.TakeDamage(1);
        }
        else
        {
            var boss = gm.boos!.GetComponentInChildren<BossEnemyAi>()!;
            for (int i = 0; i < 30; i++) boss.TakeDamage(4);
        }
        // The fail must come between the machine's fall and the completion it sets off. Half a
        // second is inside both delays, 1.5 s for the boss and 11.6 s for the tank without gun 8,
        // and the 15 s step below runs past both.
        play.Host.Step(0.5f);
        Assert.True(gm.BeginFail());
        play.Host.Step(15f);
        Assert.False(gm.leveldone);
        Assert.Equal(LevelOutcome.Lost, gm.Outcome);
    }

    [Fact]
    public void A_fail_during_the_cutscene_stops_the_fight()
    {
        using var play = Reach(4);
        var gm = play.Gm;
        play.Host.Step(10f);
        Assert.True(gm.BeginFail());
        // This reaches 35 s, well past the 28 s at which the boss would have come, so a null
        // `boos` shows that the fail stopped the timeline.
        play.Host.Step(25f);
        Assert.Null(gm.boos);
        Assert.False(gm.leveldone);
    }

    [Fact]
    public void The_fight_ends_once_however_often_its_end_is_reported()
    {
        using var play = Reach(3, gun8: true);
        var gm = play.Gm;
        play.Host.Step(20f);
        // The first call completes the level; the second must change nothing and log its message
        // once.
        gm.completeforcutscne();
        gm.completeforcutscne();
        Assert.True(gm.leveldone);
        Assert.Equal(1, play.Count("The level's fight has already ended."));
    }
}
