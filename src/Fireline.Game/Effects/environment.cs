using Fireline.Platform.Core;

namespace Fireline.Game.Effects;

/// <summary>The full-screen image effect on the level camera; the effect itself is not built yet.</summary>
public sealed class environment : Behaviour
{
    protected override void OnEnable() => Log.Info("environment: the full-screen image effect is not built yet.");
}
