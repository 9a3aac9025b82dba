using System.Collections;
using System.Globalization;
using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;
using static Fireline.Game.Player.DamageProtocol;

namespace Fireline.Game.Player;

/// <summary>
/// The player's weapon inventory: the guns under the camera, one shown at a time, with their reserve rounds,
/// the grenades in hand, the ammunition and grenade texts and the crosshair. Switching lowers the shown gun,
/// swaps after half a second and readies the new one; climbing a ladder hides the gun.
/// </summary>
public sealed partial class weaponselector : Behaviour
{
    internal const float SwitchSeconds = 0.5f, HideSeconds = 0.15f;

    /// <summary>The gun the first level of mode 0 always starts with.</summary>
    internal const int TutorialGun = 6;

    public Transform?[] GamePlayGuns = [];

    /// <summary>Reserve rounds per gun; −1 marks a gun without ammunition.</summary>
    public int[] WeaponsAmmo = [];

    public bool[] HaveWeapons = [];
    public int grenade;

    /// <summary>Seconds since the level loaded of the last grenade throw.</summary>
    public float lastGrenade;

    public bool canswitch = true;
    public bool hideweapons;
    public int currentammo = 10;
    public UIText? ammotext, grenadetext;
    public GameObject? AIM;
    public AudioClip? switchsound;
    public AudioSource? myaudioSource;
    public int levelNo;

    private int currentweapon;
    private int previousWeapon;
    private bool oldhideweapons;
    private int _cycle;
    private float _loadedAt;
    private RoutineHandle? _switch;
    private RoutineHandle? _hide;

    // What the texts show, so they are rebuilt only when it changes.
    private int _shownClip = int.MinValue, _shownReserve = int.MinValue, _shownGrenades = int.MinValue;

    /// <summary>Index of the shown gun.</summary>
    public int CurrentWeapon => currentweapon;

    /// <summary>Scaled seconds since the level was loaded (the inventory lives exactly as long as the level).</summary>
    public float TimeSinceLevelLoad => Time.Now - _loadedAt;

    protected override void OnCreate()
    {
        _loadedAt = Time.Now;
        grenade = Prefs.GetInt(PrefKeys.Gernade, 0) + 2;
        currentweapon = 0;
        canswitch = true;
        EnsureAmmoSlots();
        HaveWeapons = new bool[GamePlayGuns.Length];
        Array.Fill(HaveWeapons, true);
    }

    protected override void OnStart()
    {
        levelNo = Prefs.GetInt(PrefKeys.LevelNo, 0);
        if (!GameManager.pickedupgun)
        {
            if (StoredMode.Played == 0 && levelNo == 1)
            {
                Prefs.SetInt(PrefKeys.PreviousGun, Prefs.GetInt(PrefKeys.SelectedGun, 0));
                Prefs.SetInt(PrefKeys.SelectedGun, TutorialGun);
            }
        }
        else Prefs.SetInt(PrefKeys.SelectedGun, Prefs.GetInt(PrefKeys.PreviousGun, 0));

        int selected = Prefs.GetInt(PrefKeys.SelectedGun, 0);
        if (!IsGun(selected))
        {
            Log.Warning($"weaponselector: the stored gun {selected} is not one of the {GamePlayGuns.Length} guns of this level; gun 0 is used.");
            selected = 0;
        }
        SwitchTo(selected);
        if (GameManager.instance.Alive()) GameManager.instance!.gunscheck();
        GameManager.pickedupgun = false;
    }

    protected override void OnFrame()
    {
        RefreshTexts();
        if (hideweapons != oldhideweapons && _hide is not { IsDone: false }) _hide = StartRoutine(HideOrShow(hideweapons));
    }

    private void RefreshTexts()
    {
        int reserve = currentweapon < WeaponsAmmo.Length ? WeaponsAmmo[currentweapon] : -1;
        var tank = TankInHand();
        float level = tank?.currentammo ?? float.NaN;
        if (ammotext.Alive() && (reserve != _shownReserve || currentammo != _shownClip || !level.Equals(_shownTank)))
        {
            _shownReserve = reserve;
            _shownClip = currentammo;
            _shownTank = level;
            ammotext!.Text = reserve == -1 ? "" : tank is not null ? HudNumbers.Tank(level, reserve) : HudNumbers.Of(currentammo, reserve);
        }
        if (grenadetext.Alive() && grenade != _shownGrenades)
        {
            _shownGrenades = grenade;
            grenadetext!.Text = HudNumbers.Of(grenade);
        }
    }

    // ---- switching ----

    /// <summary>Switches to a gun unless it is shown already; false (with a warning) when there is no such gun, so a pickup is kept.</summary>
    public bool PickUpWeapon(int index)
    {
        if (!IsGun(index))
        {
            Log.Warning($"weaponselector: there is no gun {index} among the {GamePlayGuns.Length} of this level; the pickup is not used.");
            return false;
        }
        if (index != currentweapon) SwitchTo(index);
        return true;
    }

