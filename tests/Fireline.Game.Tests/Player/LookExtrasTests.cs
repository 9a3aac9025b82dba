using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Player;

public class LookExtrasTests
{
    private const string Yard = "Look Yard";

    /// <summary>A bare scene with whatever the test builds in it; no frame has run.</summary>
    private static HeadlessHost Start(Action build) => HeadlessHost.Start(Yard, scenes => scenes.Register(Yard, build));

    /// <summary>Runs a step of its own in the frame callbacks, once, when given one.</summary>
    private sealed class FrameStep : Behaviour
    {
        public Action? Next;

        protected override void OnFrame()
        {
            var step = Next;
            Next = null;
            step?.Invoke();
        }
    }

    // ---- gun sway ----

    /// <summary>The signed turn in degrees of a rotation about one of its principal axes (0 x, 1 y).</summary>
    private static float TurnAbout(Quaternion q, int axis) => 2f * MathF.Asin(axis == 0 ? q.X : q.Y) * Mathx.Rad2Deg * MathF.Sign(q.W);

    [Theory]
    // Root turn (pitch, yaw) from a starting facing, sway speed, axis the gun turns about, divisor of that axis.
    [InlineData(0f, 0f, 4f, 0f, 3f, 0, 100f)]
    [InlineData(0f, 0f, 0f, 3f, 3f, 1, 150f)]
    [InlineData(0f, 0f, 0f, -6f, 3f, 1, 150f)]
    [InlineData(0f, 0f, 0f, 3f, 6f, 1, 150f)]
    // Across the 0/360 seam the change is the short way round: +2 degrees, not −358.
    [InlineData(0f, -1f, 0f, 2f, 3f, 1, 150f)]
    [InlineData(-2f, 0f, 4f, 0f, 3f, 0, 100f)]
    public void The_gun_sways_against_a_turn_of_its_root(float startPitch, float startYaw, float pitchTurn, float yawTurn, float speed, int axis, float divisor)
    {
        Transform view = null!;
        gunsway sway = null!;
        using var host = Start(() =>
        {
            view = new GameObject("View").Transform;
            view.Rotation = Mathx.Euler(startPitch, startYaw, 0f);
            sway = new GameObject("Gun").AddComponent<gunsway>();
            sway.root = view;
            sway.speed = speed;
        });
        host.Frames(2);
        Assert.Equal(Quaternion.Identity, sway.Transform.LocalRotation);

        view.Rotation = Mathx.Euler(startPitch + pitchTurn, startYaw + yawTurn, 0f);
        host.Frames(1);

        // The target is the rotation with x or y = change / −divisor and w = 1; the gun moves a frame time × speed of the way.
        float change = axis == 0 ? pitchTurn : yawTurn;
        float targetDegrees = 2f * MathF.Atan(change / -divisor) * Mathx.Rad2Deg;
        float expected = targetDegrees * HeadlessHost.FrameSeconds * speed;
        Assert.Equal(expected, TurnAbout(sway.Transform.LocalRotation, axis), 4);
        Assert.Equal(0f, TurnAbout(sway.Transform.LocalRotation, 1 - axis), 4);
    }

    [Fact]
    public void The_sway_settles_back_when_the_view_stops_turning()
    {
        Transform view = null!;
        gunsway sway = null!;
        using var host = Start(() =>
        {
            view = new GameObject("View").Transform;
            sway = new GameObject("Gun").AddComponent<gunsway>();
            sway.root = view;
        });
        host.Frames(1);
        for (int i = 1; i <= 10; i++)
        {
            view.Rotation = Mathx.Euler(0f, 5f * i, 0f);
            host.Frames(1);
        }
        float swayed = TurnAbout(sway.Transform.LocalRotation, 1);
        Assert.True(swayed < -0.5f, $"a steady turn right should hold the gun left, it is at {swayed}");

        host.Step(3f);
        Assert.Equal(0f, TurnAbout(sway.Transform.LocalRotation, 1), 2);
    }

    // ---- smooth look-at ----

