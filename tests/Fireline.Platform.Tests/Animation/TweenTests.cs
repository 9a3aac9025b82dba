/*
 * Checks tweens of position, rotation and scale on one box by starting them through the static
 * Tweens calls, stepping frames and reading the transform. Timing counts 60 frames to the second,
 * so a 0.5 s tween must end on frame 30. Completions are seen in two ways: an OnComplete action
 * that counts calls, and a message that lands in the shared Journal with its frame number. The
 * table in Kinds, the starter Begin and the measure Distance belong together and share the same
 * kind names.
 */
using System.Numerics;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;

namespace Fireline.Platform.Tests.Animation;

public sealed class TweenTests : EngineTest
{
    private static readonly Vector3 Start = new(1f, 2f, 3f);
    private readonly GameObject _box;

    public TweenTests()
    {
        (_box, _) = Make<EventSink>("box");
        _box.Transform.Position = Start;
        // Tests compare the journal's whole contents, so nothing written while the box was made
        // may stay in it.
        Journal.Clear();
    }

    /// <summary>
    /// Each row holds the end state, not the argument passed to the tween. RotateTo is started with
    /// -90 degrees and listed as 270, which is the same orientation.
    /// </summary>
    public static TheoryData<string, Vector3> Kinds => new()
    {
        { "MoveTo", new Vector3(5f, 2f, 3f) },
        { "MoveBy", Start + new Vector3(0f, -4f, 0f) },
        { "Path", new Vector3(4f, 0f, -2f) },
        { "RotateTo", new Vector3(0f, 270f, 0f) },
        { "RotateBy", new Vector3(0f, 90f, 0f) },
        { "ScaleTo", new Vector3(2f, 3f, 4f) },
        { "ScaleBy", new Vector3(1f, 0.5f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_tween_reaches_its_target_exactly_at_its_time(string kind, Vector3 expected)
    {
        Begin(kind, 0.5f, new TweenOptions { Ease = Ease.EaseInOutSine });
        Frames(29);
        // With the usual sine ease, frame 29 of 30 leaves about 0.27% of the way. On the shortest
        // change, ScaleBy's 0.5, that is 0.0014, just above the limit of 0.001, so a shorter
        // change in the table would fail here.
        Assert.True(Distance(kind, expected) > 1e-3f, $"{kind} arrived early");
        Frames(1);
        Assert.Equal(0f, Distance(kind, expected), 4);
        Assert.False(Tweens.IsTweening(_box));
    }

    [Fact]
    public void A_delay_holds_the_tween_and_its_start_is_where_the_object_is_when_it_begins()
    {
        Tweens.MoveTo(_box, new Vector3(11f, 2f, 3f), 1f, new TweenOptions { Delay = 0.5f, Ease = Ease.Linear });
        Frames(15);
        Assert.Equal(Start, _box.Transform.Position);
        // The box is moved while the delay still runs. The tween begins at 0.5 s from x = 9, so at
        // 1 s it is halfway to 11, at 10; a start taken at the call, x = 1, would give 6.
        _box.Transform.Position = new Vector3(9f, 2f, 3f);
        Frames(45);
        Assert.InRange(_box.Transform.Position.X, 9.9f, 10.1f);
        Frames(30);
        Assert.Equal(11f, _box.Transform.Position.X);
    }

    [Fact]
    public void A_ping_pong_goes_there_and_back_and_calls_completion_at_each_end()
    {
        Tweens.MoveTo(_box, new Vector3(5f, 2f, 3f), 0.5f, new TweenOptions { Loop = TweenLoop.PingPong, OnCompleteMessage = "Done" });
        Frames(30);
        Assert.Equal(5f, _box.Transform.Position.X, 4);
        Frames(30);
        Assert.Equal(1f, _box.Transform.Position.X, 4);
        Frames(15);
        Assert.InRange(_box.Transform.Position.X, 1.5f, 5f);
        // Each end counts as a completion, the far one at frame 30 and the near one at frame 60,
        // and the tween goes on after both.
        Assert.Equal(["30:Done", "60:Done"], Journal.Lines);
        Assert.True(Tweens.IsTweening(_box));
    }

    [Fact]
    public void A_loop_starts_again_from_the_start_values()
    {
        Tweens.MoveBy(_box, new Vector3(4f, 0f, 0f), 0.5f, new TweenOptions { Loop = TweenLoop.Loop, Ease = Ease.Linear });
        Frames(45);
        // Frame 45 is halfway through the second lap: 1 + 4 / 2 = 3. A lap that added to the end
        // of the first would give 7.
        Assert.Equal(3f, _box.Transform.Position.X, 3);
    }

    [Fact]
    public void Completion_is_called_once_by_action_and_by_name()
    {
        int calls = 0;
        Tweens.ScaleTo(_box, Vector3.One * 2f, 0.25f, new TweenOptions { OnComplete = () => calls++, OnCompleteMessage = "Done" });
        Frames(60);
        Assert.Equal(1, calls);
        // 0.25 s is 15 frames. The other 45 frames show that neither form of completion comes
        // again.
        Assert.Equal(["15:Done"], Journal.Lines);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops_silently()
    {
        int calls = 0;
        Tweens.MoveTo(_box, Vector3.Zero, 0.5f, new TweenOptions { OnComplete = () => calls++ });
        Frames(10);
        GameObject.Destroy(_box);
        Frames(60);
        // A tween may also be asked for on an object already destroyed; it must neither log above
        // Info nor stay in the system's list.
        Tweens.MoveTo(_box, Vector3.Zero, 0.5f);
        Frames(1);
        Assert.Equal(0, calls);
        Assert.DoesNotContain(Logs.Lines, l => l.Level != LogLevel.Info);
        Assert.Equal(0, AnimationSystem.Of(Engine).Tweens.Count);
    }

    [Fact]
    public void Stop_ends_every_tween_on_the_object_where_it_is_without_completion()
    {
        int calls = 0;
        Tweens.MoveTo(_box, new Vector3(5f, 2f, 3f), 1f, new TweenOptions { OnComplete = () => calls++ });
        Tweens.RotateBy(_box, new Vector3(0f, 90f, 0f), 1f);
        Frames(20);
        var stoppedAt = _box.Transform.Position;
        Tweens.Stop(_box);
        Frames(60);
        // Compared as one tuple: the place has not changed since the stop, completion never ran,
        // and the rotation tween ended along with the move.
        Assert.Equal((stoppedAt, 0, false), (_box.Transform.Position, calls, Tweens.IsTweening(_box)));
    }

    [Fact]
    public void Scaled_tweens_wait_under_a_time_scale_of_zero_and_real_time_ones_do_not()
    {
        var (other, _) = Make<EventSink>("other");
        Engine.Clock.Scale = 0f;
        Tweens.MoveTo(_box, Vector3.Zero, 0.5f);
        Tweens.MoveTo(other, new Vector3(3f, 0f, 0f), 0.5f, new TweenOptions { IgnoreTimeScale = true });
        // With the clock scale at zero, 30 frames add no scaled time, so only the tween that
        // ignores the scale can arrive.
        Frames(30);
        Assert.Equal((Start, new Vector3(3f, 0f, 0f)), (_box.Transform.Position, other.Transform.Position));
    }

    [Fact]
    public void A_newer_tween_of_the_same_kind_replaces_the_older_one()
    {
        int calls = 0;
        Tweens.MoveTo(_box, new Vector3(9f, 9f, 9f), 1f, new TweenOptions { OnComplete = () => calls++ });
        Frames(10);
        Tweens.MoveTo(_box, new Vector3(-1f, 0f, 0f), 0.5f);
        // 60 frames outlast the 50 that the first tween had left, so its target and its completion
        // would both show if it still ran.
        Frames(60);
        Assert.Equal((new Vector3(-1f, 0f, 0f), 0), (_box.Transform.Position, calls));
    }

    [Fact]
    public void A_shake_started_again_every_frame_does_not_drift_and_ends_at_rest()
    {
        var rest = _box.Transform.LocalScale;
        for (int i = 0; i < 30; i++)
        {
            // A shake lasts 6 frames but is restarted after each one, while the box is still
            // displaced. Taking that displaced pose as the new rest would add up the error, which
            // the exact comparison at the end would catch.
            Tweens.ShakeScale(_box, new Vector3(0f, 1f, 0f), 0.1f);
            Tweens.ShakePosition(_box, new Vector3(0.5f, 0.5f, 0f), 0.1f);
            Frames(1);
            Assert.InRange(_box.Transform.LocalScale.Y, rest.Y - 1f, rest.Y + 1f);
        }
        Frames(6);
        Assert.Equal((rest, Start), (_box.Transform.LocalScale, _box.Transform.Position));
    }

    [Fact]
    public void Rotate_to_turns_the_short_way_round()
    {
        _box.Transform.EulerAngles = new Vector3(0f, 350f, 0f);
        Tweens.RotateTo(_box, new Vector3(0f, 10f, 0f), 1f, new TweenOptions { Ease = Ease.Linear });
        Frames(30);
        // From 350 to 10 the short way is 20 degrees through 0, so halfway reads 0, while the long
        // way would read 180. DeltaAngle lets 359.9 count as close to 0.
        Assert.InRange(Mathx.DeltaAngle(0f, _box.Transform.EulerAngles.Y), -0.5f, 0.5f);
    }

    [Fact]
    public void A_local_move_works_in_the_parent_s_space()
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        _box.Transform.SetParent(parent.Transform, keepWorldPose: false);
        Tweens.MoveTo(_box, new Vector3(0f, 1f, 0f), 0.25f, new TweenOptions { IsLocal = true });
        Frames(15);
        // The local target (0, 1, 0) under a parent at (10, 0, 0) is (10, 1, 0) in the world.
        Assert.Equal(new Vector3(10f, 1f, 0f), _box.Transform.Position);
    }

    [Fact]
    public void A_path_passes_its_points_in_order()
    {
        var points = new[] { new Vector3(1f, 2f, 13f), new Vector3(11f, 2f, 13f) };
        float closest = float.MaxValue;
        Tweens.MoveAlongPath(_box, points, 2f, new TweenOptions { Ease = Ease.Linear });
        for (int i = 0; i < 120; i++)
        {
            Frames(1);
            // The two legs of 10 units take 120 frames, about 0.17 units a frame at even speed, so
            // some frame should fall within 0.2 of the corner. The smallest distance is kept
            // because the exact frame is not known.
            closest = MathF.Min(closest, Vector3.Distance(_box.Transform.Position, points[0]));
        }
        Assert.True(closest < 0.2f, $"passed {closest} from the middle point");
        Assert.Equal(points[1], _box.Transform.Position);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, float.NaN)]
    public void Bad_times_are_reported_and_the_tween_still_ends_on_its_target(float time, float delay)
    {
        Tweens.MoveTo(_box, Vector3.Zero, time, new TweenOptions { Delay = delay });
        // One frame more than 0.5 s covers the row whose time is good and whose delay is not.
        Frames(31);
        Assert.Equal(Vector3.Zero, _box.Transform.Position);
        Assert.Single(Logs.Warnings);
    }

    [Fact]
    public void Every_ease_runs_smoothly_out_of_its_start_and_into_its_end()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Both ranges reach past 0 and 1, so eases that swing back or overshoot slightly may
            // pass, but a jump at either end may not.
            Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.01f, 0.01f);
            Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.99f, 1.01f);
        }
        // EaseOutBack must really go beyond its target before it settles.
        Assert.True(Easing.Evaluate(Ease.EaseOutBack, 0.8f) > 1f);
    }

    /// <summary>
    /// Starts the tween that a row of Kinds names. The arguments here must lead to the end state
    /// listed there; for Path only the last point counts.
    /// </summary>
    private void Begin(string kind, float time, TweenOptions options)
    {
        switch (kind)
        {
            case "MoveTo": Tweens.MoveTo(_box, new Vector3(5f, 2f, 3f), time, options); break;
            case "MoveBy": Tweens.MoveBy(_box, new Vector3(0f, -4f, 0f), time, options); break;
            case "Path": Tweens.MoveAlongPath(_box, [new Vector3(3f, 5f, 0f), new Vector3(4f, 0f, -2f)], time, options); break;
            case "RotateTo": Tweens.RotateTo(_box, new Vector3(0f, -90f, 0f), time, options); break;
            case "RotateBy": Tweens.RotateBy(_box, new Vector3(0f, 90f, 0f), time, options); break;
            case "ScaleTo": Tweens.ScaleTo(_box, new Vector3(2f, 3f, 4f), time, options); break;
            case "ScaleBy": Tweens.ScaleBy(_box, new Vector3(1f, 0.5f, 1f), time, options); break;
        }
    }

    /// <summary>
    /// Gives an angle for the rotation kinds and a length for the others. Rotations are compared as
    /// orientations, so -90 and 270 degrees are no distance apart.
    /// </summary>
    private float Distance(string kind, Vector3 expected)
    {
        var t = _box.Transform;
        return kind switch
        {
            "RotateTo" or "RotateBy" => Mathx.Angle(t.Rotation, Mathx.Euler(expected)),
            "ScaleTo" or "ScaleBy" => Vector3.Distance(t.LocalScale, expected),
            _ => Vector3.Distance(t.Position, expected),
        };
    }
}
