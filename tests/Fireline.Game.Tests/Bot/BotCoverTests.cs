using System.Numerics;
using Fireline.Game.Bot;
using Fireline.Game.Tests.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Tests.Bot;

/// <summary>The bot's cover: a spot is hidden from a soldier it remembers only when a wall stands on the soldier's look at it.</summary>
public class BotCoverTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_spot_is_hidden_from_a_remembered_soldier_only_behind_a_wall(bool wall, bool hidden)
    {
        using var play = LevelPlay.Start(mode: 0, level: 12);
        play.KeepPlayerAlive();
        var (ground, threats) = SoldierAhead(play, 10f);
        if (wall) Wall(play, ground, 5f, 0f);

        Assert.Equal(hidden, BotCover.Hidden(ground, threats));
    }

    [Fact]
    public void Out_in_the_open_beside_a_wall_the_bot_finds_a_spot_behind_it()
    {
        using var play = LevelPlay.Start(mode: 0, level: 12);
        play.KeepPlayerAlive();
        var (ground, threats) = SoldierAhead(play, 10f);
        var player = play.Player.Transform;
        // A wall 6 m wide, 5 m ahead, ending 3 m to the right of a player standing 7 m to the right of its middle:
        // the soldier's look at him passes its end, while 2.5 m to his left lies in its shadow.
        Wall(play, ground, 5f, 0f);
        var standing = ground + player.Right * 7f;
        Assert.False(BotCover.Hidden(standing, threats));

        var spot = BotCover.Find(standing, threats);

        Assert.NotNull(spot);
        Assert.True(BotCover.Hidden(spot!.Value, threats));
        var eye = threats[0] + new Vector3(0f, 1f, 0f);
        var look = spot.Value + new Vector3(0f, 1f, 0f) - eye;
        Assert.True(Physics.Raycast(eye, Vector3.Normalize(look), out var hit, look.Length()));
        Assert.Equal("Wall", hit.Collider.GameObject.Name);
        // The nearest ring with a hidden spot on it is the first, 2.5 m round the player.
        Assert.InRange(Vector3.Distance(spot.Value, standing), 2.4f, 2.6f);
    }

    /// <summary>A soldier placed ahead of the player and seen there once; the player's feet and the bot's memory.</summary>
    private static (Vector3 Ground, BotThreats Threats) SoldierAhead(LevelPlay play, float ahead)
    {
        var player = play.Player.Transform;
        var ground = player.Position with { Y = 0f };
        var at = ground + player.Forward * ahead;
        var soldier = GameObject.Instantiate(play.Gm.TerroristEnemyTemplate!, at, Quaternion.Identity);
        var threats = new BotThreats();
        threats.Update([new SeenEnemy(soldier, at + new Vector3(0f, 1f, 0f), ahead)], 0f);
        return (ground, threats);
    }

    private static void Wall(LevelPlay play, Vector3 ground, float ahead, float right)
    {
        var player = play.Player.Transform;
        var middle = ground + player.Forward * ahead + player.Right * right;
        var block = new GameObject("Wall");
        block.Transform.SetPositionAndRotation(middle + new Vector3(0f, 1.5f, 0f), player.Rotation);
        block.AddComponent<BoxCollider>().Size = new Vector3(6f, 3f, 0.5f);
    }
}
