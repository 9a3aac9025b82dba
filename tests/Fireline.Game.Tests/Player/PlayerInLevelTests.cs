/*
 * Plays the real level scene without a display to check the player's death after a revive and two
 * places in the map that need special movement. StartLevel writes the preferences, loads the scene
 * and runs two frames; after that the tests reach the player and the level through static
 * instances. The movement tests first put the player at a known spot and then walk by axis and
 * button, with loops that end at a position or after a time limit.
 */
using System.Numerics;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Player;

/// <summary>The player in the "Gameplay" scene: the revive offer, the loss, and the desert town's ladder and crawlway.</summary>
public class PlayerInLevelTests
{
    private static HeadlessHost StartLevel(int mode = 0, int level = 4)
    {
        // The choice of mode and level goes into the store before the host starts, because the
        // scene picks its level from it. Modes 2 and 3 keep their level number under a key of
        // their own.
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.ModeSelected, mode);
        prefs.SetInt(mode is 2 or 3 ? PrefKeys.StoryLevelNo : PrefKeys.LevelNo, level);
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        var host = HeadlessHost.Start(GameScenes.Gameplay, GameScenes.Register, prefs);
        host.Frames(2);
        return host;
    }

    /// <summary>
    /// Read anew on each use and valid only after StartLevel, since the instance belongs to the
    /// scene that is running.
    /// </summary>
    private static playercontroller Player => playercontroller.instance ?? throw new InvalidOperationException("No player.");

    private static GameObject Offer => GameManager.instance!.rewardIntersitialPanal!;

    /// <summary>
    /// Modes 2 and 3 share one event name, while modes 0 and 1 each have their own.
    /// </summary>
    [Theory]
    [InlineData(0, 12, "modeone_levelfail_health12")]
    [InlineData(1, 7, "modetwo_levelfail_health7")]
    [InlineData(2, 3, "taskfail_health_3")]
    [InlineData(3, 3, "taskfail_health_3")]
    public void After_the_revive_the_next_death_loses_the_level_once(int mode, int level, string eventName)
    {
        using var host = StartLevel(mode, level);
        Time.Scale = 1f;
        // Health need not reach 0: 3 is already low enough to open the offer on the next frame.
        Player.hitpoints = 3f;
        host.Frames(1);
        Assert.True(Offer.ActiveSelf);

        // The revive as the offer grants it.
        Player.respondstoInput = true;
        Player.hitpoints = 100f;
        Player.HealthRestore();
        Offer.SetActive(false);
        Time.Scale = 1f;
        // These frames show that neither the offer nor the revive counts as a loss.
        host.Frames(5);
        eventName = "analytics: " + eventName;
        Assert.DoesNotContain(host.LogLines, l => l.Text == eventName);

        Player.Damage(150f);
        host.Frames(1);
        // Health is pushed below zero a second time after the loss. The following 30 frames must
        // not log the event again.
        Player.hitpoints = -20f;
        host.Frames(30);

        Assert.Single(host.LogLines, l => l.Text == eventName && l.Level == LogLevel.Info);
        Assert.Equal(LevelOutcome.Lost, GameManager.instance!.Outcome);
        Assert.False(Offer.ActiveSelf);
    }

    /// <summary>Puts the player at a spot of the desert town facing +z and lets it land.</summary>
    private static void PlaceFacingNorth(HeadlessHost host, Vector3 spot)
    {
        var root = Player.Transform;
        root.Position = spot;
        root.LocalRotation = Quaternion.Identity;
        // The yaw script builds its rotation on this base, so without the reset it would turn the
        // body away from +z again.
        root.GetComponent<playerrotate>()!.originalRotation = Quaternion.Identity;
        var body = root.GetComponent<CharacterController>()!;
        for (int i = 0; i < 60 && !body.IsGrounded; i++) host.Frames(1);
        host.Frames(2);
    }

    [Fact]
    public void The_ladder_leads_onto_the_roof_and_back_down_to_the_ground()
    {
        using var host = StartLevel();
        Assert.True(GameManager.instance!.Maps[0]!.ActiveSelf);
        PlaceFacingNorth(host, new Vector3(4f, 0f, 42.6f));
        var root = Player.Transform;
        var body = root.GetComponent<CharacterController>()!;
        var yaw = root.GetComponent<playerrotate>()!;

        // A jump is allowed 1.5 s after the last airborne frame.
        host.Step(1.5f);
        // Below the run threshold of 0.95, so the player walks up to the ladder.
        host.SetAxis("Vertical", 0.9f);
        host.Step(0.5f);
        Assert.True(Player.climbladder);
        host.SetButton("Jump", true);
        host.Frames(3);
        host.SetButton("Jump", false);
        bool climbed = false;
        // The height is part of the condition because the player is also grounded at the foot of
        // the ladder. Eight seconds is the limit, so a failed climb ends in the asserts and not in
        // an endless loop.
        for (int i = 0; i < 60 * 8 && !(body.IsGrounded && root.Position.Y > 5f); i++)
        {
            host.Frames(1);
            // Remembered across frames, because the climbing flag is off again once the player
            // stands on the roof.
            climbed |= yaw.climbing && root.Position.Y > 2f;
        }
        Assert.True(climbed, "the player never climbed");
        Assert.Equal(5.4f, root.Position.Y, 1);
        Assert.True(root.Position.Z > 44.7f, $"not on the roof: {root.Position}");

        host.SetAxis("Vertical", -1f);
        bool descended = false;
        for (int i = 0; i < 60 * 8 && !(body.IsGrounded && root.Position.Y < 0.5f); i++)
        {
            host.Frames(1);
            descended |= yaw.climbing && root.Position.Y < 4f;
        }
        Assert.True(descended, "the player never climbed down");
        // One more frame lets the controller clear the climbing flag after touching the ground.
        host.Frames(1);
        Assert.Equal(0f, root.Position.Y, 1);
        Assert.False(yaw.climbing);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_crawlway_takes_a_crouched_player_who_cannot_stand_up_inside()
    {
        using var host = StartLevel();
        PlaceFacingNorth(host, new Vector3(7f, 0f, 19f));
        var root = Player.Transform;

        host.SetAxis("Vertical", 0.9f);
        host.Step(2f);
        // Two seconds at walking speed 4 would cover 8 units and reach z 27, so stopping before 21
        // means the entrance blocked the player.
        Assert.True(root.Position.Z < 21f, $"walked in standing: {root.Position}");

        host.Tap("Crouch");
        // Crouched speed is 1 unit per second, so the 10 seconds allowed leave ample time for the
        // few units to z 24.
        for (int i = 0; i < 60 * 10 && root.Position.Z < 24f; i++) host.Frames(1);
        host.SetAxis("Vertical", 0f);
        // This press asks to stand up under the low roof and must be refused.
        host.Tap("Crouch");
        host.Frames(2);
        Assert.True(Player.Crouching);

        host.SetAxis("Vertical", 0.9f);
        for (int i = 0; i < 60 * 10 && root.Position.Z < 28f; i++) host.Frames(1);
        // The same press past z 28 works, which shows that the refusal came from the roof and not
        // from a stuck crouch.
        host.Tap("Crouch");
        host.Frames(2);
        Assert.False(Player.Crouching);
    }
}
