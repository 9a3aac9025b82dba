/*
 * Checks how swipes and recoil become camera pitch and body yaw, and how the pause button and time
 * scale drive the cursor lock. The scene tests start a fresh PlayerScene, set buttons and axes on
 * its host, run frames and compare angles. The target angle moves at once, while the displayed
 * view eases after it and needs a second or two to settle. An axis keeps its value until it is set
 * again, so one swipe is a single frame with the axis set, followed by zero.
 */
using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Input;

namespace Fireline.Game.Tests.Player;

public class LookTests
{
    /// <summary>The camera's pitch in degrees, positive looking up.</summary>
    private static float ViewPitch(PlayerScene s)
    {
        // Euler X grows when looking down and wraps at 360, so 350 means 10 degrees up and 20
        // means -20.
        float x = s.Player.mycamera!.LocalEulerAngles.X;
        return x > 180f ? 360f - x : -x;
    }

    private static float ViewYaw(PlayerScene s) => s.Root.EulerAngles.Y;

    private static PlayerScene WithCodeDefaults()
    {
        // The sensitivities are set before the first frame runs, so the expected angles below
        // don't depend on what the rig itself sets.
        var s = PlayerScene.Start();
        s.Pitch.normalSens = 1f;
        s.Pitch.aimSens = 2f;
        return s;
    }

    /// <summary>
    /// 361 loses one turn and gives 1, but 721 loses only one and is still 361, so the clamp brings
    /// it to 360.
    /// </summary>
    [Theory]
    [InlineData(361f, -360f, 360f, 1f)]
    [InlineData(-361f, -360f, 360f, -1f)]
    [InlineData(721f, -360f, 360f, 360f)]
    [InlineData(90f, -70f, 70f, 70f)]
    [InlineData(-100f, -70f, 70f, -70f)]
    [InlineData(45f, -70f, 70f, 45f)]
    public void Angles_wrap_once_then_clamp(float angle, float min, float max, float expected)
    {
        Assert.Equal(expected, playerrotate.ClampAngle(angle, min, max));
        Assert.Equal(expected, camerarotate.ClampAngle(angle, min, max));
    }

    [Fact]
    public void A_recoil_of_three_in_a_sixtieth_of_a_second_raises_the_pitch_one_degree()
    {
        using var s = WithCodeDefaults();
        s.Host.SetButton("Aim", true);
        s.Host.Frames(2);
        // No frame runs between this reading and the check, so only the recoil can change the
        // pitch: 3 * 1/60 * 20 = 1 degree.
        float before = s.Pitch.Pitch;
        s.Pitch.dorecoil(3f);

        Assert.Equal(before + 1f, s.Pitch.Pitch, 4);
    }

    [Fact]
    public void A_kick_past_the_limit_is_clamped_on_the_next_frame_and_the_view_settles_there()
    {
        using var s = WithCodeDefaults();
        s.Host.SetButton("Aim", true);
        // Aiming multiplies the axis by 2, so half of 69.5 puts the pitch just under the limit of
        // 70 in one frame.
        s.Host.SetAxis("Mouse Y", 69.5f / 2f);
        s.Host.Frames(1);
        s.Host.SetAxis("Mouse Y", 0f);
        Assert.Equal(69.5f, s.Pitch.Pitch, 3);
        // The kick is worked backwards: 6 * 20 / 60 adds 2 degrees. Recoil itself does not clamp,
        // so 71.5 stands until the next frame.
        s.Pitch.dorecoil(2f / (20f / 60f));
        Assert.Equal(71.5f, s.Pitch.Pitch, 3);
        s.Host.Frames(1);
        Assert.Equal(70f, s.Pitch.Pitch, 3);

        s.Host.Step(2f);
        Assert.Equal(70f, ViewPitch(s), 1);
    }

