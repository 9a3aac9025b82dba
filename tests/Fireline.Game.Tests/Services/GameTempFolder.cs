namespace Fireline.Game.Tests.Services;

/// <summary>A fresh folder under the temp folder, removed with everything in it.</summary>
internal sealed class GameTempFolder : IDisposable
{
    public GameTempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "fireline-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
