/*
 * Drives the first-person controller with simulated buttons and axes and checks walking, turning,
 * sprinting, jumping, zooming and head bob. Walker builds a one-scene host with a floor, the
 * controller, its camera joint and a sprint bar, and lets it settle before a test begins. Each
 * test then sets input, advances the host by frames or seconds, and compares position, speed or
 * state. Input stays set until it is changed, and elapsed time adds up across steps, so the order
 * of the calls matters.
 */
using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Player;

public class FirstPersonControllerTests
{
    private const string Field = "Walker Field";

    /// <summary>The controller standing on a wide floor at the origin, facing +z, with its camera and a sprint bar.</summary>
    private sealed class Walker : IDisposable
    {
        /// <summary>
        /// The optional setup runs while the scene is being built, after the camera, joint and bar
        /// are assigned, so a test can change settings before the controller runs its first frames.
        /// </summary>
        public Walker(Action<FirstPersonController>? setup = null)
        {
            Host = HeadlessHost.Start(Field, scenes => scenes.Register(Field, () =>
            {
                PlayerScene.Slab(null, Vector3.Zero, -1f, new Vector3(200f, 1f, 200f));
                var go = new GameObject("Walker");
                // Starts slightly above the floor, so the half second below lets it drop and
                // become grounded.
                go.Transform.Position = new Vector3(0f, 0.02f, 0f);
                Controller = go.AddComponent<FirstPersonController>();
                var joint = new GameObject("Joint").Transform;
                joint.SetParent(go.Transform, keepWorldPose: false);
                joint.LocalPosition = new Vector3(0f, 1.6f, 0f);
                var eye = new GameObject("Eye").AddComponent<Camera>();
                // The camera hangs on the joint and the joint on the body, so bobbing moves the
                // view without moving the walker.
                eye.Transform.SetParent(joint, keepWorldPose: false);
                Controller.playerCamera = eye.Transform;
                Controller.joint = joint;
                Controller.sprintBar = new GameObject("Sprint Bar").AddComponent<UIImage>();
                setup?.Invoke(Controller);
            }));
            Host.Step(0.5f);
            // Fails here, with a clear message, rather than later as a puzzling speed or jump
            // result.
            Assert.True(Controller.IsGrounded, "the walker never stood on the floor");
        }

        public HeadlessHost Host { get; }
        public FirstPersonController Controller { get; private set; } = null!;
        public Transform Body => Controller.Transform;
        public Camera Eye => Controller.playerCamera!.GetComponent<Camera>()!;

        /// <summary>Horizontal units per second over a stretch of seconds.</summary>
        public float Speed(float seconds)
        {
            // Uses only the start and end positions, so the result is an average and is right only
            // for a straight path. It also advances the host by the given seconds.
            var from = Body.Position;
            Host.Step(seconds);
            var moved = Body.Position - from;
            return new Vector2(moved.X, moved.Z).Length() / seconds;
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(false, 5f)]
    [InlineData(true, 2.5f)]
    public void It_walks_at_its_speed_and_half_that_crouched(bool crouch, float expected)
    {
        using var w = new Walker();
        w.Host.SetButton("Crouch", crouch);
        w.Host.SetAxis("Vertical", 1f);
        // Lets the walker get up to speed, so the start from rest does not lower the average.
        w.Host.Step(0.5f);

        Assert.Equal(expected, w.Speed(1f), 1);
        Assert.Equal(crouch, w.Controller.IsCrouched);
        Assert.True(w.Body.Position.Z > 1f);
        Assert.Equal(0f, w.Body.Position.X, 2);
    }

    [Fact]
    public void Mouse_x_turns_the_body_so_forward_follows_the_view()
    {
        using var w = new Walker();
        // 45 units at 2 degrees a unit: a quarter turn to the right.
        w.Host.SetAxis("Mouse X", 45f);
        w.Host.Frames(1);
        // The axis would otherwise go on turning the body in each later frame.
        w.Host.SetAxis("Mouse X", 0f);
        w.Host.SetAxis("Vertical", 1f);
        var from = w.Body.Position;
        w.Host.Step(1f);

        var moved = w.Body.Position - from;
        // A full second at 5 units a second would give about 5. The lower limit leaves room for
        // getting up to speed.
        Assert.True(moved.X > 3.5f, $"it walked {moved}");
        Assert.Equal(0f, moved.Z, 1);
        Assert.Equal(90f, w.Body.EulerAngles.Y, 1);
    }

