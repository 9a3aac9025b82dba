using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Bot;

/// <summary>Starts the level scene headless at a mode and level with a seed, its first-play panel already seen, as a bot finds it.</summary>
public static class BotLevel
{
    public static HeadlessHost Start(int mode, int level, int seed)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.ModeSelected, mode);
        prefs.SetInt(mode == 2 ? PrefKeys.StoryLevelNo : PrefKeys.LevelNo, level);
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        return HeadlessHost.Start(GameScenes.Gameplay, GameScenes.Register, prefs, seed: seed);
    }
}
