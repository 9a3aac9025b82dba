using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>The tile lottery's reward handler; not built yet: its reward call is skipped with a log line.</summary>
public sealed class LotterySystem : Behaviour
{
    public static LotterySystem? instance;

    protected override void OnCreate() => instance = this;

    public void watchAdforlottery() => Log.Info("LotterySystem.watchAdforlottery is not built yet (tile lottery).");
}
