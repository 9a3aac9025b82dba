using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>
/// The daily calendar: seven day buttons with their amounts set in the scene, one open at a time, the next one a day
/// after the last claim ("sysString"); it wraps after seven claims ("ClaimedDays").
/// </summary>
public sealed class DailyRewardController : Behaviour
{
    public const int Days = 7;

    public GameObject? CongratulationsPanel;
    public UIButton[] DailyRewardBtns = [];

    /// <summary>Each day's open mark and done mark.</summary>
    public GameObject[] Claim = [], Claimed = [];

    private bool _paid;
    private readonly Dictionary<UIButton, Color> _shades = new();

    protected override void OnEnable()
    {
        _paid = false;
        Redraw();
    }

    /// <summary>Draws the days: claimed ones done, the next one open when its day has come, later ones locked.</summary>
    public void Redraw()
    {
        int claimed = ClaimedDays();
        bool due = IsDue();
        for (int i = 0; i < DailyRewardBtns.Length; i++)
        {
            Show(Claimed, i, i < claimed);
            Show(Claim, i, i == claimed);
            if (DailyRewardBtns[i].Alive()) Lock(DailyRewardBtns[i], i != claimed || !due || _paid);
        }
    }

    // A locked day is drawn darker than the open one.
    private void Lock(UIButton button, bool locked)
    {
        button.Interactable = !locked;
        var image = button.GetComponent<UIImage>();
        if (image is null) return;
        if (!_shades.TryGetValue(button, out var open)) _shades[button] = open = image.Color;
        image.Color = locked ? new Color(open.R * 0.45f, open.G * 0.45f, open.B * 0.45f, open.A) : open;
    }

    /// <summary>A day button: its amount once, the button locked at the press.</summary>
    public void RewardAddBtnAction(int reward)
    {
        if (_paid || !IsDue()) return;
        _paid = true;
        int day = ClaimedDays();
        if (day < DailyRewardBtns.Length && DailyRewardBtns[day].Alive()) Lock(DailyRewardBtns[day], true);
        Menu?.ClickEffect();
        Coins.Add(reward);
        CongratulationsPanel?.SetActive(true);
    }

    /// <summary>The congratulations' OK: the claim stored, the calendar closed, the main panel back.</summary>
    public void OK()
    {
        if (_paid)
        {
            Prefs.SetString(PrefKeys.SysString, StoredDates.ToBinaryText(DeviceTime.Now));
            int next = ClaimedDays() + 1;
            Prefs.SetInt(PrefKeys.ClaimedDays, next >= Days ? 0 : next);
        }
        Menu?.ClickEffect();
        CongratulationsPanel?.SetActive(false);
        GameObject.SetActive(false);
        var menu = Menu;
        if (menu is null) return;
        menu.MainMenuPanel?.SetActive(true);
        menu.UpdateCashTexts();
    }

    /// <summary>Whether the next day is open: a day after the last claim, or at once with none stored.</summary>
    public static bool IsDue()
    {
        var now = DeviceTime.Now;
        if (!Prefs.HasKey(PrefKeys.SysString)) return true;
        var stored = StoredDates.ParseBinaryOr(Prefs.GetString(PrefKeys.SysString, ""), now - TurnGate.Wait);
        var last = TurnGate.NotAfter(stored, now, PrefKeys.SysString);
        if (last != stored) Prefs.SetString(PrefKeys.SysString, StoredDates.ToBinaryText(last));
        return now - last >= TurnGate.Wait;
    }

    private static int ClaimedDays()
    {
        int claimed = Prefs.GetInt(PrefKeys.ClaimedDays, 0);
        return claimed is >= 0 and < Days ? claimed : 0;
    }

    private static MainMenuController? Menu => MainMenuController.instance.Alive() ? MainMenuController.instance : null;

    private static void Show(GameObject[] marks, int index, bool shown)
    {
        if (index < marks.Length && marks[index].Alive()) marks[index].SetActive(shown);
    }
}
