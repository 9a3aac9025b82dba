/*
 * Puts a player inside one ladder's trigger and checks where the climb point lies, when a climb
 * starts and ends, and how the stick moves a climbing player. Every test builds its scene through
 * InsideLadder and then runs frames before asserting, because the climb state appears only once
 * the scene has run. The ladder's test flag and the player's climbladder, ladderposition and
 * climbdirection carry the outcome.
 */
using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Tests.Player;

public class LadderTests
{
    /// <summary>A ladder with a large trigger round the origin, its ends where the test puts them; the player starts in the air inside it.</summary>
    private static (PlayerScene Scene, Ladder Ladder) InsideLadder(Vector3 bottom, Vector3 top)
    {
        // Filled in by the world builder below, which has to run inside Start for the returned
        // ladder to be set.
        Ladder ladder = null!;
        var scene = PlayerScene.Start(world =>
        {
            var root = new GameObject("TestLadder");
            var trigger = root.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            // Reaches 4 units sideways and 6 up and down, so the start at (0.5, 2, 0.5) is well
            // inside.
            trigger.Size = new Vector3(8f, 12f, 8f);
            ladder = root.AddComponent<Ladder>();
            ladder.ladderBottom = new GameObject("Bottom").Transform;
            ladder.ladderBottom.Position = bottom;
            ladder.ladderTop = new GameObject("Top").Transform;
            ladder.ladderTop.Position = top;
        }, floor: false, start: new Vector3(0.5f, 2f, 0.5f));
        return (scene, ladder);
    }

    [Fact]
    public void The_climb_point_lies_on_the_ladder_line_at_the_players_height()
    {
        var (s, ladder) = InsideLadder(Vector3.Zero, new Vector3(2f, 4f, -2f));
        using var _ = s;
        s.Host.Frames(4);

        Assert.True(ladder.test);
        Assert.True(s.Player.climbladder);
        var p = s.Player.ladderposition;
        Assert.Equal(s.Root.Position.Y, p.Y, 1);
        // The line rises 4 while it goes 2 along x and -2 along z, so at height 2 the point is (1,
        // 2, -1).
        Assert.Equal(p.Y / 2f, p.X, 3);
        Assert.Equal(-p.Y / 2f, p.Z, 3);
        Assert.Equal(Vector3.Normalize(new Vector3(2f, 4f, -2f)), s.Player.climbdirection);
    }

    [Fact]
    public void A_ladder_straight_up_keeps_the_bottoms_place_at_every_height()
    {
        var (s, _) = InsideLadder(new Vector3(1f, 0f, -1f), new Vector3(1f, 5f, -1f));
        using var __ = s;
        s.Host.Frames(4);

        Assert.Equal((1f, -1f), (s.Player.ladderposition.X, s.Player.ladderposition.Z));
        Assert.Equal(Vector3.UnitY, s.Player.climbdirection);
    }

    [Fact]
    public void A_ladder_with_both_ends_at_one_height_is_ignored_with_a_warning()
    {
        var (s, _) = InsideLadder(Vector3.Zero, new Vector3(2f, 0f, 0f));
        using var __ = s;
        s.Host.Frames(10);

        Assert.False(s.Player.climbladder);
        // A ladder with no rise has no single point for a height; dividing by the zero rise would
        // turn the position into NaN or infinity.
        Assert.True(float.IsFinite(s.Root.Position.X) && float.IsFinite(s.Root.Position.Y));
        Assert.Single(s.Host.Warnings, w => w.Text.Contains("same height"));
    }

    [Fact]
    public void Leaving_the_trigger_ends_the_climb()
    {
        var (s, ladder) = InsideLadder(Vector3.Zero, new Vector3(0f, 4f, 0f));
        using var _ = s;
        s.Host.Frames(4);
        Assert.True(s.Player.climbladder);

        s.Root.Position = new Vector3(50f, 2f, 0f);
        s.Host.Frames(4);
        Assert.False(s.Player.climbladder);
        Assert.False(ladder.test);
    }

    [Fact]
    public void On_the_ladder_the_forward_stick_climbs_and_the_player_is_pulled_to_the_line()
    {
        var (s, _) = InsideLadder(new Vector3(0f, 0f, 0f), new Vector3(0f, 10f, 0f));
        using var __ = s;
        s.Host.Frames(4);
        s.Host.SetAxis("Vertical", 1f);
        float y = s.Root.Position.Y;
        s.Host.Frames(60);

        // About 2 units in 60 frames, from height 2 to 4, so the top at 10 does not cut the climb
        // short.
        Assert.InRange(s.Root.Position.Y - y, 1.8f, 2.2f);
        Assert.Equal(0f, new Vector2(s.Root.Position.X, s.Root.Position.Z).Length(), 1);
        // There is no floor in the scene, so only the ladder can keep the air time at zero.
        Assert.Equal(0f, s.Player.AirTime);
    }
}
