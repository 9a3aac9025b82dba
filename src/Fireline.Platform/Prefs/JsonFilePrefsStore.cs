using System.Globalization;
using System.Text.Json;
using Fireline.Platform.Core;

namespace Fireline.Platform.Prefs;

/// <summary>
/// The store the desktop game uses: one JSON file in the user's data folder, written atomically.
/// </summary>
/// <remarks>
/// <para>The file holds one map per value type; floats that are not finite are written as the
/// strings "NaN", "Infinity" and "-Infinity":</para>
/// <code>
/// { "version": 1,
///   "ints":    { "TotalCash": 1500, "Sound": 1 },
///   "floats":  { "musicSlider": 0.6 },
///   "strings": { "name": "Ana" } }
/// </code>
/// <para>A save writes <c>path.tmp</c> beside the file, flushes it to disk, keeps the current good
/// file as <c>path.bak</c> and renames the temp file over <c>path</c>, so the file on disk is always
/// either the old or the new one, whole. Loading tries the file, then the backup, then starts empty.
/// A file that does not read as the document above is kept aside (<c>path.corrupt</c>,
/// <c>path.bak.corrupt</c>) with a warning rather than dropped; a leftover temp file from an
/// interrupted save is removed.</para>
/// </remarks>
public sealed class JsonFilePrefsStore : PrefsStoreBase
{
    private const int FormatVersion = 1;
    private const string IntsName = "ints";
    private const string FloatsName = "floats";
    private const string StringsName = "strings";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };
    private static readonly JsonDocumentOptions ReaderOptions = new() { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow };

    private readonly string? _path;
    private readonly string _tempPath = "";
    private readonly string _backupPath = "";

    // True while the file at _path is one this store loaded or wrote. Only such a file is
    // moved to the backup on save: a bad file that could not be kept aside must not push out a good backup.
    private bool _fileIsGood;

    public JsonFilePrefsStore(string path)
    {
        _path = FullPathOrNull(path);
        if (_path is null) return;
        _tempPath = _path + ".tmp";
        _backupPath = _path + ".bak";
        Load();
    }

    /// <summary>The file this store reads and writes; null when it was given no usable path.</summary>
    public string? FilePath => _path;

    /// <summary>The prefs file of this user: <c>$XDG_DATA_HOME/fireline/prefs.json</c> (XDG data home
    /// falling back to ~/.local/share), or the local application data folder on Windows.</summary>
    public static string DefaultPath() => Path.Combine(DataHome(), "fireline", "prefs.json");

    private static string DataHome()
    {
        if (OperatingSystem.IsWindows())
        {
            string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            if (!string.IsNullOrEmpty(local)) return local;
        }
        else
        {
            // The XDG rules say a relative value is to be ignored.
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (string.IsNullOrEmpty(home)) home = Environment.GetEnvironmentVariable("HOME") ?? "";
            if (!string.IsNullOrEmpty(home)) return Path.Combine(home, ".local", "share");
        }
        string here = AppContext.BaseDirectory;
        Log.Warning($"No user data folder was found; prefs are kept under '{here}'.");
        return here;
    }

    private static string? FullPathOrNull(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            Log.Error("Prefs file store was given no path; values will be kept in memory only.");
            return null;
        }
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e)
        {
            Log.Error($"Prefs file path '{path}' is not usable ({e.Message}); values will be kept in memory only.");
            return null;
        }
    }

    // ---- loading ----

    private enum Outcome { Missing, Loaded, Unreadable }

    private void Load()
    {
        RemoveStaleTemp();

        var file = TryLoad(_path!, _path + ".corrupt", "prefs file");
        if (file == Outcome.Loaded)
        {
            _fileIsGood = true;
            return;
        }
        var backup = TryLoad(_backupPath, _backupPath + ".corrupt", "prefs backup");
        if (backup == Outcome.Loaded)
        {
            Log.Warning($"Prefs were restored from the backup '{_backupPath}'.");
            return;
        }
        if (file == Outcome.Unreadable || backup == Outcome.Unreadable)
            Log.Warning($"Neither '{_path}' nor its backup could be read; prefs start empty.");
    }

    private void RemoveStaleTemp()
    {
        try
        {
            if (!File.Exists(_tempPath)) return;
            File.Delete(_tempPath);
            Log.Info($"Removed '{_tempPath}', left over from an interrupted save.");
        }
        catch (Exception e)
        {
            Log.Warning($"Could not remove the leftover '{_tempPath}' ({e.Message}); it is ignored.");
        }
    }

    /// <summary>Loads one candidate file. A file that is there but unreadable as prefs is moved to <paramref name="asidePath"/>.</summary>
    private Outcome TryLoad(string file, string asidePath, string what)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(file)) return Outcome.Missing;
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e)
        {
            Log.Error($"Could not read the {what} '{file}': {e.Message}");
            return Outcome.Unreadable;
        }

        var loaded = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        string? problem = Parse(bytes, loaded);
        if (problem is null)
        {
            foreach (var (key, value) in loaded) LoadValue(key, value);
            return Outcome.Loaded;
        }

        try
        {
            File.Move(file, asidePath, overwrite: true);
            Log.Warning($"The {what} '{file}' is damaged ({problem}); it was kept as '{asidePath}'.");
        }
        catch (Exception e)
        {
            Log.Warning($"The {what} '{file}' is damaged ({problem}) and could not be kept aside ({e.Message}); it is ignored.");
        }
        return Outcome.Unreadable;
    }

    /// <summary>
    /// Reads a prefs file without taking it as this user's store: nothing is moved aside or written. Returns its values,
    /// or null with what was wrong in <paramref name="problem"/>.
    /// </summary>
    public static IReadOnlyDictionary<string, PrefValue>? Read(string path, out string? problem)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        problem = Parse(bytes, values);
        return problem is null ? values : null;
    }

    /// <summary>Reads the document into <paramref name="into"/>; returns what is wrong with it, or null when it is good.</summary>
    private static string? Parse(byte[] bytes, Dictionary<string, PrefValue> into)
    {
        if (bytes.Length == 0) return "the file is empty";
        var json = bytes.AsMemory();
        if (json.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) json = json[3..]; // a text editor's byte-order mark
        try
        {
            using var doc = JsonDocument.Parse(json, ReaderOptions);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "the top level is not an object";
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out int v) || v != FormatVersion)
                return $"no version {FormatVersion}";

            return ReadMap(root, IntsName, into, e =>
                       e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int i) ? PrefValue.Of(i) : null)
                ?? ReadMap(root, FloatsName, into, ReadFloat)
                ?? ReadMap(root, StringsName, into, e =>
                       e.ValueKind == JsonValueKind.String ? PrefValue.Of(e.GetString()!) : null);
        }
        catch (JsonException e)
        {
            return $"not valid JSON: {e.Message}";
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or FormatException)
        {
            return e.Message;
        }
    }

    private static PrefValue? ReadFloat(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Number) return e.TryGetSingle(out float f) ? PrefValue.Of(f) : null;
        if (e.ValueKind != JsonValueKind.String) return null;
        return e.GetString() switch
        {
            "NaN" => PrefValue.Of(float.NaN),
            "Infinity" => PrefValue.Of(float.PositiveInfinity),
            "-Infinity" => PrefValue.Of(float.NegativeInfinity),
            _ => null,
        };
    }

    private static string? ReadMap(JsonElement root, string name, Dictionary<string, PrefValue> into, Func<JsonElement, PrefValue?> read)
    {
        if (!root.TryGetProperty(name, out var map)) return null;
        if (map.ValueKind != JsonValueKind.Object) return $"\"{name}\" is not an object";
        foreach (var property in map.EnumerateObject())
        {
            if (property.Name.Length == 0) return $"\"{name}\" has an empty key";
            if (read(property.Value) is not { } value) return $"\"{name}\" holds {property.Value.ValueKind} under \"{property.Name}\"";
            if (!into.TryAdd(property.Name, value)) return $"\"{property.Name}\" is stored twice";
        }
        return null;
    }

    // ---- saving ----

    protected override bool Write(IReadOnlyDictionary<string, PrefValue> values)
    {
        if (_path is null) return true; // memory only: there is nowhere to write
        try
        {
            string? folder = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

            byte[] bytes = Serialise(values);
            using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (_fileIsGood && File.Exists(_path))
                File.Replace(_tempPath, _path, _backupPath, ignoreMetadataErrors: true);
            else
                File.Move(_tempPath, _path, overwrite: true);
            _fileIsGood = true;
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Could not save prefs to '{_path}': {e.Message}; will try again.");
            try { if (File.Exists(_tempPath)) File.Delete(_tempPath); }
            catch (Exception) { /* the next load removes it */ }
            return false;
        }
    }

    private static byte[] Serialise(IReadOnlyDictionary<string, PrefValue> values)
    {
        var keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);

        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteNumber("version", FormatVersion);
            foreach (var kind in (ReadOnlySpan<PrefKind>)[PrefKind.Int, PrefKind.Float, PrefKind.String])
            {
                json.WriteStartObject(kind switch { PrefKind.Int => IntsName, PrefKind.Float => FloatsName, _ => StringsName });
                foreach (var key in keys)
                {
                    var value = values[key];
                    if (value.Kind != kind) continue;
                    switch (kind)
                    {
                        case PrefKind.Int:
                            json.WriteNumber(key, value.Int);
                            break;
                        case PrefKind.Float when float.IsFinite(value.Float):
                            json.WriteNumber(key, value.Float);
                            break;
                        case PrefKind.Float:
                            json.WriteString(key, float.IsNaN(value.Float) ? "NaN" : value.Float > 0 ? "Infinity" : "-Infinity");
                            break;
                        default:
                            json.WriteString(key, value.Text);
                            break;
                    }
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
