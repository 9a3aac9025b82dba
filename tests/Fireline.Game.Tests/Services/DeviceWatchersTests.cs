/*
 * Exercises the watchers that live on the kept services object by scripting the platform side and
 * advancing the host. Services() finds that object through its FirebaseInitializer, and the tests
 * take the watcher components from it. Permission, reachability and time scale are set on the
 * running host, then frames or seconds are stepped, and the results are read from the panel, the
 * log lines and the recorded permission requests.
 */
using Fireline.Game.Scenes;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Services;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Services;

/// <summary>The kept services object's device watchers: the notification permission, the no-internet notice and the log switch.</summary>
public class DeviceWatchersTests
{
    /// <summary>
    /// The search includes inactive objects and looks the object up afresh on each call, so it also
    /// works after a scene load.
    /// </summary>
    private static GameObject Services() => GameObject.FindObjectOfType<FirebaseInitializer>(includeInactive: true)!.GameObject;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_notification_permission_is_asked_at_boot_unless_already_granted(bool granted)
    {
        // The scene is built empty and BootServices.Ensure is called by hand, so that the
        // permission profile is in place before the services ask for it.
        using var host = ServicesHost.Start(build: () => { });
        var permissions = NotificationPermissions.Of(host.Engine);
        permissions.Profile = new NotificationProfile { AlreadyGranted = granted };
        BootServices.Ensure();
        host.Frames(3);

        Assert.NotNull(Services().GetComponent<AndroidNotifications>());
        Assert.Equal(granted, host.LogLines.Any(l => l.Text == "[AndroidNotifications] POST_NOTIFICATIONS permission already granted"));
        Assert.Equal(granted ? [] : ["android.permission.POST_NOTIFICATIONS"], permissions.Requested);
        // This holds in both rows: when the permission was not granted beforehand, the request
        // made at boot has obtained it.
        Assert.True(permissions.HasPermission("android.permission.POST_NOTIFICATIONS"));
    }

    [Fact]
    public void The_no_internet_notice_shows_within_one_check_after_the_network_goes_and_hides_within_one_after_it_returns()
    {
        using var host = ServicesHost.Start();
        host.Frames(1);
        var reachability = Reachability.Of(host.Engine);
        var panel = Services().GetComponent<InternetChecker>()!.noInternetPanel!;
        Assert.Equal("No internet connection", panel.GetComponentInChildren<UIText>(includeInactive: true)!.Text);
        Assert.Same(Services(), panel.Transform.Root.GameObject);

        // The steps straddle the first check at 5 s: 2 + 2.9 = 4.9 s is just before it, and
        // another 0.2 s passes it.
        host.Step(2f);
        reachability.Scripted = NetworkReachability.NotReachable;
        host.Step(2.9f);
        Assert.False(panel.ActiveSelf);   // the first check is 5 s after start
        host.Step(0.2f);
        Assert.True(panel.ActiveSelf);

        // The clock is now at about 5.1 s, so 4.8 s more reaches 9.9 s, still before the second
        // check at 10 s, and the next 0.3 s passes it.
        reachability.Scripted = NetworkReachability.ReachableViaCarrierDataNetwork;
        host.Step(4.8f);
        Assert.True(panel.ActiveSelf);
        host.Step(0.3f);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void No_check_happens_while_the_game_is_stopped()
    {
        using var host = ServicesHost.Start();
        host.Frames(1);
        var panel = Services().GetComponent<InternetChecker>()!.noInternetPanel!;
        Reachability.Of(host.Engine).Scripted = NetworkReachability.NotReachable;

        // Twelve seconds would cover two checks if the timer ignored the time scale, so a hidden
        // panel shows that it counts scaled time.
        Time.Scale = 0f;
        host.Step(12f);
        Assert.False(panel.ActiveSelf);

        Time.Scale = 1f;
        // The stopped time does not count towards the interval, so slightly more than one full 5 s
        // is stepped before the notice is expected.
        host.Step(5.1f);
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void The_notice_stays_with_the_kept_services_across_scenes()
    {
        using var host = ServicesHost.Start();
        host.Frames(1);
        Reachability.Of(host.Engine).Scripted = NetworkReachability.NotReachable;

        host.Engine.Scenes.Load("Other");
        host.Step(5.1f);

        // ActiveInHierarchy also requires the panel's parents to be active, so this proves more
        // than the panel's own switch.
        Assert.True(Services().GetComponent<InternetChecker>()!.noInternetPanel!.ActiveInHierarchy);
    }

    [Fact]
    public void The_device_probe_failing_reads_as_no_network_with_a_warning()
    {
        using var host = ServicesHost.Start();
        var reachability = Reachability.Of(host.Engine);

        reachability.Probe = () => NetworkReachability.ReachableViaLocalAreaNetwork;
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, reachability.Current);
        // The exception must not escape from Current: it is turned into NotReachable, and its
        // message goes into a warning.
        reachability.Probe = () => throw new InvalidOperationException("no interfaces");
        Assert.Equal(NetworkReachability.NotReachable, reachability.Current);
        Assert.Contains(host.Warnings, l => l.Text.Contains("no interfaces", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_log_switch_silences_the_log_only_when_set(bool disable)
    {
        using var host = ServicesHost.Start();
        host.Frames(1);
        Assert.NotNull(Services().GetComponent<DisableLogs>());
        Assert.True(Log.Enabled);
        // Log.Enabled is static and outlives this host, so the finally block turns it on again
        // even when an assertion fails; otherwise later tests would lose their log lines.
        try
        {
            var holder = new GameObject("Logs");
            // The holder is inactive while the component is added, so disable has its value before
            // activation lets the component act on it.
            holder.SetActive(false);
            holder.AddComponent<DisableLogs>().disable = disable;
            holder.SetActive(true);
            host.Frames(1);
            Log.Info("after the switch");

            // Instance refers to the newly activated component, although the services object holds
            // a DisableLogs as well.
            Assert.Same(holder.GetComponent<DisableLogs>(), DisableLogs.Instance);
            Assert.Equal("DontDestroyOnLoad", holder.SceneName);
            Assert.Equal(!disable, Log.Enabled);
            Assert.Equal(!disable, host.LogLines.Any(l => l.Text == "after the switch"));
        }
        finally { Log.Enabled = true; }
    }
}
