/*
 * Checks walking speed, crouching, jumping, falling and footstep sounds on a flat floor or on
 * slabs built for the case. The usual course is to start a PlayerScene, settle it on the ground,
 * set axes or tap buttons, run frames and read position, capsule or audio source. One frame is
 * 1/60 second, so frame counts stand for times throughout. The jump tests must also respect the
 * wait of 1.5 seconds after landing.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Tests.Player;

public class PlayerMovementTests
{
    /// <summary>
    /// Running starts at exactly 0.95 forward. Below that the stick's size does not matter: 0.001
    /// sideways, -0.02 back and a diagonal all give 4. Crouching gives 1 whatever the stick says.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.94f, false, 4f, false)]
    [InlineData(0f, 0.95f, false, 8f, true)]
    [InlineData(0f, 1f, true, 1f, false)]
    [InlineData(0f, 0.3f, true, 1f, false)]
    [InlineData(0.001f, 0f, false, 4f, false)]
    [InlineData(0f, -0.02f, false, 4f, false)]
    [InlineData(-0.7f, 0.7f, false, 4f, false)]
    public void Speed_follows_the_stick_and_the_stance(float h, float v, bool crouched, float expected, bool running)
    {
        using var s = PlayerScene.Start();
        s.Settle();
        if (crouched)
        {
            s.Host.Tap("Crouch");
            s.Host.Frames(2);
            Assert.True(s.Player.Crouching);
        }
        s.Host.SetAxis("Horizontal", h);
        s.Host.SetAxis("Vertical", v);
        // Lets the new stick values take effect before the measurement begins.
        s.Host.Frames(2);

        Assert.Equal(expected, s.MeasureSpeed(), 1);
        Assert.Equal(running, s.Player.running);
    }

    [Fact]
    public void Forward_follows_the_camera_yaw()
    {
        using var s = PlayerScene.Start();
        s.Settle();
        // 50 * 1.8 degrees per unit turns the player by 90, and the 60 frames after it let the
        // view catch up before walking starts.
        s.Host.SetAxis("Mouse X", 50f);
        s.Host.Frames(1);
        s.Host.SetAxis("Mouse X", 0f);
        s.Host.Frames(60);
        var from = s.Root.Position;
        s.Host.SetAxis("Vertical", 0.9f);
        s.Host.Frames(30);

        var moved = Vector3.Normalize(s.Root.Position - from);
        // X comes before Z because a heading of 0 is +z and 90 is +x.
        float heading = MathF.Atan2(moved.X, moved.Z) * Mathx.Rad2Deg;
        Assert.Equal(90f, heading, 0);
    }

    [Fact]
    public void Crouching_lowers_the_capsule_and_the_camera()
    {
        using var s = PlayerScene.Start();
        s.Settle();
        s.Host.Tap("Crouch");
        // The camera glides to its new height, so it is given time to arrive.
        s.Host.Step(2f);

        Assert.Equal(1f, s.Body.Height);
        // Half the new height, which keeps the capsule's bottom at the feet instead of lifting it
        // off the ground.
        Assert.Equal(0.5f, s.Body.Center.Y);
        Assert.Equal(0.9f, s.Player.mycamera!.LocalPosition.Y, 2);
        Assert.False(s.Player.canrun);
        Assert.False(s.Player.canclimb);

        s.Host.Tap("Crouch");
        s.Host.Step(2f);
        Assert.Equal(2f, s.Body.Height);
        Assert.Equal(1.75f, s.Player.mycamera!.LocalPosition.Y, 2);
        Assert.True(s.Player.canrun);
    }

    [Fact]
    public void Under_a_ceiling_lower_than_the_clearance_a_standing_player_cannot_crouch()
    {
        // At 2.1 the ceiling clears the standing capsule of 2, so the player fits, but it is below
        // the clearance that the crouch check asks for.
        using var s = PlayerScene.Start(world => PlayerScene.Slab(world, Vector3.Zero, 2.1f, new Vector3(4f, 0.3f, 4f)));
        s.Settle();
        s.Host.Tap("Crouch");
        s.Host.Frames(2);

        Assert.False(s.Player.Crouching);
        Assert.Equal(2f, s.Body.Height);
    }

    [Fact]
    public void Under_a_ceiling_lower_than_the_clearance_a_crouched_player_cannot_stand_up()
    {
        // The ceiling covers z 3..9 at 1.4: only a crouched player gets under it.
        using var s = PlayerScene.Start(world => PlayerScene.Slab(world, new Vector3(0f, 0f, 6f), 1.4f, new Vector3(4f, 0.3f, 6f)));
        s.Settle();
        s.Host.Tap("Crouch");
        s.Host.SetAxis("Vertical", 0.9f);
        // Stops at z 5, well inside the covered stretch. At crouch speed that takes about 5
        // seconds of the 15 allowed.
        for (int i = 0; i < 900 && s.Root.Position.Z < 5f; i++) s.Host.Frames(1);
        s.Host.SetAxis("Vertical", 0f);
        s.Host.Tap("Crouch");
        s.Host.Frames(2);

        // Without this check, a player stuck outside the ceiling would make the test fail for a
        // misleading reason.
        Assert.True(s.Root.Position.Z >= 5f, $"the player stopped at z {s.Root.Position.Z}");
        Assert.True(s.Player.Crouching);
        Assert.Equal(1f, s.Body.Height);
    }

    [Fact]
    public void A_standing_player_cannot_walk_in_under_a_crouch_only_ceiling()
    {
        using var s = PlayerScene.Start(world => PlayerScene.Slab(world, new Vector3(0f, 0f, 6f), 1.4f, new Vector3(4f, 0.3f, 6f)));
        s.Settle();
        s.Host.SetAxis("Vertical", 0.9f);
        s.Host.Step(3f);

        // The ceiling's edge is at z 3. Three seconds of walking at 4 would otherwise reach z 12.
        Assert.True(s.Root.Position.Z < 3f, $"walked in to z {s.Root.Position.Z}");
    }

    [Fact]
    public void Holding_jump_jumps_again_one_and_a_half_seconds_after_the_last_airborne_frame()
    {
        using var s = PlayerScene.Start();
        s.Settle();
        s.Host.SetButton("Jump", true);
        var takeOffs = new List<int>();
        var lastAirborne = new List<int>();
        bool wasGrounded = true;
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            // Taken before the frame runs, so that a change from grounded to airborne can be
            // pinned to this very frame.
            bool groundedBefore = s.Body.IsGrounded;
            s.Host.Frames(1);
            if (groundedBefore && !s.Body.IsGrounded) takeOffs.Add(frame);
            // Records the frame of touchdown, the first one grounded again after a flight.
            if (!wasGrounded && s.Body.IsGrounded) lastAirborne.Add(frame);
            wasGrounded = s.Body.IsGrounded;
        }

        Assert.True(takeOffs.Count >= 3, $"{takeOffs.Count} jumps");
        // Starts at the second jump, as the first has no landing before it. Each later one is
        // paired with the latest touchdown before it, and 1.5 seconds is 90 frames, give or take
        // one.
        for (int i = 1; i < takeOffs.Count; i++)
        {
            int landedAt = lastAirborne.Last(f => f < takeOffs[i]);
            Assert.InRange(takeOffs[i] - landedAt, 89, 91);
        }
    }

    [Fact]
    public void A_player_not_responding_to_input_still_falls_and_jumps_but_does_not_walk()
    {
        using var s = PlayerScene.Start(start: new Vector3(0f, 3f, 0f));
        s.Player.respondstoInput = false;
        s.Host.SetAxis("Vertical", 1f);
        s.Host.SetAxis("Horizontal", 1f);
        s.Settle();
        Assert.Equal(0f, s.Root.Position.Y, 1);

        // Longer than the 1.5 seconds that must pass after landing before a jump is accepted.
        s.Host.Step(2f);
        s.Host.SetButton("Jump", true);
        float highest = 0f;
        for (int i = 0; i < 60; i++)
        {
            s.Host.Frames(1);
            highest = MathF.Max(highest, s.Root.Position.Y);
        }

        Assert.True(highest > 0.5f, $"jumped {highest}");
        Assert.Equal(0f, new Vector2(s.Root.Position.X, s.Root.Position.Z).Length(), 2);
    }

    /// <summary>
    /// 240 frames are exactly 4 seconds, which is not yet more than 4, so nothing is lost. 300
    /// frames are 5 seconds, and 5 * 10 costs 50 health.
    /// </summary>
    [Theory]
    [InlineData(240, 0f)]
    [InlineData(300, 50f)]
    public void A_landing_hurts_only_after_more_than_four_seconds_in_the_air(int airborneFrames, float damage)
    {
        using var s = PlayerScene.Start(floor: false, start: new Vector3(0f, 2000f, 0f));
        s.Player.falldamage = 10f;
        s.Player.regen = 0f;
        // One frame short of the wanted air time, because the landing happens in the last frame.
        s.Host.Frames(airborneFrames - 1);
        var feet = s.Root.Position;
        // The slab's top lies at feet.Y - 10 + 9.5, half a unit under the feet. After so long a
        // fall the player covers that within the next frame, which fixes the air time exactly.
        PlayerScene.Slab(null, feet, feet.Y - 10f, new Vector3(20f, 9.5f, 20f));
        s.Host.Frames(1);

        Assert.True(s.Body.IsGrounded);
        Assert.Equal(100f - damage, s.Player.hitpoints, 2);
    }

    [Fact]
    public void Walking_off_an_edge_plays_the_jump_sound_on_the_second_source_and_a_jump_on_both()
    {
        // Bottom at -1 and a height of 1 put the top at y 0, with an edge 2 units from the centre
        // on each side.
        using var s = PlayerScene.Start(world => PlayerScene.Slab(world, new Vector3(0f, 0f, 0f), -1f, new Vector3(4f, 1f, 4f)),
            floor: false, start: new Vector3(0f, 0.05f, 0f));
        s.Settle();
        // Waits out the 1.5 seconds after landing so that the jump is accepted straight away.
        s.Host.Step(1.6f);
        int voiceBefore = s.Voice.PlayCount, stepsBefore = s.Steps.PlayCount;
        s.Host.SetButton("Jump", true);
        s.Host.Frames(5);
        Assert.Equal(s.Player.jumpclip, s.Voice.LastStarted);
        Assert.Equal(voiceBefore + 1, s.Voice.PlayCount);
        Assert.Equal(stepsBefore + 1, s.Steps.PlayCount);
        Assert.Equal(s.Player.jumpclip, s.Steps.LastStarted);
        s.Host.SetButton("Jump", false);
        s.Settle();

        // Counted afresh, since the jump above has already played the same clip on this source and
        // the clip alone would prove nothing.
        voiceBefore = s.Voice.PlayCount;
        s.Host.SetAxis("Vertical", 0.9f);
        for (int i = 0; i < 120 && s.Body.IsGrounded; i++) s.Host.Frames(1);
        Assert.False(s.Body.IsGrounded);
        Assert.Equal(s.Player.jumpclip, s.Voice.LastStarted);
        Assert.Equal(voiceBefore + 1, s.Voice.PlayCount);
    }

    /// <summary>
    /// The loop is chosen by the stick alone: crouched with the stick at 1, the run loop plays
    /// although the player moves at 1 unit per second.
    /// </summary>
    [Theory]
    [InlineData(0.9f, false, "WalkLoop")]
    [InlineData(1f, false, "RunLoop")]
    [InlineData(0.9f, true, "WalkLoop")]
    [InlineData(1f, true, "RunLoop")]
    public void The_footstep_loop_follows_the_stick_even_crouched(float v, bool crouched, string loop)
    {
        using var s = PlayerScene.Start();
        s.Settle();
        if (crouched) s.Host.Tap("Crouch");
        s.Host.SetAxis("Vertical", v);
        s.Host.Step(0.5f);

        Assert.Equal(loop, s.Steps.Clip?.Name);
        Assert.True(s.Steps.IsPlaying);
        Assert.Equal(crouched ? 1f : v >= 0.95f ? 8f : 4f, s.MeasureSpeed(30), 1);
    }

    [Fact]
    public void Standing_still_pauses_the_footsteps()
    {
        using var s = PlayerScene.Start();
        s.Settle();
        s.Host.SetAxis("Vertical", 0.9f);
        s.Host.Step(0.5f);
        s.Host.SetAxis("Vertical", 0f);
        s.Host.Frames(3);

        Assert.False(s.Steps.IsPlaying);
    }
}
