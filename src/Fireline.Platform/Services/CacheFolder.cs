using System.Security.Cryptography;
using Fireline.Platform.Core;

namespace Fireline.Platform.Services;

/// <summary>
/// The user's cache folder for files handed to other apps (the share picture): readable by its owner alone, each file
/// written to a temp file in the folder first and then moved over the old one. A run given none writes nothing.
/// </summary>
public sealed class CacheFolder
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public CacheFolder(string path) => Path = path;

    public string Path { get; }

    /// <summary>The game's folder in the user's cache (XDG cache home, else ~/.cache).</summary>
    public static string UserDefault()
    {
        string? home = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrWhiteSpace(home) || !System.IO.Path.IsPathRooted(home))
            home = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return System.IO.Path.Combine(home, "fireline");
    }

    /// <summary>The cache folder of an engine; null when it has none.</summary>
    public static CacheFolder? Of(Engine? engine) => engine?.Get<CacheFolder>();

    /// <summary>Writes a file of that name (a plain name, no folders) and returns its path; null, with a warning, when it cannot.</summary>
    public string? Write(string name, ReadOnlySpan<byte> bytes)
    {
        if (string.IsNullOrWhiteSpace(name) || name != System.IO.Path.GetFileName(name) || name is "." or "..")
        {
            Log.Warning($"\"{name}\" is not a plain file name; nothing was written to the cache.");
            return null;
        }
        string? temp = null;
        try
        {
            if (!Prepare()) return null;
            string target = System.IO.Path.Combine(Path, name);
            temp = System.IO.Path.Combine(Path, $".{name}.{Convert.ToHexString(RandomNumberGenerator.GetBytes(6))}.tmp");
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerFile;
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
            temp = null;
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The cache file \"{name}\" could not be written: {e.Message}");
            return null;
        }
        finally
        {
            if (temp is not null) TryDelete(temp);
        }
    }

    // Makes the folder owner-only (and refuses one that is a link to somewhere else).
    private bool Prepare()
    {
        var info = new DirectoryInfo(Path);
        if (info.Exists && info.LinkTarget is not null)
        {
            Log.Warning($"The cache folder {Path} is a link; nothing was written.");
            return false;
        }
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(Path);
            return true;
        }
        if (!info.Exists) Directory.CreateDirectory(Path, OwnerOnly);
        if (File.GetUnixFileMode(Path) != OwnerOnly) File.SetUnixFileMode(Path, OwnerOnly);
        return true;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* a leftover temp file is harmless */ }
    }
}
