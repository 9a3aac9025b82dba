/*
 * Helpers for the prefs tests that change something outside the test and undo it on dispose: one
 * listens to the log, the other owns a temporary folder. Hold them in a using statement or dispose
 * them with the test class.
 */
using Fireline.Platform.Core;

namespace Fireline.Platform.Tests.Prefs;

/// <summary>Collects log lines while alive.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly IDisposable _subscription;
    private readonly bool _wasEnabled;

    public LogCapture()
    {
        // The previous setting is kept for Dispose, and logging is switched on so that lines
        // arrive even if it was off.
        _wasEnabled = Log.Enabled;
        Log.Enabled = true;
        _subscription = Log.Listen(Lines.Add);
    }

    public List<LogLine> Lines { get; } = new();

    /// <summary>
    /// Filtered anew on each enumeration, so a later look includes lines logged since.
    /// </summary>
    public IEnumerable<LogLine> Warnings => Lines.Where(l => l.Level == LogLevel.Warning);
    public IEnumerable<LogLine> Errors => Lines.Where(l => l.Level == LogLevel.Error);

    public void Dispose()
    {
        _subscription.Dispose();
        Log.Enabled = _wasEnabled;
    }
}

/// <summary>A fresh folder under the system temp folder, removed on dispose.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        // Names are written in full because the members Path and File hide the System.IO types
        // here.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "fireline-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // A file still in use must not turn a passing test into a failure, so the folder may be
        // left behind.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
