/*
 * Checks a clip player that is driven by direct calls rather than a state graph: play, queue,
 * cross-fade, stop and speed. The constructor gives a fresh player four clips, of which only idle
 * loops, and a pose probe that records blend weights. Tests call the player between frames and
 * then count frames of 1/60 s, so a 0.1 s clip takes 6 frames and a 0.5 s clip 30.
 */
using Fireline.Platform.Animation;

namespace Fireline.Platform.Tests.Animation;

public sealed class ClipPlayerTests : EngineTest
{
    private readonly ClipPlayer _player;
    private readonly PoseProbe _pose = new();

    public ClipPlayerTests()
    {
        (_, _player) = Make<ClipPlayer>("gun");
        _player.AddClip("ready", 0.5f);
        _player.AddClip("fire", 0.1f);
        _player.AddClip("reload", 0.5f);
        _player.AddClip("idle", 1f, loop: true);
        _player.PoseDriver = _pose;
    }

    /// <summary>
    /// Frames are length over speed times 60, rounded up: fire at 1.1 needs about 5.45 frames and
    /// so ends in the sixth. The clip must still play one frame earlier.
    /// </summary>
    [Theory]
    [InlineData("fire", 1f, 6)]
    [InlineData("reload", 1f, 30)]
    [InlineData("reload", 2f, 15)]
    [InlineData("fire", 1.1f, 6)]
    [InlineData("ready", 0.5f, 60)]
    public void A_clip_plays_for_its_length_over_its_speed(string clip, float speed, int frames)
    {
        _player.SetSpeed(clip, speed);
        _player.Play(clip);
        Frames(frames - 1);
        Assert.True(_player.IsPlaying(clip));
        Assert.True(_player.IsPlaying());
        Frames(1);
        Assert.False(_player.IsPlaying());
    }

    /// <summary>
    /// AutoFire plays again in the first frame that finds the player idle. At speed 1 a shot takes
    /// 6 frames, so 60 frames give 10; one wasted frame between shots would make it 7 frames each
    /// and only 9 shots.
    /// </summary>
    [Theory]
    [InlineData(1f, 10)]
    [InlineData(2f, 20)]
    [InlineData(0.5f, 5)]
    public void A_gun_that_fires_whenever_its_clip_is_done_fires_once_per_clip_length(float speed, int shotsPerSecond)
    {
        _player.SetSpeed("fire", speed);
        var fire = _player.GameObject.AddComponent<AutoFire>();
        fire.Player = _player;
        Frames(60);
        Assert.Equal(shotsPerSecond, fire.Shots);
    }

    [Fact]
    public void Lengths_are_looked_up_by_name_and_play_restarts_from_the_start()
    {
        Assert.Equal((0.1f, 0.5f), (_player.Length("fire"), _player.Length("reload")));
        _player.Play("reload");
        Frames(20);
        _player.Play("reload");
        Assert.Equal(0f, _player.NormalizedTime);
        // Without the restart, reload would end 10 frames after the second Play; with it, 29
        // frames still leave it playing.
        Frames(29);
        Assert.True(_player.IsPlaying("reload"));
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped_and_stop_ends_everything()
    {
        _player.Play("idle");
        Frames(150);
        // Normalized time counts whole loops too, so 150 frames of a 1 s clip read 2.5.
        Assert.Equal(("idle", 2.5f), (_player.CurrentClip, MathF.Round(_player.NormalizedTime, 3)));
        // Stop has to empty the queue as well, or fire would start in the next frame.
        _player.PlayQueued("fire");
        _player.Stop();
        Frames(1);
        Assert.False(_player.IsPlaying());
        Assert.Equal("", _player.CurrentClip);
    }

    [Fact]
    public void A_queued_clip_starts_when_the_playing_one_ends_and_times_add_up()
    {
        _player.Play("fire");
        _player.PlayQueued("reload");
        _player.PlayQueued("ready");
        // Each clip takes over in the very frame its predecessor ends, so the three last 6 + 30 +
        // 30 = 66 frames with no gap.
        Frames(5);
        Assert.Equal("fire", _player.CurrentClip);
        Frames(1);
        Assert.Equal("reload", _player.CurrentClip);
        Frames(29);
        Assert.Equal("reload", _player.CurrentClip);
        Frames(1);
        Assert.Equal("ready", _player.CurrentClip);
        Frames(30);
        Assert.False(_player.IsPlaying());
    }

    [Fact]
    public void Queued_play_with_nothing_playing_starts_at_once()
    {
        // With nothing playing there is no end to wait for, so the clip starts within the call,
        // before any frame.
        _player.PlayQueued("fire");
        Assert.True(_player.IsPlaying("fire"));
    }

    [Fact]
    public void A_cross_fade_blends_the_weights_and_stops_the_clip_faded_out()
    {
        _player.Play("idle");
        Frames(10);
        _player.CrossFade("reload", 0.2f);
        // Six of the fade's 12 frames put both weights near one half.
        Frames(6);
        Assert.True(_player.IsPlaying("idle"));
        Assert.InRange(_pose.WeightOf("reload"), 0.45f, 0.55f);
        Assert.Equal(1f, _pose.WeightOf("reload") + _pose.WeightOf("idle"), 4);

        // Once faded out, idle is stopped although it loops. Reload has been running since the
        // fade began, so 12 + 18 frames complete its 30.
        Frames(6);
        Assert.False(_player.IsPlaying("idle"));
        Assert.Equal("reload", _player.CurrentClip);
        Frames(18);
        Assert.False(_player.IsPlaying());
    }

    [Fact]
    public void Cross_fading_to_the_clip_playing_alone_keeps_it_running()
    {
        _player.Play("idle");
        Frames(30);
        _player.CrossFade("idle", 0.3f);
        // The time goes on from 30 to 31 frames and the weight stays at 1, so the call neither
        // rewinds nor fades.
        Frames(1);
        Assert.Equal(31f / 60f, _player.NormalizedTime, 3);
        Assert.Equal(1f, _player.GetClip("idle")!.Weight);
    }

    [Fact]
    public void A_missing_clip_warns_once_and_changes_nothing()
    {
        _player.Play("fire");
        // Every way of naming the missing clip is tried three times, and all of them share one
        // warning. Fire goes on undisturbed.
        for (int i = 0; i < 3; i++)
        {
            Assert.False(_player.Play("melee"));
            _player.CrossFade("melee", 0.2f);
            _player.PlayQueued("melee");
            Assert.Equal(0f, _player.Length("melee"));
        }
        Assert.True(_player.IsPlaying("fire"));
        Assert.False(_player.IsPlaying("melee"));
        Assert.Contains("'melee'", Assert.Single(Logs.Warnings));
    }

    [Fact]
    public void Nothing_advances_under_a_time_scale_of_zero()
    {
        _player.Play("reload");
        Frames(10);
        Engine.Clock.Scale = 0f;
        Frames(100);
        Assert.True(_player.IsPlaying("reload"));
        // Ten of reload's 30 frames had passed; the 100 frames at zero scale would otherwise have
        // finished it.
        Assert.Equal(10f / 30f, _player.NormalizedTime, 4);
    }

    [Fact]
    public void A_bad_length_or_speed_is_refused_with_a_warning()
    {
        // A NaN length becomes the minimum length, while a negative speed is dropped and leaves 1.
        // Each refusal logs its own warning.
        var clip = _player.AddClip("broken", float.NaN);
        clip.Speed = -1f;
        Assert.Equal((ClipState.MinLength, 1f), (clip.Length, clip.Speed));
        Assert.Equal(2, Logs.Warnings.Count);
    }
}
