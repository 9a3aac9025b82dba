/*
 * Checks how the object under the crosshair steers automatic fire, the crosshair's colour and the
 * fire button. RangeFacing sets up a weapon range with one large tagged target twelve units ahead
 * and readies it; the tests then change tags, preferences or the gun and let frames run, since the
 * results are refreshed frame by frame.
 */
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Game.Level;

namespace Fireline.Game.Tests.Player;

public class AutoShootTests
{
    private static WeaponRange RangeFacing(string tag, int autoShoot)
    {
        var range = WeaponRange.Start(new RangeSetup
        {
            AutoShoot = autoShoot,
            Targets = world => WeaponRange.Target(world, tag, WeaponRange.Ahead(12f), new System.Numerics.Vector3(6f, 6f, 1f)),
        });
        range.Ready();
        return range;
    }

    [Theory]
    [InlineData("Body", 1, true)]
    [InlineData("flesh", 1, true)]
    [InlineData("satelite", 1, true)]
    [InlineData("pagalenemy", 1, true)]
    [InlineData("enemy", 1, false)]
    [InlineData("Untagged", 1, false)]
    [InlineData("Body", 0, false)]
    public void The_gun_fires_by_itself_only_while_the_crosshair_rests_on_an_enemy_with_auto_shoot_on(string tag, int autoShoot, bool fires)
    {
        using var range = RangeFacing(tag, autoShoot);
        int before = range.Gun.currentammo;

        range.Host.Step(0.5f);

        Assert.Equal(fires, range.Gun.currentammo < before);
        Assert.Equal(fires, raycastfire.playerDetected);
        // The colour follows the tag alone: "Body" turns the crosshair red even with auto shoot
        // off, when no shot is fired.
        Assert.Equal(tag is "Body" or "flesh" or "satelite" or "pagalenemy" ? Color.Red : Color.White, range.Resolver.RotateImage!.Color);
    }

    [Fact]
    public void A_head_under_the_crosshair_keeps_what_the_last_frame_found()
    {
        GameObject zone = null!;
        using var range = WeaponRange.Start(new RangeSetup
        {
            AutoShoot = 1,
            Targets = world => zone = WeaponRange.Target(world, "Body", WeaponRange.Ahead(12f), new System.Numerics.Vector3(6f, 6f, 1f)).Zone,
        });
        range.Ready();
        // Keeps the gun from firing at the zone by itself, so that the tag is the only thing that
        // changes.
        range.Gun.Enabled = false;
        range.Host.Frames(1);
        Assert.True(raycastfire.playerDetected);

        zone.Tag = "Head";
        range.Host.Frames(3);
        // "Head" neither sets nor clears the flag, so the true found on "Body" remains; "Untagged"
        // then clears it within one frame.
        Assert.True(raycastfire.playerDetected);

        zone.Tag = "Untagged";
        range.Host.Frames(1);
        Assert.False(raycastfire.playerDetected);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_fire_button_shows_while_auto_shoot_is_off_and_keeps_its_state_during_a_reload(int autoShoot, bool shown)
    {
        using var range = RangeFacing("Untagged", autoShoot);
        var button = new GameObject("ShootingButton");
        range.Resolver.ShootingButton = button;
        range.Host.Frames(1);
        Assert.Equal(shown, button.ActiveSelf);

        range.Gun.currentammo = 5;
        range.Gun.reload();
        // Flips the preference while the reload runs: the button must ignore the new value for now
        // and take it up once the reload is over, within the two seconds below.
        Prefs.SetInt(PrefKeys.AutoShoot, 1 - autoShoot);
        range.Host.Frames(5);
        Assert.Equal(shown, button.ActiveSelf);

        range.Host.Step(2f);
        Assert.Equal(!shown, button.ActiveSelf);
    }
}
