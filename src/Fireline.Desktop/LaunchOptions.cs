using System.Globalization;
using Fireline.Game.Scenes;

namespace Fireline.Desktop;

/// <summary>
/// What the command line asked for: a normal run, or a smoke run of a number of frames with a screenshot; and for
/// either, the mode and level to play, the tutorial taken as seen, and the on-screen controls.
/// </summary>
internal sealed record LaunchOptions
{
    /// <summary>Story missions of mode 2, by index.</summary>
    public const int StoryMissions = 10;

    public const string Usage =
        "usage: Fireline.Desktop [--scene NAME] [--mode M [--level L]] [--gun N] [--skip-tutorial] [--touch] [--ads off]\n" +
        "                        [--smoke FRAMES [--screenshot FILE] [--prefs FILE] [--click PATH]...]\n" +
        "  --scene NAME       start at this scene instead of the game's first\n" +
        "  --mode M           play mode M this run, starting in its level: 0 terrorists, 1 zombies, 2 story\n" +
        "  --level L          with --mode: play level L this run, counted from 0 (0-28; story missions 0-9)\n" +
        "  --gun N            start levels this run with gun N of the level's list (0-27; README lists them)\n" +
        "  --skip-tutorial    take the first-play tutorial as seen this run, so the level starts fighting\n" +
        "  --touch            show the on-screen controls and work them with the mouse, as fingers would\n" +
        "  --ads off          no advertisements this run: every advertisement load answers no fill\n" +
        "  --smoke FRAMES     run this many frames at a fixed 1/60 s, then exit\n" +
        "  --screenshot FILE  with --smoke: write the last frame to FILE as a PNG\n" +
        "  --prefs FILE       with --smoke: start from the prefs in FILE (the prefs.json format), kept in memory\n" +
        "  --click PATH       with --smoke: click the button at this object path, one every 30 frames, in order";

    /// <summary>Frames to run before exiting; null for a normal run.</summary>
    public int? SmokeFrames { get; init; }

    /// <summary>Full path of the PNG to write after the smoke frames; null for none.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Full path of a prefs file a smoke run starts from (read, never written); null for empty prefs.</summary>
    public string? PrefsFile { get; init; }

    /// <summary>Object paths of the buttons a smoke run clicks, in order; empty for none.</summary>
    public IReadOnlyList<string> Clicks { get; init; } = [];

    /// <summary>The scene to start at in place of the game's start scene; null for the usual one.</summary>
    public string? StartScene { get; init; }

    /// <summary>The scene the run starts at: the one asked for; the level when a mode is given; otherwise the game's first.</summary>
    public string Scene => StartScene ?? (Mode is not null ? GameScenes.Gameplay : GameScenes.StartScene);

    /// <summary>The mode to play this run ("ModeSelected"); null for the stored one.</summary>
    public int? Mode { get; init; }

    /// <summary>The level to play this run ("LevelNo", or "StoryLevelNo" in mode 2); null for the stored one.</summary>
    public int? Level { get; init; }

    /// <summary>The gun levels start with this run ("SelectedGun"); null for the stored one.</summary>
    public int? Gun { get; init; }

    /// <summary>The first-play tutorial counts as seen this run.</summary>
    public bool SkipTutorial { get; init; }

    /// <summary>The on-screen controls are shown and the mouse works them.</summary>
    public bool Touch { get; init; }

    /// <summary>Every advertisement load answers no fill this run.</summary>
    public bool AdsOff { get; init; }

    public bool ShowHelp { get; init; }

    public bool IsSmoke => SmokeFrames is not null;

    /// <summary>Reads the arguments; on a mistake returns null with a message saying what was wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        int? frames = null;
        string? screenshot = null;
        string? prefsFile = null;
        var clicks = new List<string>();
        string? scene = null;
        int? mode = null, level = null, gun = null;
        bool skipTutorial = false, touch = false, adsOff = false;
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
                case "--prefs":
                    if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        error = "--prefs needs a file name.";
                        return null;
                    }
                    prefsFile = args[++i];
                    break;
                case "--click":
                    if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        error = "--click needs the object path of a button, such as Canvas/MainMenuPanel/Play.";
                        return null;
                    }
                    clicks.Add(args[++i]);
                    break;
                case "--scene":
                    if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]))
                    {
                        error = "--scene needs a scene name.";
                        return null;
                    }
                    scene = args[++i];
                    break;
                case "--mode":
                    if (!TryWhole(args, ref i, "--mode", "a mode", out int m, out error)) return null;
                    if (m > 2)
                    {
                        error = $"--mode is 0 (terrorists), 1 (zombies) or 2 (story), not {m}.";
                        return null;
                    }
                    mode = m;
                    break;
                case "--level":
                    if (!TryWhole(args, ref i, "--level", "a level", out int l, out error)) return null;
                    level = l;
                    break;
                case "--gun":
                    if (!TryWhole(args, ref i, "--gun", "a gun", out int g, out error)) return null;
                    if (g >= WeaponRig.GunSlots)
                    {
                        error = $"--gun is a gun of the level's list, 0 to {WeaponRig.GunSlots - 1}, not {g}.";
                        return null;
                    }
                    gun = g;
                    break;
                case "--skip-tutorial":
                    skipTutorial = true;
                    break;
                case "--touch":
                    touch = true;
                    break;
                case "--ads":
                    if (i + 1 >= args.Count || args[i + 1] is not ("on" or "off"))
                    {
                        error = "--ads needs on or off.";
                        return null;
                    }
                    adsOff = args[++i] == "off";
                    break;
                default:
                    error = $"Unknown argument '{arg}'.";
                    return null;
            }
        }
        if (level is { } asked)
        {
            if (mode is null)
            {
                error = "--level needs --mode: the level is counted within a mode.";
                return null;
            }
            int levels = mode == 2 ? StoryMissions : LevelTables.LevelEnemies.Length;
            if (asked >= levels)
            {
                error = mode == 2
                    ? $"Mode 2 has story missions 0 to {levels - 1}; there is no mission {asked}."
                    : $"Mode {mode} has levels 0 to {levels - 1}; there is no level {asked}.";
                return null;
            }
        }
        if (screenshot is not null && frames is null)
        {
            error = "--screenshot is only used with --smoke FRAMES.";
            return null;
        }
        if (clicks.Count > 0 && frames is null)
        {
            error = "--click is only used with --smoke FRAMES.";
            return null;
        }
        if (prefsFile is not null)
        {
            if (frames is null)
            {
                error = "--prefs is only used with --smoke FRAMES: a normal run keeps the player's own prefs.";
                return null;
            }
            try { prefsFile = Path.GetFullPath(prefsFile); }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
            {
                error = $"'{prefsFile}' is not a usable file name: {e.Message}";
                return null;
            }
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
        return new LaunchOptions
        {
            SmokeFrames = frames, ScreenshotPath = screenshot, PrefsFile = prefsFile, Clicks = clicks, StartScene = scene,
            Mode = mode, Level = level, Gun = gun, SkipTutorial = skipTutorial, Touch = touch, AdsOff = adsOff,
        };
    }

    /// <summary>Reads the whole number of 0 or more after an option.</summary>
    private static bool TryWhole(IReadOnlyList<string> args, ref int i, string option, string what, out int value, out string? error)
    {
        value = 0;
        error = null;
        if (i + 1 >= args.Count)
        {
            error = $"{option} needs {what} number.";
            return false;
        }
        string text = args[++i];
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value))
        {
            error = $"{option} needs {what} number (a whole number from 0), not '{text}'.";
            return false;
        }
        return true;
    }
}
