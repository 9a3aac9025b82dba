using System.Globalization;
using System.Runtime.CompilerServices;

namespace Fireline.Platform.Core;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>One line written to the log.</summary>
public readonly record struct LogLine(LogLevel Level, string Text)
{
    public override string ToString() => $"[{Level}] {Text}";
}

/// <summary>
/// The game's log: three levels, one global off switch, and listeners (console, file, test capture).
/// Never throws: a listener that fails is dropped from that call.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static Action<LogLine>[] _listeners = [];

    /// <summary>One switch for all logging; off means nothing reaches any listener.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>True when a line of this level would reach someone: logging is on and a listener is there (each hears every level).</summary>
    public static bool IsEnabled(LogLevel level) => Enabled && _listeners.Length > 0 && Enum.IsDefined(level);

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    // An interpolated line is only formatted when it would reach someone, so unheard lines cost nothing.
    public static void Info(ref LogMessageHandler text) => Write(LogLevel.Info, ref text);
    public static void Warning(ref LogMessageHandler text) => Write(LogLevel.Warning, ref text);
    public static void Error(ref LogMessageHandler text) => Write(LogLevel.Error, ref text);

    private static void Write(LogLevel level, ref LogMessageHandler text)
    {
        if (text.IsEnabled) Write(level, text.ToStringAndClear());
    }

    public static void Write(LogLevel level, string text)
    {
        if (!Enabled) return;
        var line = new LogLine(level, text);
        foreach (var listener in _listeners)
        {
            try { listener(line); }
            catch (Exception) { /* a broken sink must not break the game */ }
        }
    }

    /// <summary>Adds a listener; dispose the result to remove it.</summary>
    public static IDisposable Listen(Action<LogLine> listener)
    {
        lock (Gate) _listeners = [.. _listeners, listener];
        return new Subscription(listener);
    }

    private sealed class Subscription(Action<LogLine> listener) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate) _listeners = _listeners.Where(l => l != listener).ToArray();
        }
    }
}

/// <summary>Formats an interpolated log line (in the invariant culture) only when someone listens.</summary>
[InterpolatedStringHandler]
public ref struct LogMessageHandler
{
    private DefaultInterpolatedStringHandler _inner;

    public LogMessageHandler(int literalLength, int formattedCount, out bool isEnabled)
    {
        IsEnabled = isEnabled = Log.IsEnabled(LogLevel.Info);
        _inner = isEnabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture) : default;
    }

    internal bool IsEnabled { get; }

    public void AppendLiteral(string value) => _inner.AppendLiteral(value);
    public void AppendFormatted<T>(T value) => _inner.AppendFormatted(value);
    public void AppendFormatted<T>(T value, string? format) => _inner.AppendFormatted(value, format);
    public void AppendFormatted<T>(T value, int alignment) => _inner.AppendFormatted(value, alignment);
    public void AppendFormatted<T>(T value, int alignment, string? format) => _inner.AppendFormatted(value, alignment, format);
    public void AppendFormatted(ReadOnlySpan<char> value) => _inner.AppendFormatted(value);
    public void AppendFormatted(string? value) => _inner.AppendFormatted(value);

    internal string ToStringAndClear() => _inner.ToStringAndClear();
}
