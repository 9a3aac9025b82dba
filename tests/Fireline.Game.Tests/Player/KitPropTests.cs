/*
 * Tests the level's props and pickups on a WeaponRange: crates, barrels, doors, lamps and boxes of
 * ammo, guns and grenades, along with the random choice of sound clips. WeaponRange.Start runs the
 * Targets callback, which builds the props and hands them to the test's locals, so those locals
 * are usable only after Start returns. A test then damages a prop, presses a button or moves the
 * player onto a pickup, and steps the host so that the effect can happen. Results are read from
 * the prop itself, from the inventory, and from the pool count of the kit's templates, which is
 * why the kit that built a prop is kept for the check.
 */
using System.Numerics;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Player;

public class KitPropTests
{
    /// <summary>A loose one-kilogram box resting on the floor at a place.</summary>
    private static Rigidbody LooseBox(Transform world, Vector3 at)
    {
        var box = new GameObject("LooseBox");
        box.Transform.SetParent(world, keepWorldPose: false);
        // Lifted by half its height, the box starts in contact with the floor and gains no speed
        // from a drop that could pass for a push.
        box.Transform.Position = at + new Vector3(0f, 0.25f, 0f);
        box.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        var body = box.AddComponent<Rigidbody>();
        body.Mass = 1f;
        return body;
    }

    [Fact]
    public void A_crate_hit_twice_for_50_breaks_on_the_next_frame_and_pushes_the_bodies_round_it()
    {
        // Filled in by the Targets callback during Start; null! only quiets the compiler until
        // then.
        crate box = null!;
        Rigidbody near = null!, far = null!;
        PropTemplates.Kit kit = null!;
        using var range = WeaponRange.Start(new RangeSetup
        {
            Targets = world =>
            {
                kit = new PropTemplates.Kit();
                box = PropTemplates.Crate(world, kit, new Vector3(0f, 0f, 8f), 0f);
                // The near box is 1.6 m from the crate's centre, inside the 3 m reach, and the far
                // one at 6 m is well outside it.
                near = LooseBox(world, new Vector3(1.6f, 0f, 8f));
                far = LooseBox(world, new Vector3(6f, 0f, 8f));
            },
        });
        // Lets the bodies come to rest, so that any speed measured later comes from the break.
        range.Host.Step(0.5f);

        box.GameObject.SendMessageUpwards("Damage", 50f);
        // The first hit leaves 50 of 100. Three frames give a wrong or delayed break time to show.
        range.Host.Frames(3);
        Assert.True(box.IsAlive, "one hit of 50 broke a crate of 100");

        box.GameObject.SendMessageUpwards("Damage", 50f);
        // A single frame is all the crate gets: its end and its debris must both appear in it.
        range.Host.Frames(1);
        Assert.False(box.IsAlive);
        Assert.Equal(1, ObjectPool.Out(kit.CrateDebris));

        // The push shows in the velocities only once physics has stepped, hence the extra frames.
        range.Host.Frames(2);
        Assert.True(near.Velocity.X > 0.1f, "the body beside the crate was not pushed away");
        Assert.True(far.Velocity.Length() < 0.01f, "a body beyond the 3 m reach moved");
    }

    /// <summary>
    /// The barrel has 100 hit points: 100 of damage leaves exactly 0 and sets it off, while 99.5
    /// leaves 0.5 and it stands. A test for below zero would fail the first row.
    /// </summary>
    [Theory]
    [InlineData(100f, true)]
    [InlineData(99.5f, false)]
    public void A_barrel_goes_off_when_its_hit_points_reach_exactly_0(float damage, bool explodes)
    {
        explosive barrel = null!;
        PropTemplates.Kit kit = null!;
        using var range = WeaponRange.Start(new RangeSetup
        {
            Targets = world =>
            {
                kit = new PropTemplates.Kit();
                barrel = PropTemplates.Barrel(world, kit, new Vector3(0f, 0f, 12f));
            },
        });
        range.Host.Step(0.5f);

        barrel.Damage(damage);
        range.Host.Frames(2);

        // The barrel's end, its blast and its remains must agree: all three happen, or none does.
        Assert.Equal(!explodes, barrel.IsAlive);
        Assert.Equal(explodes ? 1 : 0, ObjectPool.Out(kit.BarrelBlast));
        Assert.Equal(explodes ? 1 : 0, ObjectPool.Out(kit.BarrelRemains));
    }

