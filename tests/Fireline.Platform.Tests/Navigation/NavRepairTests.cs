/*
 * Checks that an agent whose destination moves amends the path it holds and asks the planner for a
 * new one only when it must. Map.Planner.Plans is the measure: a test reads it before and after
 * the frames that handle a move. Held paths are also compared with fresh ones from Path, so that
 * saving plans cannot hide a poor route.
 */
using System.Numerics;
using Fireline.Platform.Navigation;

namespace Fireline.Platform.Tests.Navigation;

public class NavRepairTests : NavWorld
{
    [Fact]
    public void A_chaser_keeps_its_path_after_a_strafing_target_and_catches_it_on_nearly_the_shortest_way()
    {
        // A wall between the chaser and a target that runs from side to side at up to 2.8 m/s.
        Block(0f, -2f, 6f, 0.5f, height: 2f);
        var agent = Agent(new Vector3(1f, 0f, -12f), "Chaser");
        agent.StoppingDistance = 0.8f;
        Frames(1);
        int plans = 0;

        var worst = new List<string>();
        int cellChanges = 0, compared = 0;
        (int, int) cell = CellOf(Target(0f));
        float closest = float.PositiveInfinity;
        for (int frame = 1; frame <= 900; frame++)
        {
            var target = Target(frame * EngineTest.Dt);
            if (CellOf(target) != cell) cellChanges++;
            cell = CellOf(target);
            agent.SetDestination(target);
            // Read right before the frame, so the fresh path computed further down for comparison
            // stays out of the agent's count.
            int before = Map.Planner.Plans;
            Frames(1);
            plans += Map.Planner.Plans - before;
            closest = MathF.Min(closest, Vector3.Distance(Flat(agent.Transform.Position), Flat(target)));
            // Samples every 15th frame, and skips moments when the chaser is within stopping
            // distance, where little path is left to compare.
            if (frame % 15 != 0 || agent.RemainingDistance <= agent.StoppingDistance) continue;
            compared++;
            float fresh = Path(agent.Transform.Position, target).Length;
            // Allows 5 percent plus 2 cm: against a fresh 10 m the held path may be up to 10.52 m.
            if (agent.RemainingDistance > fresh * 1.05f + 0.02f)
                worst.Add($"frame {frame}: held {agent.RemainingDistance:0.00} m against a fresh {fresh:0.00} m");
        }

        Assert.Empty(worst);
        Assert.True(compared >= 10, $"only {compared} moments compared");
        Assert.True(closest < 1f, $"the chaser came no nearer than {closest:0.00} m");
        Assert.True(cellChanges > 50, $"the target changed cells only {cellChanges} times");
        Assert.True(plans * 2 < cellChanges, $"{plans} plans for {cellChanges} changes of the target's cell");
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(5f, 0)]
    public void A_destination_moved_behind_a_wall_is_planned_anew_and_one_moved_in_the_open_is_repaired(float x, int newPlans)
    {
        // A thin body so that a 0.5 m wall leaves the cells on either side walkable: two cells apart in z. The wall
        // spans x from -3 to 3; at x = 5 the same move is in the open.
        Map.AgentRadius = 0.1f;
        // The wall fills z 0 to 0.5, which is cell 0; the destination goes from z = -0.25 in cell
        // -1 to z = 0.75 in cell 1.
        Block(0f, 0.25f, 6f, 0.5f, height: 2f);
        var agent = Agent(new Vector3(x, 0f, -8f));
        Frames(1);
        agent.SetDestination(new Vector3(x, 0f, -0.25f));
        Frames(10);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        int plans = Map.Planner.Plans;

        var moved = new Vector3(x, 0f, 0.75f);
        agent.SetDestination(moved);
        Frames(1);

        Assert.Equal(newPlans, Map.Planner.Plans - plans);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.Equal(moved, agent.Corners[^1]);
        // Either way the held path is as short as a fresh one and keeps out of the wall.
        var fresh = Path(agent.Transform.Position, moved);
        // The lower bound matters too: a held path clearly shorter than a fresh one would suggest
        // a cut through the wall.
        Assert.InRange(agent.RemainingDistance, fresh.Length - 0.02f, fresh.Length * 1.05f);
        var held = new NavPath();
        foreach (var corner in agent.Corners) held.Add(corner, 0);
        Assert.True(ClearOfSolids(held));
    }

    [Fact]
    public void A_chaser_that_has_arrived_sets_off_again_when_the_target_steps_aside()
    {
        var agent = Agent(new Vector3(0f, 0f, -4f));
        Frames(1);
        agent.SetDestination(new Vector3(0f, 0f, 0f));
        // Zero velocity alone could also hold before the agent sets off, so a pending path must be
        // ruled out as well.
        int frames = FramesUntil(() => agent.Velocity == Vector3.Zero && !agent.PathPending, 300);
        Assert.True(frames > 0);
        int plans = Map.Planner.Plans;

        agent.SetDestination(new Vector3(0.8f, 0f, 0.4f));
        FramesUntil(() => agent.Velocity == Vector3.Zero, 120);

        // The 0.89 m step aside must be covered without a single new plan.
        Assert.Equal(plans, Map.Planner.Plans);
        Assert.InRange(Vector3.Distance(agent.Transform.Position, new Vector3(0.8f, 0f, 0.4f)), 0f, 0.02f);
    }

    /// <summary>
    /// Swings between x = -4 and 4 about every 9 s; the peak speed is 4 * 0.7 = 2.8 m/s.
    /// </summary>
    private static Vector3 Target(float time) => new(4f * MathF.Sin(0.7f * time), 0f, 8f);

    /// <summary>
    /// Floor keeps cells equal in size across zero: x = -0.3 gives -1, where a bare cast would give
    /// 0, the same as x = 0.3.
    /// </summary>
    private static (int, int) CellOf(Vector3 p) => ((int)MathF.Floor(p.X / 0.5f), (int)MathF.Floor(p.Z / 0.5f));
}
