/*
 * Drives the scene manager through the test engine and checks which scene is active, which objects
 * live and which lifecycle lines reach the journal. xUnit builds a new instance for each test, so
 * the constructor's two registered scenes and loaded menu are the common starting point. A load
 * asked for between frames has taken effect when the call returns, one asked for inside a frame
 * callback waits for the end of that frame, and an async load advances as frames run. Frames here
 * last a sixtieth of a second, which is what turns frame counts into load times.
 */
using Fireline.Platform.Core;

namespace Fireline.Platform.Tests;

public sealed class SceneTests : EngineTest
{
    public SceneTests()
    {
        // Registration order gives the build index: Menu becomes 0 and Level becomes 1, and the
        // tests that load by number depend on it. Each factory makes one object whose Recorder
        // writes its callbacks to the journal, so a scene change can be read from the lines.
        Engine.Scenes.Register("Menu", () => new GameObject("menu-object").AddComponent<Recorder>());
        Engine.Scenes.Register("Level", () => new GameObject("level-object").AddComponent<Recorder>());
        Engine.Scenes.Load("Menu");
        // Puts the menu past its first frame, so the tests start from a settled scene.
        Frames(1);
    }

    [Fact]
    public void Scenes_load_by_name_and_by_build_index_replacing_the_previous_one()
    {
        // The reference is taken before the load because a destroyed object can no longer be found
        // by name, yet its IsAlive must still be read.
        var menuObject = GameObject.Find("menu-object")!;
        Engine.Scenes.Load("Level");

        Assert.Equal("Level", Scenes.ActiveName);
        Assert.Equal(1, Scenes.ActiveBuildIndex);
        Assert.False(menuObject.IsAlive);
        Assert.Contains("menu-object:OnDestroy", Journal.Lines);
        Assert.NotNull(GameObject.Find("level-object"));

        // Goes back by index with no frame in between, so both forms of the call are shown to act
        // at once outside a frame.
        Engine.Scenes.Load(0);
        Assert.Equal("Menu", Scenes.ActiveName);
        Assert.Null(GameObject.Find("level-object"));
        Assert.NotNull(GameObject.Find("menu-object"));
        Assert.Equal("Menu", GameObject.Find("menu-object")!.SceneName);
    }

