using System.Buffers;
using System.Collections.Concurrent;
using Fireline.Platform.Core;

namespace Fireline.Platform.Services;

/// <summary>
/// Appends analytics events to <c>analytics.jsonl</c> in the data folder, one JSON line each, from a writer thread of
/// its own in batches, so the frame thread only queues. The file is readable by its owner only (it holds unit ids).
/// Past the size cap the file becomes <c>analytics.jsonl.1</c> (one rotated copy) and a new one starts. A folder that
/// cannot be written or a disk that stalls never holds frames up: the first failure is one warning, and events that
/// find the queue full are dropped.
/// </summary>
public sealed class AnalyticsFileSink : IAnalyticsSink, IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const long DefaultCapBytes = 1024 * 1024;
    public const int DefaultQueueCap = 8192;

    private const int BatchEvents = 256;
    private static readonly TimeSpan BatchWait = TimeSpan.FromMilliseconds(250);

    private readonly ConcurrentQueue<AnalyticsEvent> _queue = new();
    private readonly AutoResetEvent _wake = new(false);
    private readonly ManualResetEventSlim _stopped = new(false);
    private readonly Thread _thread;
    private readonly long _capBytes;
    private readonly int _queueCap;
    private readonly Func<string, Stream> _open;
    private readonly ArrayBufferWriter<byte> _batch = new(16 * 1024);
    private readonly ArrayBufferWriter<byte> _line = new(512);
    private readonly System.Text.Json.Utf8JsonWriter _json = new(new ArrayBufferWriter<byte>(1));
    private readonly ManualResetEventSlim _drained = new(true);
    private volatile bool _stopping;
    private int _queued;
    private long _written;
    private int _warned;

    /// <param name="folder">The data folder.</param>
    /// <param name="capBytes">Size past which the file is rotated.</param>
    /// <param name="queueCap">Events waiting for the writer at most; later ones are dropped.</param>
    /// <param name="open">Opens the file for appending (tests stand in a stalled disk); the real file by default.</param>
    public AnalyticsFileSink(string folder, long capBytes = DefaultCapBytes, int queueCap = DefaultQueueCap, Func<string, Stream>? open = null)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        RotatedPath = FilePath + ".1";
        _capBytes = Math.Max(256, capBytes);
        _queueCap = Math.Max(1, queueCap);
        _open = open ?? OpenForAppend;
        _thread = new Thread(Run) { IsBackground = true, Name = "Analytics file writer" };
        _thread.Start();
    }

    public string Folder { get; }
    public string FilePath { get; }
    public string RotatedPath { get; }

    /// <summary>Events written to the file so far.</summary>
    public long Written => Interlocked.Read(ref _written);

    /// <summary>Events dropped because the writer had fallen too far behind.</summary>
    public int Dropped => Volatile.Read(ref _dropped);
    private int _dropped;

    public void Write(AnalyticsEvent analyticsEvent)
    {
        if (_stopping) return;
        if (Interlocked.Increment(ref _queued) > _queueCap)
        {
            Interlocked.Decrement(ref _queued);
            Interlocked.Increment(ref _dropped);
            WarnOnce($"Analytics file '{FilePath}' is not keeping up; events are dropped until it does.");
            return;
        }
        _drained.Reset();
        _queue.Enqueue(analyticsEvent);
        if (Volatile.Read(ref _queued) >= BatchEvents) _wake.Set();
    }

    /// <summary>Waits until every queued event is written (or the time is up); true when the queue emptied.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        _wake.Set();
        while (Volatile.Read(ref _queued) > 0 || _writing)
        {
            if (DateTime.UtcNow >= until) return false;
            _wake.Set();
            _drained.Wait(2);
        }
        return true;
    }

    private volatile bool _writing;

    /// <summary>Writes what is queued (waiting at most a moment for a stalled disk) and stops the writer.</summary>
    public void Dispose()
    {
        if (_stopping) return;
        _stopping = true;
        _wake.Set();
        _stopped.Wait(TimeSpan.FromSeconds(2));
    }

    private void Run()
    {
        try
        {
            while (true)
            {
                _wake.WaitOne(BatchWait);
                WriteQueued();
                if (_stopping)
                {
                    WriteQueued();
                    return;
                }
            }
        }
        catch (Exception e)
        {
            WarnOnce($"Analytics file writer stopped: {e.GetType().Name}: {e.Message}");
        }
        finally { _stopped.Set(); }
    }

    private void WriteQueued()
    {
        while (!_queue.IsEmpty)
        {
            _writing = true;
            try
            {
                _batch.Clear();
                int count = 0;
                while (count < BatchEvents && _queue.TryDequeue(out var e))
                {
                    Interlocked.Decrement(ref _queued);
                    _line.Clear();
                    try { AnalyticsJsonLine.Write(e, _json, _line); }
                    catch (Exception error)
                    {
                        WarnOnce($"Analytics event '{e.Name}' could not be written as JSON: {error.Message}");
                        continue;
                    }
                    AppendLine(_line.WrittenSpan);
                    count++;
                }
                FlushBatch();
                Interlocked.Add(ref _written, count);
            }
            finally { _writing = false; }
        }
        if (Volatile.Read(ref _queued) == 0) _drained.Set();
    }

    // The file's size as written so far; -1 until it is read from the disk again.
    private long _fileSize = -1;

    private void AppendLine(ReadOnlySpan<byte> line)
    {
        if (_fileSize < 0) _fileSize = CurrentSize();
        if (_fileSize + _batch.WrittenCount + line.Length > _capBytes && _fileSize + _batch.WrittenCount > 0)
        {
            FlushBatch();
            Rotate();
        }
        _batch.Write(line);
    }

    private void FlushBatch()
    {
        if (_batch.WrittenCount == 0) return;
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = _open(FilePath))
            {
                stream.Write(_batch.WrittenSpan);
                stream.Flush();
            }
            _fileSize = Math.Max(0, _fileSize) + _batch.WrittenCount;
        }
        catch (Exception e)
        {
            WarnOnce($"Analytics file '{FilePath}' cannot be written ({e.GetType().Name}: {e.Message}); analytics events are not kept on disk.");
            _fileSize = -1;
        }
        _batch.Clear();
    }

    private void Rotate()
    {
        try
        {
            if (File.Exists(FilePath)) File.Move(FilePath, RotatedPath, overwrite: true);
        }
        catch (Exception e)
        {
            WarnOnce($"Analytics file '{FilePath}' could not be rotated ({e.Message}).");
        }
        _fileSize = 0;
    }

    private long CurrentSize()
    {
        try { return File.Exists(FilePath) ? new FileInfo(FilePath).Length : 0; }
        catch (Exception) { return 0; }
    }

    private void WarnOnce(string text)
    {
        if (Interlocked.Exchange(ref _warned, 1) == 0) Log.Warning(text);
    }

    private static Stream OpenForAppend(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var stream = new FileStream(path, options);
        // A file made before, or by someone else, is narrowed to its owner as well.
        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & ~(UnixFileMode.UserRead | UnixFileMode.UserWrite)) != 0)
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return stream;
    }
}
