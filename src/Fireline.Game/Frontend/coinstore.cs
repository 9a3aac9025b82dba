using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>The coin store's reward handler; not built yet: its reward call is skipped with a log line.</summary>
public sealed class coinstore : Behaviour
{
    public static coinstore? instance;

    protected override void OnCreate() => instance = this;

    public void OnButtonClick() => Log.Info("coinstore.OnButtonClick is not built yet (coin store).");
}
