using Fireline.Platform.Core;
using static Fireline.Game.Player.DamageProtocol;

namespace Fireline.Game.Player;

/// <summary>The inventory's side of the HUD's gun buttons: a gun shown at once, in the inventory's own books.</summary>
public sealed partial class weaponselector
{
    /// <summary>The gun a running switch is bringing out, or −1 when no switch runs.</summary>
    public int SwitchingTo => _switch is { IsDone: false } ? _switchTarget : -1;

    private int _switchTarget = -1;

    /// <summary>
    /// Shows a gun at once and makes it the current one: a running switch is cancelled, every other gun hidden,
    /// and the gun readied when it was not out already, so its rounds, the ammunition text and picked-up
    /// ammunition reach the gun in hand. A gun hidden for a ladder becomes current and comes out when the climb ends.
    /// </summary>
    public bool ShowNow(int index)
    {
        if (!IsGun(index))
        {
            Log.Warning($"weaponselector: there is no gun {index} among the {GamePlayGuns.Length} of this level to show.");
            return false;
        }
        _switch?.Stop();
        _switch = null;
        currentweapon = previousWeapon = _cycle = index;
        for (int i = 0; i < GamePlayGuns.Length; i++)
            if (i != index) GunAt(i)?.GameObject.SetActive(false);
        var gun = GunAt(index);
        if (gun is null || hideweapons || oldhideweapons) return true;
        if (gun.GameObject.ActiveSelf) return true;
        gun.GameObject.SetActive(true);
        gun.GameObject.BroadcastMessage(DoNormal);
        return true;
    }
}
