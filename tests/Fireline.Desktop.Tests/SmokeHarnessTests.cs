/*
 * Exercises the options that drive an unattended smoke run: parsing them, loading prefs from a
 * file into memory, and clicking buttons by object path. The click tests start a headless host
 * with a small scene, then call SmokeClicks.BeforeFrame ahead of each single host frame, so the
 * click schedule advances in step with the scene. Because the log is shared by the whole process,
 * the tests belong to a collection that does not run in parallel with others.
 */
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Desktop.Tests;

/// <summary>The log and the engine facades are process-wide: these tests run apart from every other.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideCollection
{
    /// <summary>
    /// Attribute arguments must be compile-time constants, and the definition and the classes that
    /// join the collection have to use the same string.
    /// </summary>
    public const string Name = "Process-wide log and engine";
}

/// <summary>The smoke run's harness options: prefs read from a file into memory, and buttons clicked by path.</summary>
[Collection(ProcessWideCollection.Name)]
public sealed class SmokeHarnessTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one gets its own folder and Dispose
    /// removes it with whatever the test left inside.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("fireline-smoke-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_smoke_run_takes_a_prefs_file_and_the_buttons_to_click_in_order()
    {
        // --click may be repeated and its order is kept. The prefs name is relative here and comes
        // back as a full path, resolved against the current directory.
        var options = LaunchOptions.Parse(["--smoke", "90", "--prefs", "menu.json", "--click", "Canvas/MainMenuPanel/Play", "--click", "Canvas/ModeSelectionPanel/Next"], out string? error);

        Assert.Null(error);
        Assert.Equal(Path.GetFullPath("menu.json"), options!.PrefsFile);
        Assert.Equal(["Canvas/MainMenuPanel/Play", "Canvas/ModeSelectionPanel/Next"], options.Clicks);
    }

    /// <summary>
    /// The fourth case has a word after --prefs, but it is another option, so it must not be
    /// swallowed as the file name.
    /// </summary>
    [Theory]
    [InlineData("--prefs menu.json", "--prefs is only used with --smoke FRAMES")]
    [InlineData("--click Canvas/Play", "--click is only used with --smoke FRAMES")]
    [InlineData("--smoke 60 --prefs", "--prefs needs a file name")]
    [InlineData("--smoke 60 --prefs --click Canvas/Play", "--prefs needs a file name")]
    [InlineData("--smoke 60 --click", "--click needs the object path of a button")]
    public void The_harness_options_are_refused_outside_a_smoke_run_or_without_their_value(string line, string message)
    {
        var options = LaunchOptions.Parse(line.Split(' '), out string? error);

        Assert.Null(options);
        Assert.Contains(message, error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_prefs_file_is_read_into_memory_and_never_written()
    {
        string path = Path.Combine(_folder, "prefs.json");
        const string text = """
            { "version": 1,
              "ints": { "open": 1, "TotalCash": 1500 },
              "floats": { "musicSlider": 0.25 },
              "strings": { "name": "Ana" } }
            """;
        File.WriteAllText(path, text);

        var store = SmokePrefs.From(path);
        // Changes a value that came from the file (1500 to 900), so a Save that wrote back would
        // show up in the text comparison below.
        store.SetInt("TotalCash", 900);
        store.Save();

        Assert.Equal(1, store.GetInt("open"));
        Assert.Equal(0.25f, store.GetFloat("musicSlider"));
        Assert.Equal("Ana", store.GetString("name"));
        Assert.Equal(900, store.GetInt("TotalCash"));
        Assert.Equal(text, File.ReadAllText(path));
        // The folder still holds just the one file, which also rules out a backup or temporary
        // copy beside it.
        Assert.Equal(["prefs.json"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_damaged_prefs_file_is_an_error_the_run_starts_empty_and_the_file_stays_where_it_is()
    {
        string path = Path.Combine(_folder, "prefs.json");
        // This is well-formed JSON with a string where an integer belongs, so the failure comes
        // from the value's type and not from the syntax.
        File.WriteAllText(path, "{ \"version\": 1, \"ints\": { \"open\": \"yes\" } }");
        var errors = new List<string>();

        MemoryPrefsStore store;
        // The listener hears the process-wide log, so lines are filtered by this test's own path.
        // It has to be attached before From runs, since the error is logged during the load.
        using (Log.Listen(line => { if (line.Level == LogLevel.Error && line.Text.Contains(path, StringComparison.Ordinal)) errors.Add(line.Text); }))
            store = SmokePrefs.From(path);

        Assert.Single(errors);
        Assert.False(store.HasKey("open"));
        Assert.Equal(["prefs.json"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void The_buttons_are_clicked_in_order_thirty_frames_apart()
    {
        var clicked = new List<(string Button, int Frame)>();
        // The click handlers capture this variable and the loop below advances the same one, which
        // is how a click records the frame it happened in. A loop with its own counter would leave
        // the handlers reading 0.
        int frame = 0;
        using var host = HeadlessHost.Start("Buttons", scenes => scenes.Register("Buttons", () =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            foreach (string name in new[] { "First", "Second" })
            {
                var button = new GameObject(name);
                button.Transform.SetParent(canvas.Transform);
                button.AddComponent<UIRect>();
                button.AddComponent<UIButton>().OnClick = _ => clicked.Add((name, frame));
            }
        }));
        // The reverse of the order in which the buttons are created, so the result shows that the
        // list decides the order and not the hierarchy.
        var clicks = new SmokeClicks(["Canvas/Second", "Canvas/First"]);

        for (frame = 1; frame <= 90; frame++)
        {
            clicks.BeforeFrame();
            host.Frames(1);
        }

        // The first click falls in the 30th frame and the second in the 60th. The remaining 30
        // frames show that nothing is clicked again once the list is used up.
        Assert.Equal([("Second", 30), ("First", 60)], clicked);
    }

    [Fact]
    public void A_path_with_no_button_is_an_error_and_the_next_click_still_happens()
    {
        bool clicked = false;
        using var host = HeadlessHost.Start("Buttons", scenes => scenes.Register("Buttons", () =>
        {
            var button = new GameObject("Go");
            button.AddComponent<UIRect>();
            button.AddComponent<UIButton>().OnClick = _ => clicked = true;
        }));
        host.ExpectError("no button or toggle to click at 'Canvas/Missing'");
        // "Go" has no parent, so its path is just its name. The missing path comes first, to show
        // that failing on it does not stop the list.
        var clicks = new SmokeClicks(["Canvas/Missing", "Go"]);

        // Two clicks 30 frames apart need 60 frames, so a shorter loop could end before the second
        // one.
        for (int frame = 1; frame <= 60; frame++)
        {
            clicks.BeforeFrame();
            host.Frames(1);
        }

        Assert.Contains(host.Errors, e => e.Text.Contains("Canvas/Missing", StringComparison.Ordinal));
        Assert.True(clicked);
    }
}
