using Fireline.Platform.Core;

namespace Fireline.Game.Player;

public sealed partial class weaponselector
{
    private flamethrower? _tank;
    private int _tankSlot = -1;
    private float _shownTank = float.NaN;

    /// <summary>The flamethrower while it is the gun in hand, whose tank the ammo counter shows as a decimal; null for any other gun.</summary>
    private flamethrower? TankInHand()
    {
        if (_tankSlot != currentweapon)
        {
            _tankSlot = currentweapon;
            _tank = GunAt(currentweapon)?.GameObject.GetComponent<flamethrower>();
        }
        return _tank.Alive() ? _tank : null;
    }
}
