using System.Net.NetworkInformation;
using Fireline.Platform.Core;

namespace Fireline.Platform.Services;

/// <summary>What the device reports of its network.</summary>
public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

/// <summary>
/// Internet reachability as the device reports it: read only, nothing is sent. With no probe installed (tests, unless
/// they script it) it answers <see cref="Scripted"/>; the desktop installs the operating system's answer.
/// </summary>
public sealed class Reachability
{
    /// <summary>The answer when no probe is installed.</summary>
    public NetworkReachability Scripted { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Asks the device; null answers <see cref="Scripted"/>.</summary>
    public Func<NetworkReachability>? Probe { get; set; }

    /// <summary>The reachability now; a probe that fails reads as not reachable, with a warning.</summary>
    public NetworkReachability Current
    {
        get
        {
            if (Probe is null) return Scripted;
            try { return Probe(); }
            catch (Exception e)
            {
                Log.Warning($"The network state could not be read ({e.Message}); it reads as not reachable.");
                return NetworkReachability.NotReachable;
            }
        }
    }

    /// <summary>The operating system's view: a network interface other than loopback is up. No traffic is made.</summary>
    public static NetworkReachability OperatingSystem() =>
        NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    /// <summary>The reachability of an engine, made on first use.</summary>
    public static Reachability Of(Engine engine)
    {
        var reachability = engine.Get<Reachability>();
        if (reachability is not null) return reachability;
        reachability = new Reachability();
        engine.Set(reachability);
        return reachability;
    }
}
