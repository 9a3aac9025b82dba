namespace Fireline.Game.Player;

/// <summary>A grenade box: the player walking in gets one more grenade.</summary>
public sealed class grenadepickup : KitPickup
{
    protected override bool Give(weaponselector kit)
    {
        kit.grenade += 1;
        return true;
    }
}
