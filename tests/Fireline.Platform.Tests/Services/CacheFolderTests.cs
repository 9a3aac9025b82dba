/*
 * Writes small files through CacheFolder under a temporary root and checks the path it returns,
 * what is left on disk and the access rights. Write answers with the full path, or with null when
 * it refuses, and a refusal also leaves a warning that is read from the headless host. The root
 * has a random name for each test instance and is removed in Dispose, so tests cannot see each
 * other's files.
 */
using Fireline.Platform.Hosting;
using Fireline.Platform.Services;

namespace Fireline.Platform.Tests.Services;

/// <summary>The cache folder: owner-only, files replaced whole through a temp file, only plain names, never through a link.</summary>
public sealed class CacheFolderTests : IDisposable
{
    /// <summary>
    /// Execute is included because a folder needs it to be entered; the files themselves get read
    /// and write only.
    /// </summary>
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly string _root = Path.Combine(Path.GetTempPath(), "fireline-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that returns early never makes the root. The missing folder is then reported as
        // an IOException, which is passed over like any other failed cleanup.
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }

    private static HeadlessHost Host() => HeadlessHost.Start("Empty", scenes => scenes.Register("Empty", () => { }));

    [Fact]
    public void A_file_is_written_owner_only_and_a_second_write_replaces_it_leaving_no_temp_file()
    {
        using var host = Host();
        var cache = new CacheFolder(Path.Combine(_root, "fireline"));

        string? first = cache.Write("shared img.png", [1, 2, 3]);
        string? second = cache.Write("shared img.png", [9, 8]);

        Assert.Equal(Path.Combine(_root, "fireline", "shared img.png"), first);
        Assert.Equal(first, second);
        Assert.Equal(new byte[] { 9, 8 }, File.ReadAllBytes(second!));
        // The folder holds just the final file, so neither write left its temp file behind.
        Assert.Equal([second!], Directory.GetFiles(cache.Path));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(cache.Path));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(second!));
        }
    }

    [Fact]
    public void A_folder_others_could_read_is_made_owner_only()
    {
        if (OperatingSystem.IsWindows()) return;
        using var host = Host();
        string folder = Path.Combine(_root, "open");
        // Starts the folder with read and enter rights for group and others, so the write has
        // something to take away.
        Directory.CreateDirectory(folder, OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);

        Assert.NotNull(new CacheFolder(folder).Write("a.png", [1]));

        Assert.Equal(OwnerOnly, File.GetUnixFileMode(folder));
    }

    /// <summary>
    /// A name that climbs out, one with a subfolder, the parent folder itself and an empty name.
    /// None may reach the disk.
    /// </summary>
    [Theory]
    [InlineData("../escape.png")]
    [InlineData("sub/inner.png")]
    [InlineData("..")]
    [InlineData("")]
    public void Only_plain_names_are_written(string name)
    {
        using var host = Host();
        var cache = new CacheFolder(Path.Combine(_root, "fireline"));

        Assert.Null(cache.Write(name, [1]));
        // A refused name must not stop the folder from taking a good one afterwards.
        Assert.NotNull(cache.Write("plain.png", [1]));

        // Searches from the root, one level above the cache, because that is where the first row's
        // file would land if it got out.
        Assert.Equal([Path.Combine(cache.Path, "plain.png")], Directory.GetFiles(_root, "*", SearchOption.AllDirectories));
        Assert.Contains(host.Warnings, l => l.Text.Contains("not a plain file name", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cache_folder_that_is_a_link_is_refused()
    {
        if (OperatingSystem.IsWindows()) return;
        using var host = Host();
        string elsewhere = Path.Combine(_root, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        string link = Path.Combine(_root, "link");
        Directory.CreateSymbolicLink(link, elsewhere);

        // The link leads to a real, writable folder, so the null comes from the link itself and
        // not from a failed write.
        Assert.Null(new CacheFolder(link).Write("a.png", [1]));

        // Looks at the link's target, since a write that followed the link would show up there.
        Assert.Empty(Directory.GetFiles(elsewhere));
        Assert.Contains(host.Warnings, l => l.Text.Contains("is a link", StringComparison.Ordinal));
    }
}
