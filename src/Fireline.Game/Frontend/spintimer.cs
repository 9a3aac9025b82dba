using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>The spin wheel's reward handler; not built yet: its reward call is skipped with a log line.</summary>
public sealed class spintimer : Behaviour
{
    public static spintimer? instance;

    protected override void OnCreate() => instance = this;

    public void watchtospin() => Log.Info("spintimer.watchtospin is not built yet (spin wheel).");
}
