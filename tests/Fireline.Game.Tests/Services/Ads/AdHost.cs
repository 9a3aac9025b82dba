using Fireline.Game.Frontend;
using Fireline.Game.Scenes;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Hosting;
using Fireline.Platform.Services;

namespace Fireline.Game.Tests.Services.Ads;

/// <summary>
/// An empty scene with the advertisement manager and a reward dispatcher: with the services object the device's
/// memory picks the network, without it the primary network serves alone. "Splash" and "Ads Initialization" are
/// there to be loaded too.
/// </summary>
internal sealed class AdHost : IDisposable
{
    public const string Scene = "Range";

    private AdHost(bool services, int memoryMB, Action<AdManagerAdmobMax>? configure, Action<AdNetworks>? script)
    {
        Host = HeadlessHost.Start(Scene, scenes =>
        {
            scenes.Register("Splash", () => { });
            scenes.Register("Ads Initialization", () => { });
            scenes.Register(Scene, () => { });
        }, device: DeviceProfile.Desktop8GB with { SystemMemoryMB = memoryMB });
        if (services) new GameObject("Services").AddComponent<FirebaseInitializer>();
        new GameObject("RewardManager").AddComponent<RewardManager>();
        Ads = AdManagerSetup.Ensure();
        configure?.Invoke(Ads);
        Networks = AdNetworks.Of(Host.Engine);
        script?.Invoke(Networks);
        // The networks start a frame after the manager and each answer comes through the main-thread queue.
        Host.Frames(10);
    }

    public static AdHost Start(bool services = false, int memoryMB = 8192, Action<AdManagerAdmobMax>? configure = null, Action<AdNetworks>? script = null) =>
        new(services, memoryMB, configure, script);

    public HeadlessHost Host { get; }
    public AdManagerAdmobMax Ads { get; }
    public AdNetworks Networks { get; }

    public int Shows(SimulatedAdNetwork network, AdFormat format) => network.Shows.Count(s => s.Format == format);

    public int Loads(SimulatedAdNetwork network, string unitId) => network.Loads.Count(l => l.UnitId == unitId);

    /// <summary>Steps until real time reaches a point since the start.</summary>
    public void StepUntil(float realSeconds)
    {
        while (Time.RealNow < realSeconds - 1e-4f) Host.Frames(1);
    }

    public void Dispose() => Host.Dispose();
}
