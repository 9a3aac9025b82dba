namespace Fireline.Game.Effects;

/// <summary>The full-screen image effect on the level camera; the level controller enables it on capable devices.</summary>
public sealed class environment : FullScreenEffect
{
}