    public void ChangeGunCustomNext() => Cycle(+1);

    public void ChangeGunCustomPrevious() => Cycle(-1);

    /// <summary>The next or previous slot holding a gun; empty slots are passed over.</summary>
    private void Cycle(int step)
    {
        int count = GamePlayGuns.Length;
        for (int tries = 0; tries < count; tries++)
        {
            _cycle = ((_cycle + step) % count + count) % count;
            if (!IsGun(_cycle)) continue;
            SwitchTo(_cycle);
            return;
        }
    }

    /// <summary>Starts the lower-swap-ready sequence; a newer request replaces one still running, so the last one wins.</summary>
    private void SwitchTo(int index)
    {
        _switch?.Stop();
        _switchTarget = index;
        _switch = StartRoutine(Switch(index));
    }

    private IEnumerator Switch(int index)
    {
        GunAt(previousWeapon)?.GameObject.BroadcastMessage(DoRetract);
        yield return WaitSeconds.For(SwitchSeconds);
        int target = index % GamePlayGuns.Length;
        // The slot is set before the new gun is readied, so the ammunition it brings lands in its own slot.
        currentweapon = previousWeapon = index;
        for (int i = 0; i < GamePlayGuns.Length; i++)
            if (i != target) GunAt(i)?.GameObject.SetActive(false);
        var gun = GunAt(target);
        if (gun is null) yield break;
        gun.GameObject.SetActive(true);
        gun.GameObject.BroadcastMessage(DoNormal);
    }

    /// <summary>Lowers and hides the gun, or shows and readies it; the state it reached is then compared with the wanted one again.</summary>
    private IEnumerator HideOrShow(bool hide)
    {
        var gun = GunAt(currentweapon);
        if (hide)
        {
            gun?.GameObject.BroadcastMessage(DoRetract);
            yield return WaitSeconds.For(HideSeconds);
            gun?.GameObject.SetActive(false);
        }
        else
        {
            yield return WaitSeconds.For(HideSeconds);
            if (gun is not null)
            {
                gun.GameObject.SetActive(true);
                gun.GameObject.BroadcastMessage(DoNormal);
            }
        }
        oldhideweapons = hide;
    }

    // ---- ammunition ----

    /// <summary>Adds rounds to a gun's reserve and hands the new reserve to it when it is shown; false for a gun that does not exist.</summary>
    public bool PickAmmo(int weaponNumber, int amountAmmo)
    {
        EnsureAmmoSlots();
        if (weaponNumber < 0 || weaponNumber >= WeaponsAmmo.Length)
        {
            Log.Warning($"weaponselector: there is no gun {weaponNumber} to take ammunition; the pickup is not used.");
            return false;
        }
        WeaponsAmmo[weaponNumber] += amountAmmo;
        if (weaponNumber == currentweapon) GunAt(currentweapon)?.GameObject.BroadcastMessage(DamageProtocol.PickAmmo, WeaponsAmmo[weaponNumber], requireReceiver: true);
        return true;
    }

    public void InitCurrentWeaponAmmo(int amountAmmo)
    {
        EnsureAmmoSlots();
        if (currentweapon < WeaponsAmmo.Length) WeaponsAmmo[currentweapon] += amountAmmo;
    }

    public void UpdateCurrentWeaponAmmo(int amountAmmo)
    {
        EnsureAmmoSlots();
        if (currentweapon < WeaponsAmmo.Length) WeaponsAmmo[currentweapon] = amountAmmo;
    }

    public void showAIM(bool show)
    {
        if (AIM.Alive() && AIM!.ActiveSelf != show) AIM.SetActive(show);
    }

    public void playSwithSound()
    {
        if (myaudioSource is not null && switchsound is not null) myaudioSource.PlayOneShot(switchsound, 1f);
    }

    // ---- helpers ----

    /// <summary>A slot of the list holding a gun (the list has slots no gun of this level fills).</summary>
    private bool IsGun(int index) => index >= 0 && index < GamePlayGuns.Length && GamePlayGuns[index].Alive();

    private Transform? GunAt(int index) => IsGun(index) && GamePlayGuns[index].Alive() ? GamePlayGuns[index] : null;

    /// <summary>One reserve slot per gun: made when empty, padded with zeros (and logged) when the scene gave too few.</summary>
    private void EnsureAmmoSlots()
    {
        if (WeaponsAmmo.Length >= GamePlayGuns.Length) return;
        if (WeaponsAmmo.Length > 0)
            Log.Warning($"weaponselector: {WeaponsAmmo.Length} reserve slots for {GamePlayGuns.Length} guns; the missing ones start at 0.");
        var slots = new int[GamePlayGuns.Length];
        WeaponsAmmo.CopyTo(slots, 0);
        WeaponsAmmo = slots;
    }
}
