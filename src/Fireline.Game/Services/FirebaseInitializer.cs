using System.Collections;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Services;

/// <summary>
/// Stand-in for the app-services initialiser: its dependency check passes a frame after it starts, its answer coming
/// through the main-thread queue as the real one's would; then it reports ready and raises its ready event. Kept
/// across scenes.
/// </summary>
public sealed class FirebaseInitializer : Behaviour
{
    public static FirebaseInitializer? instance;

    /// <summary>Raised once, on the main thread, when the services are ready.</summary>
    public static event EventHandler? OnFirebaseInitialized;

    static FirebaseInitializer() => StaticReset.Register(() => OnFirebaseInitialized = null);

    public bool isFirebaseReady;

    /// <summary>Memory threshold in megabytes below which the advertisement manager uses the primary network only.</summary>
    public int lowendRam = 3200;

    /// <summary>Frames the dependency check takes after the initialiser starts (tests lengthen it; at least one).</summary>
    public int checkFrames = 1;

    protected override void OnCreate()
    {
        instance = this;
        GameObject.KeepAcrossScenes(GameObject);
    }

    protected override void OnStart() => StartRoutine(CheckDependencies());

    private IEnumerator CheckDependencies()
    {
        for (int frame = 1; frame < checkFrames; frame++) yield return null;
        MainThread.Post(Ready);
    }

    private void Ready()
    {
        if (!IsAlive || isFirebaseReady) return;
        isFirebaseReady = true;
        Log.Info("App services are ready (stand-in: nothing is sent anywhere).");
        OnFirebaseInitialized?.Invoke(this, EventArgs.Empty);
    }
}
