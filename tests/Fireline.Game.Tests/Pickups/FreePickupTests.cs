/*
 * Checks the pickups a player takes by walking onto them: guns, grenades, health kits and coins.
 * PickupLevel starts a level, finds pickups by name and moves the player on and off them. The
 * tests compare stored values and the inventory before and after, and look at whether the pickup
 * object is still alive. They also cover the sound that outlives a pickup, pickups that cannot be
 * given, and the health limit.
 */
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Pickups;

public class FreePickupTests
{
    /// <summary>What the free pickups give: stored kits, coins, grenades in hand, the stored gun and the shown gun.</summary>
    private sealed record Taken(int Kits, int Cash, int Grenades, int SelectedGun, int Shown, float Health)
    {
        /// <summary>
        /// Takes all values at one moment. Records compare by value, so one assertion also catches
        /// a gain of the wrong kind.
        /// </summary>
        public static Taken Read(PickupLevel level) => new(Prefs.GetInt(PrefKeys.Health, 0), Prefs.GetInt(PrefKeys.TotalCash, 0),
            level.Inventory.grenade, Prefs.GetInt(PrefKeys.SelectedGun, 0), level.Inventory.CurrentWeapon, level.Player.hitpoints);
    }

    [Theory]
    [InlineData("PickUpGuns", 0, 0, 0, 3)]
    [InlineData("PickUpGrenade", 0, 0, 1, 0)]
    [InlineData("PickUpHealth", 1, 0, 0, 0)]
    [InlineData("PickUpCashReward", 0, 100, 0, 0)]
    public void A_free_pickup_gives_once_and_goes_a_tenth_of_a_second_later_with_its_sound_heard_out(string name, int kits, int cash, int grenades, int gun)
    {
        using var level = PickupLevel.Start();
        level.Host.Step(0.7f);
        // Below full health, so a kit that was used instead of stored would show.
        level.Player.hitpoints = 60f;
        var before = Taken.Read(level);
        var pickup = level.Pickup(name);
        // Saved now, because the pickup is gone by the time the player returns to this place.
        var spot = pickup.Transform.Position;

        level.StandOn(pickup);
        // Long enough for the removal after 0.1 s and the half second in which a gun is put away.
        level.Host.Step(0.6f);

        // A stored kit is stored, not used: the health stays where it was.
        Assert.Equal(before with { Kits = before.Kits + kits, Cash = before.Cash + cash, Grenades = before.Grenades + grenades, SelectedGun = gun, Shown = gun },
            Taken.Read(level) with { Health = before.Health });
        // Health is left out of the comparison above and may rise a little, but under 70 rules out
        // a refill to 100.
        Assert.True(level.Player.hitpoints < 70f);
        Assert.False(pickup.IsAlive);
        var sound = GameObject.Find("PickUpSound");
        // The sound's object may be gone by now, so it is examined when found and its absence is
        // accepted.
        if (sound is not null) Assert.NotNull(sound.GetComponent<AudioSource>()!.LastStarted);
        // Gun 0 was in hand before the switch to 3. The default of -1 tells a missing key from a
        // stored 0.
        if (gun != 0) Assert.Equal(0, Prefs.GetInt(PrefKeys.PreviousGun, -1));

        // Standing there again finds nothing more to take.
        level.StepAway();
        level.Player.Transform.Position = spot;
        level.Host.Frames(3);
        Assert.Equal(before.Cash + cash, Prefs.GetInt(PrefKeys.TotalCash, 0));
        Assert.Equal(before.Kits + kits, Prefs.GetInt(PrefKeys.Health, 0));
    }

    [Fact]
    public void A_pickup_of_the_gun_in_hand_still_stores_it_but_does_not_switch()
    {
        // The stored gun is the one the pickup gives, which the Index check below confirms.
        using var level = PickupLevel.Start(prefs: p => p.SetInt(PrefKeys.SelectedGun, 3));
        level.Host.Step(0.7f);
        var pickup = level.Pickup("PickUpGuns");
        Assert.Equal(3, pickup.GetComponent<PickUpHandler>()!.Index);
        var gun = level.Gm.Guns[3]!;

        level.StandOn(pickup);
        // No switch: the gun is not lowered and put away for half a second.
        for (int i = 0; i < 40; i++)
        {
            Assert.True(gun.ActiveSelf);
            // Checked frame by frame, because a short switch and return would be missed by a
            // single look at the end.
            level.Host.Frames(1);
        }

        Assert.Equal(3, Prefs.GetInt(PrefKeys.PreviousGun, -1));
        Assert.Equal(3, Prefs.GetInt(PrefKeys.SelectedGun, -1));
        Assert.False(pickup.IsAlive);
    }

    [Fact]
    public void The_pickup_sound_plays_on_its_own_object_past_the_pickup()
    {
        using var level = PickupLevel.Start();
        level.Host.Frames(2);
        var pickup = level.Pickup("PickUpCashReward");

        level.StandOn(pickup);
        // Just after the removal at 0.1 s, while the sound is still playing.
        level.Host.Step(0.15f);

        Assert.False(pickup.IsAlive);
        var sound = GameObject.Find("PickUpSound");
        Assert.NotNull(sound);
        Assert.True(sound!.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_gun_pickup_the_level_lacks_and_an_unknown_pickup_stay_with_a_warning(bool knownType, int warnings)
    {
        // The level has no guns here, so the gun pickup has nothing to give. The other row fails
        // through its type instead.
        using var level = PickupLevel.Start(guns: false);
        level.Host.Frames(2);
        var pickup = level.Pickup(knownType ? "PickUpGuns" : "PickUpGrenade");
        // C# lets an enum hold a number without a named member, which gives a type the handler
        // does not know.
        if (!knownType) pickup.GetComponent<PickUpHandler>()!.Type = (PickUpType)7;
        int grenades = level.Inventory.grenade;

        level.StandOn(pickup);
        // Stepping away makes the second contact a new try. Two tries give two warnings for the
        // missing gun and one for the unknown type.
        level.StepAway();
        level.StandOn(pickup);
        level.Host.Step(0.3f);

        Assert.True(pickup.IsAlive);
        // The collider stays on, so the pickup can be tried again.
        Assert.True(pickup.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(grenades, level.Inventory.grenade);
        Assert.False(Prefs.HasKey(PrefKeys.PreviousGun));
        string warning = knownType ? "there is no gun 3" : "there is no pickup of type 7";
        // The missing gun is the inventory's warning at each try; an unknown pickup says so once.
        Assert.Equal(warnings, level.Host.Warnings.Count(w => w.Text.Contains(warning, StringComparison.Ordinal)));
    }

    [Fact]
    public void Any_pickup_in_the_scene_holds_the_players_health_at_a_hundred()
    {
        using var level = PickupLevel.Start();
        level.Host.Frames(2);

        // The player touches no pickup here; one frame with them in the scene brings 150 down to
        // 100.
        level.Player.hitpoints = 150f;
        level.Host.Frames(1);
        Assert.Equal(100f, level.Player.hitpoints);

        level.Player.hitpoints = 80f;
        level.Host.Frames(1);
        // Health below the limit may rise during the frame but must not be lowered or pass 100.
        Assert.True(level.Player.hitpoints is >= 80f and <= 100f);
    }
}
