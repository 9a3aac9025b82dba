/*
 * Checks the parts that guide a story player: the enemy and objective finders, the pointer that
 * turns toward a target, and the line drawn along a walkable path. Scene gives them a bare floor,
 * and each test adds its own objects at chosen distances. The finders and the pointer are read
 * after frames have run, since they update with the engine, while the line redraws on a 0.1 s
 * interval. The enemy finder holds its target until that one is gone, whereas the objective finder
 * follows which points are open.
 */
using System.Numerics;
using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Story;

/// <summary>The story's finders and guide lines: which target they keep, when it changes, and what a line shows.</summary>
public class GuideLineTests
{
    /// <summary>
    /// The floor is 1 high and centred at -0.5, so its top lies at height 0, and it reaches 30 to
    /// each side of the origin.
    /// </summary>
    private static HeadlessHost Scene() => HeadlessHost.Start("Lines", s => s.Register("Lines", () =>
    {
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
    }), new MemoryPrefsStore());

    private static GameObject Enemy(Vector3 at)
    {
        var enemy = new GameObject("Enemy") { Tag = "enemy" };
        enemy.Transform.Position = at;
        var source = enemy.AddComponent<AudioSource>();
        // The sound starts off, so an enabled source later shows that the finder switched it on
        // for its target.
        source.Enabled = false;
        return enemy;
    }

    [Fact]
    public void The_enemy_finder_keeps_the_first_of_equals_and_no_nearer_newcomer_takes_over_until_it_is_gone()
    {
        using var host = Scene();
        // The finder stands at the origin, so the enemies at x 10 and x -10 are equally far and
        // the tie goes to the first one made.
        var finder = new GameObject("Player").AddComponent<NearestEnemyFinder>();
        var first = Enemy(new Vector3(10f, 0f, 0f));
        var twin = Enemy(new Vector3(-10f, 0f, 0f));
        host.Frames(1);
        Assert.Same(first.Transform, finder.nearestEnemy);
        Assert.True(first.GetComponent<AudioSource>()!.Enabled);
        Assert.False(twin.GetComponent<AudioSource>()!.Enabled);

        // At distance 2 this enemy is much nearer than the target at 10, yet the target stays
        // because it is still there.
        var newcomer = Enemy(new Vector3(2f, 0f, 0f));
        host.Frames(5);
        Assert.Same(first.Transform, finder.nearestEnemy);

        // The target dies: the nearest of the rest, its sound on and the old one's gone with it.
        GameObject.Destroy(first);
        host.Frames(2);
        Assert.Same(newcomer.Transform, finder.nearestEnemy);
        Assert.True(newcomer.GetComponent<AudioSource>()!.Enabled);

        // A deactivated enemy counts as gone, just like a destroyed one. Its sound has to be
        // switched off as well, since the object still exists.
        newcomer.SetActive(false);
        host.Frames(1);
        Assert.Same(twin.Transform, finder.nearestEnemy);
        Assert.False(newcomer.GetComponent<AudioSource>()!.Enabled);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_objective_finder_takes_the_first_of_equals_and_none_when_every_point_is_closed_while_the_pointer_keeps_its_target()
    {
        using var host = Scene();
        var player = new GameObject("Player");
        var a = new GameObject("A").Transform;
        a.Position = new Vector3(0f, 0f, 10f);
        var b = new GameObject("B").Transform;
        b.Position = new Vector3(10f, 0f, 0f);
        var finder = player.AddComponent<NearestObjectFinder>();
        // The empty slot must be skipped without an error. A and B are both 10 away from the
        // player, so the earlier entry is chosen.
        finder.targetObjects = [null, a, b];
        var pointer = new GameObject("Pointer").AddComponent<AdvancedLookAtScript>();
        host.Frames(1);
        Assert.Same(a, finder.nearestObject);

        a.GameObject.SetActive(false);
        host.Frames(1);
        Assert.Same(b, finder.nearestObject);
        b.GameObject.SetActive(false);
        host.Frames(1);
        Assert.Null(finder.nearestObject);
        // The pointer was given no target by the test; it followed the finder to B, and keeps B
        // although the finder now has none.
        Assert.Same(b, pointer.target);
    }

    [Fact]
    public void With_every_axis_locked_the_pointer_turns_toward_the_identity()
    {
        using var host = Scene();
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(5f, 3f, 5f);
        var pointer = new GameObject("Pointer").AddComponent<AdvancedLookAtScript>();
        // The pointer starts a quarter turn away from the identity, a dot product of about 0.707,
        // so the final check can pass only if it really turned.
        pointer.Transform.Rotation = Mathx.Euler(0f, 90f, 0f);
        pointer.target = target;
        pointer.lockX = pointer.lockY = pointer.lockZ = true;
        host.Step(3f);
        // A dot product above 0.999 means less than about 5.1 degrees remain, as the dot is the
        // cosine of half the angle.
        Assert.True(Quaternion.Dot(pointer.Transform.Rotation, Quaternion.Identity) > 0.999f);
    }

    [Fact]
    public void A_line_draws_the_path_takes_the_path_material_and_is_emptied_when_no_path_can_be_found()
    {
        using var host = Scene();
        var destination = new GameObject("Destination").Transform;
        destination.Position = new Vector3(20f, 0f, 20f);
        var line = new GameObject("Line");
        var lr = line.AddComponent<LineRenderer>();
        var draw = line.AddComponent<NavmeshPathDraw>();
        draw.destination = destination;
        host.Frames(2);
        Assert.True(lr.PositionCount >= 2);
        Assert.Equal(GuideLineDrawer.PathMaterial, lr.Material!.Name);
        // The destination lies on the floor, inside its 30 unit reach. The last point is allowed
        // to be 1.5 off, as a path ends on the walkable map and not exactly at the given position.
        Assert.True(Vector3.Distance(lr.GetPosition(lr.PositionCount - 1), new Vector3(20f, 0f, 20f)) < 1.5f);

        // The drawer far off the walkable map: the next redraw (0.1 s) finds no path and empties the line.
        draw.destination = destination;
        line.Transform.Position = new Vector3(500f, 0f, 500f);
        host.Step(0.15f);
        Assert.Equal(0, lr.PositionCount);

        draw.Stop();
        Assert.True(draw.stopped);
        line.Transform.Position = Vector3.Zero;
        // The drawer is back where a path exists and 0.5 s covers several redraw intervals, so an
        // empty line shows that stopping really ended the redraws.
        host.Step(0.5f);
        Assert.Equal(0, lr.PositionCount);
        // The objective drawer took its next destination from a finder there is none of; given one, it draws again.
        Assert.Null(draw.destination);
        draw.destination = destination;
        // Draw both lifts the stop and fills the line within the call; no frame is run before the
        // checks.
        draw.Draw();
        Assert.False(draw.stopped);
        Assert.True(lr.PositionCount >= 2);
    }
}
