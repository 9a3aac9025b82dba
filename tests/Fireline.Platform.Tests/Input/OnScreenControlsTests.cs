/*
 * Checks how on-screen controls turn pointers into named axes and buttons. Tests send presses,
 * moves and releases to OnScreenControls between frames, then run frames in which InputReader
 * notes what game code would read. InputState is also set directly in some tests, playing the part
 * of key bindings that compete with the controls. Nothing reaches the reader until a frame has
 * run.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.UI;
using Fireline.Platform.Tests.UI;

namespace Fireline.Platform.Tests.Input;

/// <summary>Notes the named inputs the game reads on each frame.</summary>
public sealed class InputReader : Behaviour
{
    public readonly List<(float H, float V, float X, float Y, bool Down, bool Held)> Seen = new();

    protected override void OnFrame()
    {
        // The name is written in full because plain Input means the enclosing namespace here.
        var i = Fireline.Platform.Input.Input.GetAxis;
        // Read inside the frame, since look movement and button presses are visible for one frame
        // only.
        Seen.Add((i("Horizontal"), i("Vertical"), i("Mouse X"), i("Mouse Y"),
            Fireline.Platform.Input.Input.GetButtonDown("Jump"), Fireline.Platform.Input.Input.GetButton("Jump")));
    }
}

public sealed class OnScreenControlsTests : EngineTest
{
    private readonly InputState _input;
    private readonly OnScreenControls _controls;
    private readonly InputReader _reader;
    private readonly OnScreenStick _stick;
    private readonly OnScreenLookArea _look;
    private readonly OnScreenButton _jump;

    public OnScreenControlsTests()
    {
        _input = InputState.Of(Engine);
        _controls = OnScreenControls.Of(Engine);
        (_, _reader) = Make<InputReader>("reader");
        // Stick centred at (150, 550) with a reach of 100; the look area is the right half with a button over it.
        _stick = UiBuild.With<OnScreenStick>("stick", new Vector2(50f, 450f), new Vector2(200f, 200f));
        _look = UiBuild.With<OnScreenLookArea>("look", new Vector2(640f, 0f), new Vector2(640f, 720f));
        // Halves the drag: 20 pixels give an axis value of 10.
        _look.Sensitivity = 0.5f;
        _jump = UiBuild.With<OnScreenButton>("jump", new Vector2(1100f, 500f), new Vector2(100f, 100f));
        _jump.ButtonName = "Jump";
    }

    /// <summary>
    /// Needs at least one frame to have run, otherwise the list is empty and the index throws.
    /// </summary>
    private (float H, float V, float X, float Y, bool Down, bool Held) Last => _reader.Seen[^1];

    /// <summary>
    /// Screen y grows downwards while the axis grows upwards: moving from 550 to 455 gives 95 / 100
    /// = 0.95. The x of 400 is 250 away and is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(150f, 455f, 0f, 0.95f)]
    [InlineData(150f, 456f, 0f, 0.94f)]
    [InlineData(250f, 550f, 1f, 0f)]
    [InlineData(400f, 550f, 1f, 0f)]
    [InlineData(100f, 600f, -0.5f, -0.5f)]
    public void The_stick_deflects_by_its_offset_over_the_reach_at_most_one(float x, float y, float h, float v)
    {
        // Pressed at the centre, so the deflection comes from the move alone.
        Assert.True(_controls.PointerDown(1, new Vector2(150f, 550f)));
        _controls.PointerMove(1, new Vector2(x, y));
        Frames(1);

        Assert.Equal(h, Last.H, 3);
        Assert.Equal(v, Last.V, 3);
    }

    [Fact]
    public void Letting_go_of_the_stick_hands_the_axes_back_to_the_bindings()
    {
        _input.SetAxis("Vertical", 0.9f);
        // The top edge is 100 above the centre, a full 1, which overrides the 0.9 of the binding
        // while the stick is held.
        _controls.PointerDown(1, new Vector2(150f, 450f));
        Frames(1);
        Assert.Equal(1f, Last.V, 3);

        _controls.PointerUp(1);
        Frames(1);
        // The binding is not set again; its value was kept underneath.
        Assert.Equal(0.9f, Last.V, 3);
    }

    [Fact]
    public void A_drag_over_the_look_area_feeds_the_look_axes_for_one_frame_only()
    {
        _controls.PointerDown(2, new Vector2(800f, 300f));
        _controls.PointerMove(2, new Vector2(810f, 290f));
        _controls.PointerMove(2, new Vector2(820f, 296f));
        Frames(1);
        // Moves within a frame add up: x goes 20 right, y goes 10 up and 6 back down, so (20, 4)
        // times 0.5 is (10, 2).
        Assert.Equal((10f, 2f), (Last.X, Last.Y));

        // The pointer is still down but has not moved, so nothing is left to feed.
        Frames(1);
        Assert.Equal((0f, 0f), (Last.X, Last.Y));
    }

    [Fact]
    public void A_button_over_the_look_area_takes_the_press_and_holds_its_button()
    {
        Assert.True(_controls.PointerDown(3, new Vector2(1150f, 550f)));
        // The button owns this pointer, so dragging it must not turn the view, though the look
        // area lies beneath.
        _controls.PointerMove(3, new Vector2(1160f, 540f));
        Frames(2);
        Assert.Equal([(true, true), (false, true)], _reader.Seen.Select(s => (s.Down, s.Held)));
        Assert.Equal(0f, Last.X);

        _controls.PointerUp(3);
        Frames(1);
        Assert.False(Last.Held);
    }

    [Fact]
    public void A_tap_between_two_frames_still_presses_once()
    {
        _controls.PointerDown(3, new Vector2(1150f, 550f));
        _controls.PointerUp(3);
        Frames(2);

        // The press is kept until a frame has seen it, held included, and is gone on the next.
        Assert.Equal([(true, true), (false, false)], _reader.Seen.Select(s => (s.Down, s.Held)));
    }

    [Fact]
    public void A_press_off_every_control_is_left_to_the_host()
    {
        // This point is right of the stick, which ends at x 250, and left of the look area, which
        // starts at 640.
        Assert.False(_controls.PointerDown(4, new Vector2(400f, 100f)));
        Assert.False(_controls.IsCaptured(4));
    }

    [Fact]
    public void A_button_held_by_a_binding_and_a_control_is_released_only_when_both_let_go()
    {
        _input.SetButton("Jump", true);
        _controls.PointerDown(3, new Vector2(1150f, 550f));
        Frames(1);
        // The control still holds the button, so letting go of the binding is no release.
        _input.SetButton("Jump", false);
        Frames(1);
        Assert.True(Last.Held);

        _controls.PointerUp(3);
        Frames(1);
        Assert.False(Last.Held);
        // Two sources overlapping count as one press.
        Assert.Equal(1, _reader.Seen.Count(s => s.Down));
    }

    [Fact]
    public void A_control_given_another_name_feeds_that_name_from_then_on()
    {
        _controls.PointerDown(1, new Vector2(250f, 550f));
        Frames(1);
        Assert.Equal((1f, 0f), (Last.H, Last.X));

        // Renamed while the pointer is down: the next frame feeds the new name without a new
        // press.
        _stick.HorizontalAxis = "Lean";
        Frames(1);
        Assert.Equal(1f, _input.GetAxis("Lean"), 3);

        _jump.ButtonName = "Fire1";
        _controls.PointerDown(3, new Vector2(1150f, 550f));
        Frames(1);
        Assert.False(Last.Held);
        Assert.True(_input.GetButton("Fire1"));
    }

    [Fact]
    public void A_control_switched_off_while_held_lets_go()
    {
        _controls.PointerDown(1, new Vector2(250f, 550f));
        Frames(1);
        // No PointerUp is sent. Switching the object off has to free the pointer and zero the
        // axis, or the stick would stay deflected.
        _stick.GameObject.SetActive(false);
        Frames(1);

        Assert.Equal(0f, Last.H);
        Assert.False(_controls.IsCaptured(1));
        Assert.DoesNotContain(_stick, _controls.Controls);
    }
}
