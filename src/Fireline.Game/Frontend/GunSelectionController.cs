using System.Collections;
using System.Globalization;
using Fireline.Game.Level;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>
/// The menu's gun panel: shows each gun on the podium with its five stat bars, buys guns with coins or
/// unlocks them by a rewarded advertisement, and stores the gun the next level equips.
/// </summary>
public sealed class GunSelectionController : Behaviour
{
    public const string Equiped = "Equiped";

    static GunSelectionController() => StaticReset.Register(() => TobuyGunInt = 0);

    public static GunSelectionController? instance;

    /// <summary>The gun last tapped.</summary>
    public static int TobuyGunInt;

    public GameObject?[] Guns = [];
    public GameObject?[] LocksImg = [], glowLock = [], selecttick = [];
    public string[] GunsName = [];
    public int[] GunsPrice = [];
    public float[] Range = [], Damage = [], FireRate = [], Scope = [], AmmoRate = [];
    public UIImage? RangeSlider, DamageSlider, FireRateSlider, ScopeSlider, AmmoRateImage;
    public UIText? Rangetext, DamageValue, Firerate, Mobility, Ammo;
    public GameObject? BuyBtn, rwdsbtn, SelectBtn;
    public UIText? GunPriceText, GunNameText, GunNameText1;
    public GameObject? shopstore;
    public GameObject?[] PainPArts = [];
    public GameObject? tutorialpanel;

    /// <summary>The gun shown on the podium.</summary>
    public int pointer;

    /// <summary>Kept for the scene's paint parts; nothing uses it.</summary>
    public readonly List<GameObject> gunsParts = new();

    private readonly SceneArrays _arrays = new(nameof(GunSelectionController));

    protected override void OnStart() => instance = this;

    protected override void OnEnable()
    {
        instance = this;
        AnalyticsEvents.Send("gun_selection_enter");

        // Every opening starts on gun 0; the gun tapped last time is forgotten with its buy button.
        pointer = 0;
        TobuyGunInt = 0;
        Prefs.SetInt(PrefKeys.GunUnlocked(0), 1);
        Prefs.SetInt(PrefKeys.SelectedGun, 0);
        int selected = Prefs.GetInt(PrefKeys.SelectedGun, 0);
        ShowTick(selected);
        AnimateBars(selected);
        BuyBtn?.SetActive(false);
        SelectBtn?.SetActive(true);
        rwdsbtn?.SetActive(false);
        SetText(GunPriceText, Equiped);
        SetNames(selected);

        for (int i = 0; i < Guns.Length; i++) Entry(Guns, i, nameof(Guns))?.SetActive(false);
        UpdateSelectedGunState();
        Entry(Guns, 0, nameof(Guns))?.SetActive(true);
        tutorialpanel?.SetActive(Prefs.GetInt(PrefKeys.Tutorial, 0) == 0);
        Menu?.changeCanvasoverlay();
    }

    /// <summary>A gun's button: shows the gun, its bars and either "Equiped" (owned, and selected) or its price.</summary>
    public void GunsBtn(int index)
    {
        if (!IsGun(index, nameof(GunsBtn))) return;
        ClickEffect();
        ShowTick(index);
        pointer = TobuyGunInt = index;
        for (int i = 0; i < Guns.Length; i++) Entry(Guns, i, nameof(Guns))?.SetActive(false);
        Entry(Guns, index, nameof(Guns))?.SetActive(true);
        SetNames(index);
        AnimateBars(index);

        if (Owned(index))
        {
            BuyBtn?.SetActive(false);
            rwdsbtn?.SetActive(false);
            SelectBtn?.SetActive(true);
            SetText(GunPriceText, Equiped);
            Prefs.SetInt(PrefKeys.SelectedGun, index);
            Prefs.SetInt(PrefKeys.ShowGun, Prefs.GetInt(PrefKeys.SelectedGun, 0));
            return;
        }
        SelectBtn?.SetActive(false);
        BuyBtn?.SetActive(true);
        rwdsbtn?.SetActive(true);
        SetText(GunPriceText, _arrays.TryValue(GunsPrice, index, nameof(GunsPrice), out int price) ? price.ToString(CultureInfo.InvariantCulture) : "");
    }

    /// <summary>Buys the gun on the podium with coins; not enough coins shows the coin store and changes nothing.</summary>
    public void BuyNow()
    {
        ActivateModels();
        ClickEffect();
        if (!IsGun(pointer, nameof(BuyNow))) return;
        // A second click on the same purchase finds the gun owned: it is not paid for twice.
        if (Owned(pointer))
        {
            Log.Info($"GunSelectionController: gun {pointer} is already owned; nothing was charged.");
            return;
        }
        if (!_arrays.TryValue(GunsPrice, pointer, nameof(GunsPrice), out int price)) return;
        if (!Coins.TrySpend(price))
        {
            shopstore?.SetActive(true);
            return;
        }
        Unlock();
        SetText(GunPriceText, Equiped);
    }

