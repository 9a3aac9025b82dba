namespace Fireline.Game.Player;

/// <summary>An ammunition box: the player walking in adds its rounds to one gun's reserve.</summary>
public sealed class TriggerClip : KitPickup
{
    public int weaponNumber;
    public int ammo;

    protected override bool Give(weaponselector kit) => kit.PickAmmo(weaponNumber, ammo);
}
