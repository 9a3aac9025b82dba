using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>The kit's projectile guns: each shot places the projectile at the barrel's end, facing where the camera looks.</summary>
public abstract class KitLauncher : LeftoverGun
{
    public Template? projectile;
    public Transform? projectilePos;

    private bool _warned;

    protected override void Shoot()
    {
        if (projectile is null || !projectilePos.Alive())
        {
            if (!_warned) Log.Warning($"{GetType().Name} on '{Name}' has no projectile or no place to launch it; nothing is fired.");
            _warned = true;
            return;
        }
        var aim = rayfirer.Alive() ? rayfirer!.Rotation : projectilePos!.Rotation;
        GameObject.Instantiate(projectile, projectilePos!.Position, aim);
    }
}