    /// <summary>
    /// The neighbour stands 2 m from the first barrel and the distant one 14 m, which is also 12 m
    /// from the neighbour, so the second blast must not reach it either.
    /// </summary>
    [Fact]
    public void A_barrels_blast_sets_off_the_barrel_beside_it_and_not_one_out_of_reach()
    {
        explosive first = null!, beside = null!, distant = null!;
        using var range = WeaponRange.Start(new RangeSetup
        {
            Targets = world =>
            {
                var kit = new PropTemplates.Kit();
                first = PropTemplates.Barrel(world, kit, new Vector3(0f, 0f, 12f));
                beside = PropTemplates.Barrel(world, kit, new Vector3(2f, 0f, 12f));
                distant = PropTemplates.Barrel(world, kit, new Vector3(14f, 0f, 12f));
            },
        });
        range.Host.Step(0.5f);

        first.Damage(100f);
        // The blast has to travel from one barrel to the next, which takes more than the frame of
        // the first explosion.
        range.Host.Step(0.5f);

        Assert.False(first.IsAlive);
        Assert.False(beside.IsAlive);
        Assert.True(distant.IsAlive);
        // Full hit points show that no weakened part of the blast arrived, which survival alone
        // would not prove.
        Assert.Equal(100f, distant.hitpoints);
    }

    [Fact]
    public void Two_presses_of_Action_in_the_doorway_open_and_close_the_door_and_its_sound_stops_at_rest()
    {
        door1 door = null!, elsewhere = null!;
        using var range = WeaponRange.Start(new RangeSetup
        {
            Targets = world =>
            {
                door = PropTemplates.Door(world, new Vector3(0f, 0f, 1.5f), 0f);
                elsewhere = PropTemplates.Door(world, new Vector3(30f, 0f, 30f), 0f);
            },
        });
        range.Host.Step(0.5f);
        // Read before the first press, as the open position is reckoned from the shut one by
        // adding moveposition.
        var shut = door.door!.LocalPosition;
        var open = shut + door.moveposition;

        range.Host.Tap("Action");
        // Short enough to catch the door in mid-slide, while the looping source must be playing
        // and the second source has played once for the press.
        range.Host.Step(0.3f);
        Assert.True(door.opendoor);
        Assert.True(door.myAudioSource!.IsPlaying, "no sound while the door slides");
        Assert.Equal(1, door.myAudioSource2!.PlayCount);

        range.Host.Step(1.5f);
        // Exact equality, so the door has to end on its target and not merely close to it.
        // Otherwise the second slide would start from a slightly different place.
        Assert.Equal(open, door.door.LocalPosition);
        Assert.False(door.myAudioSource.IsPlaying, "the sliding sound runs on with the door at rest");

        range.Host.Tap("Action");
        // The same 1.8 s in total as the opening took above, enough to slide all the way back.
        range.Host.Step(1.8f);
        Assert.False(door.opendoor);
        Assert.Equal(shut, door.door.LocalPosition);
        Assert.False(door.myAudioSource.IsPlaying);

        // The player never stood at the other door: the presses did not reach it.
        Assert.False(elsewhere.opendoor);
        Assert.Equal(0, elsewhere.myAudioSource2!.PlayCount);
    }

    /// <summary>A range with the rifle and one more gun, a pickup 20 m out to the side; the player walks in once the rifle is ready.</summary>
    private static (WeaponRange Range, GameObject Box) Pickup(Func<Transform, Component> build)
    {
        // Assigned by Targets during Start. The range is returned still running, so the caller has
        // to dispose of it.
        GameObject box = null!;
        var range = WeaponRange.Start(new RangeSetup
        {
            ExtraGuns = 1,
            Targets = world => box = build(world).GameObject,
        });
        // The player is moved only after this, so the pickup meets a rifle already in hand and not
        // one still being drawn.
        range.Ready();
        range.Player.Transform.Position = box.Transform.Position;
        // A few frames for physics to notice the overlap and for the box to act and be destroyed.
        range.Host.Frames(3);
        return (range, box);
    }

