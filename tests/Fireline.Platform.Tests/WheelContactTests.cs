using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Tests.UI;
using Fireline.Platform.UI;

namespace Fireline.Platform.Tests;

public sealed class WheelContactTests
{
    [Theory]
    // Eight segments of 45 degrees: segment i is under the pointer when the wheel has turned 45 i.
    [InlineData(0f, 45f, 0)]
    [InlineData(22.4f, 45f, 0)]
    [InlineData(22.6f, 45f, 1)]
    [InlineData(90f, 45f, 2)]
    [InlineData(337.6f, 45f, 0)]
    [InlineData(-45f, 45f, 7)]
    [InlineData(1800f + 45f * 3f, 45f, 3)]
    // The twelve stops 45 k: stop k + 8 lands where stop k does.
    [InlineData(1800f + 45f * 9f, 45f, 1)]
    [InlineData(1800f + 45f * 11f, 45f, 3)]
    // Seven segments of 51 degrees leave a gap slot past the last one.
    [InlineData(357f, 51f, 7)]
    [InlineData(306f, 51f, 6)]
    [InlineData(10f, 0f, -1)]
    public void The_segment_under_the_pointer_comes_from_the_angle(float wheel, float segment, int expected) =>
        Assert.Equal(expected, WheelContact.SegmentAt(wheel, segment));

    [Theory]
    [InlineData(0f, 10f, 45f, 22.5f, 0)]
    [InlineData(20f, 25f, 45f, 22.5f, 1)]
    [InlineData(22.5f, 30f, 45f, 22.5f, 0)]
    // One fast frame over a whole turn and a half passes every peg on the way.
    [InlineData(0f, 540f, 45f, 22.5f, 12)]
    [InlineData(540f, 0f, 45f, 22.5f, 12)]
    [InlineData(0f, 1800f, 45f, 22.5f, 40)]
    [InlineData(0f, 100f, 0f, 0f, 0)]
    public void Pegs_passed_between_two_angles_are_swept(float from, float to, float pegs, float offset, int expected) =>
        Assert.Equal(expected, WheelContact.PegCrossings(from, to, pegs, offset));

    [Fact]
    public void A_radial_fill_turns_with_its_object()
    {
        using var engine = new Engine();
        var wheel = UiBuild.Rect("Wheel", Vector2.Zero, new Vector2(200f, 200f));
        var slice = UiBuild.With<UIImage>("Slice", Vector2.Zero, new Vector2(200f, 200f), wheel.GameObject);
        slice.FillMethod = FillMethod.Radial360;
        slice.FillOrigin = FillOrigin.Top;
        slice.FillAmount = 0.125f;
        Assert.Equal(0f, slice.RadialStartDegrees, 3);

        // Anticlockwise turns move the start anticlockwise, that is back from straight up.
        slice.Transform.LocalEulerAngles = new Vector3(0f, 0f, 22.5f);
        Assert.Equal(337.5f, slice.RadialStartDegrees, 3);
        wheel.Transform.LocalEulerAngles = new Vector3(0f, 0f, -112.5f);
        Assert.Equal(90f, slice.RadialStartDegrees, 3);
    }
}
