/*
 * Drives NavAgent through the frame loop and checks how it plans, walks, turns, brakes, follows
 * the ground and refuses bad input. Tests place solids and an agent with helpers from NavWorld,
 * set a destination, then advance frames and read the agent's state. A new path appears only after
 * a frame, so assertions about it come after Frames or FramesUntil. FramesUntil gives a positive
 * frame count once its condition holds. The frame arithmetic here takes 60 frames to a second.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Tests.Navigation;

public class NavAgentTests : NavWorld
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void An_agent_walks_round_a_wall_and_stops_within_its_stopping_distance(float stopping)
    {
        // The wall lies across the straight line from z = -5 to z = 5, so the agent has to go
        // round one of its ends.
        Block(0f, 0f, 10f, 0.5f, height: 3f);
        var agent = Agent(new Vector3(0f, 0f, -5f));
        agent.StoppingDistance = stopping;
        var destination = new Vector3(0f, 0f, 5f);
        Frames(1);

        Assert.True(agent.SetDestination(destination));
        // Lets the path be planned, as the remaining distance is infinite while it is pending.
        Frames(1);
        float pathLength = agent.RemainingDistance;
        float last = float.PositiveInfinity;
        // Problems are collected during the walk and asserted once after it, so a failure lists
        // each bad frame with its position.
        var trouble = new List<string>();
        int frames = FramesUntil(() =>
        {
            var p = agent.Transform.Position;
            // Probes 0.3 above the agent's position, clear of the floor it stands on.
            if (InsideSolid(p + Vector3.UnitY * 0.3f)) trouble.Add($"inside the wall at {p}");
            if (MathF.Abs(p.Y) > 1e-3f) trouble.Add($"off the floor at {p}");
            float remaining = agent.RemainingDistance;
            if (remaining > last + 1e-4f) trouble.Add($"remaining distance rose from {last} to {remaining}");
            last = remaining;
            return agent.Velocity == Vector3.Zero;
        }, 900);

        Assert.Empty(trouble);
        Assert.True(frames > 0, "the agent never came to rest");
        // A lower bound on travel time that catches an agent jumping ahead. For example, 12 m at
        // 3.5 m/s needs 12 / 3.5 * 60 * 0.95, about 195 frames.
        Assert.True(frames >= pathLength / agent.Speed * 60f * 0.95f, $"arrived after {frames} frames over {pathLength} m");
        Assert.True(agent.HasPath);
        Assert.InRange(agent.RemainingDistance, 0f, stopping + 0.02f);
        // The agent has to halt at the stopping distance, neither short of it nor past it: for 1.5
        // it ends between 1.45 and 1.55 from the destination.
        Assert.InRange(Vector3.Distance(agent.Transform.Position, destination), stopping - 0.05f, stopping + 0.05f);
    }

    [Fact]
    public void A_destination_is_pending_for_one_frame_then_the_path_is_held()
    {
        var agent = Agent(new Vector3(-5f, 0f, 0f));
        Frames(1);

        agent.SetDestination(new Vector3(5f, 0f, 0f));

        Assert.True(agent.PathPending);
        Assert.False(agent.HasPath);
        // Infinity while pending keeps a check such as "remaining below a limit" from reporting
        // arrival before a path exists.
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
        Frames(1);
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        // The lower bound leaves room for movement made in the same frame that produced the path.
        Assert.InRange(agent.RemainingDistance, 9.5f, 10f);
        Assert.Equal(new Vector3(5f, 0f, 0f), agent.Corners[^1]);
    }

    [Fact]
    public void A_stopped_agent_brakes_to_rest_keeps_its_path_and_resumes_to_arrive()
    {
        var agent = Agent(new Vector3(-10f, 0f, 0f));
        agent.SetDestination(new Vector3(10f, 0f, 0f));
        // Reaching 3.5 m/s at 8 m/s² takes about 0.44 seconds, or 27 frames, so 40 are enough to
        // be at full speed and still far from the end.
        Frames(40);
        Assert.Equal(agent.Speed, agent.Velocity.Length(), 0.01f);

        agent.Stop();
        float previous = agent.Velocity.Length();
        int braking = FramesUntil(() =>
        {
            float now = agent.Velocity.Length();
            Assert.True(now <= previous + 1e-4f);
            previous = now;
            return now == 0f;
        }, 120);
        // The lower limit rules out an instant halt; the upper one leaves slack over the roughly
        // 27 frames that braking at the same rate would need.
        Assert.InRange(braking, 2, 40);
        var rest = agent.Transform.Position;
        float remaining = agent.RemainingDistance;
        Frames(30);

        Assert.True(agent.IsStopped);
        Assert.Equal(rest, agent.Transform.Position);
        Assert.True(agent.HasPath);
        Assert.Equal(remaining, agent.RemainingDistance, 1e-4f);

        agent.Resume();
        // Velocity is also zero at the moment of resuming, so the remaining distance is needed to
        // tell arrival from not having set off.
        Assert.True(FramesUntil(() => agent.Velocity == Vector3.Zero && agent.RemainingDistance < 0.02f, 600) > 0);
        Assert.Equal(10f, agent.Transform.Position.X, 0.02f);
    }

    [Fact]
    public void An_agent_turns_toward_where_it_walks_at_its_angular_speed()
    {
        var agent = Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(-15f, 0f, 0f));
        Frames(30);

        // Half a second at 120 degrees a second: a third of the way round from +z to -x.
        Assert.Equal(60f, Mathx.Angle(agent.Transform.Forward, Vector3.UnitZ), 2f);
        // The full quarter turn takes 0.75 seconds at this rate. These frames bring the total to
        // 1.5 seconds, so the turn must be complete and must not have overshot.
        Frames(60);
        Assert.Equal(0f, Mathx.Angle(agent.Transform.Forward, -Vector3.UnitX), 0.5f);
        Assert.Equal(0f, Mathx.Angle(agent.Transform.Up, Vector3.UnitY), 0.5f);
    }

    [Fact]
    public void An_agent_keeps_to_the_ground_up_a_ramp_onto_a_platform()
    {
        const float top = 2f;
        Box(new Vector3(0f, top / 2f, 0f), new Vector3(6f, top, 6f), name: "Platform");
        float slope = 20f * Mathx.Deg2Rad;
        // Horizontal length of a ramp that rises 2 m at 20 degrees: 2 / tan 20°, about 5.5 m. It
        // therefore meets the platform's edge at z = 3 and the floor near z = 8.5, ahead of the
        // agent's start at z = 13.
        float run = top / MathF.Tan(slope);
        // The ramp's surface normal. Moving the box down it by 0.1, half its thickness, puts the
        // top face rather than the centre on the line from floor to platform edge.
        var up = new Vector3(0f, MathF.Cos(slope), MathF.Sin(slope));
        Box(new Vector3(0f, top / 2f, 3f + run / 2f) - up * 0.1f, new Vector3(2f, 0.2f, run / MathF.Cos(slope)), euler: new Vector3(20f, 0f, 0f), name: "Ramp");
        var agent = Agent(new Vector3(0f, 0f, 13f));
        agent.SetDestination(new Vector3(0f, top, 0f));

        var off = new List<string>();
        int frames = FramesUntil(() =>
        {
            var p = agent.Transform.Position;
            // Casts down from 1 m above the agent and compares the ground found with the agent's
            // height, allowing 0.1 m of difference.
            if (Fireline.Platform.Physics.Physics.Raycast(p + Vector3.UnitY, -Vector3.UnitY, out var ground, 3f) && MathF.Abs(ground.Point.Y - p.Y) > 0.1f)
                off.Add($"at {p} the ground is at {ground.Point.Y}");
            return agent.Velocity == Vector3.Zero;
        }, 900);

        Assert.True(frames > 0);
        Assert.Empty(off);
        Assert.Equal(top, agent.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void Nothing_moves_at_time_scale_zero()
    {
        var agent = Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(8f, 0f, 0f));
        Engine.Clock.Scale = 0f;
        Frames(30);

        Assert.Equal(Vector3.Zero, agent.Transform.Position);
        // Planning still happens at scale zero: the path is held although the agent has not moved.
        Assert.True(agent.HasPath);
        Engine.Clock.Scale = 1f;
        Frames(30);
        // Half a second of acceleration at 8 m/s² up to 3.5 m/s covers nearly 1 m, so 0.5 leaves a
        // wide margin.
        Assert.True(agent.Transform.Position.X > 0.5f);
    }

    [Fact]
    public void An_agent_moved_by_game_code_plans_again_from_where_it_was_put()
    {
        Block(0f, 0f, 10f, 0.5f, height: 3f);
        var agent = Agent(new Vector3(-3f, 0f, -4f));
        var destination = new Vector3(0f, 0f, 5f);
        agent.SetDestination(destination);
        Frames(20);

        // Puts the agent on the far side of the wall, beyond the destination, where the corners of
        // the old path no longer lead the right way.
        agent.Transform.Position = new Vector3(2f, 0f, 8f);
        Assert.True(FramesUntil(() => agent.Velocity == Vector3.Zero, 600) > 0);

        // Compared without a tolerance: on arrival the agent stands exactly on its destination.
        Assert.Equal(destination, agent.Transform.Position);
    }

    [Fact]
    public void Warp_puts_the_agent_beside_a_crate_it_was_aimed_into_and_drops_its_path()
    {
        Block(4f, 0f, 2f, 2f);
        var agent = Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(-8f, 0f, 0f));
        Frames(5);

        Assert.True(agent.Warp(new Vector3(4f, 0f, 0f)));

        Assert.False(agent.HasPath);
        Assert.False(InsideSolid(agent.Transform.Position + Vector3.UnitY * 0.3f));
        // The crate reaches 1 m from its centre, so a free spot is at least that far away; the
        // limit of 2 keeps the agent close beside it.
        Assert.InRange(Vector3.Distance(agent.Transform.Position, new Vector3(4f, 0f, 0f)), 1f, 2f);
        // If the old destination had survived the warp, the agent would be moving again within
        // these frames.
        Frames(10);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("inactive")]
    [InlineData("destroyed")]
    public void Every_call_on_an_agent_that_cannot_act_is_safe_and_warns_once(string state)
    {
        var agent = Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(5f, 0f, 0f));
        Frames(10);
        if (state == "disabled") agent.Enabled = false;
        else if (state == "inactive") agent.GameObject.SetActive(false);
        else GameObject.Destroy(agent.GameObject);
        // Gives the destroyed case the frame it needs to take effect before the calls begin.
        Frames(1);
        // Warnings logged up to here are skipped, so the count at the end covers the calls below.
        int before = Logs.Warnings.Count;

        Assert.False(agent.SetDestination(new Vector3(-5f, 0f, 0f)));
        agent.Destination = new Vector3(3f, 0f, 3f);
        agent.IsStopped = true;
        agent.Stop();
        agent.Resume();
        agent.ResetPath();
        Assert.False(agent.Warp(Vector3.One));
        var path = new NavPath();
        Assert.False(agent.CalculatePath(new Vector3(5f, 0f, 5f), path));
        // A refused calculation leaves the caller's path without corners.
        Assert.Empty(path.Corners);
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.False(agent.PathPending);
        Assert.False(agent.HasPath);
        Assert.False(agent.IsOnMap);
        // These getters are read just to show that they do not throw; their values are not
        // checked.
        _ = agent.Destination;
        _ = agent.SteeringTarget;
        Frames(3);

        // The whole run of refused calls shares a single warning, so game code that calls every
        // frame does not flood the log.
        Assert.Single(Logs.Warnings.Skip(before));
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void An_agent_switched_off_and_on_again_walks_to_a_new_destination()
    {
        var agent = Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(5f, 0f, 0f));
        Frames(10);

        agent.Enabled = false;
        agent.Enabled = true;
        // Switching off drops the path at once, with no frame in between, and switching on does
        // not bring it back.
        Assert.False(agent.HasPath);
        Assert.True(agent.SetDestination(new Vector3(0f, 0f, 5f)));
        Assert.True(FramesUntil(() => agent.Velocity == Vector3.Zero, 600) > 0);

        Assert.Equal(5f, agent.Transform.Position.Z, 0.02f);
    }

    [Fact]
    public void An_agent_far_from_the_map_warns_once_and_stays_put()
    {
        var agent = Agent(new Vector3(0f, 0f, 60f));
        Frames(5);

        // Off the map a destination is refused, and the refusal adds no second "not within"
        // warning to the one counted below.
        Assert.False(agent.SetDestination(Vector3.Zero));
        Frames(5);
        Assert.False(agent.IsOnMap);
        Assert.Equal(new Vector3(0f, 0f, 60f), agent.Transform.Position);
        Assert.Single(Logs.Warnings, w => w.Contains("not within"));
    }

    [Fact]
    public void Settings_refuse_values_that_are_not_numbers_or_negative()
    {
        var agent = Agent(Vector3.Zero);
        agent.Speed = float.NaN;
        agent.StoppingDistance = -1f;
        agent.Acceleration = float.PositiveInfinity;

        // Refused values leave the settings as they were: 3.5, 0 and 8.
        Assert.Equal(3.5f, agent.Speed);
        Assert.Equal(0f, agent.StoppingDistance);
        Assert.Equal(8f, agent.Acceleration);
        // One warning for each refused setting, unlike calls on an agent that cannot act, which
        // share one.
        Assert.Equal(3, Logs.Warnings.Count);
    }
}
