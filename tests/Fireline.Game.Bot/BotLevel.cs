using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Bot;

/// <summary>
/// Starts the level scene headless at a mode and level with a seed, its first-play panel already seen, as a bot finds
/// it; with a gun index the gun is owned and equipped first, as a player who bought or earned it picks it on the gun panel.
/// </summary>
public static class BotLevel
{
    public static HeadlessHost Start(int mode, int level, int seed, int gun = 0)
    {
        var prefs = new MemoryPrefsStore();
        if (gun != 0)
        {
            prefs.SetInt(PrefKeys.GunUnlocked(gun), 1);
            prefs.SetInt(PrefKeys.GunPurchased(gun), 1);
            prefs.SetInt(PrefKeys.SelectedGun, gun);
        }
        prefs.SetInt(PrefKeys.ModeSelected, mode);
        prefs.SetInt(mode == 2 ? PrefKeys.StoryLevelNo : PrefKeys.LevelNo, level);
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        return HeadlessHost.Start(GameScenes.Gameplay, GameScenes.Register, prefs, seed: seed);
    }
}
