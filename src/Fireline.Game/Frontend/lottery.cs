using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>The reel lottery's reward handler; not built yet: its reward call is skipped with a log line.</summary>
public sealed class lottery : Behaviour
{
    public static lottery? instance;

    protected override void OnCreate() => instance = this;

    public void watchadforfreespin() => Log.Info("lottery.watchadforfreespin is not built yet (reel lottery).");
}
