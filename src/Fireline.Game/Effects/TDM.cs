namespace Fireline.Game.Effects;

/// <summary>A second full-screen image effect with the same settings and behaviour; no scene uses it.</summary>
public sealed class TDM : FullScreenEffect
{
}
