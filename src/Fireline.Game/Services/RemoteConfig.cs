using Fireline.Platform.Core;
using Fireline.Platform.Services;

namespace Fireline.Game.Services;

/// <summary>
/// The main menu's remote-configuration starter: a dependency check and a fetch when it starts, one more fetch each
/// time the menu asks; once the services are there it sets the empty default set and switches on the scene's
/// <see cref="fireBaseSetup"/>.
/// </summary>
public sealed class RemoteConfig : Behaviour
{
    public static RemoteConfig? instance;

    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    public bool isFirebaseInitialized;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnStart()
    {
        AppServices.Of(Engine.Require()).CheckAndFixDependenciesAsync().ContinueWithOnMainThread(DependenciesChecked);
        FetchDataAsync();
    }

    /// <summary>Fetches the remote configuration; a successful fetch is activated.</summary>
    public void FetchDataAsync() => RemoteFetch.Run(this, null);

    /// <summary>A remote flag read through the key catalogue.</summary>
    public static bool GetBool(string key) =>
        Engine.Current is { } engine && RemoteConfigService.Of(engine).GetValue(key).BooleanValue;

    /// <summary>Reports the "show_banner" flag (nothing calls it).</summary>
    public void GetCondition()
    {
        bool show = RemoteKeys.show_banner;
        Log.Info(show ? "Show Ads" : "Not Show Ads");
        Log.Info("show_banner: " + (show ? "True" : "False"));
    }

    /// <summary>A configuration update pushed by the server (nothing registers it): activates the new values.</summary>
    public void ConfigUpdated(IReadOnlyCollection<string>? updatedKeys, string? error)
    {
        if (error is not null)
        {
            Log.Warning($"Error occurred while listening: {error}");
            return;
        }
        Log.Info($"Auto-fetch has received a new config. Updated keys: {string.Join(", ", updatedKeys ?? [])}");
        var service = RemoteConfigService.Of(Engine.Require());
        service.ActivateAsync().ContinueWithOnMainThread(_ =>
        {
            if (IsAlive) Log.Info(RemoteFetch.LoadedLine(service.Info));
        });
    }

    private void DependenciesChecked(Task<DependencyStatus> task)
    {
        if (!IsAlive) return;
        dependencyStatus = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
        if (dependencyStatus != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve all app-services dependencies: {dependencyStatus}");
            return;
        }
        RemoteConfigService.Of(Engine.Require()).SetDefaultsAsync(new Dictionary<string, object>()).ContinueWithOnMainThread(_ =>
        {
            if (!IsAlive) return;
            Log.Info("RemoteConfig configured and ready!");
            isFirebaseInitialized = true;
        });
        var setup = GameObject.FindObjectOfType<fireBaseSetup>(includeInactive: true);
        if (setup is null) return;
        setup.GameObject.SetActive(true);
        setup.Enabled = true;
    }
}
