/*
 * Drives UI elements through HeadlessHost by path, as a scripted player would. RegisterScenes
 * supplies a menu whose callbacks write to _log, and the tests call Click, Type and SetSlider,
 * then compare the return values, the log and the host's warnings and errors. A path is made of
 * GameObject names joined by slashes, so renaming an object in the menu breaks the tests that use
 * it.
 */
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.UI;

namespace Fireline.Platform.Tests.UI;

public sealed class UIHostTests
{
    /// <summary>
    /// Shared by the callbacks of one test and compared in order; xUnit makes a new instance for
    /// each test, so it starts empty.
    /// </summary>
    private readonly List<string> _log = new();

    private void RegisterScenes(SceneManager scenes)
    {
        scenes.Register("Menu", () =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var play = Child<UIButton>(canvas, "Play");
            play.Command = "play";
            play.OnClick = _log.Add;
            Child<UIToggle>(canvas, "Sound").OnValueChanged = on => _log.Add($"sound {on}");
            Child<UIToggle>(canvas, "Music").Interactable = false;
            var name = Child<UIInputField>(canvas, "Name");
            name.CharacterLimit = 5;
            name.OnEndEdit = text => _log.Add($"name {text}");
            var volume = Child<UISlider>(canvas, "Volume");
            volume.OnValueChanged = v => _log.Add($"volume {v}");
            Child<UISlider>(canvas, "Locked").Interactable = false;
        });
    }

    [Fact]
    public void Click_presses_buttons_and_flips_toggles_by_path()
    {
        using var host = HeadlessHost.Start("Menu", RegisterScenes);
        // The expected error is announced before the call that logs it.
        host.ExpectError("Canvas/Name");
        host.Frames(1);

        Assert.True(host.Click("Canvas/Play"));
        Assert.True(host.Click("Canvas/Sound"));
        Assert.True(host.Click("Canvas/Sound"));
        // A toggle that is not interactable gives a warning, while an element of a kind that
        // cannot be clicked gives an error.
        Assert.False(host.Click("Canvas/Music"));
        Assert.False(host.Click("Canvas/Name"));

        Assert.Equal(["play", "sound True", "sound False"], _log);
        Assert.Contains(host.Warnings, w => w.Text.Contains("Canvas/Music"));
        Assert.Contains(host.Errors, e => e.Text.Contains("Canvas/Name"));
    }

    [Fact]
    public void Type_fills_an_input_field_and_ends_the_edit_and_SetSlider_moves_a_slider()
    {
        using var host = HeadlessHost.Start("Menu", RegisterScenes);
        host.ExpectError("Canvas/Nowhere");
        host.ExpectError("Canvas/Play");
        host.Frames(1);

        Assert.True(host.Type("Canvas/Name", "Ra\tvindra"));
        Assert.True(host.SetSlider("Canvas/Volume", 7f));
        Assert.False(host.SetSlider("Canvas/Locked", 0.5f));
        Assert.False(host.SetSlider("Canvas/Nowhere", 0.5f));
        Assert.False(host.Type("Canvas/Play", "x"));

        // The tab is dropped and the rest is cut to the limit of 5, which leaves Ravin. The slider
        // holds 7 down to its upper end, 1.
        Assert.Equal(["name Ravin", "volume 1"], _log);
        // The locked slider adds no error; the two come from the missing path and from typing into
        // a button.
        Assert.Equal(2, host.Errors.Count());
    }

    /// <summary>
    /// Adds the UIRect before the element itself, so the element has its rectangle from the start.
    /// </summary>
    private static T Child<T>(GameObject parent, string name) where T : Component, new()
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<UIRect>();
        return child.AddComponent<T>();
    }
}
