/*
 * Checks the hands the player sees: the skin the stored avatar gives them, and the med kit
 * button's short swap of the gun for the healing hands. Most cases run in a full PickupLevel; the
 * one with too few skins puts a lone changetexture into a PlayerScene instead. The swap tests
 * depend on timing, since the kit is put away between 1.1 and 1.25 seconds after the tap.
 */
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Game.Tests.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Pickups;

public class HandsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_avatar_picks_the_skin_of_every_guns_hands_and_avatar_five_leaves_them(int avatar)
    {
        using var level = PickupLevel.Start(prefs: p => p.SetInt(PrefKeys.Avatar, avatar));
        level.Host.Step(0.7f);

        // Avatars 0 to 4 index the skin list; 5 is past its end, so the default skin is expected.
        var expected = avatar < 5 ? LevelHands.Skins()[avatar].Color : HandsMaterial.DefaultSkin;
        var rifleHand = level.Gm.Guns[0]!.Transform.Find("Model/HandR")!.GetComponent<MeshRenderer>()!;
        var healHand = level.HealHands.Transform.Find("HandL")!.GameObject.GetComponent<MeshRenderer>()!;
        Assert.Equal(expected, rifleHand.Material.Color);
        // Same instance, not just an equal colour: the gun's hand and the healing hand share one
        // material.
        Assert.Same(rifleHand.Material, healHand.Material);
        // The sleeves keep the level's own arm skin.
        var sleeve = level.Gm.Guns[0]!.Transform.Find("Model/ArmR")!.GetComponent<MeshRenderer>()!;
        Assert.Same(level.Gm.ArmMaterial, sleeve.Material);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(4, true)]
    public void Fewer_than_five_hand_skins_warn_and_leave_the_hands(int skins, bool warns)
    {
        changetexture hands = null!;
        using var scene = PlayerScene.Start(world =>
        {
            var mesh = Primitives.Create(PrimitiveShape.Sphere, "HandsMesh", Color.White, world);
            hands = mesh.AddComponent<changetexture>();
            hands.handsmaterial = LevelHands.Skins().Take(skins).ToArray();
        });
        Prefs.SetInt(PrefKeys.Avatar, 2);
        scene.Host.Frames(2);

        var color = hands.GetComponent<MeshRenderer>()!.Material.Color;
        if (warns)
        {
            // Avatar 2 would be a valid index into four skins, yet the mesh stays white: the
            // length of the list decides, not the index.
            Assert.Equal(Color.White, color);
            Assert.Single(scene.Host.Warnings, w => w.Text.Contains("changetexture", StringComparison.Ordinal));
        }
        else Assert.Equal(LevelHands.Skins()[2].Color, color);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_med_kit_button_swaps_the_gun_for_the_kit_in_both_hands_for_a_moment_kits_or_not(int kits)
    {
        using var level = PickupLevel.Start(prefs: p => p.SetInt(PrefKeys.Health, kits));
        level.Host.Step(0.7f);
        level.Player.hitpoints = 40f;
        var heal = level.HealHands;

        level.Host.Tap("MedKit");
        Assert.True(heal.ActiveSelf);
        Assert.Empty(level.ShownGuns());
        // One kit lifts 40 hit points to 100 and is used up; with none the hands still appear, but
        // the points stay at 40 and the count at 0 instead of going negative.
        Assert.Equal(kits == 1 ? 100f : 40f, level.Player.hitpoints, 0);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.Health, -1));

        level.Host.Step(1.1f);
        Assert.True(heal.ActiveSelf);
        level.Host.Step(0.15f);
        Assert.False(heal.ActiveSelf);
        Assert.Equal(["DefaultGun"], level.ShownGuns());
    }

    [Theory]
    [InlineData("switch")]
    [InlineData("ladder")]
    public void The_heal_swap_gives_back_no_gun_the_player_has_put_away_meanwhile(string meanwhile)
    {
        using var level = PickupLevel.Start();
        level.Host.Step(0.7f);

        level.Host.Tap("MedKit");
        if (meanwhile == "switch") level.Host.Tap("SecondaryGun");
        else
        {
            // Half-way up the desert town's ladder: climbing puts the gun away.
            var ladder = level.Gm.Maps[0]!.Transform.Find("Ladder")!;
            level.Player.Transform.Position = ladder.Position + new System.Numerics.Vector3(0f, 2f, 0f);
            level.Host.Frames(3);
            Assert.True(level.Inventory.hideweapons);
        }
        // Longer than the swap lasts, so the moment at which the gun would be handed back has
        // passed before the checks.
        level.Host.Step(1.4f);

        Assert.False(level.HealHands.ActiveSelf);
        if (meanwhile == "switch") Assert.Equal(["FixtureGun2"], level.ShownGuns());
        else Assert.Empty(level.ShownGuns());
    }
}
