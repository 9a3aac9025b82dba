/*
 * Checks how an animator moves between states: by conditions, triggers, exit times, cross-fades
 * and direct calls. The constructor builds a zombie controller and gives its animator a pose
 * probe, and xUnit creates the class anew for each test, so no state carries over. Tests that need
 * another graph build their own controller and animator. Timing is counted in frames of 1/60 s,
 * and the frame that enters a state adds nothing to that state's time, which explains the extra
 * single frames.
 */
using Fireline.Platform.Animation;

namespace Fireline.Platform.Tests.Animation;

public sealed class AnimatorStateTests : EngineTest
{
    private readonly AnimatorController _controller;
    private readonly Animator _animator;
    private readonly PoseProbe _pose = new();

    public AnimatorStateTests()
    {
        _controller = new AnimatorController("zombie")
            .AddBool("isRun")
            .AddBool("isAttack")
            .AddFloat("speed")
            .AddTrigger("isDamage");
        // The state added first is the one the animator starts in, so idle must stay ahead of the
        // others.
        var idle = _controller.AddState("idle", 1f, loop: true);
        var run = _controller.AddState("run", 0.8f, loop: true);
        _controller.AddState("walk", 1f, loop: true);
        var attack = _controller.AddState("attack", 0.5f);
        var hit = _controller.AddState("hit", 0.5f);
        idle.AddTransition("run", 0.2f).If("isRun");
        idle.AddTransition("attack", 0f).If("isAttack");
        idle.AddTransition("walk", 0f).Greater("speed", 0.1f);
        run.AddTransition("idle", 0.2f).IfNot("isRun");
        attack.AddTransition("idle", 0f).AtEnd();
        // This has neither a condition nor AtEnd, yet it waits for the clip to finish: the trigger
        // tests still find hit after 15 frames and idle once its 30 are over.
        hit.AddTransition("idle", 0f);
        // Any-state transitions apply from whichever state is current, including the one they lead
        // to, which is what lets a second trigger restart hit.
        _controller.AddAnyStateTransition("hit", 0f).If("isDamage");
        _controller.AddBool("isDead");
        _controller.AddState("dead", 1f);
        _controller.AddAnyStateTransition("dead", 0f).If("isDead");

        (_, _animator) = Make<Animator>("zombie");
        _animator.Controller = _controller;
        _animator.PoseDriver = _pose;
    }

    [Fact]
    public void The_first_state_is_entered_at_once_and_play_jumps_to_a_named_state()
    {
        // No frame has run yet, so assigning the controller alone must enter idle. The second
        // argument of Play is the normalized time to start from.
        Assert.Equal("idle", _animator.CurrentState);
        _animator.Play("run", 0.5f);
        Assert.Equal(("run", 0.5f), (_animator.CurrentState, _animator.NormalizedTime));
    }

    [Fact]
    public void A_bool_moves_between_states_with_a_cross_fade_whose_weights_sum_to_one()
    {
        _animator.SetBool("isRun", true);
        // The new state counts as current from the first frame of the fade, while the old one is
        // still blending out.
        Frames(1);
        Assert.True(_animator.IsInState("run"));
        Assert.True(_animator.IsInTransition);

        // The fade lasts 0.2 s, or 12 frames, so six frames bring both weights to about one half.
        Frames(6);
        Assert.InRange(_pose.WeightOf("run"), 0.45f, 0.55f);
        Assert.Equal(1f, _pose.WeightOf("run") + _pose.WeightOf("idle"), 4);

        Frames(6);
        Assert.False(_animator.IsInTransition);
        Assert.Equal((0f, 1f), (_pose.WeightOf("idle"), _pose.WeightOf("run")));
        // WeightOf gives 0 both for a zero weight and for a state not posed at all. Only the full
        // list, one frame later, shows that idle is no longer handed to the driver.
        Frames(1);
        Assert.Equal([("run", 1f)], _pose.Last.Select(p => (p.Name, p.Weight)));

        _animator.SetBool("isRun", false);
        Frames(12);
        Assert.Equal("idle", _animator.CurrentState);
    }

    [Fact]
    public void A_float_condition_compares_with_its_threshold()
    {
        // Greater is strict: a speed equal to the threshold 0.1 stays in idle.
        _animator.SetFloat("speed", 0.1f);
        Frames(2);
        Assert.Equal("idle", _animator.CurrentState);
        _animator.SetFloat("speed", 0.11f);
        Frames(1);
        Assert.Equal("walk", _animator.CurrentState);
    }

    [Fact]
    public void A_trigger_is_used_by_one_transition_and_does_not_fire_it_again()
    {
        _animator.SetTrigger("isDamage");
        Frames(1);
        Assert.Equal("hit", _animator.CurrentState);

        // Hit lasts 30 frames and returns to idle. A trigger left set would send it back to hit
        // during the 60 frames that follow.
        Frames(30);
        Assert.Equal("idle", _animator.CurrentState);
        Frames(60);
        Assert.Equal("idle", _animator.CurrentState);
    }

