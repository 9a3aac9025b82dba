using System.Numerics;
using Fireline.Platform.Navigation;

namespace Fireline.Platform.Tests.Navigation;

public class NavSearchTests : NavWorld
{
    private readonly ReferenceSearch _reference = new();

    [Theory]
    [InlineData(11)]
    [InlineData(23)]
    [InlineData(57)]
    public void Paths_over_a_cluttered_yard_are_within_5_percent_of_the_earlier_planners(int seed)
    {
        // Crates and walls at any angle, and low platforms one step up whose edges are not flat ground.
        var random = new Random(seed);
        for (int i = 0; i < 4; i++)
        {
            // Walked onto, so not a solid a path must keep out of.
            var platform = Block(Next(random, 14f), Next(random, 14f), 3f + 3f * random.NextSingle(), 3f + 3f * random.NextSingle(), height: 0.3f);
            Solids.Remove(platform);
        }
        for (int i = 0; i < 30; i++)
            Block(Next(random, 17f), Next(random, 17f), 0.5f + 4f * random.NextSingle(), 0.5f + 1.5f * random.NextSingle(), yaw: 90f * random.NextSingle());
        var graph = Map.Graph;

        var reference = new NavPath();
        var failures = new List<string>();
        int compared = 0, detours = 0;
        for (int i = 0; i < 80; i++)
        {
            var from = Ground(random);
            var to = Ground(random);
            if (!Reference(graph, from, to, reference)) continue;
            compared++;
            var path = Path(from, to);
            if (reference.Length > Vector3.Distance(from, to) + 0.5f) detours++;
            if (path.Status != NavPathStatus.Complete) failures.Add($"{from} -> {to}: {path.Status}");
            else if (path.Length > reference.Length * 1.05f + 1e-3f) failures.Add($"{from} -> {to}: {path.Length:0.00} m, the reference {reference.Length:0.00} m [{string.Join(" ", path.Corners)}] vs [{string.Join(" ", reference.Corners)}]");
            else if (!ClearOfSolids(path)) failures.Add($"{from} -> {to}: runs through a crate");
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.True(compared >= 60, $"only {compared} pairs could be compared");
        Assert.True(detours >= 10, $"only {detours} pairs needed a way round something");
    }

    /// <summary>
    /// The path the planner gave before jump-point search: the earlier search's route, pulled tight by the same
    /// smoothing; a straight line where the ends see each other. False when the ends are not on the map or not joined.
    /// </summary>
    private bool Reference(NavGraph graph, Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear();
        int start = graph.Nearest(from, Map.SnapRadius, NavAreas.AllAreas, out var startPoint);
        int goal = graph.Nearest(to, Map.SnapRadius, NavAreas.AllAreas, out var goalPoint);
        if (start < 0 || goal < 0 || graph.Component[start] != graph.Component[goal]) return false;
        if (graph.LineOfSight(graph.Grids[0], startPoint, goalPoint, NavAreas.AllAreas))
        {
            path.Add(startPoint, 0);
            path.Add(goalPoint, 0);
            return true;
        }
        _reference.Run(graph, start, goal, graph.Position[goal], NavAreas.AllAreas);
        Map.Planner.Smooth(graph, _reference.Route, startPoint, goalPoint, NavAreas.AllAreas, path);
        return true;
    }

    private Vector3 Ground(Random random)
    {
        while (true)
            if (Map.SamplePosition(new Vector3(Next(random, 18f), 0.3f, Next(random, 18f)), 0.5f, out var hit)) return hit.Position;
    }

    private static float Next(Random random, float half) => (random.NextSingle() * 2f - 1f) * half;
}
