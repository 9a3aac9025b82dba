using System.Globalization;
using System.Text.Json;
using Fireline.Platform.Core;

namespace Fireline.Platform.Services;

/// <summary>How the last fetch ended.</summary>
public enum LastFetchStatus { Success, Failure, Pending }

/// <summary>Why the last fetch failed.</summary>
public enum FetchFailureReason { Invalid, Throttled, Error }

/// <summary>What the simulated server answers a fetch.</summary>
public enum FetchAnswer { Success, Pending, Throttled, Error, Cancelled }

/// <summary>What the last fetch reported: its status, the reason of a failure, the throttle's end and the fetch time, all UTC.</summary>
public readonly record struct ConfigInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime ThrottledEndTime, DateTime FetchTime);

/// <summary>One remote value as the services hold it: text, read as a flag, a string or a number.</summary>
public readonly struct ConfigValue
{
    private readonly string? _text;

    public ConfigValue(string? text) => _text = text;

    /// <summary>False for a key that has no value.</summary>
    public bool HasValue => _text is not null;

    /// <summary>"true", "1", "yes" or "on" (any case) read true; anything else, or no value, false.</summary>
    public bool BooleanValue => _text is { } t && (t.Equals("true", StringComparison.OrdinalIgnoreCase) || t == "1"
        || t.Equals("yes", StringComparison.OrdinalIgnoreCase) || t.Equals("on", StringComparison.OrdinalIgnoreCase));

    /// <summary>The text; empty for a key that has no value.</summary>
    public string StringValue => _text ?? "";

    /// <summary>Reads the value as a number; false (and 0) when it is absent or not a number.</summary>
    public bool TryGetDouble(out double value)
    {
        value = 0d;
        return _text is { } t && double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }
}

/// <summary>A scripted answer of the simulated server, in place of its file: tests make fetches fail with it.</summary>
public sealed record RemoteFetchScript
{
    public FetchAnswer Answer { get; init; } = FetchAnswer.Success;

    /// <summary>Real seconds the answer takes; past the fetch timeout the fetch fails.</summary>
    public double LatencySeconds { get; init; }

    /// <summary>How long a throttled answer holds further fetches off.</summary>
    public double ThrottleSeconds { get; init; } = 3600d;

    public IReadOnlyDictionary<string, string> Values { get; init; } = new Dictionary<string, string>();
}

/// <summary>
/// Remote configuration with no network. Defaults set by the game, then values fetched from the simulated server
/// (the file <c>remote-config.json</c> in the data folder, or a script) and activated. A fetch is asynchronous and
/// fails past 5 s; a cancelled, failed, throttled or pending fetch leaves the activated values as they were. The
/// simulated server's file:
/// <code>
/// { "values": { "memorycheck_FPSrt": 4096.7, "cool_timer": "90", "GamePlay_pause_btn": true },
///   "answer": "success", "latencySeconds": 0.2, "throttleSeconds": 3600 }
/// </code>
/// ("answer" one of success, pending, throttled, error, cancelled; all but "values" may be left out). A file that
/// does not read as that is a warning and a failed fetch.
/// </summary>
public sealed class RemoteConfigService
{
    public const string FileName = "remote-config.json";
    public const double FetchTimeoutSeconds = 5d;

    private readonly Engine _engine;
    private Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> _activated = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _fetched;

    private RemoteConfigService(Engine engine) => _engine = engine;

    /// <summary>Answers fetches in place of the file when set.</summary>
    public RemoteFetchScript? Script { get; set; }

    public ConfigInfo Info { get; private set; } = new(LastFetchStatus.Pending, FetchFailureReason.Invalid, default, default);