    [Theory]
    [InlineData(500f, 70f)]
    [InlineData(-500f, -70f)]
    public void The_pitch_stops_at_its_limits(float swipe, float limit)
    {
        using var s = WithCodeDefaults();
        s.Host.SetButton("Aim", true);
        s.Host.SetAxis("Mouse Y", swipe);
        s.Host.Step(2f);

        Assert.Equal(limit, s.Pitch.Pitch, 3);
        Assert.Equal(limit, ViewPitch(s), 1);
    }

    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, 20f)]
    public void Aiming_doubles_the_pitch_speed(bool aim, float expected)
    {
        using var s = WithCodeDefaults();
        s.Host.SetButton("Aim", aim);
        // Aim has to be in effect before the reading, so that the difference holds the swipe
        // alone.
        s.Host.Frames(2);
        float before = s.Pitch.Pitch;
        s.Host.SetAxis("Mouse Y", 10f);
        s.Host.Frames(1);

        // Less the idle sway of one frame, at most 0.01 degree and none while aiming.
        Assert.Equal(expected, s.Pitch.Pitch - before, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_yaw_turns_one_point_eight_degrees_per_unit_aiming_or_not(bool aim)
    {
        using var s = WithCodeDefaults();
        s.Host.SetButton("Aim", aim);
        s.Host.Frames(2);
        s.Host.SetAxis("Mouse X", 10f);
        s.Host.Frames(1);
        // Left at 10, the axis would add another 18 degrees on every frame of the settling time.
        s.Host.SetAxis("Mouse X", 0f);
        s.Host.Step(2f);

        Assert.Equal(18f, ViewYaw(s), 1);
    }

    [Fact]
    public void With_time_stopped_the_target_follows_the_swipe_but_the_view_stays()
    {
        using var s = WithCodeDefaults();
        s.Host.Frames(2);
        Time.Scale = 0f;
        s.Host.SetAxis("Mouse X", 20f);
        s.Host.Frames(10);

        // The easing of the view runs on scaled time and stands still at scale 0, while the swipe
        // still reaches tRotation.
        Assert.Equal(0f, ViewYaw(s), 3);
        Assert.NotEqual(Quaternion.Identity, s.Yaw.tRotation);
    }

    [Fact]
    public void On_a_ladder_swipes_do_not_turn_and_afterwards_turning_starts_from_the_ladder()
    {
        // The player controller writes the ladder flags every frame; here the test does.
        using var s = PlayerScene.Start();
        // With the controller running, its own ladder flags would overwrite the ones set below.
        s.Player.Enabled = false;
        s.Host.Frames(1);
        s.Yaw.climbing = true;
        s.Yaw.ladderforward = Vector3.UnitX;
        s.Host.SetAxis("Mouse X", 30f);
        s.Host.Frames(1);
        s.Host.SetAxis("Mouse X", 0f);
        s.Host.Step(1f);
        // Facing +x is a yaw of 90. The swipe of 30, worth 54 degrees elsewhere, leaves no trace.
        Assert.Equal(90f, ViewYaw(s), 1);

        s.Yaw.climbing = false;
        s.Host.SetAxis("Mouse X", 10f);
        s.Host.Frames(1);
        s.Host.SetAxis("Mouse X", 0f);
        s.Host.Step(1f);
        // 90 from the ladder plus 10 * 1.8. A base kept from before the climb would give another
        // heading.
        Assert.Equal(108f, ViewYaw(s), 1);
    }

    [Fact]
    public void The_pause_button_flips_the_cursor_once_per_press_however_long_it_is_held()
    {
        using var s = PlayerScene.Start();
        s.Host.Frames(1);
        Assert.True(Input.CursorLocked);

        s.Host.SetButton("Pause", true);
        // Ten is even on purpose for the check: a flip on every held frame would end with the
        // cursor locked again.
        s.Host.Frames(10);
        Assert.False(Input.CursorLocked);

        s.Host.SetButton("Pause", false);
        s.Host.Frames(2);
        Assert.False(Input.CursorLocked);

        s.Host.Tap("Pause");
        Assert.True(Input.CursorLocked);
    }

    [Fact]
    public void Resuming_after_a_panel_held_the_game_locks_the_cursor_again()
    {
        using var s = PlayerScene.Start();
        s.Host.Frames(1);
        s.Host.Tap("Pause");
        Time.Scale = 0f;
        s.Host.Frames(3);
        Assert.False(Input.CursorLocked);

        // The panel's resume button puts the time scale back; no key is pressed.
        Time.Scale = 1f;
        s.Host.Frames(2);
        Assert.True(Input.CursorLocked);
    }
}
