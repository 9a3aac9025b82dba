using Fireline.Game.Scenes;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The "OldScreens" scene started headless, and the paths of its screens.</summary>
internal static class OldScreensHost
{
    public const string Canvas = OldScreensScene.CanvasName;
    public const string Main = Canvas + "/MainPanel";
    public const string Guns = Canvas + "/GunScreen";
    public const string Modes = Canvas + "/ModeScreen";
    public const string Levels = Canvas + "/LevelScreen";
    public const string Sound = Canvas + "/SoundScreen";
    public const string SplashScreen = Canvas + "/SplashScreen";

    public static HeadlessHost Start(MemoryPrefsStore? prefs = null)
    {
        var host = HeadlessHost.Start(GameScenes.OldScreens, GameScenes.Register, prefs ?? new MemoryPrefsStore());
        host.Frames(1);
        return host;
    }

    /// <summary>Clicks the buttons at these paths in order, a frame after each.</summary>
    public static void Press(HeadlessHost host, params string[] paths)
    {
        foreach (var path in paths)
        {
            Assert.True(host.Click(path), path);
            host.Frames(1);
        }
    }

    /// <summary>Steps until the scene is active, at most the given seconds; the seconds it took, or -1.</summary>
    public static float SecondsUntilScene(HeadlessHost host, string scene, float limit)
    {
        for (int frame = 1; frame <= (int)(limit * 60f); frame++)
        {
            host.Frames(1);
            if (host.ActiveScene == scene) return frame / 60f;
        }
        return -1f;
    }
}
