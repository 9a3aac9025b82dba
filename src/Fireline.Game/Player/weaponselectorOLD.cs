using System.Collections;
using System.Globalization;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.UI;
using static Fireline.Game.Player.DamageProtocol;

namespace Fireline.Game.Player;

/// <summary>
/// The weapon kit's earlier inventory: its guns shown one at a time and cycled in order with "CycleWeapons"
/// (lowered with "doRetract", swapped after a delay, readied with "doNormal"), a reserve per gun handed to the
/// shown gun with "pickAmmo", and the ammunition text "clip / reserve".
/// </summary>
public sealed class weaponselectorOLD : Behaviour
{
    public const string CycleButton = "CycleWeapons";

    public Transform?[] Weapons = [];

    /// <summary>Reserve rounds per gun; −1 marks a gun without ammunition.</summary>
    public int[] WeaponsAmmo = [];

    /// <summary>Rounds in the shown gun's clip, written by the gun.</summary>
    public int currentammo;

    public UIText? ammotext;

    /// <summary>Seconds between lowering the shown gun and readying the next.</summary>
    public float switchDelay = 0.5f;

    private int currentWeapon;
    private RoutineHandle? _switch;

    // What the text shows, so it is rebuilt only when it changes.
    private int _shownClip = int.MinValue, _shownReserve = int.MinValue;

    /// <summary>Index of the shown gun.</summary>
    public int CurrentWeapon => currentWeapon;

    /// <summary>True while a switch is under way; presses of "CycleWeapons" meanwhile are ignored.</summary>
    public bool IsSwitching => _switch is { IsDone: false };

    protected override void OnStart()
    {
        if (WeaponsAmmo.Length < Weapons.Length)
        {
            if (WeaponsAmmo.Length > 0)
                Log.Warning($"weaponselectorOLD: {WeaponsAmmo.Length} reserve slots for {Weapons.Length} guns; the missing ones start at 0.");
            var slots = new int[Weapons.Length];
            WeaponsAmmo.CopyTo(slots, 0);
            WeaponsAmmo = slots;
        }
        if (Weapons.Length == 0)
        {
            Log.Warning($"weaponselectorOLD on '{Name}' has no guns; there is nothing to cycle.");
            return;
        }
        Show(0);
    }

    protected override void OnFrame()
    {
        RefreshText();
        if (Weapons.Length > 1 && Input.GetButtonDown(CycleButton) && !IsSwitching)
            _switch = StartRoutine(Switch((currentWeapon + 1) % Weapons.Length));
    }

    /// <summary>Adds rounds to a gun's reserve and hands the new reserve to it when it is shown; false for a gun that does not exist.</summary>
    public bool PickAmmo(int weaponNumber, int amountAmmo)
    {
        if (weaponNumber < 0 || weaponNumber >= WeaponsAmmo.Length)
        {
            Log.Warning($"weaponselectorOLD: there is no gun {weaponNumber} to take ammunition; the pickup is not used.");
            return false;
        }
        WeaponsAmmo[weaponNumber] += amountAmmo;
        if (weaponNumber == currentWeapon)
            GunAt(currentWeapon)?.GameObject.BroadcastMessage(DamageProtocol.PickAmmo, WeaponsAmmo[weaponNumber], requireReceiver: true);
        return true;
    }

    private IEnumerator Switch(int next)
    {
        GunAt(currentWeapon)?.GameObject.BroadcastMessage(DoRetract);
        yield return WaitSeconds.For(switchDelay);
        Show(next);
    }

    /// <summary>Shows one gun, hides the others and readies it.</summary>
    private void Show(int index)
    {
        currentWeapon = index;
        for (int i = 0; i < Weapons.Length; i++)
            if (i != index) GunAt(i)?.GameObject.SetActive(false);
        var gun = GunAt(index);
        if (gun is null) return;
        gun.GameObject.SetActive(true);
        gun.GameObject.BroadcastMessage(DoNormal);
    }

    private void RefreshText()
    {
        if (!ammotext.Alive()) return;
        int reserve = currentWeapon < WeaponsAmmo.Length ? WeaponsAmmo[currentWeapon] : -1;
        if (reserve == _shownReserve && currentammo == _shownClip) return;
        _shownReserve = reserve;
        _shownClip = currentammo;
        ammotext!.Text = reserve == -1 ? "" : string.Create(CultureInfo.InvariantCulture, $"{currentammo} / {reserve}");
    }

    private Transform? GunAt(int index) => index >= 0 && index < Weapons.Length && Weapons[index].Alive() ? Weapons[index] : null;
}
