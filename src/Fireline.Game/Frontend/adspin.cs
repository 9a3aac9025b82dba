using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>The fortune wheel's reward handler; not built yet: its reward call is skipped with a log line.</summary>
public sealed class adspin : Behaviour
{
    public static adspin? instance;

    protected override void OnCreate() => instance = this;

    public void makespin() => Log.Info("adspin.makespin is not built yet (fortune wheel).");
}
