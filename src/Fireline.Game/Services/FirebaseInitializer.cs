using System.Collections;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Services;

namespace Fireline.Game.Services;

/// <summary>
/// Starts the app services, kept across scenes: the dependency check, then the push-message handlers, the remote
/// configuration with its memory threshold, crash reports, and one ready event for the loading screen.
/// </summary>
public sealed class FirebaseInitializer : Behaviour
{
    public const int DefaultLowEndRam = 3200;

    public static FirebaseInitializer? instance;

    /// <summary>Raised once, on the main thread, when the services are ready.</summary>
    public static event EventHandler? OnFirebaseInitialized;

    static FirebaseInitializer() => StaticReset.Register(() => OnFirebaseInitialized = null);

    /// <summary>Keeps its first value: the check's answer is not stored here.</summary>
    public DependencyStatus _dependencyStatus = DependencyStatus.UnavailableOther;

    public bool isFirebaseReady;

    /// <summary>The advertisement manager's memory threshold in megabytes; the remote "memorycheck_FPSrt" replaces it.</summary>
    public int lowendRam = DefaultLowEndRam;

    /// <summary>Frames from the start to the services' answer (tests lengthen it); two at the least.</summary>
    public int checkFrames = 1;

    private AppServicesApp? _app;
    private AppServices? _services;

    protected override void OnCreate()
    {
        instance = this;
        GameObject.KeepAcrossScenes(GameObject);
    }

    protected override void OnStart() => StartRoutine(CheckDependencies());

    protected override void OnDestroy()
    {
        if (_services is not null)
        {
            _services.TokenReceived -= TokenReceived;
            _services.MessageReceived -= MessageReceived;
        }
        if (instance == this) instance = null;
    }

    /// <summary>Fetches and activates the remote configuration again.</summary>
    public void FetchFireBase() => FetchDataAsync();

    private IEnumerator CheckDependencies()
    {
        // The answer takes two frames of its own.
        for (int frame = 2; frame < checkFrames; frame++) yield return null;
        AppServices.Of(Engine.Require()).CheckAndFixDependenciesAsync().ContinueWithOnMainThread(DependenciesChecked);
    }

    private void DependenciesChecked(Task<DependencyStatus> task)
    {
        if (!IsAlive) return;
        if (!task.IsCompletedSuccessfully)
        {
            Log.Error($"Could not resolve all app-services dependencies: the check failed ({task.Exception?.GetBaseException().Message ?? "cancelled"}).");
            return;
        }
        var status = task.Result;
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve all app-services dependencies: {status}");
            return;
        }
        var engine = Engine.Require();
        _services = AppServices.Of(engine);
        _app = _services.DefaultInstance;
        _services.TokenReceived += TokenReceived;
        _services.MessageReceived += MessageReceived;
        InitializeRemoteConfig(engine);
        isFirebaseReady = true;
        CrashReports.ReportUncaughtExceptionsAsFatal(engine);
        Log.Info($"App services are ready ({_app?.Name}).");
        OnFirebaseInitialized?.Invoke(this, EventArgs.Empty);
    }

    private void InitializeRemoteConfig(Engine engine)
    {
        RemoteConfigService.Of(engine).SetDefaultsAsync(new Dictionary<string, object>());
        FetchDataAsync();
    }

    private void FetchDataAsync() => RemoteFetch.Run(this, TakeThreshold);

    /// <summary>"memorycheck_FPSrt" becomes the threshold when it is a finite number of megabytes an int holds.</summary>
    private void TakeThreshold()
    {
        if (!RemoteKeys.TryMemoryCheck(out double megabytes, out bool present))
        {
            if (present) Log.Warning($"The remote \"{RemoteKeys.MemoryCheck}\" is not a number; the threshold stays {lowendRam}.");
            return;
        }
        if (!double.IsFinite(megabytes) || megabytes < 0d || megabytes >= (double)int.MaxValue + 1d)
        {
            Log.Warning($"The remote \"{RemoteKeys.MemoryCheck}\" ({megabytes}) is not a memory size in megabytes; the threshold stays {lowendRam}.");
            return;
        }
        lowendRam = (int)Math.Truncate(megabytes);
    }

    private static void TokenReceived(object? sender, TokenReceivedEventArgs e) => Log.Info("Received a push registration token.");

    private static void MessageReceived(object? sender, MessageReceivedEventArgs e) => Log.Info("Received a new message from: " + e.From);
}
