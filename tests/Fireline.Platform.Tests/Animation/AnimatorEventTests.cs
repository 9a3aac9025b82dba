/*
 * Checks when an animator's clip events reach the methods of a component on the same object, and
 * what happens when a handler disturbs the animator. Each test builds a controller, hands it to
 * Figure, runs frames and compares the journal, whose lines begin with the frame number. Frames
 * last 1/60 s, so expected numbers are event times multiplied by 60.
 */
using Fireline.Platform.Animation;
using Fireline.Platform.Core;

namespace Fireline.Platform.Tests.Animation;

public sealed class AnimatorEventTests : EngineTest
{
    /// <summary>
    /// Puts sink and animator on one object, since events are answered there. The journal is
    /// cleared last, so only what the frames write is compared.
    /// </summary>
    private (Animator Animator, EventSink Sink) Figure(AnimatorController controller)
    {
        var (gameObject, sink) = Make<EventSink>("figure");
        var animator = gameObject.AddComponent<Animator>();
        animator.Controller = controller;
        Journal.Clear();
        return (animator, sink);
    }

    [Fact]
    public void Events_of_a_looping_state_fire_once_per_loop_at_their_times()
    {
        // A quarter of 1 s is frame 15 and three quarters is frame 45; each further loop adds 60,
        // giving six lines in 180 frames.
        var controller = new AnimatorController("walker");
        controller.AddState("walk", 1f, loop: true).AddEvent(0.25f, "Step").AddEvent(0.75f, "Step");
        Figure(controller);

        Frames(180);

        Assert.Equal(["15:Step", "45:Step", "75:Step", "105:Step", "135:Step", "165:Step"], Journal.Lines);
    }

    [Fact]
    public void Events_at_the_start_and_end_of_a_state_that_plays_once_fire_once_each()
    {
        // The start event comes with the first frame, not on assigning the controller. The clip
        // ends at frame 30, and the 60 frames after it show that holding at the end repeats
        // nothing.
        var controller = new AnimatorController("shot");
        controller.AddState("fire", 0.5f).AddEvent(0f, "Step").AddEvent(1f, "Done");
        Figure(controller);

        Frames(90);

        Assert.Equal(["1:Step", "30:Done"], Journal.Lines);
    }

    [Fact]
    public void Events_carry_their_arguments_and_may_be_timed_in_seconds()
    {
        // AtSeconds(0.5) is frame 30 whatever the length, while At(0.5) is a fraction of the 2 s
        // clip, so frame 60.
        var controller = new AnimatorController("talker");
        controller.AddState("talk", 2f)
            .AddEvent(ClipEvent.AtSeconds(0.5f, "Foot").With(1))
            .AddEvent(ClipEvent.At(0.5f, "Volume").With(0.25f))
            .AddEvent(ClipEvent.AtSeconds(1.5f, "Say").With("go"));
        Figure(controller);

        Frames(120);

        Assert.Equal(["30:Foot(1)", "60:Volume(0.25)", "90:Say(go)"], Journal.Lines);
    }

    [Fact]
    public void No_event_fires_while_the_time_scale_is_zero()
    {
        var controller = new AnimatorController("walker");
        controller.AddState("walk", 1f, loop: true).AddEvent(0f, "Step").AddEvent(0.5f, "Step");
        // Time stops before the controller is assigned, so even the event at 0 must wait. The 30
        // frames afterwards reach both 0 and 0.5.
        Engine.Clock.Scale = 0f;
        Figure(controller);

        Frames(120);
        Assert.Empty(Journal.Lines);

        Engine.Clock.Scale = 1f;
        Frames(30);
        Assert.Equal(2, Journal.Lines.Count);
    }

    [Fact]
    public void An_event_that_changes_state_ends_that_frame_s_work_on_the_old_state()
    {
        // Both events fall due in frame 30. Step comes first and leaves the state, so Done is
        // dropped.
        var controller = new AnimatorController("walker");
        controller.AddState("walk", 1f, loop: true).AddEvent(0.5f, "Step").AddEvent(0.5f, "Done");
        controller.AddState("rest", 1f, loop: true);
        var (animator, sink) = Figure(controller);
        sink.OnStepDo = () => animator.Play("rest");

        Frames(40);

        Assert.Equal(["30:Step"], Journal.Lines);
        Assert.Equal("rest", animator.CurrentState);
    }

    [Fact]
    public void An_event_nobody_answers_is_logged_as_an_error()
    {
        var controller = new AnimatorController("walker");
        controller.AddState("walk", 1f).AddEvent(0.5f, "Missing");
        Figure(controller);

        Frames(40);

        Assert.Contains("Missing", Assert.Single(Logs.Errors));
    }

    [Fact]
    public void An_event_that_destroys_its_object_is_safe()
    {
        // The object is destroyed while its events are being delivered: the second must not
        // arrive, and the animation system must let go of the animator.
        var controller = new AnimatorController("walker");
        controller.AddState("walk", 1f, loop: true).AddEvent(0.5f, "Step").AddEvent(0.5f, "Done");
        var (animator, sink) = Figure(controller);
        sink.OnStepDo = () => Engine.DestroyNow(animator.GameObject);

        Frames(60);

        Assert.Equal(["30:Step"], Journal.Lines);
        Assert.Empty(Logs.Errors);
        Assert.Equal(0, AnimationSystem.Of(Engine).AnimatedCount);
    }
}
