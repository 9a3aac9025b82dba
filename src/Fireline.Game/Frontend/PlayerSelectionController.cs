using System.Globalization;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>
/// The character panel: characters on their stand with four bars each, bought with coins after a confirmation
/// (character 0 is always owned), the chosen one stored as "SelectedPlayer".
/// </summary>
public sealed class PlayerSelectionController : Behaviour
{
    static PlayerSelectionController() => StaticReset.Register(() => instance = null);

    public static PlayerSelectionController? instance;

    /// <summary>The character models; their common parent is the character stand.</summary>
    public GameObject?[] Players = [], HighLighters = [];
    public UIButton?[] PlayersBtns = [];
    public string[] PlayersName = [];
    public int[] PlayersPrice = [];

    /// <summary>Each 0 to 100, one per character.</summary>
    public float[] Range = [], Damage = [], FireRate = [], Scope = [];
    public UIImage? RangeSlider, DamageSlider, FireRateSlider, ScopeSlider;
    public GameObject? AreYouSurePanel, NotEnoughPanel, LockImage, BuyBtn;
    public UIText? PlayerPriceText, PlayerNameText;
    public int pointer;

    /// <summary>The colours of a character button, and of the one selected.</summary>
    public Color ButtonColor = Color.Grey, SelectedButtonColor = Color.White;

    private readonly SceneArrays _arrays = new(nameof(PlayerSelectionController));

    private GameObject? Stand => Players.Length > 0 && Players[0].Alive() ? Players[0]!.Transform.Parent?.GameObject : null;

    protected override void OnEnable()
    {
        instance = this;
        Stand?.SetActive(false);
        foreach (var player in Players)
            if (player.Alive()) player!.SetActive(false);
        foreach (var lighter in HighLighters)
            if (lighter.Alive()) lighter!.SetActive(false);
        Prefs.SetInt(PrefKeys.PlayerUnlocked(0), 1);
        int selected = Prefs.GetInt(PrefKeys.SelectedPlayer, 0);
        ShowBars(selected);
        BuyBtn?.SetActive(false);
        LockImage?.SetActive(false);
        Stand?.SetActive(true);
        Select(selected);
        PriceTag?.SetActive(false);
        _arrays.Entry(Players, selected, nameof(Players))?.SetActive(true);
        _arrays.Entry(HighLighters, selected, nameof(HighLighters))?.SetActive(true);
        ShowName(selected);
    }

    protected override void OnDisable()
    {
        if (Players.Length > 0 && Players[0].Alive()) Stand?.SetActive(false);
    }

    /// <summary>A character button: that character on the stand with its bars; owned ones are chosen at once, others offered.</summary>
    public void PlayersBtn(int index)
    {
        if (index < 0)
        {
            Log.Warning($"PlayerSelectionController: character {index} is not a choice; ignored.");
            return;
        }
        pointer = index;
        Select(index);
        for (int i = 0; i < Players.Length; i++)
            if (Players[i].Alive()) Players[i]!.SetActive(i == index);
        for (int i = 0; i < HighLighters.Length; i++)
            if (HighLighters[i].Alive()) HighLighters[i]!.SetActive(i == index);
        ShowName(index);
        ShowBars(index);
        if (Owned(index))
        {
            Choose(index);
            return;
        }
        LockImage?.SetActive(true);
        BuyBtn?.SetActive(true);
        PriceTag?.SetActive(true);
        if (PlayerPriceText.Alive() && _arrays.TryValue(PlayersPrice, index, nameof(PlayersPrice), out int price))
            PlayerPriceText!.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Buy: the confirmation when the coins cover the price, otherwise the not-enough panel.</summary>
    public void Buy()
    {
        if (!_arrays.TryValue(PlayersPrice, pointer, nameof(PlayersPrice), out int price)) return;
        Stand?.SetActive(false);
        if (Coins.Balance < price) NotEnoughPanel?.SetActive(true);
        else AreYouSurePanel?.SetActive(true);
    }

    /// <summary>
    /// The confirmation: the character is bought and chosen. Ownership and the balance are checked again, so a
    /// second click, or a balance spent meanwhile, charges nothing.
    /// </summary>
    public void BuyNow()
    {
        Stand?.SetActive(true);
        AreYouSurePanel?.SetActive(false);
        if (Owned(pointer))
        {
            Choose(pointer);
            return;
        }
        if (!_arrays.TryValue(PlayersPrice, pointer, nameof(PlayersPrice), out int price)) return;
        if (!Coins.TrySpend(price))
        {
            Stand?.SetActive(false);
            NotEnoughPanel?.SetActive(true);
            return;
        }
        Prefs.SetInt(PrefKeys.PlayerUnlocked(pointer), 1);
        var menu = MenuLinks.Controller;
        if (menu is not null) menu.UpdateCashTexts();
        Choose(pointer);
    }

    /// <summary>Closes the confirmation and the not-enough panel.</summary>
    public void OK()
    {
        Stand?.SetActive(true);
        AreYouSurePanel?.SetActive(false);
        NotEnoughPanel?.SetActive(false);
    }

    /// <summary>A character just unlocked: it is chosen, provided it is owned.</summary>
    public void NewPlayerUnlockedCongo()
    {
        NotEnoughPanel?.SetActive(false);
        Stand?.SetActive(true);
        if (Owned(pointer)) Choose(pointer);
        else Log.Warning($"PlayerSelectionController: character {pointer} is not owned; it was not chosen.");
    }

    private static bool Owned(int index) => Prefs.GetInt(PrefKeys.PlayerUnlocked(index), 0) == 1;

    private void Choose(int index)
    {
        BuyBtn?.SetActive(false);
        LockImage?.SetActive(false);
        PriceTag?.SetActive(false);
        Prefs.SetInt(PrefKeys.SelectedPlayer, index);
    }

    private GameObject? PriceTag => PlayerPriceText.Alive() ? PlayerPriceText!.Transform.Parent?.GameObject : null;

    private void ShowName(int index)
    {
        var name = _arrays.Entry(PlayersName, index, nameof(PlayersName));
        if (name is not null && PlayerNameText.Alive()) PlayerNameText!.Text = name;
    }

    private void ShowBars(int index)
    {
        Bar(RangeSlider, Range, index, nameof(Range));
        Bar(DamageSlider, Damage, index, nameof(Damage));
        Bar(FireRateSlider, FireRate, index, nameof(FireRate));
        Bar(ScopeSlider, Scope, index, nameof(Scope));
    }

    private void Bar(UIImage? bar, float[] values, int index, string name)
    {
        if (bar.Alive() && _arrays.TryValue(values, index, name, out float value)) bar!.FillAmount = value / 100f;
    }

    // The selected button is drawn in the highlight colour, the others plain.
    private void Select(int index)
    {
        for (int i = 0; i < PlayersBtns.Length; i++)
        {
            var image = PlayersBtns[i].Alive() ? PlayersBtns[i]!.GetComponent<UIImage>() : null;
            if (image is not null) image.Color = i == index ? SelectedButtonColor : ButtonColor;
        }
    }
}