    /// <summary>The rewarded-advertisement unlock (reward id 1): as a purchase, free, and the price stays shown.</summary>
    public void BuyNowVideo()
    {
        ActivateModels();
        ClickEffect();
        if (!IsGun(pointer, nameof(BuyNowVideo))) return;
        Unlock();
    }

    /// <summary>The coin store's answer: the gun models come back.</summary>
    public void OK()
    {
        ActivateModels();
        ClickEffect();
    }

    /// <summary>Equips the gun on the podium after its congratulations, when it is owned.</summary>
    public void GunUnlockedCongratulations()
    {
        ClickEffect();
        if (!IsGun(pointer, nameof(GunUnlockedCongratulations))) return;
        if (!Owned(pointer))
        {
            Log.Warning($"GunSelectionController: gun {pointer} is not owned; it was not equipped.");
            return;
        }
        BuyBtn?.SetActive(false);
        rwdsbtn?.SetActive(false);
        SelectBtn?.SetActive(true);
        if (GunPriceText.Alive()) GunPriceText!.Transform.Parent?.GameObject.SetActive(false);
        Prefs.SetInt(PrefKeys.SelectedGun, pointer);
    }

    /// <summary>Every paint part takes the material.</summary>
    public void PaintGun(Material? material)
    {
        if (material is null)
        {
            Log.Warning("GunSelectionController: PaintGun was given no material.");
            return;
        }
        foreach (var part in PainPArts)
            if (part.Alive() && part!.GetComponent<MeshRenderer>() is { } renderer) renderer.Material = material;
    }

    /// <summary>Each gun's lock and glow show while it is not owned.</summary>
    public void UpdateSelectedGunState()
    {
        for (int i = 0; i < Guns.Length; i++)
        {
            bool locked = !Owned(i);
            Entry(LocksImg, i, nameof(LocksImg))?.SetActive(locked);
            Entry(glowLock, i, nameof(glowLock))?.SetActive(locked);
        }
    }

    private void Unlock()
    {
        Prefs.SetInt(PrefKeys.GunUnlocked(pointer), 1);
        Prefs.SetInt(PrefKeys.GunPurchased(TobuyGunInt), 1);
        Menu?.UpdateCashTexts();
        BuyBtn?.SetActive(false);
        rwdsbtn?.SetActive(false);
        SelectBtn?.SetActive(true);
        Prefs.SetInt(PrefKeys.SelectedGun, pointer);
        UpdateSelectedGunState();
    }

    private static bool Owned(int index) => Prefs.GetInt(PrefKeys.GunUnlocked(index), 0) == 1;

    private bool IsGun(int index, string step)
    {
        if (index >= 0 && index < Guns.Length) return true;
        Log.Warning($"GunSelectionController: {step} asked for gun {index}; the panel has {Guns.Length} guns.");
        return false;
    }

    private void ShowTick(int index)
    {
        for (int i = 0; i < selecttick.Length; i++) Entry(selecttick, i, nameof(selecttick))?.SetActive(false);
        Entry(selecttick, index, nameof(selecttick))?.SetActive(true);
    }

    private void SetNames(int index)
    {
        if (_arrays.Entry(GunsName, index, nameof(GunsName)) is not { } name) return;
        SetText(GunNameText, name);
        SetText(GunNameText1, name);
    }

    private void ActivateModels()
    {
        var holder = Entry(Guns, 0, nameof(Guns))?.Transform.Parent;
        holder?.GameObject.SetActive(true);
    }

    private void AnimateBars(int index)
    {
        Animate(RangeSlider, Range, index, nameof(Range));
        Animate(DamageSlider, Damage, index, nameof(Damage));
        Animate(FireRateSlider, FireRate, index, nameof(FireRate));
        Animate(ScopeSlider, Scope, index, nameof(Scope));
        Animate(AmmoRateImage, AmmoRate, index, nameof(AmmoRate));
    }

    private void Animate(UIImage? bar, float[] values, int index, string name)
    {
        if (bar.Alive() && _arrays.TryValue(values, index, name, out float value)) StartRoutine(GunStatBars.Fill(bar!, value / 100f, WriteLabels));
    }

    private void WriteLabels()
    {
        SetText(Rangetext, GunStatBars.Percent(RangeSlider));
        SetText(DamageValue, GunStatBars.Percent(DamageSlider));
        SetText(Firerate, GunStatBars.Percent(FireRateSlider));
        SetText(Mobility, GunStatBars.Percent(ScopeSlider));
        SetText(Ammo, GunStatBars.Percent(AmmoRateImage));
    }

    private static void SetText(UIText? label, string text)
    {
        if (label.Alive()) label!.Text = text;
    }

    /// <summary>A live entry of a scene array; a short array warns once and its missing entries are skipped.</summary>
    private GameObject? Entry(GameObject?[] objects, int index, string name) =>
        _arrays.Entry(objects, index, name) is { } entry && entry.Alive() ? entry : null;

    private static MainMenuController? Menu =>
        MainMenuController.instance.Alive() ? MainMenuController.instance : GameObject.FindObjectOfType<MainMenuController>();

    private static void ClickEffect() => Menu?.ClickEffect();
}
