/*
 * Checks the typed parameters an animator keeps: defaults, per-animator values, refusals and
 * damping. Most tests build an animator through the local Make, which takes a controller or null,
 * and the two theories share the Call helper to turn a call's name into a real call. Refusals are
 * judged by both the captured log and the values left behind, because a bad call must report
 * itself and also change nothing.
 */
using Fireline.Platform.Animation;
using Fireline.Platform.Core;

namespace Fireline.Platform.Tests.Animation;

public sealed class AnimatorParameterTests : EngineTest
{
    private static AnimatorController Controller() =>
        new AnimatorController("player")
            .AddFloat("speed", 0.5f)
            .AddInt("mode", 2)
            .AddBool("grounded", true)
            .AddTrigger("jump");

    /// <summary>
    /// Overloads the generic Make of the base class. A null controller is allowed, for the tests of
    /// an animator that has none.
    /// </summary>
    private Animator Make(AnimatorController? controller)
    {
        var (_, animator) = Make<Animator>("figure");
        animator.Controller = controller;
        return animator;
    }

    [Fact]
    public void Parameters_start_at_their_defaults_and_keep_what_is_set()
    {
        var animator = Make(Controller());
        Assert.Equal((0.5f, 2, true), (animator.GetFloat("speed"), animator.GetInteger("mode"), animator.GetBool("grounded")));

        animator.SetFloat("speed", 3f);
        animator.SetInteger("mode", 7);
        animator.SetBool("grounded", false);
        Assert.Equal((3f, 7, false), (animator.GetFloat("speed"), animator.GetInteger("mode"), animator.GetBool("grounded")));
    }

    /// <summary>
    /// The controller only supplies defaults; writing through one animator must not reach the
    /// shared definition or another animator.
    /// </summary>
    [Fact]
    public void Two_animators_on_one_controller_keep_their_own_values()
    {
        var controller = Controller();
        var a = Make(controller);
        var b = Make(controller);
        a.SetFloat("speed", 9f);
        Assert.Equal(0.5f, b.GetFloat("speed"));
    }

    /// <summary>
    /// Covers names the controller lacks and names of another type, such as setting the bool
    /// "grounded" as a float. Call writes 5 or false, which differ from the defaults 0.5, 2 and
    /// true, so a write that slipped through to those would show.
    /// </summary>
    [Theory]
    [InlineData("SetFloat", "missing")]
    [InlineData("SetFloat", "grounded")]
    [InlineData("GetInteger", "speed")]
    [InlineData("SetBool", "jump")]
    [InlineData("SetTrigger", "grounded")]
    [InlineData("ResetTrigger", "missing")]
    [InlineData("DampFloat", "mode")]
    public void A_missing_or_mistyped_parameter_warns_once_per_name_and_changes_nothing(string call, string name)
    {
        var animator = Make(Controller());
        // Three identical calls must leave a single warning, so a mistake repeated in every frame
        // does not flood the log.
        for (int i = 0; i < 3; i++) Call(animator, call, name);

        var warning = Assert.Single(Logs.Warnings);
        Assert.Contains($"'{name}'", warning);
        Assert.Equal((0.5f, 2, true), (animator.GetFloat("speed"), animator.GetInteger("mode"), animator.GetBool("grounded")));
    }

    [Theory]
    [InlineData("SetFloat")]
    [InlineData("GetInteger")]
    [InlineData("SetBool")]
    [InlineData("SetTrigger")]
    [InlineData("ResetTrigger")]
    [InlineData("DampFloat")]
    [InlineData("Play")]
    [InlineData("CrossFade")]
    public void Without_a_controller_every_call_is_a_quiet_no_op(string call)
    {
        // Having no controller is a valid condition, unlike a wrong name: nothing above Info is
        // logged, and reads give neutral values.
        var animator = Make(null);
        Call(animator, call, "speed");
        Frames(3);
        Assert.DoesNotContain(Logs.Lines, l => l.Level != LogLevel.Info);
        Assert.Equal("", animator.CurrentState);
        Assert.Equal(0f, animator.GetFloat("speed"));
    }

    [Fact]
    public void A_damped_float_approaches_its_target_steadily_and_arrives()
    {
        var animator = Make(Controller());
        animator.SetFloat("speed", 0f);
        var values = new List<float>();
        // No frames run here; damping moves only by the delta passed to each call.
        for (int i = 0; i < 120; i++)
        {
            animator.SetFloat("speed", 4f, 0.3f, Dt);
            values.Add(animator.GetFloat("speed"));
        }

        // Index 17 is the value after 18 steps, 0.3 s or one damping time, where it should be well
        // under way but not there. After 120 steps it must be within 0.01 of 4 without ever having
        // passed it.
        for (int i = 1; i < values.Count; i++) Assert.True(values[i] >= values[i - 1], $"step {i} went back");
        Assert.All(values, v => Assert.True(v <= 4f));
        Assert.InRange(values[17], 1.5f, 3.5f);
        Assert.InRange(values[^1], 3.99f, 4f);
    }

    [Fact]
    public void A_damped_float_given_a_NaN_is_ignored_with_a_warning()
    {
        // One call has a NaN target, the other a NaN delta. Both are refused, so the default 0.5
        // stays, and they share one warning because the name is the same.
        var animator = Make(Controller());
        animator.SetFloat("speed", float.NaN, 0.3f, Dt);
        animator.SetFloat("speed", 1f, 0.3f, float.NaN);
        Assert.Equal(0.5f, animator.GetFloat("speed"));
        Assert.Single(Logs.Warnings);
    }

    /// <summary>
    /// DampFloat stands for the SetFloat overload with damping time and delta. A name without a
    /// case does nothing, so new theory data needs a case here.
    /// </summary>
    private static void Call(Animator animator, string call, string name)
    {
        switch (call)
        {
            case "SetFloat": animator.SetFloat(name, 5f); break;
            case "DampFloat": animator.SetFloat(name, 5f, 0.2f, 0.1f); break;
            case "GetInteger": animator.GetInteger(name); break;
            case "SetBool": animator.SetBool(name, false); break;
            case "SetTrigger": animator.SetTrigger(name); break;
            case "ResetTrigger": animator.ResetTrigger(name); break;
            case "Play": animator.Play(name); break;
            case "CrossFade": animator.CrossFade(name, 0.2f); break;
        }
    }
}
