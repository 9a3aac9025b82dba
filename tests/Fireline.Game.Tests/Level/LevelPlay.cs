using Fireline.Game.Tests.Services;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.Services;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Level;

/// <summary>The game's level scene at a mode and level, its tutorial seen, with shortcuts to its controller, player and screens.</summary>
internal sealed class LevelPlay : IDisposable
{
    private LevelPlay(int mode, int level, Action<MemoryPrefsStore>? prefs)
    {
        var store = new MemoryPrefsStore();
        store.SetInt(PrefKeys.ModeSelected, mode);
        store.SetInt(mode == 2 ? PrefKeys.StoryLevelNo : PrefKeys.LevelNo, level);
        store.SetInt(PrefKeys.TutorialGameplay2, 1);
        prefs?.Invoke(store);
        Host = HeadlessHost.Start(GameScenes.Gameplay, GameScenes.Register, store);
        Host.Frames(1);
    }

    /// <summary>The scene after its first frame: the enemies' first wave is still to come.</summary>
    public static LevelPlay Start(int mode, int level, Action<MemoryPrefsStore>? prefs = null) => new(mode, level, prefs);

    public HeadlessHost Host { get; }
    public GameManager Gm => GameManager.instance!;
    public playercontroller Player => playercontroller.instance!;
    public GameObject Offer => Gm.rewardIntersitialPanal!;
    public GameObject FailPanel => Gm.MissionFailPanel!;
    public TimerController Timer => TimerController.instance!;

    /// <summary>The offer's countdown label.</summary>
    public UIText Countdown => Offer.GetComponent<RewardIntersitialAdController>()!.Text!.GetComponent<UIText>()!;

    /// <summary>
    /// Where the level opens with its intro video (the game paused), waits the 5 s of real time its SKIP button
    /// takes to show and presses it, as a player would; elsewhere it does nothing.
    /// </summary>
    public void SkipIntro()
    {
        if (videohandler.instance?.videocanvas is not { ActiveInHierarchy: true }) return;
        Host.Step(5.05f);
        Host.Click("videohandler/videocanvas/buttontwo");
        Host.Frames(1);
    }

    /// <summary>Health comes back faster than any enemy takes it: only the test lowers it.</summary>
    public void KeepPlayerAlive() => Player.regen = 1e6f;

    public int Count(string logLine) => Host.LogLines.Count(l => l.Text == logLine);

    public int AnalyticsCount(string name) => Host.EngineEvents().Count(e => e.Name == name);

    public void Dispose() => Host.Dispose();
}
