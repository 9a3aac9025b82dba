using Fireline.Game.Player;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;

namespace Fireline.Bench;

/// <summary>The gun a shot benchmark fires, of whichever class: filled, steadied and fired the same way.</summary>
public sealed class ShotGun
{
    private readonly Behaviour _gun;
    private readonly ClipPlayer _clips;

    private ShotGun(Behaviour gun)
    {
        _gun = gun;
        _clips = gun.GetComponent<ClipPlayer>() ?? throw new InvalidOperationException($"'{gun.Name}' has no clips.");
    }

    /// <summary>The gun of a slot, shown in the level.</summary>
    public static ShotGun Shown(int slot)
    {
        var inventory = GameObject.FindObjectOfType<weaponselector>() ?? throw new InvalidOperationException("No inventory.");
        var root = inventory.GamePlayGuns[slot] ?? throw new InvalidOperationException($"No gun in slot {slot}.");
        if (!root.GameObject.ActiveSelf) throw new InvalidOperationException($"Gun {slot} is not shown.");
        Behaviour gun = root.GameObject.GetComponent<genericShooter>() as Behaviour
            ?? root.GameObject.GetComponent<GunKit>() ?? throw new InvalidOperationException($"Gun {slot} has no gun component.");
        return new ShotGun(gun);
    }

    /// <summary>Seconds from one shot to the next: the fire clip over its speed.</summary>
    public float SecondsPerShot => _gun switch
    {
        genericShooter rifle => _clips.Length(rifle.fireAnim) / rifle.fireAnimSpeed,
        akimboShooter twins => _clips.Length(twins.fireAnim1) / twins.fireAnimSpeed,
        shotgun pump => _clips.Length(pump.fireAnim) + _clips.Length(pump.pumpAnim),
        GunKit member => _clips.Length(member.fireAnim) / member.fireAnimSpeed,
        _ => 0.1f,
    };

    public void Steady()
    {
        switch (_gun)
        {
            case genericShooter rifle:
                rifle.spreadNormal = rifle.spreadAim = rifle.inaccuracy = 0f;
                rifle.recoil = 0f;
                break;
            case GunKit member:
                member.spreadNormal = member.spreadAim = member.inaccuracy = 0f;
                member.recoil = 0f;
                break;
        }
    }

    /// <summary>A full clip (or bottle in hand) and plenty in reserve.</summary>
    public void Fill()
    {
        switch (_gun)
        {
            case genericShooter g: g.currentammo = g.clipSize; break;
            case machinegun g: g.currentammo = g.clipSize; g.ammo = 1000; break;
            case minigun g: g.currentammo = g.clipSize; g.ammo = 1000; g.wantedspeed = 600f; break;
            case RPG g: g.currentammo = g.clipSize; g.ammo = 1000; break;
            case shotgun g: g.currentammo = g.clipSize; g.ammo = 1000; break;
            case akimboShooter g: g.currentammo = g.clipSize; g.ammo = 1000; break;
            case molotov g: g.currentammo = g.clipSize; g.ammo = 1000; break;
            case crossbow g: g.currentammo = g.clipSize; g.ammo = 1000; break;
            case flamethrower g: g.currentammo = g.clipSize; g.ammo = 1000f; break;
        }
    }

    /// <summary>One shot now: clips stopped, the clip full, the gun's fire call.</summary>
    public void FireOnce()
    {
        _clips.Stop();
        Fill();
        switch (_gun)
        {
            case genericShooter g: g.fire(); break;
            case GunKit g: g.fire(); break;
        }
    }
}
