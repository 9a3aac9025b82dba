using Fireline.Game.Services;
using Fireline.Platform.Core;

namespace Fireline.Game.Scenes;

/// <summary>
/// The one services object, kept across scenes: made by the boot scene "Ads Initialization", or by the first scene a
/// run starts at when none is there yet.
/// </summary>
public static class BootServices
{
    public const string ObjectName = "Services";

    /// <summary>Seconds of the advertisement pacing counter before "cool_timer" sets it.</summary>
    public const int AdsTimerSeconds = 60;

    /// <summary>Makes the services object unless a kept one is already there (a later pass through the boot chain).</summary>
    public static void Ensure()
    {
        AdManagerSetup.Ensure();
        if (GameObject.FindObjectOfType<FirebaseInitializer>(includeInactive: true) is not null) return;
        AddComponents(new GameObject(ObjectName));
    }

    /// <summary>The menu's services: the kept object when missing, and the scene's two remote-configuration starters.</summary>
    public static void EnsureWithMenuStarters()
    {
        Ensure();
        new GameObject("RemoteConfig").AddComponent<RemoteConfig>();
        var setup = new GameObject("fireBaseSetup");
        setup.AddComponent<fireBaseSetup>();
        setup.SetActive(false);
    }

    /// <summary>Every component of the services object, in the order they start.</summary>
    private static void AddComponents(GameObject services)
    {
        services.AddComponent<FirebaseInitializer>();
        services.AddComponent<events_manager>();
        services.AddComponent<TimerClass>().AdsTimer = AdsTimerSeconds;
        services.AddComponent<AppStateNotifier>();
        services.AddComponent<AnalyticsConsent>();
        services.AddComponent<AndroidNotifications>();
        services.AddComponent<InternetChecker>().noInternetPanel = NoInternetPanel.Build(services.Transform);
        services.AddComponent<DisableLogs>();
    }
}
