/*
 * Runs a small menu scene through HeadlessHost from start to disposal. Each test passes
 * RegisterScenes to Start, then steps time, clicks by path or logs errors. Disposal is part of
 * what is checked: it detaches the engine, runs the static resets and throws if an error was
 * logged that no ExpectError call matches. Singleton supplies static references for the reset to
 * clear.
 */
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.UI;

namespace Fireline.Platform.Tests;

/// <summary>Holds static references to scene objects, as game singletons do.</summary>
public sealed class Singleton : Behaviour
{
    public static Singleton? Instance;
    public static GameObject? Owner { get; set; }
    /// <summary>
    /// Not cleared by the reset, unlike the two references: it must still be above zero after
    /// disposal.
    /// </summary>
    public static int Loads;

    protected override void OnCreate()
    {
        Instance = this;
        Owner = GameObject;
        Loads++;
    }
}

public sealed class HeadlessHostTests
{
    private readonly List<string> _clicks = new();

    private void RegisterScenes(SceneManager scenes)
    {
        scenes.Register("Menu", () =>
        {
            var canvas = new GameObject("Canvas");
            // The canvas exists but has no button, which gives the click test a path that is found
            // yet cannot be clicked.
            canvas.AddComponent<Singleton>();
            var play = new GameObject("Play");
            play.Transform.SetParent(canvas.Transform);
            var button = play.AddComponent<UIButton>();
            button.Command = "play";
            // The handler is passed the button's command, so a click adds "play" to the list.
            button.OnClick = _clicks.Add;
            var locked = new GameObject("Locked");
            locked.Transform.SetParent(canvas.Transform);
            locked.AddComponent<UIButton>().Interactable = false;
        });
    }

    [Fact]
    public void Step_runs_whole_sixtieth_frames()
    {
        using var host = HeadlessHost.Start("Menu", RegisterScenes);

        // One second is 60 frames, half a second 30 more, then 3 single ones: 93.
        host.Step(1f);
        Assert.Equal(60, Time.FrameCount);
        host.Step(0.5f);
        Assert.Equal(90, Time.FrameCount);
        host.Frames(3);
        Assert.Equal(93, Time.FrameCount);
        Assert.Equal("Menu", host.ActiveScene);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Click_presses_a_button_by_path_and_reports_what_it_could_not_click()
    {
        using var host = HeadlessHost.Start("Menu", RegisterScenes);
        host.Frames(1);

        Assert.True(host.Click("Canvas/Play"));
        Assert.Equal(["play"], _clicks);
        Assert.Empty(host.Errors);

        // Without these two declarations the disposal at the end of the test would throw. A
        // fragment of the message is enough to match.
        host.ExpectError("Canvas/Missing");
        host.ExpectError("No button or toggle to click at 'Canvas'.");
        Assert.False(host.Click("Canvas/Missing"));
        Assert.Contains(host.Errors, e => e.Text.Contains("Canvas/Missing"));
        Assert.False(host.Click("Canvas"));
        // No error is declared for the locked button, so refusing it must not log one.
        Assert.False(host.Click("Canvas/Locked"));
        Assert.Equal(["play"], _clicks);
    }

    [Fact]
    public void Disposing_detaches_the_engine_and_clears_component_statics()
    {
        StaticReset.RegisterAssembly(typeof(Singleton).Assembly);
        int resets = 0;
        StaticReset.Register(() => resets++);
        // No using here, because the state after disposal is what gets checked.
        var host = HeadlessHost.Start("Menu", RegisterScenes);
        host.Frames(1);
        Assert.Same(host.Engine, Engine.Current);
        Assert.NotNull(Singleton.Instance);
        Assert.NotNull(Singleton.Owner);

        host.Dispose();

        Assert.Null(Engine.Current);
        Assert.Null(Singleton.Instance);
        Assert.Null(Singleton.Owner);
        Assert.True(Singleton.Loads > 0);
        // One call in all, so starting the host does not run the resets.
        Assert.Equal(1, resets);
    }

    [Fact]
    public void An_error_nobody_declared_fails_the_run_and_a_declared_one_does_not()
    {
        var declared = HeadlessHost.Start("Menu", RegisterScenes);
        declared.ExpectError("disk is on fire");
        Log.Error("The disk is on fire.");
        declared.Dispose();

        var undeclared = HeadlessHost.Start("Menu", RegisterScenes);
        undeclared.ExpectError("disk is on fire");
        Log.Error("The disk is on fire.");
        Log.Error("The fan stopped.");
        Log.Warning("Only a warning.");
        // Only the undeclared error is reported; the declared one and the warning are left out.
        var failure = Assert.Throws<UnexpectedErrorsException>(undeclared.Dispose);
        Assert.Equal(["The fan stopped."], failure.Lines.Select(l => l.Text));
        Assert.Contains("The fan stopped.", failure.Message);
        // The engine is detached even though Dispose threw.
        Assert.Null(Engine.Current);
    }

    [Fact]
    public void Starting_at_an_unknown_scene_is_logged()
    {
        using var host = HeadlessHost.Start("Nowhere", RegisterScenes);
        // The error was logged during Start, so a declaration may come after it, as long as it
        // comes before disposal.
        host.ExpectError("Nowhere");

        Assert.Contains(host.Errors, e => e.Text.Contains("Nowhere"));
        Assert.Equal("", host.ActiveScene);
    }
}
