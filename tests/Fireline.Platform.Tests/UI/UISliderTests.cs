/*
 * Checks that a UISlider keeps its value inside its range however it is set: directly, as a
 * normalised share, by moving the range or by dragging. The constructor makes a slider from 10 to
 * 30 that is 200 wide, so 10 units of width equal one unit of value. Reported values are collected
 * in a list, which lets tests check both what the handler hears and when it stays silent.
 */
using System.Numerics;
using Fireline.Platform.UI;

namespace Fireline.Platform.Tests.UI;

public sealed class UISliderTests : EngineTest
{
    private readonly UISlider _slider;
    private readonly List<float> _changes = new();

    public UISliderTests()
    {
        // 200 wide at x = 100: the left edge is the minimum, the right edge the maximum.
        _slider = UiBuild.With<UISlider>("Slider", new Vector2(100f, 300f), new Vector2(200f, 20f));
        _slider.MinValue = 10f;
        _slider.MaxValue = 30f;
        // Attached after the range is set, so changes to the value caused by the set-up are not
        // recorded.
        _slider.OnValueChanged = _changes.Add;
    }

    [Theory]
    [InlineData(15f, false, 15f)]
    [InlineData(40f, false, 30f)]
    [InlineData(-5f, false, 10f)]
    [InlineData(float.PositiveInfinity, false, 30f)]
    [InlineData(float.NaN, false, 10f)]
    [InlineData(12.4f, true, 12f)]
    [InlineData(12.5f, true, 13f)]
    [InlineData(29.9f, true, 30f)]
    public void The_value_stays_in_range_and_rounds_when_whole(float given, bool whole, float read)
    {
        _slider.WholeNumbers = whole;

        // Infinity is clamped to the maximum, while NaN falls back to the minimum. Halves round up
        // here: 12.5 becomes 13, where the default Math.Round, which goes to the even number,
        // would give 12.
        _slider.Value = given;

        Assert.Equal(read, _slider.Value);
        Assert.InRange(_slider.NormalizedValue, 0f, 1f);
    }

    [Fact]
    public void The_handler_hears_each_change_once_with_the_kept_value()
    {
        _slider.Value = 20f;
        _slider.Value = 20f;
        _slider.Value = 99f;
        _slider.Value = float.NaN;

        // The repeated 20 is silent, 99 is reported as the clamped 30, and NaN as the minimum 10.
        // Only NaN warns; clamping an ordinary number does not.
        Assert.Equal([20f, 30f, 10f], _changes);
        Assert.Single(Logs.Warnings);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_value_still_moves()
    {
        // An exception from the handler must not reach the code that sets the value; it ends up in
        // the error log along with the slider's name.
        _slider.OnValueChanged = _ => throw new InvalidOperationException("boom");

        _slider.Value = 25f;

        Assert.Equal(25f, _slider.Value);
        Assert.Contains(Logs.Errors, e => e.Contains("Slider") && e.Contains("boom"));
    }

    [Fact]
    public void Normalised_value_and_range_changes_keep_the_value_consistent()
    {
        // 10 + 0.25 * (30 - 10) = 15.
        _slider.NormalizedValue = 0.25f;
        Assert.Equal(15f, _slider.Value);
        Assert.Equal(0.25f, _slider.NormalizedValue);

        _slider.MaxValue = 12f;
        Assert.Equal(12f, _slider.Value);

        // A NaN limit is ignored and the old minimum stays, since any comparison with NaN is false
        // and clamping would stop working.
        _slider.MinValue = float.NaN;
        Assert.Equal(10f, _slider.MinValue);

        _slider.MaxValue = 10f;
        // The range is now 10 to 10, so the share would divide by zero; 0 is the agreed answer.
        Assert.Equal(0f, _slider.NormalizedValue);
    }

    [Theory]
    [InlineData(100f, 10f)]
    [InlineData(200f, 20f)]
    [InlineData(300f, 30f)]
    [InlineData(50f, 10f)]
    [InlineData(900f, 30f)]
    public void A_drag_across_the_rectangle_sets_the_value(float x, float value)
    {
        // The share is (x - 100) / 200, so x = 200 gives 0.5 and the value 20. Points beyond
        // either end are clamped and still count as handled, which lets a drag run past the
        // slider.
        Assert.True(_slider.SetFromReferencePoint(new Vector2(x, 310f)));

        Assert.Equal(value, _slider.Value, 4);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_or_has_no_width_does_not_move_under_a_drag()
    {
        _slider.Interactable = false;
        Assert.False(_slider.SetFromReferencePoint(new Vector2(300f, 310f)));

        _slider.Interactable = true;
        // Without a width no share can be worked out, so the drag is refused and the value stays
        // at its minimum with no change reported.
        _slider.GetComponent<UIRect>()!.Size = new Vector2(0f, 20f);
        Assert.False(_slider.SetFromReferencePoint(new Vector2(300f, 310f)));

        Assert.Equal(10f, _slider.Value);
        Assert.Empty(_changes);
    }
}