    /// <summary>
    /// Covers an unregistered name, the index just past the last scene (2 with two registered) and
    /// a negative index. A null name means the row tests the index.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", 0)]
    [InlineData(null, 2)]
    [InlineData(null, -1)]
    public void An_unknown_scene_logs_an_error_and_keeps_the_current_one(string? name, int index)
    {
        var menuObject = GameObject.Find("menu-object")!;

        if (name is not null) Engine.Scenes.Load(name);
        else Engine.Scenes.Load(index);
        var load = name is not null ? Engine.Scenes.LoadAsync(name) : Engine.Scenes.LoadAsync(index);
        // A second of frames gives a load that was wrongly started time to show itself by
        // replacing the menu.
        Frames(60);

        Assert.Null(load);
        // One error comes from the plain load and one from the async load, so each row gives two.
        Assert.Equal(2, Logs.Errors.Count);
        Assert.Equal("Menu", Scenes.ActiveName);
        Assert.True(menuObject.IsAlive);
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end()
    {
        var menuRecorder = GameObject.Find("menu-object")!.GetComponent<Recorder>()!;
        string? activeInLateFrame = null;
        // The request is made in OnFrame and the active name is read in OnLateFrame of the same
        // frame, which shows that the rest of the frame still runs in the old scene.
        menuRecorder.OnFrameDo = _ => Scenes.Load("Level");
        menuRecorder.OnLateFrameDo = r => activeInLateFrame = Scenes.ActiveName;
        // Marks the journal's end so that lines written while the menu was being set up stay out
        // of the comparison.
        int mark = Journal.Lines.Count;

        Frames(1);

        Assert.Equal("Menu", activeInLateFrame);
        Assert.Equal("Level", Scenes.ActiveName);
        // The order is the rule here: the old object finishes both frame callbacks, is disabled
        // and destroyed, and only then is the new one created and enabled. The new object gets no
        // OnFrame in the frame that loaded it.
        Assert.Equal(
            ["menu-object:OnFrame", "menu-object:OnLateFrame", "menu-object:OnDisable", "menu-object:OnDestroy", "level-object:OnCreate", "level-object:OnEnable"],
            Journal.Since(mark));
    }

    [Fact]
    public void An_async_load_rises_to_nine_tenths_waits_for_activation_then_completes()
    {
        Engine.Scenes.BackgroundLoadSeconds = 0.5f;
        var load = Engine.Scenes.LoadAsync("Level")!;
        // Must be set before any frame runs, or the load could activate by itself when its time is
        // up.
        load.AllowActivation = false;
        int completed = 0;
        string seenAtCompletion = "";
        load.Completed += l =>
        {
            completed++;
            // Records the state as a handler sees it: the new scene must already be active and the
            // load done at full progress when Completed is raised.
            seenAtCompletion = $"{Scenes.ActiveName} done={l.IsDone} progress={l.Progress}";
        };

        var progress = new List<float>();
        // Sixty frames are one second, twice the load time of 0.5 s, so the later samples show the
        // load waiting rather than still working.
        for (int i = 0; i < 60; i++)
        {
            Frames(1);
            progress.Add(load.Progress);
        }

        Assert.True(progress[0] > 0f && progress[0] < 0.9f);
        // Equality with its own sorted copy proves that progress never falls; repeated values,
        // such as the run at 0.9, are allowed.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.Equal(0.9f, progress[^1]);
        Assert.False(load.IsDone);
        Assert.Equal("Menu", Scenes.ActiveName);
        Assert.Equal(0, completed);

        load.AllowActivation = true;
        Frames(1);

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(1, completed);
        Assert.Equal("Level done=True progress=1", seenAtCompletion);
        // Further frames must not raise Completed a second time.
        Frames(5);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void An_async_load_allowed_to_activate_finishes_once_its_load_time_has_passed()
    {
        Engine.Scenes.BackgroundLoadSeconds = 0.5f;
        var load = Engine.Scenes.LoadAsync(1)!;

        // 0.5 s at sixty frames a second is 30 frames. The count must match exactly, so an
        // activation one frame late fails; the limit only stops an endless wait.
        Assert.Equal(30, FramesUntil(() => load.IsDone, limit: 120));
        Assert.Equal("Level", Scenes.ActiveName);
    }

    [Fact]
    public void A_load_is_under_way_from_its_request_until_its_scene_is_active()
    {
        Assert.False(Scenes.IsLoading);
        var load = Engine.Scenes.LoadAsync("Level")!;
        Assert.True(Scenes.IsLoading);
        FramesUntil(() => load.IsDone, limit: 120);
        Assert.False(Scenes.IsLoading);

        // This recorder belongs to the level object, since Level is active by now.
        var menuRecorder = GameObject.Find("level-object")!.GetComponent<Recorder>()!;
        bool loadingInLateFrame = false;
        menuRecorder.OnFrameDo = _ => Scenes.Load("Menu");
        // A plain load requested during a frame also counts as loading until the frame's end, so
        // the flag is true here and false once the frame is over.
        menuRecorder.OnLateFrameDo = _ => loadingInLateFrame = Scenes.IsLoading;
        Frames(1);
        Assert.True(loadingInLateFrame);
        Assert.Equal("Menu", Scenes.ActiveName);
        Assert.False(Scenes.IsLoading);
    }

    [Fact]
    public void Kept_objects_survive_loads_while_the_scene_objects_go()
    {
        var (kept, keptRecorder) = Make<Recorder>("music");
        // The child is never marked itself; it survives only because its parent is kept.
        var (child, _) = Make<Plain>("track", kept.Transform);
        GameObject.KeepAcrossScenes(kept);
        var sceneObject = GameObject.Find("menu-object")!;

        Engine.Scenes.Load("Level");
        // The second load builds a new menu object under the same name, which is why the old one
        // is checked through its reference and not looked up again.
        Engine.Scenes.Load("Menu");
        Frames(1);

        Assert.True(kept.IsAlive);
        Assert.True(child.IsAlive);
        Assert.True(keptRecorder.IsActiveAndEnabled);
        Assert.DoesNotContain("music:OnDestroy", Journal.Lines);
        Assert.False(sceneObject.IsAlive);
        // A kept object leaves the scene it was made in and reports the kept scene's name instead.
        Assert.Equal(SceneManager.KeptSceneName, kept.SceneName);
        Assert.Same(kept, GameObject.Find("music"));
    }

    [Fact]
    public void Keeping_a_child_keeps_its_root_with_a_warning()
    {
        var root = new GameObject("root");
        var (child, _) = Make<Plain>("child", root.Transform);

        // Only a root can be carried over, so asking for a child keeps the whole tree above it and
        // logs one warning.
        GameObject.KeepAcrossScenes(child);
        Engine.Scenes.Load("Level");

        Assert.True(root.IsAlive);
        Assert.True(child.IsAlive);
        Assert.Single(Logs.Warnings);
    }
}
