using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>The rewarded-advertisement reward dispatcher; granting is not built yet: only the stored reward id is here.</summary>
public sealed class RewardManager : Behaviour
{
    /// <summary>The scene's dispatcher: taken at its first frame when empty or left over from an unloaded scene.</summary>
    public static RewardManager? Instance;

    /// <summary>Reward id of the next completed rewarded advertisement.</summary>
    public int _ID;

    protected override void OnStart()
    {
        if (!Instance.Alive()) Instance = this;
        Log.Info("RewardManager: granting rewards is not built yet; only the reward id is kept.");
    }

    /// <summary>Called when a rewarded advertisement was watched to its end; grants nothing until the advertisements are built.</summary>
    public void OnEndRewardedAds() =>
        Log.Info($"RewardManager.OnEndRewardedAds is not built yet (advertisements): reward id {_ID} is not granted.");
}
