using System.Globalization;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Vantrel;

/// <summary>
/// A label of the next free spin, 30 minutes after the moment stored under "TIMER_KEY": it counts down, and at zero
/// stores now as the moment and hides its own object.
/// </summary>
public sealed class TimerForSpin : Behaviour
{
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(30);

    public UIText? timerText;

    private DateTime _since;

    protected override void OnEnable()
    {
        var now = DeviceTime.Now;
        _since = Prefs.HasKey(PrefKeys.TimerKey) ? StoredDates.ParseGeneralOr(Prefs.GetString(PrefKeys.TimerKey, ""), now) : now;
        var stored = _since;
        _since = TurnGate.NotAfter(stored, now, PrefKeys.TimerKey);
        if (_since != stored) Store();
    }

    protected override void OnFrame()
    {
        var now = DeviceTime.Now;
        var left = Interval - (now - _since);
        if (left > TimeSpan.Zero)
        {
            if (timerText.Alive())
                timerText!.Text = string.Format(CultureInfo.InvariantCulture, "Next Free Spin: {0:D1}:{1:D2}:{2:D2}", left.Hours, left.Minutes, left.Seconds);
            return;
        }
        _since = now;
        Store();
        GameObject.SetActive(false);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        Store();
        Prefs.Save();
    }

    private void Store() => Prefs.SetString(PrefKeys.TimerKey, StoredDates.ToGeneral(_since));
}
