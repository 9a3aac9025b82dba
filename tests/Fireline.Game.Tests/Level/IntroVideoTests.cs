/*
 * Plays the intro videos in the gameplay scene and checks what they do to the level: time stands
 * still and the controls and HUD are off while one runs, and all come back when it ends or is
 * skipped. Start seeds the preferences and the device memory, loads the scene and runs one frame.
 * The tests then step the host to just before and just after a moment of interest and read the
 * handler, the logged events and the stored marks.
 */
using System.Numerics;
using Fireline.Game.Bot;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Game.Tests.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Hosting;
using Fireline.Platform.Media;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Level;

/// <summary>The intro videos before the first two terrorist levels: when they play, their skip button, their end and their skip.</summary>
public class IntroVideoTests
{
    // System memory of a device of graphics level 1 and of graphics level 2.
    private const int Level1MB = 2000, Level2MB = 3000;

    private const string SkipTwo = "videohandler/videocanvas/buttontwo", SkipOne = "videohandler/videocanvas/button";

    /// <summary>
    /// The caller's prefs run after the defaults and so can replace them. The beforeFirstFrame
    /// action runs once the scene is loaded but before the first frame, which is the time to change
    /// the handler before its video starts.
    /// </summary>
    private static HeadlessHost Start(int level, int memoryMB, Action<MemoryPrefsStore>? prefs = null, Action? beforeFirstFrame = null)
    {
        var store = new MemoryPrefsStore();
        store.SetInt(PrefKeys.ModeSelected, 0);
        store.SetInt(PrefKeys.LevelNo, level);
        store.SetInt(PrefKeys.TutorialGameplay2, 1);
        prefs?.Invoke(store);
        var host = HeadlessHost.Start(GameScenes.Gameplay, GameScenes.Register, store, new DeviceProfile { SystemMemoryMB = memoryMB });
        beforeFirstFrame?.Invoke();
        host.Frames(1);
        return host;
    }

    private static videohandler Handler => videohandler.instance!;
    private static GameManager Gm => GameManager.instance!;
    private static int Count(HeadlessHost host, string name) => host.AppEvents().Count(e => e.Name == name);

    /// <summary>
    /// Checks the whole state for one answer. The answer false expects time scale 1, so it does not
    /// fit a level whose pause panel is open: there the video is gone but the scale is still 0.
    /// </summary>
    private static void AssertPlaying(bool playing)
    {
        Assert.Equal(playing ? 0f : 1f, Time.Scale);
        Assert.Equal(!playing, Gm.controls!.ActiveSelf);
        Assert.Equal(!playing, Gm.controlstwo!.ActiveSelf);
        Assert.Equal(playing, Handler.videocanvas!.ActiveInHierarchy);
        Assert.Equal(playing, Handler.videoplayer!.ActiveInHierarchy);
        // The video covers the HUD as a full-screen picture would.
        Assert.Equal(!playing, GameObject.Find(PlayerHud.CanvasName)!.GetComponent<Canvas>()!.Enabled);
    }

    /// <summary>
    /// Only the rows with 3000 MB and level 1 play, whether or not the video was seen before.
    /// </summary>
    [Theory]
    [InlineData(Level1MB, 0, false, false, 0)]
    [InlineData(Level1MB, 0, true, false, 1)]
    [InlineData(Level1MB, 1, false, false, 0)]
    [InlineData(Level1MB, 1, true, false, 1)]
    [InlineData(Level2MB, 0, false, false, 0)]
    [InlineData(Level2MB, 0, true, false, 1)]
    [InlineData(Level2MB, 1, false, true, 0)]
    [InlineData(Level2MB, 1, true, true, 1)]
    public void Only_level_1_on_graphics_level_2_plays_its_video_and_a_later_visit_marks_videotwo(int memoryMB, int level, bool seenBefore, bool plays, int videotwo)
    {
        using var host = Start(level, memoryMB, p =>
        {
            p.SetInt(PrefKeys.Tutorial, 1);
            if (seenBefore) p.SetInt(PrefKeys.Two, 1);
        });
        host.Step(1f);

        Assert.Equal(plays ? 0f : 1f, Time.Scale);
        Assert.Equal(!plays, Gm.controls!.ActiveSelf);
        // A lookup that finds nothing counts as not playing.
        Assert.Equal(plays, GameObject.Find("videohandler/videoplayer/videotwo")?.ActiveInHierarchy ?? false);
        Assert.Equal(plays || seenBefore ? 1 : 0, host.Prefs.GetInt(PrefKeys.Two, 0));
        // Videotwo needs both a playing video and an earlier visit. With 3000 MB, level 1 and Two
        // already stored it becomes 1; the seen rows that do not play expect 0 even though their
        // last column is 1.
        Assert.Equal(videotwo == 1 && plays ? 1 : 0, host.Prefs.GetInt(PrefKeys.Videotwo, 0));
        Assert.Equal(plays ? 1 : 0, Count(host, "vidtwostart"));
        // The first video waits behind "FromGameFirst", which nothing stores.
        Assert.Equal(0, host.Prefs.GetInt(PrefKeys.Videone, 0));
        Assert.Equal(0, Count(host, "vidonestart"));
    }

