namespace Fireline.Game.Player;

/// <summary>What a free pickup gives.</summary>
public enum PickUpType
{
    Guns = 0,
    Grenade = 1,
    Health = 2,
    CashReward = 3,
}
