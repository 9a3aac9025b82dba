using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Bench;

/// <summary>Starts the level scene headless for a benchmark: a mode, level and gun, the first-play panel already seen, the log off.</summary>
public static class BenchLevel
{
    public static HeadlessHost Start(int mode = 0, int level = 0, int gun = 0)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.SelectedGun, gun);
        prefs.SetInt(PrefKeys.ModeSelected, mode);
        prefs.SetInt(PrefKeys.LevelNo, level);
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        Log.Enabled = false;
        return HeadlessHost.Start(GameScenes.Gameplay, GameScenes.Register, prefs);
    }

    /// <summary>Closes the host and turns the log back on.</summary>
    public static void Stop(HeadlessHost host)
    {
        host.Dispose();
        Log.Enabled = true;
    }
}
