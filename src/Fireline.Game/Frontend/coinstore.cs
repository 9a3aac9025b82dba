using System.Collections;
using System.Globalization;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>
/// The coin store's ladder of rewarded advertisements: one button per step, only the current one pressable; the
/// dispatcher pays a step's coins, then <see cref="OnButtonClick"/> ticks it off and opens the next, round and round.
/// </summary>
public sealed class coinstore : Behaviour
{
    private const float SliderStep = 0.2f;

    public static coinstore? instance;

    public UIButton?[] buttons = [];
    public GameObject?[] checkone = [], checktwo = [];
    public GameObject? coinseffect;
    public UISlider? progressSlider;
    public UIText? watchad, adsleft;

    private int currentIndex;
    private int totalindex;
    private bool _ready;
    private RoutineHandle? _burst;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        instance = this;
        int n = buttons.Length;
        if (n == 0 || checkone.Length != n || checktwo.Length != n)
        {
            Log.Warning($"coinstore on '{Name}': {n} buttons with {checkone.Length} and {checktwo.Length} tick marks; the ladder is not set up.");
            return;
        }
        _ready = true;
        currentIndex = Stored(PrefKeys.SelectedButtonIndex, n);
        totalindex = Stored(PrefKeys.Adsleft, n);
        for (int i = 0; i < n; i++)
        {
            Lock(i, i != currentIndex);
            Ticks(i, i < currentIndex);
        }
        if (Prefs.HasKey(PrefKeys.SelectedButtonIndex))
        {
            Lock(currentIndex, false);
            UpdateSliderValue();
        }
        Redraw();
    }

    /// <summary>Ticks off the paid step and opens the next one; after the last step the ladder starts again.</summary>
    public void OnButtonClick()
    {
        if (!_ready)
        {
            Log.Warning("coinstore.OnButtonClick: the ladder is not set up; it does not advance.");
            return;
        }
        int n = buttons.Length;
        int c = currentIndex;
        Lock(c, true);
        Ticks(c, true);
        currentIndex = (c + 1) % n;
        totalindex = (n + totalindex - 1) % n;
        Lock(currentIndex, false);
        UpdateSliderValue();
        Prefs.SetInt(PrefKeys.Adsleft, totalindex);
        if (_burst is not null) StopRoutine(_burst);
        _burst = StartRoutine(CoinBurst());
        Prefs.SetInt(PrefKeys.SelectedButtonIndex, currentIndex);
        Prefs.Save();
        if (c + 1 == n)
        {
            disablecheck();
            Lock(n - 1, true);
            currentIndex = 0;
            Lock(0, false);
        }
        Redraw();
    }

    /// <summary>The slider shows the open step, 0.2 a step.</summary>
    public void UpdateSliderValue()
    {
        if (progressSlider.Alive()) progressSlider!.Value = currentIndex * SliderStep;
    }

    /// <summary>Hides every tick mark.</summary>
    public void disablecheck()
    {
        for (int i = 0; i < buttons.Length; i++) Ticks(i, false);
    }

    private IEnumerator CoinBurst()
    {
        yield return WaitSeconds.For(0.2f);
        coinseffect?.SetActive(true);
        yield return WaitSeconds.For(2.7f);
        coinseffect?.SetActive(false);
    }

    // A stored step outside the ladder (an older ladder, a hand-edited file) is brought back onto it.
    private static int Stored(string key, int n)
    {
        int value = Prefs.GetInt(key, 0);
        if (value >= 0 && value < n) return value;
        int wrapped = ((value % n) + n) % n;
        Log.Warning($"coinstore: stored {key} {value} is outside 0..{n - 1}; {wrapped} is used.");
        return wrapped;
    }

    private void Lock(int step, bool locked)
    {
        if (buttons[step].Alive()) buttons[step]!.Interactable = !locked;
    }

    private void Ticks(int step, bool shown)
    {
        checkone[step]?.SetActive(shown);
        checktwo[step]?.SetActive(shown);
    }

    private void Redraw()
    {
        if (watchad.Alive()) watchad!.Text = currentIndex.ToString(CultureInfo.InvariantCulture);
        if (adsleft.Alive()) adsleft!.Text = totalindex.ToString(CultureInfo.InvariantCulture);
    }
}
