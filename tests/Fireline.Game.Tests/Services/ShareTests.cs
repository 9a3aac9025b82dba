/*
 * Clicks the two share buttons on the settings page and checks what reaches the simulated share
 * sheet and the disk. Menu opens the page and, unless told otherwise, gives the engine a cache
 * folder inside a temporary one that is deleted after the test. Sharing the game produces an
 * intent with text at once; sharing the picture needs some frames, writes a PNG and then opens the
 * sheet with that file.
 */
using Fireline.Game.Services;
using Fireline.Game.Tests.Frontend;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Rendering;
using Fireline.Platform.Services;

namespace Fireline.Game.Tests.Services;

/// <summary>Sharing from the settings page: the text straight to an app, the picture through the sheet from the owner-only cache folder.</summary>
public sealed class ShareTests : IDisposable
{
    private const string About = "Canvas/SettingsPanel/Page2/";

    private readonly GameTempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private HeadlessHost Menu(bool withCache = true)
    {
        var host = MenuScene.Start();
        // The cache folder is set on the engine before any share is clicked. Without it the
        // picture has nowhere to be written, which the last test relies on.
        if (withCache) host.Engine.Set(new CacheFolder(Path.Combine(_temp.Path, "fireline")));
        Assert.True(host.Click(MenuScene.Main + "/Settings"));
        Assert.True(host.Click("Canvas/SettingsPanel/ABOUTTab"));
        return host;
    }

    [Fact]
    public void Share_game_sends_the_subject_and_the_store_link_as_plain_text()
    {
        using var host = Menu();

        Assert.True(host.Click(About + "ShareApp"));

        var intent = Assert.Single(ShareSheet.Of(host.Engine).Intents);
        Assert.Equal("android.intent.action.SEND", intent.Action);
        Assert.Equal("text/plain", intent.Type);
        Assert.Equal("Fps shooting game", intent.Extras["android.intent.extra.SUBJECT"]);
        // The link is parsed and its scheme compared, so the test does not depend on the exact
        // address.
        Assert.True(UrlOpener.TryParse(intent.Extras["android.intent.extra.TEXT"], out var link));
        Assert.Equal(Uri.UriSchemeHttps, link.Scheme);
    }

    [Fact]
    public void Share_picture_writes_the_png_to_the_cache_folder_then_opens_the_sheet_and_logs_its_answer()
    {
        using var host = Menu();
        ShareSheet.Of(host.Engine).Profile = new ShareProfile { Result = "Completed", Target = "mail" };

        Assert.True(host.Click(About + "ShareLink"));
        // The click only begins the share: right after it the sheet has no file, and the frames
        // that follow finish the work.
        Assert.Empty(ShareSheet.Of(host.Engine).Files);
        host.Frames(4);
        // The second share writes to the same name, so the folder ends with one file while the
        // sheet has received two.
        Assert.True(host.Click(About + "ShareLink"));
        host.Frames(4);

        string folder = Path.Combine(_temp.Path, "fireline");
        string file = Path.Combine(folder, "shared img.png");
        Assert.Equal([file], Directory.GetFiles(folder));
        // 0x89 is the first byte of the PNG signature, a quick sign that image data was written.
        Assert.Equal(0x89, File.ReadAllBytes(file)[0]);
        // Unix permission bits do not exist on Windows, where GetUnixFileMode throws. Elsewhere
        // the folder must be open to its owner alone, mode 700.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        var shares = ShareSheet.Of(host.Engine).Files;
        Assert.Equal(2, shares.Count);
        Assert.All(shares, s => Assert.Equal(new SharedFile(file, "Subject goes here", "Game Link", ""), s));
        Assert.Equal(2, host.LogLines.Count(l => l.Text == "Share result: Completed, selected app: mail"));
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void Without_the_picture_or_a_cache_folder_nothing_is_written_or_shared(bool picture, bool cache, int shared)
    {
        using var host = Menu(cache);
        if (!picture) PictureResources.Of(host.Engine).Remove(ShareLink.PictureName);

        Assert.True(host.Click(About + "ShareLink"));
        host.Frames(4);

        Assert.Equal(shared, ShareSheet.Of(host.Engine).Files.Count);
        // Directory.GetFiles throws when the folder is missing, so a folder that was not created
        // counts as zero files.
        Assert.Equal(shared, Directory.Exists(Path.Combine(_temp.Path, "fireline")) ? Directory.GetFiles(Path.Combine(_temp.Path, "fireline")).Length : 0);
        // The warning must appear exactly when nothing was shared, so the successful row also
        // checks that it is absent.
        Assert.Equal(shared == 0, host.Warnings.Any(l => l.Text.Contains("nothing was shared", StringComparison.Ordinal)));
    }
}
