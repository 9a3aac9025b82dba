/*
 * Runs the boss, mutant boss and butcher scripts in a headless level and checks what a player
 * would notice: poses, health lost, destinations, warnings and analytics events. The usual path is
 * to start an arena with the player at its middle, place an enemy at a chosen distance, set its
 * public fields, then advance the game clock and compare. Tests about timing advance one frame at
 * a time and note the moment a value changes, counting 60 frames to the second. The host, the
 * clock and the player are shared statics, so a test holds its arena in a using declaration and
 * starts from a new one.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Scenes;
using Fireline.Game.Tests.Enemies;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Navigation;

namespace Fireline.Game.Tests.Bosses;

/// <summary>How the bosses and the butcher chase and attack the player standing at the arena's middle.</summary>
public class BossBehaviourTests
{
    /// <summary>
    /// The player stands still in reach, so the cycle repeats with nothing to disturb it. The
    /// second butcher row changes only the rest, which shows that the cycle follows
    /// timeBetweenAttacks while the pose stays at 2 s.
    /// </summary>
    [Theory]
    // kind, where it stands ahead of the player, seconds between attacks
    [InlineData("Boss", 1.6f, 3f)]
    [InlineData("Butcher", 1.2f, 3f)]
    [InlineData("Butcher", 1.2f, 2.5f)]
    public void The_melee_enemy_holds_its_attack_pose_2_s_of_every_cycle_while_the_player_stays_in_reach_and_its_hitbox_hurts(string kind, float ahead, float rest)
    {
        using var arena = EnemyArena.Start();
        var root = arena.Spawn(BossUnder.Template(kind), new Vector3(0f, 0f, ahead));
        var boss = root.GetComponent<BossEnemyAi>();
        var butcher = root.GetComponent<EnemyAiTutorial>();
        // The template carries one of the two scripts, so the null check picks which one gets the
        // rest time.
        if (boss is not null) boss.timeBetweenAttacks = rest;
        else butcher!.timeBetweenAttacks = rest;
        var anim = root.GetComponent<Animator>()!;
        // Lets the enemy settle into its rhythm first; blows landed in this time are left out,
        // because the health is read afterwards.
        arena.Host.Step(3.5f);

        // Where the pose goes on and off over three more cycles.
        var turns = new List<(float At, bool On)>();
        // Starting from the present pose keeps a pose already held from being counted as a turn.
        bool was = anim.GetBool("attack");
        float start = Time.Now;
        float hp = arena.Player.hitpoints;
        // The window is exactly three cycles long (540 frames for a rest of 3 s, 450 for 2.5 s),
        // so three turns on and three off fall inside it wherever in the cycle it opens.
        for (int i = 0; i < 3 * rest * 60; i++)
        {
            arena.Host.Frames(1);
            bool on = anim.GetBool("attack");
            if (on != was) turns.Add((Time.Now - start, on));
            was = on;
        }

        var ons = turns.Where(t => t.On).Select(t => t.At).ToArray();
        var offs = turns.Where(t => !t.On).Select(t => t.At).ToArray();
        Assert.Equal(3, ons.Length);
        Assert.Equal(3, offs.Length);
        for (int i = 1; i < ons.Length; i++) Assert.Equal(rest, ons[i] - ons[i - 1], 0.05f);
        for (int i = 1; i < offs.Length; i++) Assert.Equal(rest, offs[i] - offs[i - 1], 0.05f);
        // Pairs each turn on with the next turn off. The window may close while the pose is held,
        // and that last turn on has no partner, so it is skipped.
        foreach (var on in ons.Where(on => offs.Any(off => off > on))) Assert.Equal(2f, offs.First(off => off > on) - on, 0.05f);
        // The fallback to the butcher is taken only when there is no boss script; a false from the
        // boss stays false and fails the test.
        Assert.True(boss?.playerInAttackRange ?? butcher!.playerInAttackRange);
        Assert.False(anim.GetBool("walk"));
        // Its fists or cleaver reach him at each of the three swings: both fists at once, the one cleaver.
        float perSwing = kind == "Boss" ? 2f * 10f : 5f;
        // Three swings cost exactly 60 health from the boss and 15 from the butcher, so a fist
        // that hits twice in one swing, or misses, breaks the equality.
        Assert.Equal(3f * perSwing, hp - arena.Player.hitpoints);
    }

    /// <summary>
    /// Covers the moment the player is lost: the chase is neither cancelled nor replaced by a
    /// patrol.
    /// </summary>
    [Theory]
    [InlineData("Boss")]
    [InlineData("Butcher")]
    public void Out_of_sight_the_melee_enemy_keeps_its_last_destination_and_animation_and_never_patrols(string kind)
    {
        using var arena = EnemyArena.Start();
        var root = arena.Spawn(BossUnder.Template(kind), new Vector3(0f, 0f, 9f));
        var agent = root.GetComponent<NavAgent>()!;
        var anim = root.GetComponent<Animator>()!;
        var boss = root.GetComponent<BossEnemyAi>();
        var butcher = root.GetComponent<EnemyAiTutorial>();
        // At 9 m the enemy starts inside this range, so the first half second is certain to be a
        // chase.
        if (boss is not null) boss.sightRange = 12f;
        else butcher!.sightRange = 12f;
        arena.Host.Step(0.5f);
        // In sight: it comes at him.
        Assert.True(anim.GetBool("walk"));
        Assert.True(Vector3.Distance(agent.Destination, arena.Player.Transform.Position) < 0.5f);
        var chased = agent.Destination;

        // Over 40 m from the enemy, far beyond the 12 m sight range, so the player stays unseen
        // even if the enemy walks on to its old destination.
        arena.Player.Transform.Position = new Vector3(30f, 0f, -30f);
        arena.Host.Step(6f);

        // Exact equality is meant: any newly set destination, even a close one, would show here.
        Assert.Equal(chased, agent.Destination);
        Assert.True(anim.GetBool("walk"));
        Assert.False(boss?.walkPointSet ?? butcher!.walkPointSet);
        Assert.False(boss?.playerInSightRange ?? butcher!.playerInSightRange);
    }

    /// <summary>
    /// With the laser a cycle lasts 3 s, the beam hurting at its start and the strike 1 s later;
    /// without it a strike lands every 2 s. Watching 6.5 s takes in the third beam at 6 s but stops
    /// before the strike due at 7 s.
    /// </summary>
    [Theory]
    // laser, laser template kept, seconds watched, losses expected at these times (s)
    [InlineData(true, true, 6.5f, new[] { 0f, 1f, 3f, 4f, 6f })]
    [InlineData(true, false, 6.5f, new[] { 0f, 1f, 3f, 4f, 6f })]
    [InlineData(false, true, 6.5f, new[] { 0f, 2f, 4f, 6f })]
    public void The_mutant_boss_hurts_twice_in_3_s_with_its_laser_and_once_in_2_s_without(bool useLaser, bool template, float seconds, float[] at)
    {
        using var arena = EnemyArena.Start();
        var root = GameObject.Instantiate(BossTemplates.MutantBoss(), new Vector3(0f, 0f, 5f), Mathx.Euler(0f, 180f, 0f));
        var boss = root.GetComponent<MutantBossEnemy>()!;
        boss.useLaser = useLaser;
        boss.damage = 7;
        // Without a template no beam can be shown, yet the same losses are expected: the damage
        // does not depend on the beam object.
        if (!template) boss.LaserTemplate = null;
        var lasers = new List<float>();
        float start = Time.Now;
        var losses = new List<(float At, float Lost)>();
        float last = arena.Player.hitpoints;
        bool beaming = false;
        for (int i = 0; i < seconds * 60f; i++)
        {
            arena.Host.Frames(1);
            float now = arena.Player.hitpoints;
            // Compared once a frame, so two hits in the same frame would merge into one loss of 14
            // and fail the check for 7 below.
            if (now < last) losses.Add((Time.Now - start, last - now));
            last = now;
            // A beam is recognised as a child of the spawn point, and only its appearance is
            // noted, so one beam lasting many frames counts once.
            bool beam = boss.LaserSpawnPoint!.ChildCount > 0;
            if (beam && !beaming) lasers.Add(Time.Now - start);
            beaming = beam;
        }

        Assert.Equal(at.Length, losses.Count);
        for (int i = 0; i < at.Length; i++)
        {
            Assert.Equal(at[i], losses[i].At, 0.1f);
            Assert.Equal(7f, losses[i].Lost);
        }
        // A beam at each laser cycle, under its spawn point, for 1 s; none without the template.
        Assert.Equal(useLaser && template ? 3 : 0, lasers.Count);
        Assert.True(boss.isAttacking);
    }

    [Fact]
    public void The_mutant_boss_with_the_player_out_of_sight_patrols_between_points_on_the_ground_near_it()
    {
        using var arena = EnemyArena.Start();
        var root = GameObject.Instantiate(BossTemplates.MutantBoss(), new Vector3(0f, 0f, 20f), Quaternion.Identity);
        var boss = root.GetComponent<MutantBossEnemy>()!;
        // The player is 20 m away, so with this range the boss starts out seeing nobody.
        boss.sightRange = 5f;
        // Each point as it is drawn, with where the boss stood then: within 10 m of it along x and z.
        var points = new List<(Vector3 Point, Vector3 From)>();
        var from = root.Transform.Position;
        for (int i = 0; i < 20 * 60; i++)
        {
            // Read before the frame runs, since the boss may draw a point and walk within the same
            // frame; the offset must be taken from where it stood at the draw.
            from = root.Transform.Position;
            arena.Host.Frames(1);
            // A point is kept only while it is set and differs from the last one kept, so a point
            // walked to over many frames is listed once.
            if (boss.walkPointSet && (points.Count == 0 || points[^1].Point != boss.walkPoint)) points.Add((boss.walkPoint, from));
        }

        // Needed before the checks below, which would pass on an empty list.
        Assert.True(points.Count >= 3, $"{points.Count} patrol points were drawn");
        Assert.All(points, p =>
        {
            Assert.InRange(p.Point.X - p.From.X, -10.1f, 10.1f);
            Assert.InRange(p.Point.Z - p.From.Z, -10.1f, 10.1f);
            Assert.Equal(0f, p.Point.Y, 0.01f);
        });
        Assert.True(Vector3.Distance(root.Transform.Position, new Vector3(0f, 0f, 20f)) > 1f, "the boss never left where it stood");
        Assert.False(boss.isAttacking);
    }

    [Fact]
    public void A_player_stepping_out_of_the_mutant_bosss_reach_and_back_starts_a_second_cycle_beside_the_first()
    {
        using var arena = EnemyArena.Start();
        var root = GameObject.Instantiate(BossTemplates.MutantBoss(), new Vector3(0f, 0f, 5f), Mathx.Euler(0f, 180f, 0f));
        var boss = root.GetComponent<MutantBossEnemy>()!;
        boss.damage = 7;
        // Held in place, the boss cannot follow the player, so the distances stay 5 m and 13 m and
        // only the player's moves cross its reach.
        root.GetComponent<NavAgent>()!.Speed = 0f;
        var losses = new List<float>();
        float start = Time.Now, last = arena.Player.hitpoints;
        // The three stretches share the start time and the last health, so all losses lie on one
        // clock and none is counted twice between calls.
        void Watch(float seconds)
        {
            for (int i = 0; i < seconds * 60f; i++)
            {
                arena.Host.Frames(1);
                if (arena.Player.hitpoints < last) losses.Add(Time.Now - start);
                last = arena.Player.hitpoints;
            }
        }

        Watch(0.5f);
        // Out of its 10 m reach but in sight, and back in after a tenth of a second.
        arena.Player.Transform.Position = new Vector3(0f, 0f, -8f);
        Watch(0.1f);
        arena.Player.Transform.Position = Vector3.Zero;
        Watch(1.5f);

        // The first cycle's beam at once and its rest strike at 1 s; the second cycle's beam at the return, and its
        // next beam at 1.6 s while the first cycle's rest still holds its strike back.
        Assert.Equal(4, losses.Count);
        Assert.Equal(0f, losses[0], 0.05f);
        Assert.Equal(0.6f, losses[1], 0.05f);
        Assert.Equal(1f, losses[2], 0.05f);
        Assert.Equal(1.6f, losses[3], 0.1f);
    }

    [Fact]
    public void A_third_butcher_killed_of_three_started_together_sends_its_count_3_and_a_new_butcher_starts_the_count_again()
    {
        using var arena = EnemyArena.Start();
        var template = BossTemplates.Butcher();
        var butchers = Enumerable.Range(0, 3).Select(i => GameObject.Instantiate(template, new Vector3(-6f + 6f * i, 0f, 20f), Quaternion.Identity).GetComponent<EnemyAiTutorial>()!).ToArray();
        // One frame lets all three start before any is hit; a butcher starting later would set the
        // count back.
        arena.Host.Frames(1);

        // Five hits of 4 make 20 damage, enough to kill a butcher, and killing them in turn fixes
        // the order of the events.
        foreach (var butcher in butchers)
            for (int hit = 0; hit < 5; hit++) butcher.TakeDamage(4);
        arena.Host.Frames(1);
        var sent = arena.Host.Analytics.Select(e => e.Name).Where(n => n.StartsWith("butcherkilled_no_", StringComparison.Ordinal)).ToArray();
        Assert.Equal(["butcherkilled_no_1", "butcherkilled_no_2", "butcherkilled_no_3"], sent);

        var fourth = GameObject.Instantiate(template, new Vector3(0f, 0f, 25f), Quaternion.Identity).GetComponent<EnemyAiTutorial>()!;
        // The fourth must have started before it is hit, since its start is what takes the count
        // back, giving 1 and not 4.
        arena.Host.Frames(1);
        for (int hit = 0; hit < 5; hit++) fourth.TakeDamage(4);
        Assert.Equal("butcherkilled_no_1", arena.Host.Analytics.Last().Name);
    }

    [Theory]
    [InlineData("Boss", "BossEnemyAi")]
    [InlineData("MutantBoss", "MutantBossEnemy")]
    [InlineData("Butcher", "EnemyAiTutorial")]
    public void With_no_player_in_the_scene_each_stands_idle_with_one_warning(string kind, string type)
    {
        // A scene with only a floor, because the arena would bring a player along.
        using var host = HeadlessHost.Start("Empty", s => s.Register("Empty", () => SceneKit.Floor(new GameObject("World").Transform, "Floor", new Vector2(40f, 40f), Fireline.Platform.Rendering.Color.Grey, Fireline.Platform.Rendering.SurfacePattern.None)));
        var root = GameObject.Instantiate(BossUnder.Template(kind), new Vector3(0f, 0f, 5f), Quaternion.Identity);
        host.Step(2f);

        // Two seconds are some 120 frames, so a warning repeated each frame would fail here.
        Assert.Single(host.Warnings, w => w.Text.Contains(type, StringComparison.Ordinal) && w.Text.Contains("idle", StringComparison.Ordinal));
        Assert.False(root.GetComponent<Animator>()!.GetBool("walk"));
        Assert.Equal(new Vector3(0f, 0f, 5f), root.Transform.Position);
    }

    [Fact]
    public void A_butcher_with_no_player_set_chases_the_object_tagged_Player()
    {
        using var arena = EnemyArena.Start();
        var butcher = GameObject.Instantiate(BossTemplates.Butcher(), new Vector3(0f, 0f, 8f), Mathx.Euler(0f, 180f, 0f)).GetComponent<EnemyAiTutorial>()!;
        // Checks the starting condition: the link is still empty before the first frame, so the
        // script itself must have filled it later.
        Assert.Null(butcher.player);
        arena.Host.Step(1f);

        Assert.Same(arena.Player.Transform, butcher.player);
        Assert.True(butcher.GetComponent<Animator>()!.GetBool("walk"));
        // It began at Z 8, so it must have walked over half a metre toward the player, not just
        // played the walk animation.
        Assert.True(butcher.Transform.Position.Z < 7.5f, $"the butcher stands at {butcher.Transform.Position}");
        Assert.DoesNotContain(arena.Host.Warnings, w => w.Text.Contains("EnemyAiTutorial", StringComparison.Ordinal));
    }

    [Fact]
    public void The_bosss_unused_shot_flies_at_the_player_and_a_template_without_a_body_warns_once_and_is_still_made()
    {
        using var arena = EnemyArena.Start();
        var boss = arena.Spawn(BossTemplates.Boss(), new Vector3(0f, 0f, 30f)).GetComponent<BossEnemyAi>()!;
        boss.projectilepoint = boss.Transform;
        boss.bulletspeed = 12f;
        boss.spawntime = 0.5f;
        var made = new List<float>();
        boss.bullet = EnemyArena.ProbeBullet(made);
        boss.StartRoutine(boss.shotenemies());
        // Stops just short of the 0.5 s spawn time; the next step ends at 0.55 s, so the two
        // together bracket the shot.
        arena.Host.Step(0.45f);
        Assert.Empty(made);
        arena.Host.Step(0.1f);
        var shot = Assert.Single(GameObject.FindObjectsOfType<Fireline.Platform.Physics.Rigidbody>(), b => b.Name == "ProbeBullet");
        Assert.Equal(12f, shot.Velocity.Length(), 0.01f);
        // The boss stands at Z 30 and the player at the middle, so toward him means negative Z.
        Assert.True(shot.Velocity.Z < 0f);

        var bare = new List<float>();
        boss.bullet = EnemyArena.ProbeBullet(bare, body: false);
        // Two routines run side by side on the same template: both shots are made, but the warning
        // is given once.
        boss.StartRoutine(boss.shotenemies());
        boss.StartRoutine(boss.shotenemies());
        arena.Host.Step(0.6f);
        Assert.Equal(2, bare.Count);
        Assert.Single(arena.Host.Warnings, w => w.Text.Contains("has no rigid body", StringComparison.Ordinal));
        // Another template without a body has its own warning.
        boss.bullet = new Template("BareShot", () => new GameObject("BareShot"));
        boss.StartRoutine(boss.shotenemies());
        arena.Host.Step(0.6f);
        // The host keeps its earlier warnings, so two in all means one for each template.
        Assert.Equal(2, arena.Host.Warnings.Count(w => w.Text.Contains("has no rigid body", StringComparison.Ordinal)));
    }
}
