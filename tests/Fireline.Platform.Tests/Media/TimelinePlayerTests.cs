/*
 * Runs a cutscene in a headless host and checks when it starts, moves its camera, toggles a
 * caption and ends. Scene starts the host and Cutscene returns an inactive, fully configured
 * player, so each test can subscribe to Stopped or change settings before SetActive(true) begins
 * the play. Host steps then move time on, and the tests count Stopped events and read the camera's
 * position. Time.Scale is global to the engine and separates game-time plays from real-time ones.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Media;
using Fireline.Platform.Prefs;

namespace Fireline.Platform.Tests.Media;

/// <summary>The sequence player: its length in game or real time, its camera path, what it shows and hides, skip, and one stopped event per play.</summary>
public class TimelinePlayerTests
{
    private static HeadlessHost Scene() => HeadlessHost.Start("Cut", s => s.Register("Cut", () => { }), new MemoryPrefsStore());

    /// <summary>
    /// Builds a two-key path from x = 0 to x = 20 and a caption that is shown at 2 seconds and
    /// hidden at 4. The root is switched off before the player is added, because activation is what
    /// starts the play.
    /// </summary>
    private static (GameObject Root, TimelinePlayer Player, Transform Camera, GameObject Caption) Cutscene(float seconds)
    {
        var camera = new GameObject("Camera").Transform;
        var caption = new GameObject("Caption");
        caption.SetActive(false);
        var root = new GameObject("Cutscene");
        root.SetActive(false);
        var player = root.AddComponent<TimelinePlayer>();
        player.Duration = seconds;
        player.Camera = camera;
        player.CameraPath = [new CameraKey(new Vector3(0f, 10f, 0f), Vector3.Zero), new CameraKey(new Vector3(20f, 10f, 0f), new Vector3(20f, 0f, 0f))];
        player.Toggles = [new TimelineToggle(2f, caption, true), new TimelineToggle(4f, caption, false)];
        return (root, player, camera, caption);
    }

    [Fact]
    public void Shown_it_plays_its_length_along_its_path_and_raises_stopped_once()
    {
        using var host = Scene();
        var (root, player, camera, caption) = Cutscene(6f);
        int stopped = 0;
        player.Stopped += p => { stopped++; Assert.Same(player, p); };
        root.SetActive(true);
        Assert.True(player.IsPlaying);

        host.Step(3f);
        // Three of six seconds is halfway, so x is near 10. The camera covers about 3.3 units a
        // second, so the tolerance of 0.3 allows roughly 0.09 seconds of frame rounding.
        Assert.Equal(10f, camera.Position.X, 0.3f);
        Assert.True(caption.ActiveSelf);
        host.Step(2f);
        // Five seconds in, the second toggle at 4 has hidden the caption again.
        Assert.False(caption.ActiveSelf);
        Assert.Equal(0, stopped);
        // Brings the total to 6.05 seconds, a little past the end so that frame rounding cannot
        // leave the play unfinished.
        host.Step(1.05f);
        Assert.Equal(1, stopped);
        Assert.False(player.IsPlaying);
        Assert.Equal(20f, camera.Position.X, 0.01f);
        // Runs on after the end to show that the event is not raised again.
        host.Step(3f);
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void It_waits_while_the_game_is_paused_and_stop_ends_it_early_with_one_event()
    {
        using var host = Scene();
        var (root, player, _, _) = Cutscene(6f);
        int stopped = 0;
        player.Stopped += _ => stopped++;
        root.SetActive(true);
        Time.Scale = 0f;
        // Ten seconds exceeds the length of six, so a player that ignored the zero scale would
        // have finished here.
        host.Step(10f);
        Assert.True(player.IsPlaying);
        Assert.Equal(0, stopped);

        Time.Scale = 1f;
        player.Stop();
        // The second call finds nothing playing and must not raise another event.
        player.Stop();
        Assert.Equal(1, stopped);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    public void A_length_that_is_not_positive_is_refused_with_a_warning(float seconds)
    {
        using var host = Scene();
        var (_, player, _, _) = Cutscene(6f);
        player.Duration = seconds;
        // A refused length leaves the earlier one in place. NaN has its own case because a plain
        // test for zero or less is false for it.
        Assert.Equal(6f, player.Duration);
        Assert.Contains(host.Warnings, l => l.Text.Contains("cannot last", StringComparison.Ordinal));
    }

    [Fact]
    public void A_real_time_sequence_plays_through_a_paused_game_in_its_own_length()
    {
        using var host = Scene();
        var (root, player, camera, _) = Cutscene(12f);
        player.RealTime = true;
        int stopped = 0;
        player.Stopped += _ => stopped++;
        Time.Scale = 0f;
        root.SetActive(true);

        host.Step(6f);
        Assert.Equal(10f, camera.Position.X, 0.3f);
        // The total is now 11.9 of 12 seconds, just short of the end; the next step takes it to
        // 12.1. The pair brackets the length closely.
        host.Step(5.9f);
        Assert.Equal(0, stopped);
        host.Step(0.2f);
        Assert.Equal(1, stopped);
        // The sequence plays through the pause without changing the game's time scale.
        Assert.Equal(0f, Time.Scale);
    }

    [Fact]
    public void Skip_ends_the_play_where_it_is_with_no_stopped_event()
    {
        using var host = Scene();
        var (root, player, camera, _) = Cutscene(6f);
        int stopped = 0;
        player.Stopped += _ => stopped++;
        root.SetActive(true);
        host.Step(3f);

        player.Skip();
        host.Step(5f);

        Assert.False(player.IsPlaying);
        Assert.Equal(0, stopped);
        // The camera stays at the halfway point where it was skipped and does not jump to the last
        // key at x = 20.
        Assert.Equal(10f, camera.Position.X, 0.3f);
    }

    [Fact]
    public void A_sequence_whose_camera_is_gone_raises_its_end_on_the_next_frame()
    {
        using var host = Scene();
        var (root, player, camera, _) = Cutscene(6f);
        int stopped = 0;
        player.Stopped += _ => stopped++;
        GameObject.Destroy(camera.GameObject);
        // Destruction completes at the end of a frame, so the camera is gone before the player is
        // activated.
        host.Frames(1);

        root.SetActive(true);
        // The end is not raised inside SetActive but a frame later, so code that activates the
        // cutscene can finish its own work before Stopped arrives.
        Assert.Equal(0, stopped);
        host.Frames(1);

        Assert.Equal(1, stopped);
        Assert.False(player.IsPlaying);
        Assert.Contains(host.Warnings, l => l.Text.Contains("cannot play", StringComparison.Ordinal));
        // Longer than the full length, so a play that was still running unseen would raise a
        // second event.
        host.Step(7f);
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void A_camera_lost_during_the_play_ends_it_at_once()
    {
        using var host = Scene();
        var (root, player, camera, _) = Cutscene(6f);
        int stopped = 0;
        player.Stopped += _ => stopped++;
        root.SetActive(true);
        host.Step(2f);
        Assert.Equal(0, stopped);

        GameObject.Destroy(camera.GameObject);
        // The first frame completes the destruction and the second gives the player a chance to
        // notice it.
        host.Frames(2);

        Assert.Equal(1, stopped);
        // The play had reached about 2 seconds, so a time below 3 shows that it did not run on
        // towards 6.
        Assert.True(player.Time < 3f);
    }
}