    /// <summary>Replaces the default set; done a frame later.</summary>
    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object>? defaults)
    {
        var done = new TaskCompletionSource();
        var copy = new Dictionary<string, string>(StringComparer.Ordinal);
        if (defaults is not null)
            foreach (var (key, value) in defaults) copy[key] = Text(value);
        ServiceCompletions.Of(_engine).After(0d, () =>
        {
            _defaults = copy;
            done.TrySetResult();
        });
        return done.Task;
    }

    /// <summary>Asks the simulated server for values newer than the cache expiration; they wait for <see cref="ActivateAsync"/>.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        var done = new TaskCompletionSource();
        double started = _engine.Clock.RealNow;
        var script = Script;
        if (script is not null)
        {
            ServiceCompletions.Of(_engine).After(Math.Min(script.LatencySeconds, FetchTimeoutSeconds), () =>
            {
                if (script.LatencySeconds >= FetchTimeoutSeconds) TimedOut(done);
                else Answer(done, script.Answer, script.ThrottleSeconds, script.Values);
            });
            return done.Task;
        }
        string? path = DataFolder.FileOf(_engine, FileName);
        var read = Task.Run(() => ReadServer(path));
        ServiceCompletions.Of(_engine).After(0d, () =>
        {
            if (_engine.Clock.RealNow - started >= FetchTimeoutSeconds)
            {
                TimedOut(done);
                return true;
            }
            if (!read.IsCompleted) return false;
            var server = read.Result;
            if (server.Problem is not null)
            {
                Log.Warning(server.Problem);
                Answer(done, FetchAnswer.Error, 0d, null);
                return true;
            }
            // The server's own delay is counted from the fetch; the timeout still holds.
            if (_engine.Clock.RealNow - started < Math.Min(server.LatencySeconds, FetchTimeoutSeconds)) return false;
            if (server.LatencySeconds >= FetchTimeoutSeconds) TimedOut(done);
            else Answer(done, server.Answer, server.ThrottleSeconds, server.Values);
            return true;
        });
        return done.Task;
    }

    /// <summary>Makes the last fetched values the ones read; the result says whether anything new was activated.</summary>
    public Task<bool> ActivateAsync()
    {
        var done = new TaskCompletionSource<bool>();
        ServiceCompletions.Of(_engine).After(0d, () =>
        {
            var fetched = _fetched;
            _fetched = null;
            if (fetched is not null) _activated = fetched;
            done.TrySetResult(fetched is not null);
        });
        return done.Task;
    }

    /// <summary>The activated value of a key, or its default, or no value.</summary>
    public ConfigValue GetValue(string key)
    {
        if (key is null) return default;
        if (_activated.TryGetValue(key, out var value)) return new ConfigValue(value);
        return _defaults.TryGetValue(key, out value) ? new ConfigValue(value) : default;
    }

    private void TimedOut(TaskCompletionSource done)
    {
        Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
        done.TrySetException(new TimeoutException($"The remote configuration did not answer within {FetchTimeoutSeconds.ToString(CultureInfo.InvariantCulture)} s."));
    }

    // A throttled or failed fetch faults its task as well, so no completion ever reads as a success.
    private void Answer(TaskCompletionSource done, FetchAnswer answer, double throttleSeconds, IReadOnlyDictionary<string, string>? values)
    {
        var now = DateTime.UtcNow;
        switch (answer)
        {
            case FetchAnswer.Success:
                _fetched = new Dictionary<string, string>(values ?? new Dictionary<string, string>(), StringComparer.Ordinal);
                Info = new ConfigInfo(LastFetchStatus.Success, FetchFailureReason.Invalid, Info.ThrottledEndTime, now);
                done.TrySetResult();
                break;
            case FetchAnswer.Pending:
                Info = Info with { LastFetchStatus = LastFetchStatus.Pending };
                done.TrySetResult();
                break;
            case FetchAnswer.Throttled:
                double hold = double.IsFinite(throttleSeconds) ? Math.Clamp(throttleSeconds, 0d, 365d * 86400d) : 3600d;
                Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Throttled, ThrottledEndTime = now.AddSeconds(hold) };
                done.TrySetException(new InvalidOperationException("The remote configuration fetch was throttled."));
                break;
            case FetchAnswer.Cancelled:
                Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
                done.TrySetCanceled();
                break;
            default:
                Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
                done.TrySetException(new InvalidOperationException("The remote configuration fetch failed."));
                break;
        }
    }

    private sealed record ServerFile(FetchAnswer Answer, double LatencySeconds, double ThrottleSeconds, Dictionary<string, string> Values, string? Problem);

    /// <summary>Reads the simulated server's file (off the frame thread): no folder or no file is a server with no values.</summary>
    private static ServerFile ReadServer(string? path)
    {
        var empty = new Dictionary<string, string>(StringComparer.Ordinal);
        if (path is null || !File.Exists(path)) return new ServerFile(FetchAnswer.Success, 0d, 3600d, empty, null);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Bad(path, "it is not a JSON object");
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            if (root.TryGetProperty("values", out var list))
            {
                if (list.ValueKind != JsonValueKind.Object) return Bad(path, "\"values\" is not an object");
                foreach (var item in list.EnumerateObject())
                {
                    switch (item.Value.ValueKind)
                    {
                        case JsonValueKind.String: values[item.Name] = item.Value.GetString() ?? ""; break;
                        case JsonValueKind.Number: values[item.Name] = item.Value.GetRawText(); break;
                        case JsonValueKind.True: values[item.Name] = "true"; break;
                        case JsonValueKind.False: values[item.Name] = "false"; break;
                        default: return Bad(path, $"the value of \"{item.Name}\" is not a string, number or flag");
                    }
                }
            }
            var answer = FetchAnswer.Success;
            if (root.TryGetProperty("answer", out var a) && (a.ValueKind != JsonValueKind.String || !Enum.TryParse(a.GetString(), ignoreCase: true, out answer) || !Enum.IsDefined(answer)))
                return Bad(path, "\"answer\" is not one of success, pending, throttled, error, cancelled");
            double latency = 0d, throttle = 3600d;
            if (root.TryGetProperty("latencySeconds", out var l) && (l.ValueKind != JsonValueKind.Number || !l.TryGetDouble(out latency) || latency < 0d))
                return Bad(path, "\"latencySeconds\" is not a number of seconds");
            if (root.TryGetProperty("throttleSeconds", out var t) && (t.ValueKind != JsonValueKind.Number || !t.TryGetDouble(out throttle) || throttle < 0d))
                return Bad(path, "\"throttleSeconds\" is not a number of seconds");
            return new ServerFile(answer, latency, throttle, values, null);
        }
        catch (Exception e)
        {
            return Bad(path, e.Message);
        }
    }

    private static ServerFile Bad(string path, string why) =>
        new(FetchAnswer.Error, 0d, 0d, new Dictionary<string, string>(), $"The remote configuration file '{path}' is malformed ({why}); the fetch fails and the last values stay.");

    private static string Text(object? value) => value switch
    {
        null => "",
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>The remote configuration of an engine, made on first use.</summary>
    public static RemoteConfigService Of(Engine engine)
    {
        var service = engine.Get<RemoteConfigService>();
        if (service is not null) return service;
        service = new RemoteConfigService(engine);
        engine.Set(service);
        return service;
    }
}
