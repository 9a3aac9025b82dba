using Fireline.Platform.Core;

namespace Fireline.Game.Level;

/// <summary>The level's hint arrows; not built yet.</summary>
public sealed class levelhandler : Behaviour
{
    public static levelhandler? instance;

    protected override void OnStart() => instance = this;

    /// <summary>Hides every hint arrow.</summary>
    public void levels() => Log.Info("levelhandler.levels is not built yet (hint arrows).");
}
