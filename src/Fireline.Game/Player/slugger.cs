namespace Fireline.Game.Player;

/// <summary>A projectile gun with a magazine: each shot throws out a case; it reloads in two halves.</summary>
public sealed class slugger : KitLauncher
{
    protected override void AfterShot() => EjectShell();
}
