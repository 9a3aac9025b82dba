using Fireline.Game.Services;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Media;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Level;

/// <summary>
/// Starts its video player and, when the video has played through (or could not play), reports the end, lets the
/// voice follow, and gives the level back through the scene's <see cref="videohandler"/>.
/// </summary>
public sealed class videocontrol : Behaviour
{
    public TimelinePlayer? videoPlayer;
    public AudioSource? gogo;

    protected override void OnStart()
    {
        if (videoPlayer is null || !videoPlayer.IsAlive)
        {
            Log.Warning($"videocontrol on '{GameObject.Name}' has no video player; the level goes on at once.");
            OnVideoEnd(null);
            return;
        }
        videoPlayer.Stopped += OnVideoEnd;
        videoPlayer.Play();
    }

    protected override void OnDestroy()
    {
        if (videoPlayer is not null) videoPlayer.Stopped -= OnVideoEnd;
    }

    /// <summary>The end of the video: the analytics event of the level it played before, the voice, time and controls back.</summary>
    public void OnVideoEnd(TimelinePlayer? player)
    {
        int mode = Prefs.GetInt(PrefKeys.ModeSelected, 0);
        int level = Prefs.GetInt(PrefKeys.LevelNo, 0);
        if (mode == 0 && level == 0) AnalyticsEvents.Send(AnalyticsEvents.VideoOneEnd);
        else if (mode == 0 && level == 1) AnalyticsEvents.Send(AnalyticsEvents.VideoTwoEnd);
        else if (mode == 2 && Prefs.GetInt(PrefKeys.StoryLevelNo, 0) == 0) AnalyticsEvents.Send(AnalyticsEvents.StoryVideoEnd);

        gogo?.PlayDelayed(videohandler.VoiceDelay);
        Time.Scale = videohandler.TimeScaleAfterVideo();
        var handler = videohandler.instance;
        if (handler is null || !handler.IsAlive)
        {
            Log.Warning("videocontrol: no video handler in the scene; the controls and the video's canvas stay as they are.");
            return;
        }
        handler.RestoreLevel();
    }
}
