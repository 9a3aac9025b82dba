using Fireline.Platform.Core;
using Fireline.Platform.Services;

namespace Fireline.Game.Services;

/// <summary>The menu's third app-services check, switched on by <see cref="RemoteConfig"/>: it keeps the default application.</summary>
public sealed class fireBaseSetup : Behaviour
{
    private AppServicesApp? _app;

    /// <summary>True once the default application is held.</summary>
    public bool HasApp => _app is not null;

    protected override void OnStart() =>
        AppServices.Of(Engine.Require()).CheckAndFixDependenciesAsync().ContinueWithOnMainThread(task =>
        {
            if (!IsAlive) return;
            var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            if (status == DependencyStatus.Available) _app = AppServices.Of(Engine.Require()).DefaultInstance;
            else Log.Error($"Could not resolve all app-services dependencies: {status}");
        });
}
