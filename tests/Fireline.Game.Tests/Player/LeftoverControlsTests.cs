/*
 * Exercises two separate controls without a screen: the weapon inventory that cycles, shows and
 * supplies three guns, and the control that quits or restarts the game. Armoury builds the
 * inventory with recording guns, so a test reads which gun is active, which messages each one
 * heard and what the ammunition text says. QuitRig builds the other control, with or without a
 * scene to restart into. In both, the scene builder runs during the host's start and hands its
 * objects out through captured locals.
 */
using System.Globalization;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Player;

public class LeftoverControlsTests
{
    private const string Range = "Old Range";

    /// <summary>A gun of the old kit: writes down the messages it gets.</summary>
    private sealed class OldGun : Behaviour
    {
        /// <summary>
        /// In order of arrival and never cleared, so a test compares the whole history of a gun.
        /// </summary>
        public readonly List<string> Heard = new();

        /// <summary>
        /// No test calls these three directly; they stand in for what the inventory reaches on a
        /// gun, and their names and parameter must match what it sends or Heard stays empty.
        /// </summary>
        public void doRetract() => Heard.Add("doRetract");
        public void doNormal() => Heard.Add("doNormal");
        public void pickAmmo(int reserve) => Heard.Add($"pickAmmo {reserve}");
    }

    /// <summary>Three guns (30 rounds in reserve, none, and a melee gun) with the clip at 12; no frame has run.</summary>
    private static HeadlessHost Armoury(out weaponselectorOLD inventory, out OldGun[] guns)
    {
        weaponselectorOLD made = null!;
        var kit = new OldGun[3];
        var host = HeadlessHost.Start(Range, scenes => scenes.Register(Range, () =>
        {
            var holder = new GameObject("Player");
            made = holder.AddComponent<weaponselectorOLD>();
            for (int i = 0; i < kit.Length; i++)
            {
                var gun = new GameObject($"Gun {i}");
                // The guns hang under the inventory's own object, each at its array index.
                gun.Transform.SetParent(holder.Transform, keepWorldPose: false);
                kit[i] = gun.AddComponent<OldGun>();
            }
            made.Weapons = kit.Select(g => (Transform?)g.Transform).ToArray();
            // The reserve at an index belongs to the gun at the same index, while the clip count
            // below is one number for whichever gun is shown.
            made.WeaponsAmmo = [30, 0, -1];
            made.currentammo = 12;
            made.ammotext = new GameObject("Ammo").AddComponent<UIText>();
        }));
        inventory = made;
        guns = kit;
        return host;
    }

    /// <summary>
    /// Gives the indices of all active guns, so a comparison with [1] also proves that guns 0 and 2
    /// are hidden.
    /// </summary>
    private static int[] Shown(OldGun[] guns) => guns.Select((g, i) => (g, i)).Where(p => p.g.GameObject.ActiveSelf).Select(p => p.i).ToArray();

    [Fact]
    public void CycleWeapons_lowers_the_shown_gun_and_readies_the_next_half_a_second_later_wrapping_at_the_end()
    {
        using var host = Armoury(out var inventory, out var guns);
        host.Frames(1);
        Assert.Equal([0], Shown(guns));
        Assert.Equal(["doNormal"], guns[0].Heard);

        host.Tap("CycleWeapons");
        Assert.Equal(["doNormal", "doRetract"], guns[0].Heard);
        // 0.45 s and then 0.55 s bracket the half second: the old gun must still be up at the
        // first check and gone at the second.
        host.Step(0.45f);
        Assert.Equal([0], Shown(guns));
        host.Step(0.1f);
        Assert.Equal([1], Shown(guns));
        Assert.Equal(["doNormal"], guns[1].Heard);
        Assert.Equal(1, inventory.CurrentWeapon);

        // Two more presses go from gun 1 to gun 2 and round to gun 0, each given 0.6 s so that the
        // switch is over before the next.
        host.Tap("CycleWeapons");
        host.Step(0.6f);
        host.Tap("CycleWeapons");
        host.Step(0.6f);
        Assert.Equal([0], Shown(guns));
        Assert.Equal(0, inventory.CurrentWeapon);
    }

    [Fact]
    public void A_press_during_a_switch_is_ignored()
    {
        using var host = Armoury(out var inventory, out var guns);
        host.Frames(1);
        host.Tap("CycleWeapons");
        host.Step(0.2f);
        // Comes 0.2 s into the switch; had it been counted or queued, the following second would
        // be long enough to end on gun 2.
        host.Tap("CycleWeapons");
        host.Step(1f);

        Assert.Equal(1, inventory.CurrentWeapon);
        Assert.Equal([1], Shown(guns));
        Assert.Equal(["doNormal"], guns[1].Heard);
    }

