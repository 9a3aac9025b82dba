using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Fireline.Platform.Core;

namespace Fireline.Platform.Services;

/// <summary>
/// Crash reports: once switched on, an exception nothing caught is written to a crash file in the data folder. A
/// report holds the exception's type, message and the methods it passed through; file paths and the user's home
/// folder are left out, and nothing of the player's data is added.
/// </summary>
public static partial class CrashReports
{
    private static readonly object Gate = new();
    private static string? _folder;
    private static Engine? _owner;
    private static bool _hooked;

    /// <summary>True while uncaught exceptions are recorded as fatal.</summary>
    public static bool IsRecording
    {
        get { lock (Gate) return _folder is not null; }
    }

    /// <summary>Records uncaught exceptions as fatal from now on, into this engine's data folder; with no folder they are only logged.</summary>
    public static void ReportUncaughtExceptionsAsFatal(Engine engine)
    {
        lock (Gate)
        {
            _owner = engine;
            _folder = DataFolder.Of(engine) ?? "";
            if (_hooked) return;
            _hooked = true;
        }
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception exception) Record(exception);
        };
    }

    /// <summary>Stops recording into the folder of an engine that is shutting down.</summary>
    public static void Detach(Engine engine)
    {
        lock (Gate)
        {
            if (_owner != engine) return;
            _owner = null;
            _folder = null;
        }
    }

    /// <summary>Writes a fatal report of the exception when recording is on; the report's path, or null.</summary>
    public static string? Record(Exception exception)
    {
        string? folder;
        lock (Gate) folder = _folder;
        if (folder is null || exception is null) return null;
        if (folder.Length == 0)
        {
            Log.Error($"Fatal: {Describe(exception)}");
            return null;
        }
        try
        {
            Directory.CreateDirectory(folder);
            string name = "crash-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture) + ".txt";
            string path = Path.Combine(folder, name);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var writer = new StreamWriter(new FileStream(path, options), new UTF8Encoding(false)))
                writer.Write(Report(exception));
            return path;
        }
        catch (Exception e)
        {
            Log.Error($"A crash report could not be written: {e.GetType().Name}: {e.Message}");
            return null;
        }
    }

    /// <summary>The text of a report: "fatal", the time in UTC, then each exception of the chain with its methods.</summary>
    public static string Report(Exception exception)
    {
        var text = new StringBuilder();
        text.Append("fatal ").Append(DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture)).Append('\n');
        for (var e = exception; e is not null; e = e.InnerException)
        {
            text.Append(Describe(e)).Append('\n');
            foreach (string frame in Frames(e)) text.Append("  at ").Append(frame).Append('\n');
        }
        return text.ToString();
    }

    private static string Describe(Exception e) => e.GetType().FullName + ": " + Clean(e.Message);

    // Only the method of each frame: " in /path/file.cs:line 12" would name folders of the build machine or the user.
    private static IEnumerable<string> Frames(Exception e)
    {
        if (string.IsNullOrEmpty(e.StackTrace)) yield break;
        foreach (string raw in e.StackTrace.Split('\n'))
        {
            string line = raw.Trim();
            if (line.StartsWith("at ", StringComparison.Ordinal)) line = line[3..];
            int source = line.IndexOf(" in ", StringComparison.Ordinal);
            if (source >= 0) line = line[..source];
            if (line.Length > 0) yield return line;
        }
    }

    private static string Clean(string message)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (!string.IsNullOrEmpty(home) && home.Length > 1) message = message.Replace(home, "~", StringComparison.Ordinal);
        return Paths().Replace(message, "<path>");
    }

    [GeneratedRegex(@"(?<![\w~])/(?:[^\s/:'""]+/)+[^\s/:'""]*")]
    private static partial Regex Paths();
}
