using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Services;

namespace Fireline.Game.Services;

/// <summary>Lets analytics leave the game once the player has accepted the consent panel ("privacyPanel" 1); until then they wait.</summary>
public sealed class AnalyticsConsent : Behaviour
{
    protected override void OnFrame()
    {
        if (Prefs.GetInt(PrefKeys.PrivacyPanel, 0) != 1) return;
        AnalyticsService.Of(Engine.Require()).GrantConsent();
        Enabled = false;
    }
}
