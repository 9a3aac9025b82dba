/*
 * Places spiders around the player in a live arena and checks how they share an alert, which
 * surface they keep to, how their attack cycles run and what death and the pool leave behind. The
 * alert is static: a spider that sees the player raises it for the rest, and a spider that starts
 * clears it, so the order of placing and stepping decides the outcome. Roof tests build the
 * longhouse before placing the spider, because it settles on roof or ground from the map and its
 * own position as it starts. Several theories pair a case with its control, so that an absent
 * effect is shown to come from the one thing changed.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;

namespace Fireline.Game.Tests.Enemies;

/// <summary>The spiders: their shared alert, the roof they keep to, their attack and their death.</summary>
public class SpiderTests
{
    /// <summary>
    /// A fragment matched with Contains. If the warning were reworded, the tests that expect it
    /// would fail, but those that check for its absence would pass without testing anything, so
    /// keep it in step with the message.
    /// </summary>
    private const string NoRoofWarning = "has no \"Crawler\" surface";

    /// <summary>
    /// Places a spider upright with no turn, whatever surface is at the point. The tests of a
    /// second life instantiate from a template they hold themselves, since both lives must come
    /// from the same one.
    /// </summary>
    private static MutantSpiderController Place(Vector3 at) =>
        GameObject.Instantiate(MutantTemplates.Spider(), at, Quaternion.Identity).GetComponent<MutantSpiderController>()!;

    /// <summary>
    /// Both halves are needed: the animator flag alone would not show that the agent is free to
    /// move.
    /// </summary>
    private static bool Chasing(MutantSpiderController spider) =>
        spider.thisAnimator!.GetBool("isRun") && !spider.GetComponent<NavAgent>()!.IsStopped;

    /// <summary>
    /// The first spider stands a metre inside or outside its 15 m sight while the others start 20 m
    /// away, so it alone can raise the alert.
    /// </summary>
    [Theory]
    [InlineData(14f, true)]
    [InlineData(16f, false)]
    public void One_spider_that_sees_the_player_sets_every_spider_on_him_for_good(float nearest, bool alerted)
    {
        using var arena = EnemyArena.Start();
        var spiders = new[]
        {
            Place(new Vector3(nearest, 0f, 0f)), Place(new Vector3(-20f, 0f, 0f)), Place(new Vector3(0f, 0f, 20f)), Place(new Vector3(0f, 0f, -20f)),
        };
        var starts = spiders.Select(s => s.Transform.Position).ToArray();
        arena.Host.Step(1f);

        Assert.Equal(alerted, MutantSpiderController.isPlayerDetected);
        Assert.All(spiders, s => Assert.Equal(alerted, Chasing(s)));
        for (int i = 0; i < spiders.Length; i++) Assert.Equal(alerted, Vector3.Distance(starts[i], spiders[i].Transform.Position) > 1f);

        // The player runs far from them all: the alerted keep after him, the others stay.
        arena.Player.Transform.Position = new Vector3(36f, 0f, 36f);
        // The distance check below shows that the player is beyond every spider's own sight, so
        // what keeps them running is the alert and not a fresh sighting.
        arena.Host.Step(2f);
        Assert.Equal(alerted, MutantSpiderController.isPlayerDetected);
        Assert.All(spiders, s => Assert.Equal(alerted, Chasing(s)));
        Assert.All(spiders, s => Assert.True(s.tempDistance > s.PlayerDetectDistance));
    }

    [Fact]
    public void A_spider_that_starts_clears_the_alert_and_the_spiders_far_from_the_player_stop()
    {
        using var arena = EnemyArena.Start();
        var spiders = new[] { Place(new Vector3(14f, 0f, 0f)), Place(new Vector3(-20f, 0f, 0f)) };
        arena.Host.Step(0.5f);
        arena.Player.Transform.Position = new Vector3(36f, 0f, 36f);
        arena.Host.Step(0.5f);
        Assert.All(spiders, s => Assert.True(Chasing(s)));

        // About 93 m from the player, so the newcomer clears the alert without seeing him and
        // raising it again.
        Place(new Vector3(-30f, 0f, -30f));
        arena.Host.Frames(1);

        Assert.False(MutantSpiderController.isPlayerDetected);
        Assert.All(spiders, s => Assert.False(Chasing(s)));
        // A second later they still stand: with the alert gone and the player out of sight,
        // nothing sets them off again.
        arena.Host.Step(1f);
        Assert.All(spiders, s => Assert.False(s.thisAnimator!.GetBool("isRun")));
    }

    [Fact]
    public void A_roof_spider_keeps_to_the_longhouse_ceiling_and_walls_hanging_from_them()
    {
        using var arena = EnemyArena.Start();
        var area = Longhouse.Build(arena.World, Vector3.Zero);
        var spider = Place(new Vector3(2f, Longhouse.Height, 5f));
        var map = NavMap.Current;
        var off = new List<Vector3>();
        var path = new List<Vector3>();

        for (int second = 0; second < 10; second++)
        {
            // The player walks up and down the hall under it.
            if (second == 3) arena.Player.Transform.Position = new Vector3(-3f, 0f, -6.5f);
            if (second == 6) arena.Player.Transform.Position = new Vector3(3f, 0f, 6.5f);
            for (int f = 0; f < 60; f++)
            {
                arena.Host.Frames(1);
                var p = spider.Transform.Position;
                path.Add(p);
                // A frame counts as off the surface if no crawler point lies within 0.5 m, if the
                // nearest is more than 5 cm away, or if the spider leaves the area's box. Checking
                // 600 frames catches a brief slip that the end position would hide.
                if (!map.SamplePosition(p, 0.5f, out var hit, Longhouse.CrawlerMask) || hit.Distance > 0.05f || !area.WorldBounds.Contains(p)) off.Add(p);
            }
        }

        Assert.Equal(Longhouse.CrawlerMask, spider.GetComponent<NavAgent>()!.AreaMask);
        Assert.Empty(off);
        Assert.DoesNotContain(arena.Host.Warnings, l => l.Text.Contains(NoRoofWarning, StringComparison.Ordinal));
        // It went after the player along the ceiling, and hangs from it upside down over him.
        Assert.True(path.Zip(path.Skip(1), Vector3.Distance).Sum() > 8f, "the spider hardly moved");
        // The player has stood still for the last four seconds, so the spider has had time to
        // reach him and settle before its height and tilt are read.
        Assert.Equal(Longhouse.Height, spider.Transform.Position.Y, 0.05f);
        Assert.Equal(0f, Mathx.Angle(spider.Transform.Up, -Vector3.UnitY), 5f);
        Assert.True(spider.isAttacking);
    }

    [Fact]
    public void Without_a_Crawler_surface_roof_spiders_warn_once_and_walk_the_ground()
    {
        using var arena = EnemyArena.Start();
        // Two spiders, so that a warning given per spider would show up as two. Both start about
        // 11.3 m away, inside their own sight, and must come within reach over the ground.
        var spiders = new[] { Place(new Vector3(8f, 0f, 8f)), Place(new Vector3(-8f, 0f, 8f)) };
        arena.Host.Step(2f);

        Assert.Single(arena.Host.Warnings, l => l.Text.Contains(NoRoofWarning, StringComparison.Ordinal));
        Assert.All(spiders, s => Assert.Equal(NavAreas.AllAreas, s.GetComponent<NavAgent>()!.AreaMask));
        Assert.All(spiders, s => Assert.True(s.tempDistance <= s.attackRange, $"{s.tempDistance} m away"));
    }

    [Theory]
    // The laser lasts a second, then the damage, the rest and the attack sound: a cycle every 2.5 s.
    [InlineData(true, new[] { 1f, 3.5f }, new[] { 2.5f })]
    // The bite hurts at once; the sound closes each 1.5 s cycle.
    [InlineData(false, new[] { 0f, 1.5f, 3f }, new[] { 1.5f, 3f })]
    public void Within_reach_a_spider_hurts_once_a_cycle_and_hisses_as_each_ends(bool laser, float[] losses, float[] sounds)
    {
        using var arena = EnemyArena.Start();
        var spider = Place(new Vector3(0f, 0f, 2f));
        // Set before the first frame, because the first cycle starts at once at 2 m and has to use
        // the chosen attack.
        spider.useLaser = laser;
        float start = Time.Now;
        var lost = new List<float>();
        var hisses = new List<float>();
        var voice = spider.Sounds!.audioSource!;
        float before = arena.Player.hitpoints;
        int plays = 0;
        // About 3.7 s of frames: enough for the second laser loss at 3.5 s or the third bite at 3
        // s, and short of the next ones at 6 s and 4.5 s.
        for (int i = 0; i < 220; i++)
        {
            arena.Host.Frames(1);
            if (arena.Player.hitpoints < before) lost.Add(Time.Now - start);
            before = arena.Player.hitpoints;
            // A rise in the play count alone could be another sound from the same source, so the
            // clip last started must be the attack one.
            if (voice.PlayCount != plays && voice.LastStarted == spider.Sounds.attack) hisses.Add(Time.Now - start);
            plays = voice.PlayCount;
        }

        Assert.Equal(losses.Length, lost.Count);
        for (int i = 0; i < losses.Length; i++) Assert.InRange(lost[i], losses[i] - 0.05f, losses[i] + 0.05f);
        Assert.Equal(sounds.Length, hisses.Count);
        for (int i = 0; i < sounds.Length; i++) Assert.InRange(hisses[i], sounds[i] - 0.05f, sounds[i] + 0.05f);
        // Two laser hits leave 80 and three bites leave 70, so a hit costs ten.
        Assert.Equal(100f - 10f * losses.Length, arena.Player.hitpoints, 3);
    }

    [Theory]
    [InlineData(3f, 3f)]
    [InlineData(null, 10f)]
    public void A_dying_spider_keeps_a_body_it_has_and_otherwise_gets_one_of_ten(float? existing, float mass)
    {
        using var arena = EnemyArena.Start();
        var spider = Place(new Vector3(0f, 0f, 2f));
        if (existing is { } m) spider.GameObject.AddComponent<Rigidbody>().Mass = m;
        // Half a second in, the laser is still burning and its damage is due at 1 s, so the death
        // below falls in the middle of a cycle.
        arena.Host.Step(0.5f);
        float health = arena.Player.hitpoints;

        spider.Die();
        // The second call must change nothing; a repeated death that added another body would
        // break the single-body check below.
        spider.Die();
        arena.Host.Step(3f);

        Assert.Equal(mass, spider.GetComponent<Rigidbody>()!.Mass);
        Assert.Single(spider.GetComponents<Rigidbody>());
        Assert.True(spider.isDead);
        Assert.False(spider.GetComponent<NavAgent>()!.Enabled);
        Assert.Equal("die", spider.thisAnimator!.CurrentState);
        // The laser it had begun does not hurt, and no cycle follows.
        Assert.Equal(health, arena.Player.hitpoints);
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.5f, false)]
    public void A_surface_walker_turns_its_up_axis_onto_a_ceiling_within_two_metres_of_its_feet(float below, bool turns)
    {
        using var arena = EnemyArena.Start();
        // The block's underside is at 6 m, so the walker hangs 1.5 or 2.5 m below it. Even along
        // its tilted axis 1.5 m becomes only about 1.96 m, still within two, and 2.5 m is out of
        // range either way.
        SceneKit.Block(arena.World, "Ceiling", new Vector3(0f, 6f, 10f), new Vector3(6f, 0.5f, 6f), Fireline.Platform.Rendering.Color.Grey);
        var walker = new GameObject("Walker");
        // Hanging upside down, tilted 40 degrees off the ceiling's normal.
        var tilted = Mathx.Euler(40f, 0f, 180f);
        walker.Transform.Position = new Vector3(0f, 6f - below, 10f);
        walker.Transform.Rotation = tilted;
        var surface = walker.AddComponent<InvertedSurfaceMovement>();

        arena.Host.Step(2f);

        // The walker has no nav agent, so the turning has to work without one.
        Assert.Null(surface.agent);
        float off = Mathx.Angle(walker.Transform.Up, -Vector3.UnitY);
        // Out of range the tilt must stay at exactly the 40 degrees it began with, not drift
        // towards some default.
        if (turns) Assert.InRange(off, 0f, 1f);
        else Assert.Equal(40f, off, 0.01f);
    }

    [Fact]
    public void A_spider_whose_death_played_comes_back_from_the_pool_walking_and_without_the_body_it_was_given()
    {
        using var arena = EnemyArena.Start();
        var template = MutantTemplates.Spider();
        var spider = GameObject.Instantiate(template, new Vector3(0f, 0f, 10f), Quaternion.Identity).GetComponent<MutantSpiderController>()!;
        arena.Host.Step(0.5f);
        // Dying first gives the spider a body and disables its agent; the huge damage then sends
        // it back to the pool in that state, which is what the next life must not inherit.
        spider.Die();
        spider.GetComponent<EnemyDamageController>()!.DamageMain(1e6f);
        arena.Host.Frames(1);
        Assert.False(spider.IsAlive);

        var again = GameObject.Instantiate(template, new Vector3(0f, 0f, 10f), Quaternion.Identity).GetComponent<MutantSpiderController>()!;
        // Without this the checks below could pass on a brand-new spider and say nothing about
        // reuse.
        Assert.Same(spider.GameObject, again.GameObject);
        arena.Host.Step(1f);

        Assert.False(again.isDead);
        Assert.Null(again.GetComponent<Rigidbody>());
        Assert.True(again.GetComponent<NavAgent>()!.Enabled);
        // From 10 m it may be running or already in reach after a second; either shows that it is
        // active again.
        Assert.True(Chasing(again) || again.isAttacking);
        Assert.True(again.Transform.Position.Z < 9f, $"it stayed at {again.Transform.Position}");
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_hurt_spider_drops_its_laser_cycle(bool hurt, int losses)
    {
        using var arena = EnemyArena.Start();
        var spider = Place(new Vector3(0f, 0f, 2f));
        spider.PlayerDetectDistance = 15f;
        // Midway through the one-second laser, so its damage is pending. The control row still
        // loses ten although the player has left, which shows that it is the hurt that cancels the
        // cycle, not his absence.
        arena.Host.Step(0.5f);
        Assert.True(spider.isAttacking);

        if (hurt) spider.PlayDamage();
        // The player out of sight (the alert cleared by a spider that starts far away), so no new cycle begins.
        arena.Player.Transform.Position = new Vector3(0f, 0f, -30f);
        Place(new Vector3(30f, 0f, 30f));
        arena.Host.Step(3f);

        Assert.Equal(100f - 10f * losses, arena.Player.hitpoints, 3);
        Assert.False(spider.isAttacking);
    }

    [Theory]
    [InlineData(true, -1f)]
    [InlineData(false, 1f)]
    public void A_spider_placed_upright_hangs_at_once_from_the_ceiling_it_starts_on(bool onCeiling, float upY)
    {
        using var arena = EnemyArena.Start();
        Longhouse.Build(arena.World, new Vector3(0f, 0f, 20f));
        // Out of sight of the player, so it never moves.
        var spider = Place(new Vector3(1f, onCeiling ? Longhouse.Height : 0f, onCeiling ? 24f : -30f));
        if (!onCeiling) spider.shouldWalkOnRoof = false;
        arena.Host.Frames(2);

        Assert.False(spider.thisAnimator!.GetBool("isRun"));
        // Two frames are allowed, so the spider must be set on the ceiling at once and not eased
        // round to it.
        Assert.Equal(0f, Mathx.Angle(spider.Transform.Up, new Vector3(0f, upY, 0f)), 1f);
        // Hanging is a roll about the forward axis: up flips, but the heading it was placed with
        // stays.
        Assert.Equal(Vector3.UnitZ.Z, spider.Transform.Forward.Z, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_roof_spider_keeps_to_the_roof_only_when_it_starts_on_it(bool underRoof)
    {
        using var arena = EnemyArena.Start();
        Longhouse.Build(arena.World, new Vector3(0f, 0f, 20f));
        var template = MutantTemplates.Spider();
        var spider = GameObject.Instantiate(template, underRoof ? new Vector3(0f, Longhouse.Height, 20f) : new Vector3(-25f, 0f, -25f), Quaternion.Identity);
        arena.Host.Frames(1);
        int expected = underRoof ? Longhouse.CrawlerMask : NavAreas.AllAreas;
        Assert.Equal(expected, spider.GetComponent<NavAgent>()!.AreaMask);
        // A crawler surface exists here, so a spider that starts away from it takes to the ground
        // without a warning, unlike in an arena that has none.
        Assert.DoesNotContain(arena.Host.Warnings, l => l.Text.Contains(NoRoofWarning, StringComparison.Ordinal));

        // Its next life starts from where it is placed then, whatever it kept to before.
        spider.GetComponent<EnemyDamageController>()!.DamageMain(1e6f);
        arena.Host.Frames(1);
        // The places are swapped for the second life, so a mask left over from the first would be
        // the wrong one in both rows.
        var again = GameObject.Instantiate(template, underRoof ? new Vector3(-25f, 0f, -25f) : new Vector3(0f, Longhouse.Height, 20f), Quaternion.Identity);
        Assert.Same(spider, again);
        arena.Host.Frames(1);
        Assert.Equal(underRoof ? NavAreas.AllAreas : Longhouse.CrawlerMask, again.GetComponent<NavAgent>()!.AreaMask);
    }

    [Theory]
    // Under the ceiling it comes to: it beams him.
    [InlineData(-5f, true)]
    // Outside the closed hall, a step from its wall: in its reach, yet it cannot see him through the wall.
    [InlineData(-8.2f, false)]
    public void A_spider_in_reach_hurts_the_player_only_where_it_sees_him(float playerZ, bool hurt)
    {
        using var arena = EnemyArena.Start();
        Longhouse.Build(arena.World, Vector3.Zero);
        arena.Player.Transform.Position = new Vector3(0f, 0f, playerZ);
        var spider = Place(new Vector3(2f, Longhouse.Height, 5f));
        arena.Host.Step(10f);

        // In both rows the player ends within 6 m, so distance cannot explain the different
        // outcome. Outside, he stands 0.8 m from the wall's outer face, and the spider on the
        // ceiling behind it can come to about 3.7 m from him.
        Assert.InRange(spider.tempDistance, 0f, 6f);
        Assert.Equal(hurt, spider.isAttacking);
        Assert.Equal(hurt, arena.Player.hitpoints < 100f);
    }
}
