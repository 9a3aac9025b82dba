/*
 * Checks which addresses Urls.Open lets through and what becomes of them. A test starts a headless
 * host, calls the static Urls.Open, and then looks at the UrlOpener of that host's engine: its
 * Opened list when no launcher is set, or a list filled by a Launcher the test installs. Refusals
 * show as a false result plus a warning in the host's log, so the host must be running before a
 * link is opened.
 */
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Services;

namespace Fireline.Platform.Tests.Services;

/// <summary>Links: only absolute http and https addresses pass; headless they are recorded, never launched.</summary>
public class UrlOpenerTests
{
    private static HeadlessHost Host() => HeadlessHost.Start("Empty", scenes => scenes.Register("Empty", () => { }));

    /// <summary>
    /// The recorded text is the parsed address, not the string passed in: a bare host gains its
    /// closing slash, and blanks around the link are trimmed instead of counting as forbidden
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/fireline", "https://example.com/fireline")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("  https://example.com/a?b=1  ", "https://example.com/a?b=1")]
    public void Http_and_https_links_are_recorded(string url, string recorded)
    {
        using var host = Host();

        Assert.True(Urls.Open(url));

        Assert.Equal([recorded], UrlOpener.Of(host.Engine).Opened);
    }

    /// <summary>
    /// The rows cover missing text, a relative address, other schemes, a file path and a scheme
    /// with no host. Null and blank input must give the same false and warning as the rest, not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("example.com")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("https://")]
    public void Anything_else_is_refused_with_a_warning(string? url)
    {
        using var host = Host();

        Assert.False(Urls.Open(url));

        Assert.Empty(UrlOpener.Of(host.Engine).Opened);
        Assert.Contains(host.Warnings, l => l.Text.Contains("not an http or https address", StringComparison.Ordinal));
    }

    [Fact]
    public void An_installed_launcher_gets_the_checked_link_and_a_failing_one_is_only_a_warning()
    {
        using var host = Host();
        var opener = UrlOpener.Of(host.Engine);
        var launched = new List<string>();
        opener.Launcher = uri => launched.Add(uri.AbsoluteUri);

        Assert.True(Urls.Open("https://example.com/x"));
        Assert.False(Urls.Open("javascript:void(0)"));
        // The refused javascript link in between must not reach the launcher, so the list still
        // holds one entry.
        Assert.Equal(["https://example.com/x"], launched);

        // An exception from the launcher must not escape Open: it becomes a false result and a
        // warning, and the error log stays empty.
        opener.Launcher = _ => throw new InvalidOperationException("no browser");
        Assert.False(Urls.Open("https://example.com/y"));
        Assert.Contains(host.Warnings, l => l.Text.Contains("could not be opened", StringComparison.Ordinal));
        Assert.Empty(host.Errors);
    }

    /// <summary>Links holding what a shell would act on are refused before any parsing; the same links without it open.</summary>
    [Theory]
    [InlineData("https://example.com/a;rm -rf ~", "https://example.com/a")]
    [InlineData("https://example.com/$(id)", "https://example.com/id")]
    [InlineData("https://example.com/`id`", "https://example.com/id")]
    [InlineData("https://example.com/a|xterm", "https://example.com/a")]
    [InlineData("https://example.com/?a=1&b=2", "https://example.com/?a=1")]
    [InlineData("https://example.com/a>out", "https://example.com/a")]
    [InlineData("https://example.com/\"quoted\"", "https://example.com/quoted")]
    [InlineData("https://example.com/it's", "https://example.com/its")]
    [InlineData("https://example.com/a\\b", "https://example.com/ab")]
    [InlineData("https://example.com/a b", "https://example.com/ab")]
    [InlineData("https://example.com/a\nxterm", "https://example.com/axterm")]
    public void Links_with_shell_characters_are_refused(string refused, string clean)
    {
        using var host = Host();
        var launched = new List<string>();
        UrlOpener.Of(host.Engine).Launcher = uri => launched.Add(uri.AbsoluteUri);

        // The wording of the warning tells this refusal from the one for a wrong scheme. An
        // ampersand is enough to cause it, so a query with two parameters is refused while one
        // with a single parameter opens.
        Assert.False(Urls.Open(refused));
        Assert.Empty(launched);
        Assert.Contains(host.Warnings, l => l.Text.Contains("characters a shell would act on", StringComparison.Ordinal));

        // The clean link goes through the same host, which shows that the launcher works and that
        // a refusal does not block later links.
        Assert.True(Urls.Open(clean));
        Assert.Equal([clean], launched);
    }
}
