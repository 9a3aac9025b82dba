using System.Collections;
using System.Globalization;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>
/// The older gun screen over its gun data: the gun on show at its spawn point, the locks of the gun buttons, five
/// stat bars, and a purchase with "Coins" that lasts only as long as the gun data stays loaded.
/// </summary>
public sealed class GunsSelection : Behaviour
{
    static GunsSelection() => StaticReset.Register(() => currentGun = 0);

    /// <summary>The gun on show; the level's spawner reads it too.</summary>
    public static int currentGun;

    public GunsData?[] gunData = [];
    public UIText? GunName, PriceText;
    public Transform?[] GunsSpawnPoint = [];
    public GameObject?[] GunButtons = [];
    public GameObject? GunsPrice, BuyButton, SelectButton;
    public UIImage? DamageImage, FireRateImage, MobilityImage, AmmoImage, RangeImage;
    public UIText? DamageValueText, FireRateText, MobilityText, AmmoText, RangeText;
    public GameObject? MainMenu, ModeSelection;

    /// <summary>The model on show.</summary>
    public GameObject? GunsSpawnModel;

    private readonly SceneArrays _arrays = new(nameof(GunsSelection));

    protected override void OnEnable() => Display();

    public void onClickNext() => Step(+1);

    public void onClickPrev() => Step(-1);

    /// <summary>A gun button: shows that gun (once per gun button, so only the last model made stays).</summary>
    public void SelectGuns(int num)
    {
        for (int i = 0; i < GunButtons.Length; i++)
        {
            DestroyModel();
            currentGun = num;
            Display();
        }
    }

    /// <summary>Buys the gun on show when "Coins" covers its price; the unlock is not stored.</summary>
    public void BuyGuns()
    {
        if (Current() is not { } gun) return;
        int coins = Prefs.GetInt(PrefKeys.Coins, 0);
        if (coins < gun.Price)
        {
            // The display step makes the model afresh; the one on show goes first, or two would turn on the stand.
            DestroyModel();
            Display();
            return;
        }
        gun.IsUnlocked = true;
        gun.locked = false;
        Prefs.SetInt(PrefKeys.Coins, coins - gun.Price);
        GameObject.FindObjectOfType<CoinsManager>()?.UpdateUI();
        SelectButton?.SetActive(true);
        BuyButton?.SetActive(false);
        GunsPrice?.SetActive(false);
    }

    /// <summary>Takes the gun on show when it is unlocked (otherwise none is taken), then the mode screen.</summary>
    public void NextButton()
    {
        if (Current() is { } gun)
        {
            if (gun.IsUnlocked) gun.Selected = true;
            else
                foreach (var data in gunData)
                    if (data is not null) data.Selected = false;
        }
        DestroyModel();
        ModeSelection?.SetActive(true);
        GameObject.SetActive(false);
    }

    public void Back()
    {
        DestroyModel();
        MainMenu?.SetActive(true);
        GameObject.SetActive(false);
    }

    public void BtnSound() => MainMenuSound.Click();

    private void Step(int by)
    {
        DestroyModel();
        MainMenuSound.Click();
        if (gunData.Length == 0)
        {
            Log.Warning("GunsSelection has no gun data to step through.");
            return;
        }
        currentGun = ((currentGun + by) % gunData.Length + gunData.Length) % gunData.Length;
        Display();
    }

    private GunsData? Current() => _arrays.Entry(gunData, currentGun, nameof(gunData));

    private void DestroyModel()
    {
        if (GunsSpawnModel.Alive()) GameObject.Destroy(GunsSpawnModel);
        GunsSpawnModel = null;
    }

    /// <summary>The gun on show: its model, the locks, the bars, and its buy or select button.</summary>
    private void Display()
    {
        if (Current() is not { } gun) return;
        var point = _arrays.Entry(GunsSpawnPoint, currentGun, nameof(GunsSpawnPoint));
        if (point.Alive() && gun.SelectionModel is not null)
            GunsSpawnModel = GameObject.Instantiate(gun.SelectionModel, point!.Position, point.Rotation, point);
        for (int i = 0; i < GunButtons.Length; i++)
        {
            var padlock = GunButtons[i].Alive() ? GunButtons[i]!.Transform.Find("Lock") : null;
            if (padlock is not null && _arrays.Entry(gunData, i, nameof(gunData)) is { } data) padlock.GameObject.SetActive(data.locked);
        }
        Animate(DamageImage, gun.Damage);
        Animate(FireRateImage, gun.FireRate);
        Animate(MobilityImage, gun.Mobility);
        Animate(RangeImage, gun.Range);
        Animate(AmmoImage, gun.Ammo);
        SetText(GunName, gun.Name);
        if (gun.locked)
        {
            BuyButton?.SetActive(true);
            SelectButton?.SetActive(false);
            GunsPrice?.SetActive(true);
            SetText(PriceText, gun.Price.ToString(CultureInfo.InvariantCulture));
            // The raw stats for one frame, until the bars' routines take over.
            SetFill(DamageImage, gun.Damage);
            SetFill(FireRateImage, gun.FireRate);
            SetFill(MobilityImage, gun.Mobility);
            SetFill(RangeImage, gun.Range);
            SetFill(AmmoImage, gun.Ammo);
        }
        else
        {
            SelectButton?.SetActive(true);
            BuyButton?.SetActive(false);
            GunsPrice?.SetActive(false);
        }
    }

    private void Animate(UIImage? bar, float value)
    {
        if (bar.Alive()) StartRoutine(GunStatBars.Fill(bar!, value / 100f, WriteLabels));
    }

    private void WriteLabels()
    {
        SetText(DamageValueText, GunStatBars.Percent(DamageImage));
        SetText(FireRateText, GunStatBars.Percent(FireRateImage));
        SetText(RangeText, GunStatBars.Percent(RangeImage));
        SetText(MobilityText, GunStatBars.Percent(MobilityImage));
        SetText(AmmoText, GunStatBars.Percent(AmmoImage));
    }

    private static void SetFill(UIImage? bar, float value)
    {
        if (bar.Alive()) bar!.FillAmount = value;
    }

    private static void SetText(UIText? label, string text)
    {
        if (label.Alive()) label!.Text = text;
    }
}
