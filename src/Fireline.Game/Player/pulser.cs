namespace Fireline.Game.Player;

/// <summary>An energy projectile gun: no cases; it reloads in two halves.</summary>
public sealed class pulser : KitLauncher
{
}
