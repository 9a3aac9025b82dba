using Fireline.Platform.Core;
using Fireline.Platform.Services;

namespace Fireline.Desktop;

/// <summary>What the window's run gives the device stand-ins: the user's cache folder and the system's network state.</summary>
internal static class DeviceServices
{
    public static void Install(Engine engine)
    {
        engine.Set(new CacheFolder(CacheFolder.UserDefault()));
        Reachability.Of(engine).Probe = Reachability.OperatingSystem;
    }
}