    [Fact]
    public void The_ammunition_text_is_clip_slash_reserve_and_empty_for_a_gun_without_ammunition()
    {
        using var host = Armoury(out var inventory, out _);
        host.Frames(1);
        Assert.Equal("12 / 30", inventory.ammotext!.Text);

        host.Tap("CycleWeapons");
        host.Step(0.6f);
        // The clip stays at 12 because switching changes only which reserve is read.
        Assert.Equal("12 / 0", inventory.ammotext.Text);
        // Written straight to the field with no message sent, so the text has to notice the change
        // on the next frame.
        inventory.currentammo = 7;
        host.Frames(1);
        Assert.Equal("7 / 0", inventory.ammotext.Text);

        host.Tap("CycleWeapons");
        host.Step(0.6f);
        Assert.Equal("", inventory.ammotext.Text);
    }

    [Fact]
    public void The_ammunition_text_follows_every_count_through_a_long_fight_and_shows_one_seen_before_alike()
    {
        using var host = Armoury(out var inventory, out _);
        host.Frames(1);
        Assert.Equal("12 / 30", inventory.ammotext!.Text);
        // Every count from 0 to 1199 is new to the text except 12, so a text kept from an earlier
        // count would show up as a mismatch.
        for (int clip = 0; clip < 1200; clip++)
        {
            inventory.currentammo = clip;
            host.Frames(1);
            Assert.Equal(clip.ToString(CultureInfo.InvariantCulture) + " / 30", inventory.ammotext.Text);
        }
        // 12 was shown at the start and again within the loop; returning to it from 1199 must give
        // the same text.
        inventory.currentammo = 12;
        host.Frames(1);
        Assert.Equal("12 / 30", inventory.ammotext.Text);
    }

    [Fact]
    public void Picked_ammunition_goes_to_its_gun_and_the_shown_gun_hears_its_new_reserve()
    {
        using var host = Armoury(out var inventory, out var guns);
        host.Frames(1);

        Assert.True(inventory.PickAmmo(0, 20));
        // Gun 1 is hidden, so its reserve goes from 0 to 5 without a message, while gun 0 hears
        // its new total of 50 and not the 20 added.
        Assert.True(inventory.PickAmmo(1, 5));
        // The valid indices are 0 to 2; index 3 is refused with a warning and leaves the reserves
        // as they were.
        Assert.False(inventory.PickAmmo(3, 5));

        Assert.Equal([50, 5, -1], inventory.WeaponsAmmo);
        Assert.Equal(["doNormal", "pickAmmo 50"], guns[0].Heard);
        Assert.Empty(guns[1].Heard);
        Assert.Contains(host.Warnings, l => l.Text.Contains("no gun 3", StringComparison.Ordinal));
    }

    // ---- quit and restart ----

    private static HeadlessHost QuitRig(bool withCorridors, out gamecontrol1 control)
    {
        gamecontrol1 made = null!;
        var host = HeadlessHost.Start(Range, scenes =>
        {
            scenes.Register(Range, () => made = new GameObject("Control").AddComponent<gamecontrol1>());
            // Registering the scene is what makes the game have it, and is the only difference
            // between the two cases.
            if (withCorridors) scenes.Register("corridors", () => new GameObject("Corridor"));
        });
        control = made;
        return host;
    }

    [Fact]
    public void Quit_asks_the_application_to_close_and_nothing_else_does()
    {
        using var host = QuitRig(false, out _);
        // Half a second of another button held down shows that the request comes from Quit and not
        // from running frames or from any input.
        host.SetButton("Fire1", true);
        host.Step(0.5f);
        Assert.False(host.Engine.QuitRequested);

        host.Tap("Quit");
        Assert.True(host.Engine.QuitRequested);
    }

    [Theory]
    [InlineData(false, Range)]
    [InlineData(true, "corridors")]
    public void Restart_loads_corridors_only_when_the_game_has_it(bool withCorridors, string expectedScene)
    {
        using var host = QuitRig(withCorridors, out var control);
        host.Frames(1);

        control.restart();
        host.Frames(1);

        Assert.Equal(expectedScene, host.ActiveScene);
        // The warning must appear exactly when the scene is missing: true is expected for false,
        // and false for true. A missing scene is not an error, so the error list stays empty in
        // both cases.
        Assert.Equal(!withCorridors, host.Warnings.Any(l => l.Text.Contains("\"corridors\"", StringComparison.Ordinal)));
        Assert.Empty(host.Errors);
    }
}
