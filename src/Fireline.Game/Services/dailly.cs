using Fireline.Platform.Core;

namespace Fireline.Game.Services;

/// <summary>The daily-reward panel's close hook (nothing calls it): reads "daily_reward_close" when the advertisement manager exists.</summary>
public sealed class dailly : Behaviour
{
    public void closedaily()
    {
        if (!AdManagerAdmobMax.Instance.Alive()) return;
        _ = RemoteKeys.daily_reward_close;
    }
}