    /// <summary>
    /// The rifle is gun 0 with 200 in reserve. A box of 60 for it gives 260, and one for gun 1
    /// leaves the 200 alone and puts 60 in slot 1.
    /// </summary>
    [Theory]
    [InlineData(0, 200 + 60, 0)]
    [InlineData(1, 200, 60)]
    public void Rounds_for_the_gun_in_hand_reach_it_at_once_and_those_for_another_only_fill_its_slot(int gun, int rifleReserve, int otherSlot)
    {
        var (range, box) = Pickup(world => PropTemplates.AmmoBox(world, new Vector3(20f, 0f, 0f), gun, 60));
        using var _ = range;

        Assert.False(box.IsAlive);
        Assert.Equal(rifleReserve, range.Inventory.WeaponsAmmo[0]);
        // The gun in hand keeps its own reserve count beside the inventory's, and the two must
        // match after a pickup.
        Assert.Equal(rifleReserve, range.Gun.ammo);
        Assert.Equal(otherSlot, range.Inventory.WeaponsAmmo[1]);
        // The gun not in hand must not have been told of any reserve; its rounds wait in the
        // inventory slot.
        Assert.Empty(range.ExtraGuns[0].Reserves);
    }

    [Fact]
    public void A_weapon_box_switches_to_its_gun_for_the_level_without_storing_it()
    {
        var (range, box) = Pickup(world => PropTemplates.WeaponBox(world, new Vector3(20f, 0f, 0f), 1));
        using var _ = range;
        // The switch takes SwitchSeconds, and the extra 0.1 s makes sure it has finished.
        range.Host.Step(weaponselector.SwitchSeconds + 0.1f);

        Assert.False(box.IsAlive);
        Assert.Equal(1, range.Inventory.CurrentWeapon);
        Assert.True(range.ExtraGuns[0].GameObject.ActiveSelf);
        // The gun from the box is number 1, so a stored choice would read 1 here. The 0 is also
        // what an absent entry gives.
        Assert.Equal(0, range.Host.Prefs.GetInt(PrefKeys.SelectedGun, 0));
    }

    /// <summary>
    /// The range has two guns, numbers 0 and 1, so gun 9 lies outside the list for both kinds of
    /// box.
    /// </summary>
    [Theory]
    [InlineData("ammo")]
    [InlineData("gun")]
    public void A_box_for_a_gun_the_level_lacks_is_refused_with_a_warning_and_kept(string kind)
    {
        var (range, box) = Pickup(world => kind == "ammo"
            ? PropTemplates.AmmoBox(world, new Vector3(20f, 0f, 0f), 9, 60)
            : PropTemplates.WeaponBox(world, new Vector3(20f, 0f, 0f), 9));
        using var _ = range;
        // Waits out a full switch, so that one wrongly begun would have shown in CurrentWeapon.
        range.Host.Step(weaponselector.SwitchSeconds + 0.1f);

        Assert.True(box.IsAlive);
        Assert.Contains(range.Host.Warnings, w => w.Text.Contains("no gun 9", StringComparison.Ordinal));
        Assert.Equal(0, range.Inventory.CurrentWeapon);
        // Both slots keep their starting counts: nothing was added to another gun in place of the
        // missing one.
        Assert.Equal([200, 0], range.Inventory.WeaponsAmmo);
    }

    [Fact]
    public void A_grenade_box_gives_one_grenade()
    {
        var (range, box) = Pickup(world => PropTemplates.GrenadeBox(world, new Vector3(20f, 0f, 0f)));
        using var _ = range;

        Assert.False(box.IsAlive);
        // The player starts with 2 grenades, and the box adds 1.
        Assert.Equal(2 + 1, range.Inventory.grenade);
    }

    [Fact]
    public void A_pick_from_two_or_more_clips_never_repeats_the_last_and_reaches_every_other()
    {
        var clips = new AudioClip?[] { SoundBank.ImpactMetal(), SoundBank.ImpactConcrete(), SoundBank.ImpactFlesh() };
        // Passed by reference to every pick, so it has to outlive the loop. It stays false as long
        // as the list is long enough to choose from.
        bool reported = false;
        AudioClip? last = null;
        var heard = new HashSet<AudioClip>();
        // The pick is random, so many rounds are needed before a missing clip or an absent repeat
        // means anything.
        for (int i = 0; i < 300; i++)
        {
            var clip = ClipPick.Next(clips, ref reported, "test", "clips");
            Assert.NotNull(clip);
            // Passes on the first round because last is still null; from then on it compares
            // neighbouring picks.
            Assert.NotSame(last, clip);
            heard.Add(clip!);
            last = clip;
        }
        Assert.Equal(3, heard.Count);
        Assert.False(reported);
    }

