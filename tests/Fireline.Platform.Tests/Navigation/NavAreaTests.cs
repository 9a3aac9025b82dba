/*
 * Tests how named navigation areas shape queries and moving agents. A test lays out geometry
 * through the NavWorld base, marks part of it by Map.MarkArea or by a NavArea component, then asks
 * the map for samples or paths under an area mask, or steps an agent frame by frame. Surfaces
 * outside a marked box keep index 0, Walkable, so the same query under another mask serves as the
 * contrast. The boxes are three-dimensional, and their height decides whether floor, block top or
 * ceiling is marked.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Tests.Navigation;

public class NavAreaTests : NavWorld
{
    /// <summary>
    /// A mask has one bit per area, at the area's index: index 3 would give 8. Indices follow first
    /// use of a name, so the mask is looked up here and not written as a number.
    /// </summary>
    private static readonly int Crawler = NavAreas.MaskOf("Crawler");

    [Fact]
    public void An_agent_masked_to_an_area_keeps_to_it_where_a_shorter_way_leaves_it()
    {
        // An L of "Crawler" floor: along the west edge, then along the north edge.
        var west = Bounds.FromMinMax(new Vector3(-12f, -1f, -12f), new Vector3(-9f, 1f, 12f));
        var north = Bounds.FromMinMax(new Vector3(-12f, -1f, 9f), new Vector3(12f, 1f, 12f));
        Map.MarkArea("Crawler", west);
        // The two boxes overlap in the corner square, x -12 to -9 and z 9 to 12. Without that
        // overlap the marked floor would not join up and no masked path could link the ends.
        Map.MarkArea("Crawler", north);
        var agent = Agent(new Vector3(-10.5f, 0f, -10f));
        agent.AreaMask = Crawler;
        var destination = new Vector3(10f, 0f, 10.5f);

        agent.SetDestination(destination);
        var strays = new List<Vector3>();
        int frames = FramesUntil(() =>
        {
            var p = agent.Transform.Position;
            // The stop condition doubles as a recorder: each position is checked while the agent
            // walks, because the end point alone would not show a cut across unmarked floor.
            if (!west.Contains(p) && !north.Contains(p)) strays.Add(p);
            return agent.Velocity == Vector3.Zero;
        }, 1200);

        Assert.True(frames > 0);
        Assert.Empty(strays);
        Assert.Equal(destination, agent.Transform.Position);
        // Any area at all takes the diagonal.
        Assert.Equal(2, Path(agent.Transform.Position, new Vector3(-10.5f, 0f, -10f)).CornerCount);
        // The shortest way inside the L touches its inner corner (-9, 9): two legs of 19.06 m,
        // 38.12 m in all. The diagonal is only 28.99 m, and walking along the strips' centre lines
        // would be 41 m, so the range rules out both.
        Assert.InRange(Path(new Vector3(-10.5f, 0f, -10f), destination, Crawler).Length, 38.1f, 39f);
    }

    [Fact]
    public void Outside_its_area_a_masked_query_snaps_into_the_area_or_finds_nothing()
    {
        Map.MarkArea("Crawler", Bounds.FromMinMax(new Vector3(-2f, -1f, -2f), new Vector3(2f, 1f, 2f)));

        // The area's edge at x = 2 is 1.5 m from the query point, inside the 3 m radius. From x =
        // 9 it is 7 m away, so the masked query below fails while the Walkable one succeeds at the
        // same point.
        Assert.True(Map.SamplePosition(new Vector3(3.5f, 0f, 0f), 3f, out var hit, Crawler));
        Assert.InRange(hit.Position.X, 1.5f, 2f);
        Assert.Equal(NavAreas.IndexOf("Crawler"), hit.Area);
        Assert.False(Map.SamplePosition(new Vector3(9f, 0f, 0f), 3f, out _, Crawler));
        Assert.True(Map.SamplePosition(new Vector3(9f, 0f, 0f), 3f, out var plain, NavAreas.MaskOf(NavAreas.Walkable)));
        Assert.Equal(0, plain.Area);
    }

    [Fact]
    public void A_wall_walker_climbs_over_a_block_its_area_covers()
    {
        // A 4 m high block wider than the floor's area strip: only going over the top stays in the area.
        Block(0f, 0f, 24f, 2f, height: 4f);
        var area = new GameObject("CrawlerArea").AddComponent<NavArea>();
        area.AreaName = "Crawler";
        area.Transform.Position = new Vector3(0f, 2.5f, 0f);
        // Spans x -1.5 to 1.5, y 0 to 5 and z -2.5 to 2.5: both block faces and its top are
        // inside, but its ends at x = -12 and 12 are not.
        area.Size = new Vector3(3f, 5f, 5f);
        var start = new Vector3(0f, 0f, -2f);
        var end = new Vector3(0f, 0f, 2f);

        var path = Path(start, end, Crawler);

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(4f, path.Corners.Max(c => c.Y), 0.3f);
        // Over the top is 1 m of floor, 4 m up, 2 m across, 4 m down and 1 m of floor: 12 m, with
        // 2 m of slack either way.
        Assert.InRange(path.Length, 10f, 14f);
        Assert.All(path.Corners, c => Assert.True(area.WorldBounds.Contains(c), $"{c} is outside the area"));
        // A ground walker goes round the end of the block instead.
        var round = Path(start, end, NavAreas.MaskOf(NavAreas.Walkable));
        Assert.Equal(NavPathStatus.Complete, round.Status);
        Assert.True(round.Corners.All(c => c.Y < 0.01f));
        Assert.True(round.Length > 24f);

        var spider = Agent(start);
        spider.AreaMask = Crawler;
        spider.SetDestination(end);
        var strays = new List<Vector3>();
        bool upsideDownOrSideways = false;
        int frames = FramesUntil(() =>
        {
            var p = spider.Transform.Position;
            if (!area.WorldBounds.Contains(p)) strays.Add(p);
            // A dot product under 0.5 means the body's up axis leans more than 60 degrees from
            // vertical, which walking on the floor or the block's top would not need.
            if (Vector3.Dot(spider.Transform.Up, Vector3.UnitY) < 0.5f) upsideDownOrSideways = true;
            return spider.Velocity == Vector3.Zero;
        }, 1200);
        Assert.True(frames > 0);
        Assert.Empty(strays);
        Assert.True(upsideDownOrSideways, "the spider never turned onto the wall");
        Assert.Equal(end, spider.Transform.Position);
    }

    [Fact]
    public void A_ceiling_in_an_area_is_a_surface_facing_down()
    {
        // A roof on posts; the area box takes in its underside.
        Box(new Vector3(0f, 3.2f, 0f), new Vector3(8f, 0.4f, 8f), name: "Roof");
        foreach (var (x, z) in new[] { (-3.8f, -3.8f), (3.8f, -3.8f), (-3.8f, 3.8f), (3.8f, 3.8f) }) Block(x, z, 0.4f, 0.4f, height: 3f);
        // The roof fills y 3.0 to 3.4, so a box ending at 3.1 takes in the underside and leaves
        // the top unmarked.
        Map.MarkArea("Crawler", Bounds.FromMinMax(new Vector3(-4f, 2.5f, -4f), new Vector3(4f, 3.1f, 4f)));

        Assert.True(Map.SamplePosition(new Vector3(1f, 2.9f, 1f), 0.5f, out var hit, Crawler));
        Assert.Equal(3f, hit.Position.Y, 0.01f);
        Assert.Equal(-Vector3.UnitY, hit.Normal);

        var path = Path(new Vector3(-2f, 3f, -2f), new Vector3(2f, 3f, 2f), Crawler);
        Assert.Equal([new Vector3(-2f, 3f, -2f), new Vector3(2f, 3f, 2f)], path.Corners);

        var spider = Agent(new Vector3(-2f, 3f, -2f));
        spider.AreaMask = Crawler;
        spider.AngularSpeed = 720f;
        spider.SetDestination(new Vector3(2f, 3f, 2f));
        Frames(60);
        Assert.Equal(3f, spider.Transform.Position.Y, 0.01f);
        // Height alone would also pass for an upright agent held at 3 m; the up axis must point
        // down to within one degree.
        Assert.Equal(0f, Mathx.Angle(spider.Transform.Up, -Vector3.UnitY), 1f);
    }

    [Fact]
    public void The_map_has_an_area_only_while_some_floor_or_ceiling_carries_it()
    {
        Assert.True(Map.HasArea(NavAreas.Walkable));
        Assert.False(Map.HasArea("Crawler"));

        // A ceiling alone, high above the floor: the area's box holds no floor cell.
        Box(new Vector3(0f, 4.2f, 0f), new Vector3(6f, 0.4f, 6f), name: "Roof");
        var area = new GameObject("CrawlerArea").AddComponent<NavArea>();
        area.AreaName = "Crawler";
        area.Transform.Position = new Vector3(0f, 3.7f, 0f);
        // Covers y 3.3 to 4.1, which holds the roof's underside at 4.0 but neither its top at 4.4
        // nor the floor at 0.
        area.Size = new Vector3(6f, 0.8f, 6f);
        Assert.True(Map.HasArea("Crawler"));

        // No Rebuild follows, so the map has to notice the component's change by itself.
        area.Enabled = false;
        Assert.False(Map.HasArea("Crawler"));
    }

    [Fact]
    public void Disabling_an_area_component_gives_its_floor_back_to_walkable()
    {
        var area = new GameObject("Area").AddComponent<NavArea>();
        area.AreaName = "Crawler";
        area.Size = new Vector3(4f, 2f, 4f);
        // The area object stays at the origin, so its box reaches from y -1 to 1 and takes in the
        // floor under the sample point.
        Assert.True(Map.SamplePosition(Vector3.Zero, 0.5f, out var before));
        Assert.Equal(NavAreas.IndexOf("Crawler"), before.Area);

        area.Enabled = false;

        Assert.True(Map.SamplePosition(Vector3.Zero, 0.5f, out var after));
        Assert.Equal(0, after.Area);
    }

    [Fact]
    public void Areas_get_indices_by_name_in_order_of_first_use()
    {
        int crawler = NavAreas.IndexOf("Crawler");

        Assert.Equal(0, NavAreas.IndexOf(NavAreas.Walkable));
        // Only "above 0" can be asserted: the exact index depends on which names were used before
        // this test ran.
        Assert.True(crawler > 0);
        Assert.Equal(crawler, Map.GetAreaFromName("Crawler"));
        Assert.Equal("Crawler", NavAreas.NameOf(crawler));
        Assert.Equal(1 << crawler, NavAreas.MaskOf("Crawler"));
        Assert.Equal(-1, NavAreas.IndexOf(""));
    }
}
