using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Tests.Navigation;

public class NavPathTests : NavWorld
{
    [Fact]
    public void A_path_round_a_wall_has_few_corners_outside_it_and_is_nearly_the_shortest()
    {
        // A 10 m wall, 0.5 m thick, across the straight line between the ends.
        Block(0f, 0f, 10f, 0.5f, height: 3f);
        var from = new Vector3(0f, 0f, -5f);
        var to = new Vector3(0f, 0f, 5f);

        var path = Path(from, to);

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.InRange(path.CornerCount, 3, 5);
        Assert.True(ClearOfSolids(path));
        Assert.Equal(from, path.Corners[0]);
        Assert.Equal(to, path.Corners[^1]);
        // Round the wall's end kept 0.4 m away from it: 15.17 m; the bare geometry's bound is 14.14 m.
        float shortest = 2f * MathF.Sqrt(5.4f * 5.4f + 4.35f * 4.35f) + 1.3f;
        Assert.InRange(path.Length, 2f * MathF.Sqrt(50f), shortest * 1.02f);
    }

    [Theory]
    [InlineData(1.8f, true)]
    [InlineData(0.6f, false)]
    public void A_gap_between_crates_is_used_only_when_the_body_fits(float gap, bool through)
    {
        // A row of crates across the yard with one gap in the middle.
        float half = gap / 2f;
        Block(-half - 5f, 0f, 10f, 2f);
        Block(half + 5f, 0f, 10f, 2f);
        var from = new Vector3(0.3f, 0f, -6f);
        var to = new Vector3(-0.3f, 0f, 6f);

        var path = Path(from, to);

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.True(ClearOfSolids(path));
        float straight = Vector3.Distance(from, to);
        if (through)
        {
            Assert.Equal(2, path.CornerCount);
            Assert.Equal(straight, path.Length, 0.01f);
        }
        else Assert.True(path.Length > straight + 10f, $"length {path.Length}");
    }

    [Fact]
    public void No_path_leads_into_an_enclosed_box_it_stops_outside_nearest_the_goal()
    {
        Block(0f, 3f, 6.4f, 0.4f);
        Block(0f, -3f, 6.4f, 0.4f);
        Block(3f, 0f, 0.4f, 6.4f);
        Block(-3f, 0f, 0.4f, 6.4f);
        var goal = new Vector3(0f, 0f, 0f);

        var path = Path(new Vector3(0f, 0f, -12f), goal);

        Assert.NotEqual(NavPathStatus.Complete, path.Status);
        if (path.Status == NavPathStatus.Partial)
        {
            var end = path.Corners[^1];
            Assert.True(MathF.Abs(end.X) > 3f || MathF.Abs(end.Z) > 3f, $"ends at {end}");
            Assert.InRange(Vector3.Distance(Flat(end), goal), 3f, 4.5f);
            Assert.True(ClearOfSolids(path));
        }
    }

