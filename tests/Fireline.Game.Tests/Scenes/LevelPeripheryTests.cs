/*
 * Starts the gameplay scene headless at a chosen level and checks the objects around the player:
 * ambience, gate, crate, HUD helpers, hint arrows and frame-rate label. StartLevel marks the
 * tutorial as seen and runs three frames, so tests begin on a level already in play. Each test
 * then steps time or sends a message and reads the scene back. Objects that may be hidden are
 * reached through a visible parent's transform.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Game.Utilities;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Scenes;

/// <summary>The level scene's sound players, helpers and utilities, as a player meets them.</summary>
public class LevelPeripheryTests
{
    private static HeadlessHost StartLevel(int level = 0)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.ModeSelected, 0);
        prefs.SetInt(PrefKeys.LevelNo, level);
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        var host = HeadlessHost.Start(GameScenes.Gameplay, GameScenes.Register, prefs);
        host.Frames(3);
        return host;
    }

    /// <summary>
    /// Throws with the missing name, so a renamed scene object fails clearly and not as a null
    /// reference further on.
    /// </summary>
    private static GameObject Find(string name) =>
        GameObject.Find(name) ?? throw new InvalidOperationException($"The level has no '{name}'.");

    [Fact]
    public void The_periphery_stands_a_few_steps_ahead_of_the_player()
    {
        using var host = StartLevel();
        var player = GameObject.FindWithTag("Player")!.Transform;
        var offset = Find("Periphery").Transform.Position - player.Position;
        // Drops the height difference, so the range below measures distance along the ground.
        offset.Y = 0f;
        Assert.InRange(offset.Length(), 3f, 5f);
        // The dot product of two unit vectors is the cosine of their angle, so 0.9 allows about 26
        // degrees to either side of straight ahead.
        Assert.True(Vector3.Dot(Vector3.Normalize(offset), player.Forward) > 0.9f);
    }

    [Fact]
    public void The_ambience_plays_wind_or_far_gunfire_within_its_first_seconds()
    {
        using var host = StartLevel();
        var ambience = Find("Ambience").GetComponent<AudioSource>()!;
        host.Step(1.5f);
        Assert.True(ambience.IsPlaying);
        // Either clip will do, since the test does not fix which one is played first.
        Assert.Contains(ambience.Clip!.Name, new[] { "AmbienceWind", "AmbienceFarGunfire" });
        Assert.Same(Find("Ambience").GetComponent<sounds>(), sounds.instance);
    }

    [Fact]
    public void Walking_into_the_gate_zone_raises_the_bar()
    {
        using var host = StartLevel();
        var bar = Find("Bar").Transform;
        float closed = bar.Position.Y;
        var player = GameObject.FindWithTag("Player")!;
        var zone = Find("GateTrigger").Transform.Position;
        host.Step(1f);
        Assert.Equal(closed, bar.Position.Y, 3); // control: nothing opened it yet

        var controller = player.GetComponent<CharacterController>()!;
        // The controller is off while the position is written, so the jump is not made against an
        // active controller, and on again before time runs so that the player meets the zone as in
        // play.
        controller.Enabled = false;
        // Only X and Z come from the zone; the player keeps its own height.
        player.Transform.Position = new Vector3(zone.X, player.Transform.Position.Y, zone.Z);
        controller.Enabled = true;
        host.Step(1.5f);
        Assert.True(bar.Position.Y > closed + 1f);
    }

    [Fact]
    public void Six_shots_break_a_crate_and_leave_debris()
    {
        using var host = StartLevel();
        var crate = Find("Crate0");
        // Fetched before the shots because the crate is gone afterwards. The closing assert thus
        // shows that the crate carried a relay.
        var relay = crate.GetComponent<ShotRelay>()!;
        // Five hits of 40 add up to 200 and must leave the crate standing; the sixth brings 240
        // and breaks it.
        for (int i = 0; i < 5; i++)
        {
            crate.SendMessage("Damage", 40f);
            host.Frames(1);
        }
        Assert.True(crate.IsAlive);
        crate.SendMessage("Damage", 40f);
        host.Frames(1);
        Assert.False(crate.IsAlive);
        Assert.NotNull(GameObject.Find("CrateDebris"));
        Assert.NotNull(relay);
    }

    [Fact]
    public void The_hud_shows_the_clock_the_objective_and_the_start_countdown()
    {
        using var host = StartLevel();
        host.Step(0.5f);
        Assert.Equal("3", Find("CountdownText").GetComponent<UIText>()!.Text);
        Assert.True(Find("ObjectiveText0").ActiveInHierarchy);
        // The second objective must be hidden, so it is looked up through its visible parent.
        Assert.False(Find("Objectives").Transform.Find("ObjectiveText1")!.GameObject.ActiveSelf);
        host.Step(4f);
        Assert.False(Find("HelpersCanvas").Transform.Find("CountdownText")!.GameObject.ActiveSelf);
        // Three starting frames, 0.5 s and 4 s make about 4.5 s of play, which the clock must show
        // as four seconds.
        Assert.Equal("00:04", Find("ElapsedTime").GetComponent<UIText>()!.Text);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(5, true)]
    public void The_hint_arrows_show_from_level_five_of_mode_zero(int level, bool shown)
    {
        using var host = StartLevel(level);
        Assert.Equal(shown, Find("Periphery").Transform.Find("HintArrow0")!.GameObject.ActiveSelf);
        Assert.NotNull(levelhandler.instance);
    }

    [Fact]
    public void The_pause_panel_shows_the_smoothed_frame_rate()
    {
        using var host = StartLevel();
        // Gives the smoothed rate a run of even frames to settle on before the pause.
        host.Step(2f);
        GameManager.instance!.BtnAction("pause");
        host.Step(1f);
        var label = Find("PausePanel").Transform.Find("FPSDisplay")!.GameObject.GetComponent<UIText>()!;
        // The text is compared exactly, so the host's steps have to count as 60 frames a second.
        Assert.Equal("(60 fps)", label.Text);
    }
}
