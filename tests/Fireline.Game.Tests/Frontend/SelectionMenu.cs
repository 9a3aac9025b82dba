/*
 * Runs the real menu scene without a display and gives tests short ways into its mode panel and
 * level map. Start fills a prefs store, builds the host on it and runs one frame; OpenModes or
 * OpenMap then activates a panel, and the other helpers read its controls. The caller owns the
 * instance and must dispose of it, which disposes of the host.
 */
using Fireline.Game.Effects;
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The menu scene "MainMenu" started with given prefs, and its mode panel and level map opened as the menu opens them.</summary>
internal sealed class SelectionMenu : IDisposable
{
    public const string ModePath = "Canvas/ModeSelectionPanel";
    public const string MapPath = "Canvas/LevelSelectionPanel";

    private SelectionMenu(Action<MemoryPrefsStore>? prefs)
    {
        var store = new MemoryPrefsStore();
        // Prefs are written before the host starts, so the scene's first frame already sees them.
        prefs?.Invoke(store);
        Host = HeadlessHost.Start(GameScenes.MainMenu, GameScenes.Register, store);
        Host.Frames(1);
    }

    public static SelectionMenu Start(Action<MemoryPrefsStore>? prefs = null) => new(prefs);

    public HeadlessHost Host { get; }
    /// <summary>
    /// Looked up anew on each use, so it always belongs to the scene that is loaded now; it fails
    /// if that scene has no menu controller.
    /// </summary>
    public MainMenuController Controller => GameObject.FindObjectOfType<MainMenuController>()!;
    public EpisodeSelectionController Map => Controller.LevelSelectionPanel!.GetComponent<EpisodeSelectionController>()!;
    public ChapterSelectionController Chapters => Controller.ModeSelectionPanel!.GetComponent<ChapterSelectionController>()!;

    /// <summary>Opens the mode panel and runs a frame.</summary>
    public void OpenModes()
    {
        // Activates the panel directly instead of clicking a button, so a test does not depend on
        // the main panel's state.
        Controller.ModeSelectionPanel!.SetActive(true);
        Host.Frames(1);
    }

    /// <summary>Opens the level map and runs a frame.</summary>
    public void OpenMap()
    {
        Controller.LevelSelectionPanel!.SetActive(true);
        Host.Frames(1);
    }

    public static string Level(int i) => $"{MapPath}/Level{i}";

    /// <summary>Levels whose button can be clicked.</summary>
    public int[] OpenLevels() => Enumerable.Range(0, 29).Where(i => Map.LevelBtns[i]!.Interactable).ToArray();

    /// <summary>
    /// Gives the indexes whose mark passes the test, in rising order. Every entry must be set, as a
    /// null is handed on to the test unchecked.
    /// </summary>
    public static int[] Where(GameObject?[] marks, Func<GameObject, bool> test) =>
        Enumerable.Range(0, marks.Length).Where(i => test(marks[i]!)).ToArray();

    public static bool Turning(GameObject mark) => mark.GetComponent<Rotate>()!.Enabled;

    public UIText Label(int chapter) => Chapters.ChapterTextProgress[chapter]!;
    public UIImage Fill(int chapter) => Chapters.ChapterImageProgress[chapter]!;

    /// <summary>
    /// The frontier is the highest open level, counted from 0 and inclusive: 2 opens levels 0, 1
    /// and 2. Call it from the prefs callback, before the menu starts.
    /// </summary>
    public static void Frontier(MemoryPrefsStore prefs, int mode, int frontier) => prefs.SetInt(PrefKeys.LevelsUnlocked(mode), frontier);

    public void Dispose() => Host.Dispose();
}