    [Theory]
    [InlineData(0f, 1.2f, -8f, true)]   // a hand's height above the floor
    [InlineData(0f, 0f, 0f, true)]      // inside a crate: the nearest floor beside it
    [InlineData(0f, 0f, -23f, true)]    // just past the floor's edge
    [InlineData(0f, 0f, -30f, false)]   // further than the snap radius
    public void Start_points_off_the_map_are_snapped_to_the_nearest_walkable_point(float x, float y, float z, bool found)
    {
        Block(0f, 0f, 2f, 2f);
        var from = new Vector3(x, y, z);

        var path = new NavPath();
        bool ok = Map.CalculatePath(from, new Vector3(8f, 0f, 8f), NavAreas.AllAreas, path);

        Assert.Equal(found, ok);
        if (!found)
        {
            Assert.Equal(NavPathStatus.Invalid, path.Status);
            Assert.Empty(path.Corners);
            return;
        }
        Assert.Equal(NavPathStatus.Complete, path.Status);
        var start = path.Corners[0];
        Assert.Equal(0f, start.Y, 0.01f);
        Assert.InRange(Vector3.Distance(start, from), 0f, Map.SnapRadius);
        Assert.False(InsideSolid(start + Vector3.UnitY * 0.3f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(17f)]
    [InlineData(45f)]
    [InlineData(90f)]
    [InlineData(133f)]
    [InlineData(201f)]
    public void On_open_ground_a_path_is_the_straight_line(float heading)
    {
        var direction = new Vector3(MathF.Sin(heading * Mathx.Deg2Rad), 0f, MathF.Cos(heading * Mathx.Deg2Rad));
        var from = new Vector3(0.13f, 0f, -0.21f) - direction * 9f;
        var to = from + direction * 18f;

        var path = Path(from, to);

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal([from, to], path.Corners);
    }

    [Fact]
    public void A_long_detour_is_pulled_to_few_corners_that_each_turn()
    {
        // A wall with a door at each end, offset so the way winds: in at the right, out at the left.
        Block(3f, -3f, 14f, 0.5f, height: 3f);
        Block(-3f, 3f, 14f, 0.5f, height: 3f);
        Block(-10.25f, 0f, 0.5f, 6.5f, height: 3f);
        Block(10.25f, 0f, 0.5f, 6.5f, height: 3f);

        var path = Path(new Vector3(0f, 0f, -10f), new Vector3(0f, 0f, 10f));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.True(ClearOfSolids(path));
        Assert.InRange(path.CornerCount, 4, 8);
        // No corner is on the straight line between its neighbours: the pulling left none that could go.
        for (int i = 1; i < path.CornerCount - 1; i++)
        {
            var a = path.Corners[i - 1];
            var b = path.Corners[i];
            var c = path.Corners[i + 1];
            float turn = Mathx.Angle(b - a, c - b);
            Assert.True(turn > 1f, $"corner {i} turns {turn} degrees");
        }
    }

    [Fact]
    public void Ground_under_a_roof_and_the_roof_top_are_both_walkable_and_a_ramp_joins_them()
    {
        // A slab on four posts, its top at 2.6 m, with a 20 degree ramp up to its north edge.
        const float top = 2.6f;
        Box(new Vector3(0f, top - 0.2f, 0f), new Vector3(6f, 0.4f, 6f), name: "Slab");
        foreach (var (x, z) in new[] { (-2.8f, -2.8f), (2.8f, -2.8f), (-2.8f, 2.8f), (2.8f, 2.8f) }) Block(x, z, 0.4f, 0.4f, height: top - 0.4f);
        float slope = 20f * Mathx.Deg2Rad;
        float run = top / MathF.Tan(slope);
        var up = new Vector3(0f, MathF.Cos(slope), MathF.Sin(slope));
        Box(new Vector3(0f, top / 2f, 3f + run / 2f) - up * 0.1f, new Vector3(2f, 0.2f, run / MathF.Cos(slope)), euler: new Vector3(20f, 0f, 0f), name: "Ramp");

        Assert.True(Map.SamplePosition(new Vector3(0f, 0.1f, 0f), 0.5f, out var under));
        Assert.True(Map.SamplePosition(new Vector3(0f, top + 0.1f, 0f), 0.5f, out var over));
        Assert.Equal(0f, under.Position.Y, 0.01f);
        Assert.Equal(top, over.Position.Y, 0.01f);

        var path = Path(new Vector3(0f, 0f, 14f), new Vector3(0f, top, 0f));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(top, path.Corners[^1].Y, 0.01f);
        Assert.True(path.Length < 16f, $"length {path.Length}");
    }

    [Theory]
    [InlineData("enemy", "Default")]
    [InlineData("Player", "Default")]
    [InlineData("Untagged", "Props")]
    public void Tagged_and_ignored_layer_objects_do_not_block(string tag, string layer)
    {
        Map.IgnoredLayers.Add("Props");
        var crate = Block(0f, 0f, 4f, 4f);
        crate.GameObject.Tag = tag;
        crate.GameObject.Layer = layer;
        Solids.Remove(crate);

        var path = Path(new Vector3(0f, 0f, -6f), new Vector3(0f, 0f, 6f));

        Assert.Equal(2, path.CornerCount);
    }

    [Theory]
    [InlineData("agent")]
    [InlineData("rigid body")]
    [InlineData("character controller")]
    public void Colliders_of_objects_that_move_by_themselves_do_not_block(string mover)
    {
        var crate = Block(0f, 0f, 4f, 4f);
        var carrier = new GameObject("Carrier");
        crate.Transform.SetParent(carrier.Transform);
        if (mover == "agent") carrier.AddComponent<NavAgent>();
        else if (mover == "rigid body") carrier.AddComponent<Rigidbody>().IsKinematic = true;
        else crate.GameObject.AddComponent<CharacterController>();

        Assert.Equal(2, Path(new Vector3(0f, 0f, -6f), new Vector3(0f, 0f, 6f)).CornerCount);
    }

    [Fact]
    public void Rebuild_takes_in_new_geometry_and_a_scene_load_makes_the_map_stale()
    {
        var from = new Vector3(0f, 0f, -6f);
        var to = new Vector3(0f, 0f, 6f);
        Assert.Equal(2, Path(from, to).CornerCount);

        Block(0f, 0f, 6f, 1f);
        Assert.Equal(2, Path(from, to).CornerCount);
        Map.Rebuild();
        Assert.True(Path(from, to).CornerCount > 2);

        Engine.Scenes.Register("Yard", () => Box(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), name: "Floor"));
        Engine.Scenes.Load("Yard");
        Assert.False(Map.IsBuilt);
        Assert.Equal(2, Path(from, to).CornerCount);
    }

    [Fact]
    public void The_first_path_after_the_map_is_built_makes_no_per_node_records()
    {
        // A search keeps a record per node of the map (16 bytes each): they are made with the map, not in the first
        // query of a fight, where a large map's would be a megabyte of garbage-collector work mid-level.
        // A wall across the way, so the query searches rather than walking a straight line.
        Block(0f, 0f, 10f, 0.5f, height: 3f);
        Map.Rebuild();
        Assert.True(Map.IsBuilt);
        var path = new NavPath();
        var from = new Vector3(0f, 0f, -5f);
        var to = new Vector3(1f, 0f, 5f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Map.CalculatePath(from, to, NavAreas.AllAreas, path);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.True(path.CornerCount > 2, "the path goes round the wall");
        Assert.True(Map.WalkableNodeCount > 1_000, $"the map has {Map.WalkableNodeCount} nodes");
        Assert.True(allocated < 16L * Map.WalkableNodeCount / 4, $"{allocated} bytes for a map of {Map.WalkableNodeCount} nodes");
    }

    [Fact]
    public void A_reused_path_object_is_refilled_without_allocating()
    {
        Block(0f, 0f, 10f, 0.5f, height: 3f);
        var path = new NavPath();
        var from = new Vector3(0f, 0f, -5f);
        var to = new Vector3(1f, 0f, 5f);
        // The first pass sizes the buffers. The runtime's own recompiling of the planner can still land inside a
        // measured pass now and then (some kilobytes, once): the fewest bytes of a few passes is the planner's.
        for (int i = 0; i < 20; i++) Map.CalculatePath(from, to + new Vector3(i * 0.1f, 0f, 0f), NavAreas.AllAreas, path);

        long allocated = long.MaxValue;
        for (int pass = 0; pass < 4 && allocated > 0; pass++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++) Map.CalculatePath(from, to + new Vector3(i * 0.1f, 0f, 0f), NavAreas.AllAreas, path);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
        Assert.Equal(NavPathStatus.Complete, path.Status);
    }

    [Fact]
    public void Bad_input_is_logged_and_gives_no_path()
    {
        var path = Path(new Vector3(float.NaN, 0f, 0f), Vector3.Zero);

        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.False(Map.CalculatePath(Vector3.Zero, Vector3.One, NavAreas.AllAreas, null!));
        Assert.False(Map.SamplePosition(Vector3.Zero, -1f, out _));
        Assert.Equal(3, Logs.Warnings.Count);
    }
}
