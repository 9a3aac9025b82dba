/*
 * Parses the command line, checks on Linux that a display is named, opens the run's log, then
 * builds the host options and hands them to the window, whose result becomes the exit code. With
 * no arguments the smoke options are null, which means a normal run; otherwise both flags are
 * required. The log file and the console each subscribe to the log separately, so either works
 * without the other.
 */
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Desktop;

/// <summary>The game's executable: parses the smoke-test flags, then runs the window.</summary>
public static class DesktopMain
{
    /// <summary>
    /// Returns 64 for bad arguments and 2 when there is no display; otherwise whatever the window's
    /// run returns.
    /// </summary>
    public static int Main(string[] args)
    {
        if (!SmokeOptions.TryParse(args, out var smoke, out var problem))
        {
            Console.Error.WriteLine(problem);
            Console.Error.WriteLine("usage: Fireline.Desktop [--smoke FRAMES --screenshot FILE]");
            return 64;
        }
        // Checked before the log file is opened, so a start refused here leaves the previous run's
        // log intact.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("Fireline needs a display (X11 or Wayland); none was found.");
            return 2;
        }

        var dataFolder = Path.GetDirectoryName(JsonFilePrefsStore.DefaultPath()) ?? ".";
        // Using declarations are disposed in reverse order: the window goes first, then the
        // console listener, then this file, so lines logged while the window closes are still
        // written.
        using var logFile = LogFile.Open(Path.Combine(dataFolder, "fireline.log"));
        using var console = Log.Listen(line => Console.WriteLine(line.ToString()));

        // A smoke run gets the fixed seed 1, a normal run one that varies with the tick count.
        var options = new HostOptions
        {
            StartScene = GameScenes.StartScene,
            RegisterScenes = GameScenes.Register,
            Prefs = new JsonFilePrefsStore(JsonFilePrefsStore.DefaultPath()),
            Device = DeviceProfile.ThisMachine(),
            Seed = smoke is null ? Environment.TickCount : 1,
        };
        using var window = new DesktopWindow();
        if (!window.Open())
        {
            Console.Error.WriteLine("Fireline needs a display (X11 or Wayland); none was found.");
            return 2;
        }
        return window.Run(options, smoke);
    }
}

/// <summary>The --smoke FRAMES --screenshot FILE flags of the CI check.</summary>
public sealed record SmokeOptions(int Frames, string Screenshot)
{
    public static bool TryParse(string[] args, out SmokeOptions? options, out string problem)
    {
        options = null;
        problem = "";
        if (args.Length == 0) return true;
        int frames = -1;
        string? file = null;
        for (int i = 0; i < args.Length; i++)
        {
            // Each flag consumes its value: in "--smoke 120 --screenshot a.png", index 0 takes 120
            // and the loop resumes at 2. A count of 0 fails the test and is reported as an
            // incomplete '--smoke'. A repeated flag overwrites the earlier value.
            if (args[i] == "--smoke" && i + 1 < args.Length && int.TryParse(args[i + 1], out int n) && n > 0) { frames = n; i++; }
            else if (args[i] == "--screenshot" && i + 1 < args.Length) { file = args[i + 1]; i++; }
            else
            {
                problem = $"Unknown or incomplete argument '{args[i]}'.";
                return false;
            }
        }
        // Catches one flag given without the other: frames is then still -1, or file still null.
        if (frames <= 0 || string.IsNullOrWhiteSpace(file))
        {
            problem = "--smoke needs a positive frame count and --screenshot a file.";
            return false;
        }
        options = new SmokeOptions(frames, Path.GetFullPath(file));
        return true;
    }
}

/// <summary>The log of the last run, in the data folder, started afresh each run.</summary>
public sealed class LogFile : IDisposable
{
    private readonly StreamWriter? _writer;
    private readonly IDisposable? _subscription;

    private LogFile(StreamWriter? writer)
    {
        _writer = writer;
        // StreamWriter is not thread-safe, so the lock keeps lines logged from different threads
        // whole.
        if (writer is not null) _subscription = Log.Listen(line => { lock (writer) writer.WriteLine(line.ToString()); });
    }

    public static LogFile Open(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return new LogFile(new StreamWriter(path, append: false) { AutoFlush = true });
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"The log file {path} could not be opened: {e.Message}");
            // Without a writer nothing is subscribed, and the caller can dispose the result as
            // usual.
            return new LogFile(null);
        }
    }

    public void Dispose()
    {
        // Unsubscribes first, so that later log lines are not sent to a closed writer.
        _subscription?.Dispose();
        _writer?.Dispose();
    }
}