    [Fact]
    public void A_new_trigger_restarts_the_state_it_leads_to_but_a_held_bool_does_not()
    {
        _animator.SetTrigger("isDamage");
        // One frame enters hit and 14 advance it, to about 0.47 of its 30 frames. The restart must
        // bring that back down.
        Frames(15);
        Assert.Equal("hit", _animator.CurrentState);
        float before = _animator.NormalizedTime;

        _animator.SetTrigger("isDamage");
        Frames(1);
        Assert.Equal("hit", _animator.CurrentState);
        Assert.True(_animator.NormalizedTime < before);

        _animator.SetBool("isDead", true);
        // One frame enters dead and 30 advance its 1 s clip to 0.5. Were the held bool to re-enter
        // the state in each frame, the time would stay near 0.
        Frames(31);
        Assert.Equal(("dead", 0.5f), (_animator.CurrentState, MathF.Round(_animator.NormalizedTime, 3)));
    }

    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]
    public void A_state_that_plays_once_leaves_at_its_end_exactly(float speed, int frames)
    {
        _animator.Speed = speed;
        _animator.SetBool("isAttack", true);
        Frames(1);
        // Cleared so that idle does not lead straight back into attack once the clip ends.
        _animator.SetBool("isAttack", false);
        Assert.Equal("attack", _animator.CurrentState);
        // The frame that entered the state does not count toward it.
        Frames(frames - 1);
        Assert.Equal("attack", _animator.CurrentState);
        Frames(1);
        Assert.Equal("idle", _animator.CurrentState);
    }

    [Fact]
    public void An_exit_time_on_a_looping_state_waits_for_that_point_of_the_next_loop()
    {
        var controller = new AnimatorController("idler").AddBool("bored");
        controller.AddState("idle", 1f, loop: true).AddTransition("wave", 0f).ExitAt(0.5f).If("bored");
        controller.AddState("wave", 1f);
        var (_, animator) = Make<Animator>("idler");
        animator.Controller = controller;

        // At frame 42 the first loop is at 0.7, past the exit point of 0.5. The next chance is 1.5
        // loops, frame 90, so frame 89 must still be idle.
        Frames(42);
        animator.SetBool("bored", true);
        Frames(47);
        Assert.Equal("idle", animator.CurrentState);
        Frames(1);
        Assert.Equal("wave", animator.CurrentState);
    }

    [Fact]
    public void A_state_without_transitions_holds_at_its_end()
    {
        var controller = new AnimatorController("door");
        controller.AddState("open", 0.5f);
        var (_, animator) = Make<Animator>("door");
        animator.Controller = controller;
        Frames(60);
        Assert.Equal("open", animator.CurrentState);
        // The time keeps counting after the end even without looping: 1 s over a 0.5 s clip reads
        // 2.
        Assert.Equal(2f, animator.NormalizedTime, 3);
    }

    [Fact]
    public void Nothing_advances_or_changes_state_under_a_time_scale_of_zero()
    {
        Frames(10);
        float before = _animator.NormalizedTime;
        Engine.Clock.Scale = 0f;
        // The bool is stored while time stands still, but no transition is tested until the first
        // frame with time running.
        _animator.SetBool("isRun", true);
        Frames(30);
        Assert.Equal(("idle", before), (_animator.CurrentState, _animator.NormalizedTime));

        Engine.Clock.Scale = 1f;
        Frames(1);
        Assert.Equal("run", _animator.CurrentState);
    }

    [Fact]
    public void A_disabled_animator_is_frozen_and_resumes_where_it_was()
    {
        Frames(10);
        float before = _animator.NormalizedTime;
        _animator.Enabled = false;
        Frames(20);
        Assert.Equal(before, _animator.NormalizedTime);
        _animator.Enabled = true;
        // The 20 disabled frames are not caught up; one frame adds just 1/60 of the 1 s loop.
        Frames(1);
        Assert.Equal(before + 1f / 60f, _animator.NormalizedTime, 4);
    }

    [Fact]
    public void Cross_fading_to_the_current_state_keeps_it_running_and_an_unknown_state_warns_once()
    {
        Frames(30);
        // A fade to the state already current starts no transition and does not rewind: 30 frames
        // still read 0.5.
        _animator.CrossFade("idle", 0.3f);
        Assert.False(_animator.IsInTransition);
        Assert.Equal(0.5f, _animator.NormalizedTime, 3);

        // Play and CrossFade share the warning for a name, so two bad calls log once.
        _animator.Play("fly");
        _animator.CrossFade("fly", 0.2f);
        Assert.Equal("idle", _animator.CurrentState);
        Assert.Contains("'fly'", Assert.Single(Logs.Warnings));
    }

    [Fact]
    public void A_transition_to_a_state_the_controller_lacks_is_reported_and_never_taken()
    {
        var controller = new AnimatorController("broken").AddBool("go");
        controller.AddState("a", 1f, loop: true).AddTransition("nowhere").If("go");
        var (_, animator) = Make<Animator>("broken");
        animator.Controller = controller;
        // The condition holds for five frames, yet the missing target is reported once and the
        // animator stays put.
        animator.SetBool("go", true);
        Frames(5);
        Assert.Equal("a", animator.CurrentState);
        Assert.Contains("'nowhere'", Assert.Single(Logs.Warnings));
    }
}