    [Fact]
    public void Sprinting_lasts_as_long_as_its_bar_then_takes_the_cooldown_and_a_fresh_press()
    {
        using var w = new Walker();
        w.Host.SetButton("Sprint", true);
        w.Host.SetAxis("Vertical", 1f);
        w.Host.Step(0.5f);
        Assert.Equal(7f, w.Speed(3.5f), 1);
        // By now 0.5 + 3.5 = 4 s of the five-second bar are used, which leaves one fifth.
        Assert.Equal(1f / 5f, w.Controller.sprintBar!.FillAmount, 1);

        // The five-second bar runs out at 5 s, and the half-second cooldown that follows is walked.
        w.Host.Step(1.05f);
        // 4 + 1.05 = 5.05 s, just after the bar has run out.
        Assert.False(w.Controller.IsSprinting);
        // Positions move in 50 Hz physics steps, so a short stretch of 60 Hz frames reads a little off.
        Assert.InRange(w.Speed(0.35f), 4.8f, 5.2f);
        // 5.05 + 0.35 = 5.4 s is still within the cooldown, which ends at 5.5 s, so nothing has
        // been refilled.
        Assert.Equal(0f, w.Controller.SprintRemaining, 2);

        // Held on past the cooldown it still walks while the bar refills one second per second.
        Assert.InRange(w.Speed(1f), 4.8f, 5.2f);
        Assert.False(w.Controller.IsSprinting);
        // The clock stands at 6.4 s and refilling began at 5.5 s, hence 0.9.
        Assert.Equal(0.9f, w.Controller.SprintRemaining, 1);

        // The button has to be seen up for a frame, because holding it through the cooldown does
        // not count as a new press.
        w.Host.SetButton("Sprint", false);
        w.Host.Frames(1);
        w.Host.SetButton("Sprint", true);
        w.Host.Frames(1);
        Assert.True(w.Controller.IsSprinting);
    }

    [Fact]
    public void An_unlimited_sprint_never_runs_out()
    {
        using var w = new Walker(c => c.unlimitedSprint = true);
        w.Host.SetButton("Sprint", true);
        w.Host.SetAxis("Vertical", 1f);
        // Longer than the five seconds a limited bar would last.
        w.Host.Step(6f);

        Assert.True(w.Controller.IsSprinting);
        Assert.Equal(7f, w.Speed(1f), 1);
    }

    /// <summary>Highest point the feet reach over a stretch of seconds.</summary>
    private static float Peak(Walker w, float seconds)
    {
        // Samples once a frame, 36 times for 0.6 s, and leaves the host advanced by that time.
        float peak = w.Body.Position.Y;
        for (int i = 0; i < (int)(seconds * 60f); i++)
        {
            w.Host.Frames(1);
            peak = MathF.Max(peak, w.Body.Position.Y);
        }
        return peak;
    }

    [Fact]
    public void It_jumps_only_from_the_ground()
    {
        using var w = new Walker();
        float floor = w.Body.Position.Y;

        // 5 units a second upward under gravity: 1.27 units high, a little less in 50 Hz steps.
        w.Host.Tap("Jump");
        // The height is 25 / (2 × 9.81) = 1.27, reached after about 0.51 s. At 0.6 s the walker is
        // therefore just past the top and still high in the air.
        Assert.InRange(Peak(w, 0.6f) - floor, 1.15f, 1.3f);

        // Pressed again while falling: no second jump, it comes down.
        w.Host.Tap("Jump");
        // Called only to pass a second. A second jump from here would take about 1.2 s to land, so
        // being grounded afterwards rules it out.
        Peak(w, 1f);
        Assert.True(w.Controller.IsGrounded);
        Assert.Equal(floor, w.Body.Position.Y, 1);

        w.Host.Tap("Jump");
        Assert.InRange(Peak(w, 0.6f) - floor, 1.15f, 1.3f);
    }

    [Fact]
    public void The_zoom_button_narrows_the_view_and_a_second_press_widens_it_again()
    {
        using var w = new Walker();
        Assert.Equal(60f, w.Eye.FieldOfView, 1);

        w.Host.Tap("Aim");
        // The view narrows over time, so the test waits before comparing to the nearest degree.
        w.Host.Step(2f);
        Assert.Equal(30f, w.Eye.FieldOfView, 0);

        w.Host.Tap("Aim");
        w.Host.Step(2f);
        Assert.Equal(60f, w.Eye.FieldOfView, 0);
    }

    [Fact]
    public void The_head_bobs_while_walking_and_settles_when_standing()
    {
        using var w = new Walker();
        var joint = w.Controller.joint!;
        // The joint's position at rest is the reference for both the swing and the return.
        var rest = joint.LocalPosition;
        w.Host.SetAxis("Vertical", 1f);
        float widest = 0f;
        for (int i = 0; i < 60; i++)
        {
            w.Host.Frames(1);
            // The sideways swing goes both ways, so the largest absolute offset is kept over one
            // second of frames.
            widest = MathF.Max(widest, MathF.Abs(joint.LocalPosition.X - rest.X));
        }
        Assert.Equal(0.15f, widest, 2);

        w.Host.SetAxis("Vertical", 0f);
        w.Host.Step(1f);
        // The bob must fade back to the starting point and not freeze wherever the last step left
        // it.
        Assert.True(Vector3.Distance(rest, joint.LocalPosition) < 0.001f);
    }
}
