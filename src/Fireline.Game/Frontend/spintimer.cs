using System.Collections;
using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>
/// The spin wheel's 24-hour gate under "SavedDate": the spin button and arrow while a turn is free, else the watch
/// button with the countdown; reward id 14 frees the next turn at once. It also opens the result panel.
/// </summary>
public sealed class spintimer : Behaviour
{
    public static spintimer? instance;

    public GameObject? spinButton, watchadforspin, arrow;
    public GameObject? congratspanel, confetti;
    public UIButton? backbutton;
    public UIText? timeText, coinstext;

    /// <summary>The menu music: stopped while the panel is open, played when it closes.</summary>
    public AudioSource? audioSource;

    /// <summary>A free spin is available.</summary>
    public bool ispining = true;

    private const float ResultDelaySeconds = 2f;
    private RoutineHandle? _check;

    protected override void OnEnable()
    {
        instance = this;
        audioSource?.Stop();
        if (ispining) watchadforspin?.SetActive(false);
        RestartCheck();
    }

    protected override void OnDisable()
    {
        if (audioSource.Alive() && !audioSource!.IsPlaying) audioSource.Play();
    }

    /// <summary>Takes the free turn: the next one is a day from now.</summary>
    public void onclick()
    {
        if (!ispining) return;
        ispining = false;
        ShowFree(false);
        TurnGate.StartWait(PrefKeys.SavedDate, DeviceTime.Now);
        RestartCheck();
    }

    /// <summary>Reward id 14: the next spin is free at once; the fortune wheel's and the ladder's key is left alone.</summary>
    public void watchtospin()
    {
        ispining = true;
        ShowFree(true);
        if (timeText.Alive()) timeText!.Text = TurnGate.Due;
        Prefs.DeleteKey(PrefKeys.SavedDate);
        StopRoutine(_check);
        _check = null;
    }

    /// <summary>Shows the result panel 2 s after the stop; confetti unless the last spin was lost.</summary>
    public void panelon()
    {
        if (IsActiveAndEnabled) StartRoutine(Result());
    }

    /// <summary>The result panel's close: the menu music again, and the lost spin forgotten.</summary>
    public void soundmainmenu()
    {
        if (audioSource.Alive() && !audioSource!.IsPlaying) audioSource.Play();
        congratspanel?.SetActive(false);
        confetti?.SetActive(false);
        if (SpinWheelManager.instance.Alive()) SpinWheelManager.instance!.sorry = false;
    }

    private IEnumerator Result()
    {
        yield return WaitSeconds.For(ResultDelaySeconds);
        congratspanel?.SetActive(true);
        var wheel = SpinWheelManager.instance;
        if (!(wheel.Alive() && wheel!.sorry)) confetti?.SetActive(true);
        if (wheel.Alive()) wheel!.showresult();
    }

    private void ShowFree(bool free)
    {
        spinButton?.SetActive(free);
        arrow?.SetActive(free);
        watchadforspin?.SetActive(!free);
    }

    private void RestartCheck()
    {
        StopRoutine(_check);
        _check = IsActiveAndEnabled ? StartRoutine(Check()) : null;
    }

    private IEnumerator Check()
    {
        var due = DateTimeExtension.GetSavedDate(PrefKeys.SavedDate);
        var remaining = due - DeviceTime.Now;
        ShowFree(remaining <= TimeSpan.Zero);
        if (remaining <= TimeSpan.Zero && timeText.Alive()) timeText!.Text = TurnGate.Due;
        while (remaining > TimeSpan.Zero)
        {
            remaining = TurnGate.Remaining(ref due, PrefKeys.SavedDate, DeviceTime.Now);
            if (remaining <= TimeSpan.Zero) break;
            if (timeText.Alive()) timeText!.Text = TurnGate.Countdown(remaining);
            yield return WaitSeconds.For(1f);
        }
        ispining = true;
        ShowFree(true);
        if (timeText.Alive()) timeText!.Text = TurnGate.Due;
    }
}
