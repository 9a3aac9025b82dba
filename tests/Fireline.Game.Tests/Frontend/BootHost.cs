using Fireline.Game.Frontend;
using Fireline.Game.Scenes;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Frontend;

/// <summary>Starts the game's scenes headless for the boot tests, and reads what the start-up screens show and send.</summary>
internal static class BootHost
{
    public const string ServicesFirst = "Services First";

    /// <summary>The game from its first scene, with these prefs.</summary>
    public static HeadlessHost Launch(MemoryPrefsStore prefs) => HeadlessHost.Start(GameScenes.StartScene, GameScenes.Register, prefs);

    /// <summary>
    /// The start-up loading screen with the services made before it, ready this many frames after they start
    /// (they start on the first frame, with the screen).
    /// </summary>
    public static HeadlessHost LoadingScreen(MemoryPrefsStore prefs, int servicesFrames)
    {
        var host = HeadlessHost.Start(ServicesFirst, scenes =>
        {
            GameScenes.Register(scenes);
            scenes.Register(ServicesFirst, () => new GameObject("Services").AddComponent<FirebaseInitializer>().checkFrames = servicesFrames);
        }, prefs);
        host.Engine.Scenes.Load(GameScenes.Loadding);
        return host;
    }

    public static Loading Screen => Loading.instance!;

    public static GameObject ConsentPanel => Screen.privacyPanel!;

    public const string OkPath = LoaddingScene.CanvasName + "/PrivacyPanel/OK";

    public static string Label => Screen.txtLoading!.Text;

    public static int Sent(HeadlessHost host, string analyticsEvent) =>
        host.LogLines.Count(l => l.Text == AnalyticsEvents.LogPrefix + analyticsEvent);

    /// <summary>Frames until the condition holds (at most the limit); the count, or -1 when it never did.</summary>
    public static int FramesUntil(HeadlessHost host, Func<bool> condition, int limit)
    {
        for (int i = 1; i <= limit; i++)
        {
            host.Frames(1);
            if (condition()) return i;
        }
        return -1;
    }

    public static UIImage Bar => Screen.imgLoading!;
}
