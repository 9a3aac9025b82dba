using Fireline.Platform.Core;

namespace Fireline.Platform.Services;

/// <summary>
/// The folder of the user's data the services write to (analytics, crash reports) and read the simulated server's
/// answers from. A run that was given none (tests, unless they ask) keeps everything in memory.
/// </summary>
public sealed class DataFolder
{
    public DataFolder(string path) => Path = path;

    public string Path { get; }

    /// <summary>The folder of an engine; null when it has none.</summary>
    public static string? Of(Engine? engine) => engine?.Get<DataFolder>()?.Path;

    /// <summary>A file of that name in the engine's data folder; null when there is no folder.</summary>
    public static string? FileOf(Engine? engine, string name) => Of(engine) is { } folder ? System.IO.Path.Combine(folder, name) : null;
}