    [Fact]
    public void A_list_of_one_clip_is_reported_once_and_the_sound_skipped()
    {
        // The range is started for its host alone, which gathers the reported errors.
        using var range = WeaponRange.Start();
        range.Host.ExpectError("holds 1 clips");
        var clips = new AudioClip?[] { SoundBank.ImpactMetal() };
        // The first call sets this flag and the second sees it and stays quiet. With a fresh flag
        // for each call the error would be reported twice.
        bool reported = false;

        Assert.Null(ClipPick.Next(clips, ref reported, "footsounds on 'Wreck'", "Sounds"));
        Assert.Null(ClipPick.Next(clips, ref reported, "footsounds on 'Wreck'", "Sounds"));
        Assert.Single(range.Host.Errors);
    }

    [Fact]
    public void A_flickering_lamp_wanders_between_its_low_and_high_marks_and_50_of_damage_breaks_its_head()
    {
        breakablelight lamp = null!;
        PropTemplates.Kit kit = null!;
        using var range = WeaponRange.Start(new RangeSetup
        {
            Targets = world =>
            {
                kit = new PropTemplates.Kit();
                lamp = PropTemplates.Lamp(world, kit, new Vector3(0f, 0f, 10f), 0f);
            },
        });
        var light = lamp.GetComponentInChildren<Light>()!;
        var seen = new List<float>();
        // Samples the intensity on 120 frames in a row, as one reading could not tell a flicker
        // from a steady light.
        for (int i = 0; i < 120; i++)
        {
            range.Host.Frames(1);
            seen.Add(light.Intensity);
        }
        Assert.All(seen, v => Assert.InRange(v, 0.5f, 2.5f));
        // The range check alone would pass for a constant light, so the spread between highest and
        // lowest is checked too.
        Assert.True(seen.Max() - seen.Min() > 0.05f, "the light did not flicker");

        lamp.GameObject.SendMessageUpwards("Damage", 49f);
        range.Host.Frames(2);
        Assert.True(lamp.IsAlive);
        // 49 and 1 make exactly 50, so this small hit breaks the lamp only if damage adds up
        // between hits and reaching the limit is enough.
        lamp.GameObject.SendMessageUpwards("Damage", 1f);
        range.Host.Frames(2);
        Assert.False(lamp.IsAlive);
        Assert.Equal(1, ObjectPool.Out(kit.LampShards));
    }

    [Theory]
    [InlineData("crate")]
    [InlineData("barrel")]
    [InlineData("lamp")]
    public void A_rifle_shot_reaches_the_prop_it_is_aimed_at_and_not_its_twin_beside_it(string kind)
    {
        Behaviour aimed = null!, beside = null!;
        using var range = WeaponRange.Start(new RangeSetup
        {
            Targets = world =>
            {
                var kit = new PropTemplates.Kit();
                // Turned to the shooter, the lamp's head hangs at eye height in front of its post.
                Behaviour Make(Vector3 at) => kind switch
                {
                    "crate" => PropTemplates.Crate(world, kit, at + new Vector3(0f, WeaponRange.Eye - PropTemplates.CrateSize / 2f, 0f), 0f),
                    "barrel" => PropTemplates.Barrel(world, kit, at + new Vector3(0f, WeaponRange.Eye - PropTemplates.BarrelHeight / 2f, 0f)),
                    _ => PropTemplates.Lamp(world, kit, at + new Vector3(0f, WeaponRange.Eye - 2.9f, 0.62f), 180f),
                };
                // Make shifts each prop so that the part to be hit is level with the shooter's
                // eye: a crate or barrel is placed with its middle at eye height, and the lamp's
                // post is set back so that its head is in front. The twin stands 6 m to the side
                // at the same height and depth, so only the aim tells them apart.
                aimed = Make(new Vector3(0f, 0f, 8f));
                beside = Make(new Vector3(6f, 0f, 8f));
            },
        });
        range.Ready();
        // Without spread the shot goes where the rifle points, so a miss cannot be put down to
        // chance.
        range.NoSpread();

        range.Host.SetButton("Fire1", true);
        // The trigger is held for one frame only, and the steps after its release give the hit
        // time to destroy the prop.
        range.Host.Frames(1);
        range.Host.SetButton("Fire1", false);
        range.Host.Step(0.3f);

        Assert.False(aimed.IsAlive, $"the {kind} shot at still stands");
        Assert.True(beside.IsAlive);
    }
}
