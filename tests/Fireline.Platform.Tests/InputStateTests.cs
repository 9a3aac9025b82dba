/*
 * Checks how button and axis values set between frames appear to game code inside a frame. Tests
 * write to InputState, run frames, and compare the one string per frame that ButtonReader noted.
 * The alias Buttons is needed because plain Input would name a namespace here.
 */
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Buttons = Fireline.Platform.Input.Input;

namespace Fireline.Platform.Tests;

/// <summary>Notes what the game reads of one button on each frame.</summary>
public sealed class ButtonReader : Behaviour
{
    public readonly List<string> Seen = new();

    /// <summary>
    /// Joins the flags that are set, such as "down held"; Trim drops the trailing space, and an
    /// idle frame gives an empty string.
    /// </summary>
    protected override void OnFrame() =>
        Seen.Add($"{(Buttons.GetButtonDown("Fire1") ? "down " : "")}{(Buttons.GetButton("Fire1") ? "held " : "")}{(Buttons.GetButtonUp("Fire1") ? "up" : "")}".Trim());
}

public sealed class InputStateTests : EngineTest
{
    private readonly InputState _input;
    private readonly ButtonReader _reader;

    public InputStateTests()
    {
        _input = InputState.Of(Engine);
        (_, _reader) = Make<ButtonReader>("reader");
    }

    [Fact]
    public void A_press_and_release_between_two_frames_counts_once_as_down()
    {
        _input.SetButton("Fire1", true);
        _input.SetButton("Fire1", false);
        Frames(3);

        // The first frame reports the whole press at once, so a quick tap is not lost.
        Assert.Equal(["down held up", "", ""], _reader.Seen);
    }

    [Fact]
    public void A_held_button_is_down_on_its_first_frame_only_and_up_once_released()
    {
        _input.SetButton("Fire1", true);
        Frames(3);
        _input.SetButton("Fire1", false);
        Frames(2);

        Assert.Equal(["down held", "held", "held", "up", ""], _reader.Seen);
    }

    [Fact]
    public void Setting_a_held_button_again_is_no_new_press()
    {
        _input.SetButton("Fire1", true);
        Frames(1);
        // The button's state does not change, so no second "down" arises.
        _input.SetButton("Fire1", true);
        Frames(1);

        Assert.Equal(["down held", "held"], _reader.Seen);
    }

    [Fact]
    public void An_unknown_button_or_axis_reads_as_idle()
    {
        Frames(1);

        Assert.False(_input.GetButton("Nothing"));
        Assert.False(_input.GetButtonDown("Nothing"));
        Assert.Equal(0f, _input.GetAxis("Nothing"));
        // A NaN is not passed on; the axis reads 0.
        _input.SetAxis("Horizontal", float.NaN);
        Assert.Equal(0f, _input.GetAxis("Horizontal"));
    }
}
