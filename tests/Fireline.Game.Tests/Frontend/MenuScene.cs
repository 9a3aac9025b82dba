using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The real "MainMenu" scene, started headless with a confirmed profile unless the test stores otherwise.</summary>
internal static class MenuScene
{
    public const string Main = "Canvas/MainMenuPanel";
    public const string Settings = "Canvas/SettingsPanel";
    public const string Exit = "Canvas/ExitPanel";

    public static HeadlessHost Start(Action<MemoryPrefsStore>? prefs = null)
    {
        var store = new MemoryPrefsStore();
        store.SetInt(PrefKeys.Open, 1);
        prefs?.Invoke(store);
        var host = HeadlessHost.Start(GameScenes.MainMenu, GameScenes.Register, store);
        host.Frames(1);
        return host;
    }

    public static MainMenuController Controller => MainMenuController.instance ?? throw new InvalidOperationException("No menu controller.");

    /// <summary>The menu's scene loader; a stand-in one is added when the scene has none of its own.</summary>
    public static void EnsureLoader(HeadlessHost host)
    {
        if (LoadingLevelController.instance.Alive()) return;
        new GameObject("TestLoader").AddComponent<LoadingLevelController>();
        host.Frames(1);
    }

    public static bool Shown(GameObject? panel) => panel.Alive() && panel!.ActiveInHierarchy;

    public static bool Logged(HeadlessHost host, string text) => host.LogLines.Any(l => l.Text.Contains(text, StringComparison.Ordinal));

    public static int LineOf(HeadlessHost host, string text) => host.LogLines.ToList().FindIndex(l => l.Text.Contains(text, StringComparison.Ordinal));
}
