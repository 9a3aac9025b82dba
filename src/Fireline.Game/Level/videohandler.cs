using System.Collections;
using Fireline.Game.Services;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Media;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Level;

/// <summary>
/// Decides as the level starts whether an intro video plays before the first two terrorist levels, and shows it
/// with the game paused and the on-screen controls hidden; its skip buttons call <see cref="skipvideo"/>.
/// </summary>
public sealed class videohandler : Behaviour
{
    /// <summary>Seconds of real time before a skip button appears.</summary>
    private const float SkipDelay = 5f;

    /// <summary>Seconds between the video going away and the voice that follows it.</summary>
    internal const float VoiceDelay = 2.2f;

    static videohandler() => StaticReset.Register(() => instance = null);

    public static videohandler? instance;

    public GameObject? videoone;
    public GameObject? videotwo;
    public GameObject? rawimageone;
    public GameObject? rawimagetwo;
    public GameObject? button;
    public GameObject? buttontwo;
    public AudioSource? gogo;
    public GameObject? controls1;
    public GameObject? controls2;
    public GameObject? videocanvas;
    public GameObject? videoplayer;

    protected override void OnStart()
    {
        instance = this;
        var quality = GameObject.FindObjectOfType<GraphicsQualityManager>(includeInactive: true);
        if (quality is null)
        {
            Log.Warning("videohandler: no graphics quality manager in the scene; no intro video.");
            return;
        }
        if (quality.detectedQualityLevel < 2) return;

        int mode = Prefs.GetInt(PrefKeys.ModeSelected, 0);
        int level = Prefs.GetInt(PrefKeys.LevelNo, 0);
        // No step of the game stores "FromGameFirst", so this gate keeps the first video shut.
        if (mode == 0 && level == 0 && Prefs.GetInt(PrefKeys.Tutorial, 0) == 1 && Prefs.GetInt(PrefKeys.FromGameFirst, 0) == 1)
        {
            if (Prefs.GetInt(PrefKeys.Videone, 0) == 1) StartRoutine(ShowAfterRealSeconds(button));
            Prefs.SetInt(PrefKeys.Videone, 1);
            videoone?.SetActive(true);
            rawimageone?.SetActive(true);
            videocanvas?.SetActive(true);
            videoplayer?.SetActive(true);
        }
        else if (mode == 0 && level == 1)
        {
            videotwo?.SetActive(true);
            rawimagetwo?.SetActive(true);
            videocanvas?.SetActive(true);
            videoplayer?.SetActive(true);
            StartRoutine(ShowAfterRealSeconds(buttontwo));
        }
        else return;

        Time.Scale = 0f;
        controls1?.SetActive(false);
        controls2?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private static IEnumerator ShowAfterRealSeconds(GameObject? target)
    {
        yield return WaitRealSeconds.For(SkipDelay);
        target?.SetActive(true);
    }

    /// <summary>The skip buttons' handler: the video goes away, the game goes on, and the voice follows.</summary>
    public void skipvideo()
    {
        int mode = Prefs.GetInt(PrefKeys.ModeSelected, 0);
        int level = Prefs.GetInt(PrefKeys.LevelNo, 0);
        if (mode == 0 && level == 0) AnalyticsEvents.Send(AnalyticsEvents.VideoOneSkip);
        else if (mode == 0 && level == 1) AnalyticsEvents.Send(AnalyticsEvents.VideoTwoSkip);

        // A skipped video never reaches its end, so its end handler does not run as well.
        SkipSequence(videoone);
        SkipSequence(videotwo);
        Time.Scale = TimeScaleAfterVideo();
        RestoreLevel();
        gogo?.PlayDelayed(VoiceDelay);
    }

    /// <summary>
    /// The time scale a video hands back: 1, unless the player paused the level under the video, which then stays
    /// paused until the pause panel's resume (the level ran on under a shown pause panel otherwise).
    /// </summary>
    internal static float TimeScaleAfterVideo() =>
        GameManager.instance is { IsAlive: true } gm && gm.PausedByPlayer ? 0f : 1f;

    /// <summary>The level as it was before the video: controls shown, the video's canvas and player hidden.</summary>
    internal void RestoreLevel()
    {
        controls1?.SetActive(true);
        controls2?.SetActive(true);
        videocanvas?.SetActive(false);
        videoplayer?.SetActive(false);
    }

    private static void SkipSequence(GameObject? video)
    {
        if (video is null || !video.IsAlive) return;
        video.GetComponent<TimelinePlayer>()?.Skip();
    }
}
