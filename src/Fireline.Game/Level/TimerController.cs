using System.Collections;
using System.Globalization;
using Fireline.Game.Frontend;
using Fireline.Game.Services;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Level;

/// <summary>
/// The level countdown: minutes and seconds and a bar of the share left. With 5 s left it opens the revive offer once
/// and holds; run again after that, it fails the level once at 0. It does not run until <see cref="StartTimer"/>.
/// </summary>
public sealed class TimerController : Behaviour
{
    /// <summary>Seconds left at which the revive offer opens.</summary>
    internal const float OfferSeconds = 5f;

    public static TimerController? instance;

    public GameObject? TimerObject;
    public UIText? TimerText;
    public GameObject? TimeImage;
    public float GameTime;
    public float RecordTime;
    public float minutes, seconds, consumeTime;
    public bool isStart;
    public bool timeOver;
    public bool checkRI;
    public bool failonce;
    public int levelno;

    private UIImage? _bar;
    private int _shownMinutes = -1, _shownSeconds = -1;

    protected override void OnEnable() => instance = this;

    protected override void OnStart()
    {
        checkRI = true;
        RecordTime = GameTime;
        _bar = TimeImage?.GetComponent<UIImage>();
    }

    protected override void OnFrame()
    {
        var level = GameManager.instance;
        if ((level.Alive() && level!.levelDone) || !isStart || timeOver) return;

        GameTime -= Time.Delta;
        // The display stops at 00:00 and the bar at empty; the time itself runs on below 0.
        float left = MathF.Max(GameTime, 0f);
        seconds = left % 60f;
        minutes = left / 60f;
        consumeTime = RecordTime > 0f ? Mathx.Clamp01(GameTime / RecordTime) : 0f;
        ShowTime((int)minutes, (int)seconds);
        if (_bar is not null) _bar.FillAmount = consumeTime;

        if (GameTime <= OfferSeconds && checkRI) Offer(level);
        else if (GameTime <= 0f && !checkRI && !failonce) Fail(level);
    }

    /// <summary>Runs the countdown from a new duration, which is also the full bar from now on.</summary>
    public void StartTimer(float gameTime)
    {
        if (!float.IsFinite(gameTime))
        {
            Log.Warning($"TimerController.StartTimer({gameTime}) skipped: the time must be a number.");
            return;
        }
        GameTime = gameTime;
        RecordTime = gameTime;
        isStart = true;
        TimerObject?.SetActive(true);
    }

    public void AddTime(int time) => GameTime += time;

    public void StopTimer()
    {
        isStart = false;
        timeOver = false;
    }

    private void Offer(GameManager? level)
    {
        if (level.Alive() && level!.rewardIntersitialPanal is { } panel && panel.IsAlive) panel.SetActive(true);
        else Log.Warning("TimerController: the level controller has no revive offer panel (rewardIntersitialPanal).");
        Time.Scale = 0f;
        checkRI = false;
        timeOver = true;
        StartRoutine(PlayTimerAnimation());
        if (sounds.instance.Alive()) sounds.instance!.StopSound();
    }

    private IEnumerator PlayTimerAnimation()
    {
        var animation = TimerObject?.GetComponent<ClipPlayer>();
        if (animation is not null) animation.Enabled = true;
        yield return WaitSeconds.For(1f);
    }

    private void Fail(GameManager? level)
    {
        levelno = Prefs.GetInt(PrefKeys.LevelNo, 0);
        // A chapter index of 3 plays as the story mode, and a mode the level has no branch for as mode 0.
        AnalyticsEvents.Send(AnalyticsEvents.LevelFailTimer(StoredMode.Played, levelno, Prefs.GetInt(PrefKeys.StoryLevelNo, 0)));
        failonce = true;
        if (level.Alive()) level!.LevelFail();
        else Log.Warning("TimerController: there is no level controller to fail the level.");
    }

    /// <summary>"mm:ss", made again only when a shown number changes.</summary>
    private void ShowTime(int wholeMinutes, int wholeSeconds)
    {
        if (TimerText is null || (wholeMinutes == _shownMinutes && wholeSeconds == _shownSeconds)) return;
        _shownMinutes = wholeMinutes;
        _shownSeconds = wholeSeconds;
        TimerText.Text = string.Create(CultureInfo.InvariantCulture, $"{wholeMinutes:00}:{wholeSeconds:00}");
    }
}