    [Theory]
    [InlineData(6f, 81f)]
    [InlineData(12f, 72f)]
    public void The_look_at_turns_a_frame_time_times_damping_of_the_way_after_the_frame_updates(float damping, float expectedAngle)
    {
        Transform target = null!;
        smoothLookAt looker = null!;
        FrameStep mover = null!;
        using var host = Start(() =>
        {
            // The looker is made first, so a frame-time turn would run before the target moves.
            looker = new GameObject("Turret").AddComponent<smoothLookAt>();
            looker.damping = damping;
            target = new GameObject("Target").Transform;
            target.Position = new Vector3(0f, 0f, 10f);
            looker.target = target;
            mover = new GameObject("Mover").AddComponent<FrameStep>();
        });
        host.Frames(2);
        Assert.Equal(0f, Mathx.Angle(looker.Transform.Forward, Vector3.UnitZ), 2);

        mover.Next = () => target.Position = new Vector3(10f, 0f, 0f);
        host.Frames(1);

        Assert.Equal(expectedAngle, Mathx.Angle(looker.Transform.Forward, Vector3.UnitX), 1);
        host.Step(2f);
        Assert.Equal(0f, Mathx.Angle(looker.Transform.Forward, Vector3.UnitX), 1);
    }

    // ---- pointer aim ----

    /// <summary>A camera at the origin looking along +z (60 degrees tall on the 1280 x 720 screen) with a gun under it.</summary>
    private static HeadlessHost AimRig(int border, out GunAim aim)
    {
        GunAim made = null!;
        var host = Start(() =>
        {
            var eye = new GameObject("Eye").AddComponent<Camera>();
            eye.FieldOfView = 60f;
            var gun = new GameObject("Gun");
            gun.Transform.SetParent(eye.Transform, keepWorldPose: false);
            gun.Transform.LocalPosition = new Vector3(0.3f, -0.3f, 0.5f);
            made = gun.AddComponent<GunAim>();
            made.borderLeft = made.borderRight = made.borderTop = made.borderBottom = border;
        });
        aim = made;
        return host;
    }

    /// <summary>Where a pixel lies 5 units in front of that camera.</summary>
    private static Vector3 PixelAtFive(float x, float y)
    {
        float halfHeight = MathF.Tan(30f * Mathx.Deg2Rad) * 5f;
        return new Vector3((x / 640f - 1f) * halfHeight * 1280f / 720f, (1f - y / 360f) * halfHeight, 5f);
    }

    [Theory]
    [InlineData(640f, 360f)]
    [InlineData(960f, 180f)]
    [InlineData(101f, 619f)]
    public void The_gun_points_at_the_pointer_five_units_ahead_inside_the_borders(float x, float y)
    {
        using var host = AimRig(100, out var aim);
        host.Input.MousePosition = new Vector2(x, y);
        host.Frames(1);

        Assert.False(aim.isOutOfBounds);
        var expected = Vector3.Normalize(PixelAtFive(x, y) - aim.Transform.Position);
        Assert.True(Mathx.Angle(aim.Transform.Forward, expected) < 0.05f, $"the gun looks along {aim.Transform.Forward}, not {expected}");
    }

    [Theory]
    [InlineData(99f, 360f)]
    [InlineData(1181f, 360f)]
    [InlineData(640f, 40f)]
    [InlineData(640f, 700f)]
    public void Outside_the_borders_the_gun_holds_still_and_reports_it(float x, float y)
    {
        using var host = AimRig(100, out var aim);
        host.Input.MousePosition = new Vector2(960f, 180f);
        host.Frames(1);
        var held = aim.Transform.Forward;
        Assert.False(aim.isOutOfBounds);

        host.Input.MousePosition = new Vector2(x, y);
        host.Frames(1);

        Assert.True(aim.isOutOfBounds);
        Assert.True(Mathx.Angle(aim.Transform.Forward, held) < 0.01f);

        host.Input.MousePosition = new Vector2(640f, 360f);
        host.Frames(1);
        Assert.False(aim.isOutOfBounds);
    }
}
