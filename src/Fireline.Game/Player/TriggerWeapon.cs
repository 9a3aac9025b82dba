namespace Fireline.Game.Player;

/// <summary>A weapon box: the player walking in gets that gun, switched to for the rest of the level (nothing is stored).</summary>
public sealed class TriggerWeapon : KitPickup
{
    public int weaponNumber;

    protected override bool Give(weaponselector kit)
    {
        if (!kit.PickUpWeapon(weaponNumber)) return false;
        if (weaponNumber < kit.HaveWeapons.Length) kit.HaveWeapons[weaponNumber] = true;
        return true;
    }
}
