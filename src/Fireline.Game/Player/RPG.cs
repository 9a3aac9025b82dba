/*
 * Gives the GunKit base a rocket gun's round counts and rule switches, and makes the shot itself.
 * A shot hides the loaded rocket, places the projectile, spends a round and asks for a reload once
 * the clip is empty. The rocket model comes back in OnReloadSplit, and only if the clip holds a
 * round by then.
 */
using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>The rocket launcher: a shot hides the loaded rocket and launches a rocket projectile; no manual reload.</summary>
public sealed class RPG : GunKit
{
    public int ammo = 200;
    public int currentammo = 20;
    public int clipSize = 20;
    public Transform? rocket;
    public Template? projectile;
    public Transform? projectilePos;

    /// <summary>
    /// The base counts in floats; the cast drops any fraction, so 4.9 is stored as 4.
    /// </summary>
    protected override float Clip { get => currentammo; set => currentammo = (int)value; }
    protected override float Reserve { get => ammo; set => ammo = (int)value; }
    protected override float Capacity { get => clipSize; set => clipSize = (int)value; }
    protected override bool UsesResolver => false;
    protected override bool FreeReload => false;
    protected override float ReloadSplit => 0.2f;
    protected override bool? HeadShotsWhenEnabled => false;

    protected override void OnReady() => Show(rocket, currentammo >= 1);

    protected override void OnReloadSplit() => Show(rocket, currentammo >= 1);

    public override void fire()
    {
        if (ClipPlaying) return;
        Kick(-0.05f, -0.01f, halveWhenAiming: false);
        Show(rocket, false);
        // Without a projectile or a live launch point nothing flies, yet the round is still spent.
        if (projectile is not null && projectilePos.Alive()) GameObject.Instantiate(projectile, projectilePos!.Position, projectilePos.Rotation);
        PlayShot(fireAudioSource, fireSound);
        PlayClip(fireAnim, fireAnimSpeed);
        currentammo -= 1;
        if (currentammo <= 0) reload();
    }
}
