/*
 * Follows an enemy's death from the last hit to the removal of everything it leaves behind: the
 * pop-up, the ragdoll and the reward drop. Each test spawns an enemy with little health through
 * EnemyRig, kills it with one hit on the body zone, and reads the lists the rig fills as the death
 * templates are built. The steps run inside that hit, so most results can be asserted at once,
 * while the enemy's own object goes when the next frame is run. Counters live partly on the
 * level's controller and partly in static members of GameManager, so a level is started first in
 * each test.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Level;
using Fireline.Game.Tests.Level;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Enemies;

public class EnemyDeathTests
{
    private static LevelScene StartLevel(int mode = 0, int level = 12)
    {
        var scene = LevelScene.Start(new LevelSetup { Mode = mode, Level = level, StoryLevel = level });
        scene.Host.Frames(1);
        return scene;
    }

    /// <summary>An "Up" zone the enemy stands in, so the zone counter shows when the death reaches it.</summary>
    private static EnemyDetection UpZone(LevelScene level, GameObject enemy)
    {
        // The zone has no collider here; entry is reported by a direct call. Asserting the count
        // of 1 first makes a later 0 prove that the death took the enemy out.
        var zone = new GameObject("Up zone") { Tag = "Up" }.AddComponent<EnemyDetection>();
        zone.Entered(enemy);
        Assert.Equal(1, level.Controller._enemiesUp);
        return zone;
    }

    [Fact]
    public void The_death_runs_its_steps_in_order_and_the_enemy_is_gone_at_the_end_of_the_frame()
    {
        using var level = StartLevel();
        EnemyRig.KillCanvas();
        var gm = level.Controller;
        var steps = new List<string>();
        EnemyRig enemy = null!;
        // The local function reads the variable when it is called, not when it is declared. Probes
        // fire as death templates are built, which happens after Spawn has returned and the
        // variable is set, so the null it starts with is not seen.
        string State(string step) =>
            $"{step}: alert={EnemyAIController.isPlayerDetected} dead={enemy.Controller.isDead} required={GameManager.RequiredDeath} count={GameManager.count} " +
            $"up={gm._enemiesUp} popups={enemy.Popups.Count} bodies={enemy.Ragdolls.Count} kills={gm.bodyShotsCount}";
        enemy = EnemyRig.Spawn(level.Host, new EnemyOptions { Health = 50f, Probe = s => steps.Add(State(s)) }, new Vector3(3f, 0f, 4f));
        UpZone(level, enemy.Root);

        enemy.Body.Damage(1f);

        // A probe fires before its object joins the rig's list, so the pop-up step still shows
        // popups=0 and the ragdoll step bodies=0. The alert, the death flag, the counts and the
        // zone exit are all done before the pop-up, while the kill is counted between ragdoll and
        // drop. The enemy has two drop templates, yet one drop line appears, because a death
        // builds one of them.
        Assert.Equal(
        [
            "popup: alert=True dead=True required=1 count=1 up=0 popups=0 bodies=0 kills=0",
            "ragdoll: alert=True dead=True required=1 count=1 up=0 popups=1 bodies=0 kills=0",
            "drop: alert=True dead=True required=1 count=1 up=0 popups=1 bodies=1 kills=1",
        ], steps);
        // Destruction waits for the end of the frame, so the object is still alive here, but the
        // zones' shared table has already let go of it.
        Assert.True(enemy.Root.IsAlive);
        Assert.DoesNotContain(enemy.Root, EnemyDetection.enemyDetectors.Keys);

        level.Host.Frames(1);
        Assert.False(enemy.Root.IsAlive);
        Assert.Empty(level.Host.Errors);
    }

    [Fact]
    public void The_pop_up_goes_under_the_world_canvas_tilted_at_the_enemy_and_each_leftover_has_its_lifetime()
    {
        using var level = StartLevel();
        var canvas = EnemyRig.KillCanvas();
        var enemy = EnemyRig.Spawn(level.Host, new EnemyOptions { Health = 10f }, new Vector3(3f, 0f, 4f));

        enemy.Body.Damage(1f);

        var popup = Assert.Single(enemy.Popups);
        var body = Assert.Single(enemy.Ragdolls);
        var drop = Assert.Single(enemy.Drops);
        Assert.Same(canvas.Transform, popup.Transform.Parent);
        PoseAssert.Near(new Vector3(3f, 0f, 4f), popup.Transform.Position);
        PoseAssert.Near(Mathx.Euler(45f, 0f, 0f), popup.Transform.Rotation);
        // The drop appears half a metre above the enemy's root and does not take the pop-up's
        // tilt.
        PoseAssert.Near(new Vector3(3f, 0.5f, 4f), drop.Transform.Position);
        PoseAssert.Near(Quaternion.Identity, drop.Transform.Rotation);

        // The steps add up to 1.1, 3.1 and 10.1 seconds after the death. The pop-up must be gone
        // by the first, the body must go between the first and second, and the drop between the
        // second and third.
        level.Host.Step(1.1f);
        Assert.False(popup.IsAlive);
        Assert.True(body.IsAlive);
        level.Host.Step(2f);
        Assert.False(body.IsAlive);
        Assert.True(drop.IsAlive);
        level.Host.Step(7f);
        Assert.False(drop.IsAlive);
    }

    [Fact]
    public void The_body_wears_the_enemys_skin_and_every_part_is_thrown_along_its_facing_by_one_factor()
    {
        using var level = StartLevel();
        EnemyRig.KillCanvas();
        var facing = Mathx.Euler(0f, 90f, 0f);
        var enemy = EnemyRig.Spawn(level.Host, new EnemyOptions { Health = 10f }, Vector3.Zero, facing);
        // The skin index is read before the kill, because the body must copy this enemy's choice
        // and not draw its own.
        int skin = enemy.Skin.randvalue;
        Assert.Same(enemy.SkinMaterials[skin][0], enemy.Body.GetComponent<Fireline.Platform.Rendering.MeshRenderer>()!.Material);

        enemy.Body.Damage(1f);

        var body = Assert.Single(enemy.Ragdolls);
        var bodySkin = body.GetComponent<EnenmyTextures>()!;
        Assert.Equal(skin, bodySkin.randvalue);
        var renderers = body.GetComponentsInChildren<Fireline.Platform.Rendering.MeshRenderer>();
        // Each skin has two materials, one per ragdoll part, so the comparison covers the order of
        // the parts as well.
        Assert.Equal(enemy.SkinMaterials[skin], renderers.Select(r => r.Material));

        var parts = body.GetComponentsInChildren<RagdollPart>();
        Assert.Equal(2, parts.Length);
        Assert.Equal(parts[0].velocity, parts[1].velocity);
        // The parts share a mass of 10, so a push of at most 50 means a speed of at most 5.
        var push = parts[0].velocity * parts[0].mass;
        var forward = Vector3.Transform(Vector3.UnitZ, facing);
        Assert.True(push.Length() <= 50f + 1e-3f, $"push {push}");
        // A cross product of zero means the push lies on the facing line, whatever its strength.
        // The enemy is turned 90 degrees, so a push along the world's Z axis would fail.
        Assert.True(Vector3.Cross(push, forward).Length() < 1e-3f, $"push {push} is not along {forward}");
    }

    [Fact]
    public void A_roof_walkers_body_falls_straight_down_drops_nothing_and_is_gone_after_a_second()
    {
        using var level = StartLevel();
        EnemyRig.KillCanvas();
        var enemy = EnemyRig.Spawn(level.Host, new EnemyOptions { Health = 10f, RoofWalker = true }, new Vector3(2f, 6f, 2f));

        enemy.Body.Damage(1f);

        var body = Assert.Single(enemy.Ragdolls);
        // The rig puts its falling parts on the ragdoll's children and none on the root, so a part
        // found on the root was added by the death. It falls as a whole while the children get no
        // velocity of their own.
        var fall = body.GetComponent<RagdollPart>();
        Assert.NotNull(fall);
        Assert.True(fall!.useGravity);
        Assert.All(body.GetComponentsInChildren<RagdollPart>().Where(p => p != fall), p => Assert.Equal(Vector3.Zero, p.velocity));
        Assert.Empty(enemy.Drops);
        Assert.Equal(1, level.Controller.bodyShotsCount);

        level.Host.Step(0.5f);
        Assert.True(body.Transform.Position.Y < 6f);
        // The expected point borrows the body's own height, so this checks X and Z alone: no
        // sideways drift.
        PoseAssert.Near(new Vector3(2f, body.Transform.Position.Y, 2f), body.Transform.Position);
        level.Host.Step(0.6f);
        Assert.False(body.IsAlive);
        Assert.False(enemy.Root.IsAlive);
    }

    [Fact]
    public void In_the_story_mode_there_is_no_pop_up_and_every_other_step_runs()
    {
        // Mode 2 is the story mode; the canvas is still created, so a missing canvas cannot be the
        // reason for the missing pop-up.
        using var level = StartLevel(mode: 2, level: 0);
        EnemyRig.KillCanvas();
        var enemy = EnemyRig.Spawn(level.Host, new EnemyOptions { Health = 10f });
        UpZone(level, enemy.Root);

        enemy.Body.Damage(1f);

        Assert.Empty(enemy.Popups);
        Assert.Single(enemy.Ragdolls);
        Assert.Single(enemy.Drops);
        Assert.Equal(0, level.Controller._enemiesUp);
        Assert.Equal(1, level.Controller.bodyShotsCount);
        Assert.Equal(1, GameManager.RequiredDeath);
        level.Host.Frames(1);
        Assert.False(enemy.Root.IsAlive);
    }

    /// <summary>A missing canvas, ragdoll, drop list or skin set costs only its own step: the kill still counts and the enemy goes.</summary>
    [Theory]
    [InlineData(false, true, 2, 4, "CanvasToChild")]
    [InlineData(true, false, 2, 4, "ragdoll")]
    [InlineData(true, true, 0, 4, "nothing to drop")]
    [InlineData(true, true, 2, 3, "fewer than 4")]
    public void A_missing_piece_skips_its_step_with_a_warning(bool canvas, bool ragdoll, int drops, int skins, string warning)
    {
        using var level = StartLevel();
        if (canvas) EnemyRig.KillCanvas();
        // Each case takes away one piece: the canvas, the ragdoll template, all the drops, or one
        // of the four skins.
        var enemy = EnemyRig.Spawn(level.Host, new EnemyOptions { Health = 10f, Ragdoll = ragdoll, Drops = drops, Skins = skins });

        enemy.Body.Damage(1f);
        level.Host.Frames(1);

        Assert.Contains(level.Host.Warnings, w => w.Text.Contains(warning));
        Assert.Empty(level.Host.Errors);
        Assert.Equal(1, level.Controller.bodyShotsCount);
        Assert.False(enemy.Root.IsAlive);
        // Counting pop-ups that have a parent gives 0 without a canvas whether the pop-up was
        // never built or was built and left loose.
        Assert.Equal(canvas ? 1 : 0, enemy.Popups.Count(p => p.Transform.Parent is not null));
    }
}
