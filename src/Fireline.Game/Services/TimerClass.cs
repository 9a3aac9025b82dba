using System.Globalization;
using Fireline.Platform.Core;

namespace Fireline.Game.Services;

/// <summary>
/// The advertisement pacing counter, kept across scenes: a background thread counts whole seconds, and "cool_timer"
/// from the remote configuration can set the threshold; it also fetches the remote configuration once more 4 s after
/// it starts.
/// </summary>
public sealed class TimerClass : Behaviour
{
    public const float FetchDelay = 4f, CoolTimerDelay = 4.3f;

    public static TimerClass? Instance;

    // Shared with the counting thread: read and written atomically.
    public bool canShowAd;
    public int elapsedTime;
    public int AdsTimer;
    public int GamePlayAdInterval = 30;
    public bool isRunning = true;
    public Thread? timerThread;

    private readonly ManualResetEventSlim _stop = new(false);

    protected override void OnCreate()
    {
        if (Instance.Alive() && Instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Instance = this;
        GameObject.KeepAcrossScenes(GameObject);
    }

    protected override void OnStart()
    {
        Invoke(nameof(fetchFirebasee), FetchDelay);
        Invoke(nameof(AdstimewithRc), CoolTimerDelay);
        timerThread = new Thread(Count) { IsBackground = true, Name = "Advertisement timer" };
        timerThread.Start();
    }

    /// <summary>Stops the count; the thread wakes from its wait at once, so this returns without waiting for it.</summary>
    protected override void OnDestroy()
    {
        Volatile.Write(ref isRunning, false);
        _stop.Set();
        if (Instance == this) Instance = null;
    }

    public int GetTimer() => Volatile.Read(ref elapsedTime);

    public void ResetTimer()
    {
        Volatile.Write(ref canShowAd, false);
        Volatile.Write(ref elapsedTime, 0);
    }

    private void Count()
    {
        while (Volatile.Read(ref isRunning))
        {
            if (_stop.Wait(1000)) return;
            int now = Interlocked.Increment(ref elapsedTime);
            if (now >= Volatile.Read(ref AdsTimer)) Volatile.Write(ref canShowAd, true);
        }
    }

    /// <summary>Fetches the remote configuration again through the app-services starter, once it is ready.</summary>
    public void fetchFirebasee()
    {
        var services = FirebaseInitializer.instance;
        if (!services.Alive() || !services!.isFirebaseReady)
        {
            Log.Warning("TimerClass: the app services are not ready; the remote configuration is not fetched again.");
            return;
        }
        services.FetchFireBase();
    }

    /// <summary>"cool_timer", when set, becomes the threshold and the count starts again.</summary>
    public void AdstimewithRc()
    {
        string value = RemoteKeys.cool_timer;
        if (value.Length == 0) return;
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seconds))
        {
            Log.Warning($"TimerClass: the remote \"{RemoteKeys.CoolTimer}\" \"{value}\" is not a whole number of seconds; the advertisement timer stays {Volatile.Read(ref AdsTimer)} s.");
            return;
        }
        Volatile.Write(ref AdsTimer, seconds);
        Volatile.Write(ref elapsedTime, 0);
        Volatile.Write(ref canShowAd, false);
        Log.Info("RC value is: " + seconds.ToString(CultureInfo.InvariantCulture));
    }
}
