using System.Buffers;
using System.Diagnostics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Services;

/// <summary>
/// Opens web links for the running engine: only absolute http and https links pass. Every link that passes is
/// recorded; it reaches a browser only when the host has installed a launcher (the desktop does, headless does not).
/// </summary>
public sealed class UrlOpener
{
    // Characters a shell would act on. No shell is ever used, but a link holding them is no link the game sends.
    private static readonly SearchValues<char> ShellCharacters = SearchValues.Create(";|&$`<>\"'\\");

    private readonly List<string> _opened = new();

    /// <summary>Hands a checked link to the device; null keeps links recorded only.</summary>
    public Action<Uri>? Launcher { get; set; }

    /// <summary>Every link that passed the check, in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <summary>Opens an http or https link; anything else is logged and refused.</summary>
    public bool Open(string? url)
    {
        if (HasShellCharacters(url))
        {
            Log.Warning($"Link \"{url}\" holds characters a shell would act on; nothing opened.");
            return false;
        }
        if (!TryParse(url, out var uri))
        {
            Log.Warning($"Link \"{url}\" is not an http or https address; nothing opened.");
            return false;
        }
        _opened.Add(uri.AbsoluteUri);
        if (Launcher is null)
        {
            Log.Info($"Link recorded (no browser here): {uri.AbsoluteUri}");
            return true;
        }
        try { Launcher(uri); }
        catch (Exception e)
        {
            Log.Warning($"Link {uri.AbsoluteUri} could not be opened: {e.Message}");
            return false;
        }
        return true;
    }

    /// <summary>True when the link, trimmed, holds shell characters, white space or control characters.</summary>
    public static bool HasShellCharacters(string? url)
    {
        if (url is null) return false;
        var link = url.AsSpan().Trim();
        if (link.IndexOfAny(ShellCharacters) >= 0) return true;
        foreach (char c in link)
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return true;
        return false;
    }

    /// <summary>True for an absolute http or https link with a host.</summary>
    public static bool TryParse(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    /// <summary>The system's browser, started directly with the link as its one argument (never through a shell).</summary>
    public static void SystemBrowser(Uri uri)
    {
        string program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        using var process = Process.Start(start);
    }

    /// <summary>The opener of an engine, made on first use.</summary>
    public static UrlOpener Of(Engine engine)
    {
        var opener = engine.Get<UrlOpener>();
        if (opener is not null) return opener;
        opener = new UrlOpener();
        engine.Set(opener);
        return opener;
    }
}

/// <summary>Opens links through the running engine's opener.</summary>
public static class Urls
{
    public static bool Open(string? url) => UrlOpener.Of(Engine.Require()).Open(url);
}
