using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>The picture and name of the gun being earned on the level's reward panel; not built yet.</summary>
public sealed class unlockguns : Behaviour
{
    protected override void OnEnable() => gunsunlockafterallfill();

    public void gunsunlockafterallfill() => Log.Info("unlockguns is not built yet (gun-unlock progress).");
}
