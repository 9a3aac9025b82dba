using System.Globalization;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Harrowfen;

/// <summary>
/// The daily-rewards family's base: one instance kept across scene loads (a second copy destroys its object), and
/// its own clock, set from the device when initialised and run on with real frame time.
/// </summary>
public abstract class DailyRewardsCore<T> : Behaviour where T : DailyRewardsCore<T>
{
    public static T? instance;

    public bool isSingleton = true;
    public string errorMessage = "";
    public bool isErrorConnect;

    /// <summary>The family's clock.</summary>
    public DateTime now;

    public int maxRetries = 3;
    public Action<bool, string>? onInitialize;
    public bool isInitialized;

    static DailyRewardsCore() => StaticReset.Register(() => instance = null);

    protected override void OnCreate()
    {
        if (!isSingleton) return;
        if (instance.Alive() && instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = (T)this;
        GameObject.KeepAcrossScenes(Transform.Root.GameObject);
    }

    /// <summary>True when this copy is the one kept (a second copy is on its way out).</summary>
    protected bool IsTheInstance => !isSingleton || instance == this;

    public void InitializeDate()
    {
        now = DeviceTime.Now;
        isInitialized = true;
    }

    public void RefreshTime() => now = DeviceTime.Now;

    /// <summary>Runs the clock on by this frame's real time.</summary>
    public virtual void TickTime()
    {
        if (isInitialized) now = now.AddSeconds(Time.RealDelta);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) Resumed();
    }

    /// <summary>Back from a pause: the clock taken from the device again.</summary>
    protected virtual void Resumed() => RefreshTime();

    public static string GetFormattedTime(TimeSpan span) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);
}
