/*
 * Gives the GunKit base a crossbow's round counts and rule switches, and makes the shot itself.
 * The arrow seen on the bow is only a model: fire hides it and places a separate projectile at
 * projectilePos. OnReady and OnReloadSplit set the model from the round count.
 */
using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>The crossbow: a shot hides the loaded arrow and looses an arrow projectile; no HUD texts, no manual reload.</summary>
public sealed class crossbow : GunKit
{
    public int ammo = 200;
    public int currentammo = 20;
    public int clipSize = 20;
    public Transform? arrow;
    public Template? projectile;
    public Transform? projectilePos;

    protected override float Clip { get => currentammo; set => currentammo = (int)value; }
    protected override float Reserve { get => ammo; set => ammo = (int)value; }
    protected override float Capacity { get => clipSize; set => clipSize = (int)value; }
    protected override bool UsesResolver => false;
    protected override bool FreeReload => false;
    protected override bool HasTexts => false;
    protected override bool MovesLoweredAtFixedSpeed => true;
    protected override float ReloadSplit => 0.6f;

    protected override void OnReady() => Show(arrow, currentammo >= 1);

    /// <summary>
    /// Tests the count instead of simply showing the arrow, so a clip still empty at this point
    /// shows none.
    /// </summary>
    protected override void OnReloadSplit() => Show(arrow, currentammo >= 1);

    public override void fire()
    {
        // Leaves before anything changes, so a refused shot costs no round and keeps the arrow in
        // view.
        if (ClipPlaying) return;
        Kick(-0.05f, -0.01f, halveWhenAiming: false);
        Show(arrow, false);
        if (projectile is not null && projectilePos.Alive()) GameObject.Instantiate(projectile, projectilePos!.Position, projectilePos.Rotation);
        PlayShot(fireAudioSource, fireSound);
        PlayClip(fireAnim, fireAnimSpeed);
        currentammo -= 1;
        // Tested after the round is taken, so with 1 left this very shot asks for the reload.
        if (currentammo <= 0) reload();
    }
}
