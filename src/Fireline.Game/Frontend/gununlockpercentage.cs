using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>The gun-unlock progress of the level's reward panel; not built yet.</summary>
public sealed class gununlockpercentage : Behaviour
{
    protected override void OnEnable() => gunsunlockafterallfill();

    public void gunsunlockafterallfill() => Log.Info("gununlockpercentage is not built yet (gun-unlock progress).");
}
