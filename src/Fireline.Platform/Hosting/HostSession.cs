using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Input;
using Fireline.Platform.Prefs;
using PrefsFacade = Fireline.Platform.Prefs.Prefs;

namespace Fireline.Platform.Hosting;

/// <summary>How a host starts the game.</summary>
public sealed record HostOptions
{
    /// <summary>The scene loaded first.</summary>
    public required string StartScene { get; init; }

    /// <summary>Registers every scene of the game, in build-index order.</summary>
    public required Action<SceneManager> RegisterScenes { get; init; }

    public IPrefsStore? Prefs { get; init; }
    public DeviceProfile? Device { get; init; }
    public int Seed { get; init; } = 1;

    /// <summary>The user's data folder for the services' files (analytics, crash reports, the simulated server); null keeps them in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The local date and time the wall clock starts at; null follows the system clock.</summary>
    public DateTime? WallClockStart { get; init; }
}

/// <summary>
/// The frame loop shared by the desktop and headless hosts: one engine with its prefs store,
/// device profile, seed and scenes, started at a named scene.
/// </summary>
public sealed class HostSession : IDisposable
{
    private bool _disposed;

    public HostSession(HostOptions options)
    {
        Engine = new Engine();
        PrefsFacade.Store = options.Prefs ?? new MemoryPrefsStore();
        Engine.Set(options.Device ?? DeviceProfile.Desktop8GB);
        Rand.Seed(options.Seed);
        Input = InputState.Of(Engine);
        AppServicesSetup.Install(Engine, options.DataFolder);
        if (options.WallClockStart is { } start) WallClock.Of(Engine).Set(start);
        options.RegisterScenes(Engine.Scenes);
        Engine.Scenes.Load(options.StartScene);
    }

    public Engine Engine { get; }
    public InputState Input { get; }

    public void Frame(float realDelta) => Engine.Frame(realDelta);

    /// <summary>Closing the application: quit callbacks and a prefs save, then the teardown.</summary>
    public void Quit()
    {
        Engine.Quit();
        Dispose();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Engine.Dispose();
        AppServicesSetup.Shutdown(Engine);
        StaticReset.RunAll();
    }
}
