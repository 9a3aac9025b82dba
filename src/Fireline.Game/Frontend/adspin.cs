using System.Collections;
using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>
/// The fortune wheel's 24-hour gate under "SavedDatee" (shared with the daily ladder): the spin button while a turn
/// is free, else the watch button with the countdown; reward id 6 frees the next turn at once.
/// </summary>
public sealed class adspin : Behaviour
{
    public static adspin? instance;

    public GameObject? spinButton;
    public GameObject? watchadforspin;

    /// <summary>A free spin is available.</summary>
    public bool ispining = true;

    public UIText? timeText;

    /// <summary>The menu music: stopped while the panel is open, played when it closes.</summary>
    public AudioSource? audioSource;

    private RoutineHandle? _check;

    protected override void OnEnable()
    {
        audioSource?.Stop();
        instance = this;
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
        spinButton?.SetActive(false);
        watchadforspin?.SetActive(true);
        TurnGate.StartWait(PrefKeys.SavedDatee, DeviceTime.Now);
        RestartCheck();
    }

    /// <summary>Reward id 6: the next spin is free at once.</summary>
    public void makespin()
    {
        ispining = true;
        spinButton?.SetActive(true);
        watchadforspin?.SetActive(false);
        if (timeText.Alive()) timeText!.Text = TurnGate.Due;
        Prefs.DeleteKey(PrefKeys.SavedDatee);
        StopRoutine(_check);
        _check = null;
    }

    private void RestartCheck()
    {
        StopRoutine(_check);
        _check = IsActiveAndEnabled ? StartRoutine(Check()) : null;
    }

    private IEnumerator Check()
    {
        var due = DateTimeExtensionn.GetSavedDatee(PrefKeys.SavedDatee);
        var remaining = due - DeviceTime.Now;
        if (remaining > TimeSpan.Zero)
        {
            spinButton?.SetActive(false);
            watchadforspin?.SetActive(true);
        }
        else
        {
            spinButton?.SetActive(true);
            if (timeText.Alive()) timeText!.Text = TurnGate.Due;
        }
        while (remaining > TimeSpan.Zero)
        {
            remaining = TurnGate.Remaining(ref due, PrefKeys.SavedDatee, DeviceTime.Now);
            if (remaining <= TimeSpan.Zero) break;
            if (timeText.Alive()) timeText!.Text = TurnGate.Countdown(remaining);
            yield return WaitSeconds.For(1f);
        }
        ispining = true;
        spinButton?.SetActive(true);
        watchadforspin?.SetActive(false);
        if (timeText.Alive()) timeText!.Text = TurnGate.Due;
    }
}
