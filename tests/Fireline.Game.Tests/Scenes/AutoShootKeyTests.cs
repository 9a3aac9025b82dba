/*
 * Starts the gameplay scene with fresh in-memory preferences, taps the auto-shoot key and reads
 * the stored setting: it goes from 1 to 0 during play and stays at 0 when tapped with time
 * stopped.
 */
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Scenes;

public class AutoShootKeyTests
{
    [Fact]
    public void The_key_flips_the_stored_auto_shoot_while_playing_and_not_while_paused()
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        using var host = HeadlessHost.Start(GameScenes.Gameplay, GameScenes.Register, prefs);
        host.Frames(2);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.AutoShoot));

        host.Tap("AutoShootToggle");
        Assert.Equal(0, Prefs.GetInt(PrefKeys.AutoShoot));

        // A time scale of zero is what counts as paused here.
        Time.Scale = 0f;
        host.Tap("AutoShootToggle");
        Assert.Equal(0, Prefs.GetInt(PrefKeys.AutoShoot));
    }
}
