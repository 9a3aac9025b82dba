/*
 * Follows the app-services start-up from the dependency check through the ready event to the
 * remote configuration fetch. The work is spread over frames, so each test prepares its script or
 * profile before the host starts, adds handlers before stepping, and steps enough frames for the
 * chain to finish. The fetched memory value ends up in lowendRam, which stays at 3200 until a
 * usable number arrives. The later tests cover push tokens, messages and crash reports, which
 * depend on the same start-up.
 */
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Services;

namespace Fireline.Game.Tests.Services;

/// <summary>The app-services start-up: the ready event, the memory threshold from the remote configuration, push tokens kept out of the log.</summary>
public class FirebaseInitializerTests
{
    private static FirebaseInitializer Services => FirebaseInitializer.instance!;

    /// <summary>
    /// A fraction is cut off, so "4096.7" becomes 4096, and zero is accepted. Text, NaN, infinity,
    /// negative numbers and 3000000000, which is above the int maximum of 2147483647, leave 3200 in
    /// place with a warning. A missing key also leaves 3200, but without one.
    /// </summary>
    [Theory]
    [InlineData("4096.7", 4096, false)]
    [InlineData("2000", 2000, false)]
    [InlineData("0", 0, false)]
    [InlineData("abc", 3200, true)]
    [InlineData(null, 3200, false)]
    [InlineData("NaN", 3200, true)]
    [InlineData("Infinity", 3200, true)]
    [InlineData("-5", 3200, true)]
    [InlineData("3000000000", 3200, true)]
    public void The_remote_memory_check_becomes_the_threshold_only_as_a_whole_size_an_int_holds(string? remote, int threshold, bool warned)
    {
        // A null row serves no key at all, which is a different case from serving a value that
        // cannot be read.
        var script = remote is null ? ServicesHost.Serving() : ServicesHost.Serving((RemoteKeys.MemoryCheck, remote));
        using var host = ServicesHost.Start(script: script);

        host.Frames(10);

        Assert.True(Services.isFirebaseReady);
        Assert.Equal(1, host.Lines("Fetch completed successfully!"));
        Assert.Equal(threshold, Services.lowendRam);
        Assert.Equal(warned, host.Warnings.Any(l => l.Text.Contains(RemoteKeys.MemoryCheck, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_later_fetch_that_brings_no_number_keeps_the_threshold_it_had()
    {
        using var host = ServicesHost.Start(script: ServicesHost.Serving((RemoteKeys.MemoryCheck, "4096.7")));
        host.Frames(10);
        Assert.Equal(4096, Services.lowendRam);

        // The second fetch succeeds as a fetch, but "abc" is no number, so the threshold stays at
        // the 4096 it had and does not fall back to 3200.
        RemoteConfigService.Of(host.Engine).Script = ServicesHost.Serving((RemoteKeys.MemoryCheck, "abc"));
        Services.FetchFireBase();
        host.Frames(10);

        Assert.Equal(2, host.Lines("Fetch completed successfully!"));
        Assert.Equal(4096, Services.lowendRam);
    }

    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.UnavailableMissing)]
    [InlineData(DependencyStatus.UnavailableOther)]
    public void Only_available_dependencies_make_the_services_ready_with_one_event(DependencyStatus status)
    {
        using var host = ServicesHost.Start(profile: new AppServicesProfile { Dependencies = status },
            script: ServicesHost.Serving((RemoteKeys.MemoryCheck, "5000")));
        bool available = status == DependencyStatus.Available;
        // The expected error is announced before the frames run, because it is logged while they
        // do.
        if (!available) host.ExpectError("Could not resolve all app-services dependencies: " + status);
        int raised = 0;
        // The handler is added after the host starts but before any frame, early enough to count
        // the ready event.
        FirebaseInitializer.OnFirebaseInitialized += (_, _) => raised++;

        host.Frames(20);

        Assert.Equal(available, Services.isFirebaseReady);
        Assert.Equal(available ? 1 : 0, raised);
        Assert.Equal(available ? 1 : 0, host.Lines("Fetching data..."));
        // Without the dependencies no fetch begins, so the served 5000 never replaces 3200.
        Assert.Equal(available ? 5000 : 3200, Services.lowendRam);
        // The field reads UnavailableOther in all three rows, even when the dependencies are
        // available, so isFirebaseReady is the value that tells the outcome.
        Assert.Equal(DependencyStatus.UnavailableOther, Services._dependencyStatus);
    }

    [Fact]
    public void The_push_token_reaches_its_handlers_and_never_the_log()
    {
        using var host = ServicesHost.Start();
        string? token = null;
        // The token arrives during the frames below, so the handler has to be attached first.
        AppServices.Of(host.Engine).TokenReceived += (_, e) => token = e.Token;

        host.Frames(10);

        Assert.False(string.IsNullOrEmpty(token));
        Assert.Equal(1, host.Lines("Received a push registration token."));
        Assert.DoesNotContain(host.LogLines, l => l.Text.Contains(token!, StringComparison.Ordinal));
    }

    [Fact]
    public void A_push_message_is_logged_with_its_sender()
    {
        using var host = ServicesHost.Start();
        host.Frames(10);

        AppServices.Of(host.Engine).Deliver("campaign-7");
        host.Frames(3);

        Assert.Equal(1, host.Lines("Received a new message from: campaign-7"));
    }

    [Fact]
    public void Crash_reports_are_recorded_once_the_services_are_ready_and_no_longer_after_the_run()
    {
        // The host is closed by hand instead of with a using declaration, because the last
        // assertion looks at the state after it has closed.
        var host = ServicesHost.Start();
        Assert.False(CrashReports.IsRecording);
        host.Frames(10);
        Assert.True(CrashReports.IsRecording);

        host.Dispose();

        Assert.False(CrashReports.IsRecording);
    }

    [Fact]
    public void With_a_data_folder_an_uncaught_exception_becomes_a_crash_file_there()
    {
        // Using declarations are disposed in reverse order, so the host closes before its data
        // folder is deleted.
        using var folder = new Fireline.Game.Tests.Services.GameTempFolder();
        using var host = ServicesHost.Start(dataFolder: folder.Path);
        host.Frames(10);

        // The exception is handed to Record directly; really leaving it uncaught would end the
        // test.
        string? path = CrashReports.Record(new InvalidOperationException("boom"));

        Assert.NotNull(path);
        Assert.Equal(folder.Path, Path.GetDirectoryName(path));
        Assert.Contains("System.InvalidOperationException: boom", File.ReadAllText(path!), StringComparison.Ordinal);
    }
}
