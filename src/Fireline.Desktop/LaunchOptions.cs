using System.Globalization;

namespace Fireline.Desktop;

/// <summary>What the command line asked for: a normal run, or a smoke run of a number of frames with a screenshot.</summary>
internal sealed record LaunchOptions
{
    public const string Usage =
        "usage: Fireline.Desktop [--scene NAME] [--smoke FRAMES [--screenshot FILE]]\n" +
        "  --scene NAME       start at this scene instead of the game's first\n" +
        "  --smoke FRAMES     run this many frames at a fixed 1/60 s, then exit\n" +
        "  --screenshot FILE  with --smoke: write the last frame to FILE as a PNG";

    /// <summary>Frames to run before exiting; null for a normal run.</summary>
    public int? SmokeFrames { get; init; }

    /// <summary>Full path of the PNG to write after the smoke frames; null for none.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The scene to start at in place of the game's start scene; null for the usual one.</summary>
    public string? StartScene { get; init; }

    public bool ShowHelp { get; init; }

    public bool IsSmoke => SmokeFrames is not null;

    /// <summary>Reads the arguments; on a mistake returns null with a message saying what was wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        int? frames = null;
        string? screenshot = null;
        string? scene = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "-h":
                case "--help":
                    return new LaunchOptions { ShowHelp = true };
                case "--smoke":
                    if (i + 1 >= args.Count)
                    {
                        error = "--smoke needs a number of frames.";
                        return null;
                    }
                    string count = args[++i];
                    if (!int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                    {
                        error = $"--smoke needs a whole number of frames of at least 1, not '{count}'.";
                        return null;
                    }
                    frames = n;
                    break;
                case "--screenshot":
                    if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        error = "--screenshot needs a file name.";
                        return null;
                    }
                    screenshot = args[++i];
                    break;
                case "--scene":
                    if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]))
                    {
                        error = "--scene needs a scene name.";
                        return null;
                    }
                    scene = args[++i];
                    break;
                default:
                    error = $"Unknown argument '{arg}'.";
                    return null;
            }
        }
        if (screenshot is not null && frames is null)
        {
            error = "--screenshot is only used with --smoke FRAMES.";
            return null;
        }
        if (screenshot is not null)
        {
            try { screenshot = Path.GetFullPath(screenshot); }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
            {
                error = $"'{screenshot}' is not a usable file name: {e.Message}";
                return null;
            }
            if (!screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                error = $"The screenshot is written as a PNG; give a file name ending in .png, not '{screenshot}'.";
                return null;
            }
        }
        return new LaunchOptions { SmokeFrames = frames, ScreenshotPath = screenshot, StartScene = scene };
    }
}
