using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>The remote bomb stuck where it was placed; it goes off when told to.</summary>
public sealed class remotebomb : Behaviour
{
    public void detonate() => Log.Info($"remotebomb '{Name}': detonate is not built yet (the bomb's blast comes with the projectiles).");
}