    [Fact]
    public void Playing_video_two_draws_its_own_camera_flying_over_the_yard_while_the_game_stands_still()
    {
        using var host = Start(1, Level2MB);
        // Scaled time is noted here and must be unchanged after 6 s, while the camera must have
        // moved by more than 20 units. The video therefore cannot run on scaled time, or it would
        // freeze along with the game.
        float scaled = Time.Now;
        var view = Handler.videoplayer!.GetComponent<Camera>()!;
        Assert.Same(view, Camera.Main);
        var from = view.Transform.Position;
        host.Step(6f);

        Assert.Equal(scaled, Time.Now);
        Assert.True(Vector3.Distance(from, view.Transform.Position) > 20f);
        Assert.Same(view, Camera.Main);
        Assert.Contains(GameObject.FindObjectsOfType<UIText>(), t => t.Text.StartsWith("Find them", StringComparison.Ordinal));
    }

    [Fact]
    public void Skip_shows_after_5_s_of_real_time_at_time_scale_0_and_gives_the_level_back_with_the_voice_2_2_s_later()
    {
        using var host = Start(1, Level2MB);
        var voice = Handler.gogo!;
        // 4.85 s falls short of the 5 s and 4.85 + 0.2 = 5.05 s is past them; the margin also
        // absorbs the frame that Start has already run.
        host.Step(4.85f);
        Assert.False(Handler.buttontwo!.ActiveInHierarchy);
        host.Step(0.2f);
        Assert.True(Handler.buttontwo.ActiveInHierarchy);
        AssertPlaying(true);

        Assert.True(host.Click(SkipTwo));
        host.Frames(1);
        AssertPlaying(false);
        Assert.Same(playercontroller.instance!.mycamera!.GetComponent<Camera>(), Camera.Main);
        Assert.Equal(1, Count(host, "vidtwo_skip"));

        // Counted from the click, 2.1 s is before the voice is due and 2.1 + 0.2 = 2.3 s is after
        // it.
        host.Step(2.1f);
        Assert.False(voice.IsPlaying);
        host.Step(0.2f);
        Assert.True(voice.IsPlaying);

        // The skipped video never reaches its end: no end event, no second voice.
        host.Step(10f);
        // About 5 + 2.3 + 10 = 17.3 s have passed since the start, well beyond the 12 s at which
        // an unskipped video ends.
        Assert.Equal(0, Count(host, "vidtwo_end"));
        Assert.Equal(1, voice.PlayCount);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void Played_through_video_two_ends_at_12_s_and_gives_the_level_back_with_the_voice_2_2_s_later()
    {
        using var host = Start(1, Level2MB);
        var voice = Handler.gogo!;
        // Checks at 11.9 s and 12.1 s close in on the end at 12 s from both sides.
        host.Step(11.9f);
        AssertPlaying(true);
        Assert.Equal(0, Count(host, "vidtwo_end"));

        host.Step(0.2f);
        AssertPlaying(false);
        Assert.Equal(1, Count(host, "vidtwo_end"));
        Assert.Equal(0, Count(host, "vidtwo_skip"));
        // The end came at 12 s: the voice starts at 14.2 s.
        host.Step(1.95f);
        // 12.1 + 1.95 = 14.05 s is still before the voice; 0.3 s more gives 14.35 s.
        Assert.False(voice.IsPlaying);
        host.Step(0.3f);
        Assert.True(voice.IsPlaying);
        Assert.Equal(1, voice.PlayCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Paused_under_the_video_the_level_stays_paused_after_its_end_or_skip_until_resume(bool skip)
    {
        using var host = Start(1, Level2MB);
        // After 5.1 s the skip button is up, so one start serves both cases. Without the skip, 7 s
        // more reach 12.1 s, past the video's end.
        host.Step(5.1f);
        Gm.BtnAction("pause");
        if (skip) Assert.True(host.Click(SkipTwo));
        else host.Step(7f);
        host.Frames(1);

        Assert.False(Handler.videocanvas!.ActiveInHierarchy);
        Assert.True(Gm.PausePanel!.ActiveSelf);
        // Both the video and the pause hold time at 0. The end of the video must not lift the hold
        // of the pause, or the game would run on behind the open panel.
        Assert.Equal(0f, Time.Scale);

        Gm.BtnAction("resume");
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void A_video_that_cannot_play_raises_its_end_so_the_level_is_not_left_paused()
    {
        // Taking away the timeline's camera is what makes the video unplayable. The search
        // includes inactive objects, so the handler is found whether or not it is active yet.
        using var host = Start(1, Level2MB, beforeFirstFrame: () =>
            GameObject.FindObjectOfType<videohandler>(includeInactive: true)!.videotwo!.GetComponent<TimelinePlayer>()!.Camera = null);
        // Two frames come nowhere near 12 s, so the end must be raised on failure and not by the
        // clock; nothing else here would bring the time scale back to 1.
        host.Frames(2);

        AssertPlaying(false);
        Assert.Equal(1, Count(host, "vidtwo_end"));
        Assert.Contains(host.Warnings, l => l.Text.Contains("cannot play", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Video_one_once_its_gate_is_open_offers_no_skip_at_its_first_showing_and_one_after_5_s_later(int shownBefore, bool skip)
    {
        // FromGameFirst opens the gate, and Videone tells a first showing from a later one. It
        // reads 1 afterwards in both cases, so the next visit offers the skip.
        using var host = Start(0, Level2MB, p =>
        {
            p.SetInt(PrefKeys.Tutorial, 1);
            p.SetInt(PrefKeys.FromGameFirst, 1);
            p.SetInt(PrefKeys.Videone, shownBefore);
        });
        host.Step(4.85f);
        AssertPlaying(true);
        Assert.Equal(1, Count(host, "vidonestart"));
        Assert.False(Handler.button!.ActiveInHierarchy);
        host.Step(0.2f);
        Assert.Equal(skip, Handler.button.ActiveInHierarchy);
        Assert.Equal(1, host.Prefs.GetInt(PrefKeys.Videone, 0));

        if (skip)
        {
            Assert.True(host.Click(SkipOne));
            host.Frames(1);
            AssertPlaying(false);
            Assert.Equal(1, Count(host, "vidone_skip"));
        }
        else
        {
            // 5.05 + 7.1 = 12.15 s is past the end, which is how a first showing gives the level
            // back when no skip is offered.
            host.Step(7.1f);
            AssertPlaying(false);
            Assert.Equal(1, Count(host, "vidone_end"));
        }
    }

    [Fact]
    public void The_player_bot_skips_the_video_once_its_button_shows_and_the_level_goes_on()
    {
        using var host = Start(1, Level2MB);
        var bot = new PlayerBot(host, BotStyle.Idle, 1);
        // The bot thinks before each frame. After 300 rounds the video must still be playing, so
        // the bot did not get past it early; ten more must be enough for the button to show and
        // the bot to press it.
        for (int i = 0; i < 300; i++)
        {
            bot.Think();
            host.Frames(1);
        }
        AssertPlaying(true);
        for (int i = 0; i < 10; i++)
        {
            bot.Think();
            host.Frames(1);
        }

        AssertPlaying(false);
        Assert.Equal(1, Count(host, "vidtwo_skip"));
    }

    [Fact]
    public void The_shown_skip_button_is_what_a_click_at_its_place_on_screen_reaches()
    {
        using var host = Start(1, Level2MB);
        // The top right of the picture, in the 1280x720 reference frame.
        var place = new Vector2(1150f, 72f);
        host.Step(4.85f);
        // A button that is not shown yet must not catch a click, or touching that corner would
        // skip the video before its 5 s.
        Assert.NotSame(Handler.buttontwo!.GetComponent<UIButton>(), UIHitTest.ButtonAt(place));
        host.Step(0.2f);

        Assert.Same(Handler.buttontwo.GetComponent<UIButton>(), UIHitTest.ButtonAt(place));
    }
}
