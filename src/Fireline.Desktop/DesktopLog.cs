using Fireline.Platform.Core;

namespace Fireline.Desktop;

/// <summary>Sends the game's log to the console (warnings and errors to stderr) and, when asked, to a log file started afresh.</summary>
internal sealed class DesktopLog : IDisposable
{
    private readonly object _gate = new();
    private readonly List<IDisposable> _subscriptions = new();
    private StreamWriter? _file;

    /// <summary>Errors logged since the start; the smoke run fails on any.</summary>
    public int ErrorCount { get; private set; }

    public static DesktopLog ToConsole()
    {
        var log = new DesktopLog();
        log._subscriptions.Add(Log.Listen(log.WriteConsole));
        return log;
    }

    /// <summary>Also writes every line to this file, emptied first. A file that cannot be opened is reported and skipped.</summary>
    public void AlsoToFile(string path)
    {
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            _file = new StreamWriter(stream) { AutoFlush = true };
            _subscriptions.Add(Log.Listen(WriteFile));
            Log.Info($"Logging to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"The log file '{path}' could not be opened ({e.Message}); logging to the console only.");
        }
    }

    private void WriteConsole(LogLine line)
    {
        if (line.Level == LogLevel.Error) ErrorCount++;
        lock (_gate)
        {
            if (line.Level == LogLevel.Info) Console.Out.WriteLine(line.ToString());
            else Console.Error.WriteLine(line.ToString());
        }
    }

    private void WriteFile(LogLine line)
    {
        lock (_gate)
        {
            try { _file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}"); }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                _file = null;
                Console.Error.WriteLine($"[Warning] The log file stopped taking lines ({e.Message}).");
            }
        }
    }

    public void Dispose()
    {
        foreach (var subscription in _subscriptions) subscription.Dispose();
        _subscriptions.Clear();
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
