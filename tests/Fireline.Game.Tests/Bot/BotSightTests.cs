/*
 * Places one soldier relative to the player, optionally with a wall between them, and asks
 * BotSight what the player's camera sees. Only that soldier is looked for in the result, so other
 * enemies in the level do not matter.
 */
using System.Numerics;
using Fireline.Game.Bot;
using Fireline.Game.Tests.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Bot;

public class BotSightTests
{
    /// <summary>
    /// At 10 m ahead, 4 m to the side is about 22 degrees off the view's axis and is seen; 25 m is
    /// about 68 degrees and is not.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, true)]
    [InlineData(0f, -10f, false, false)]
    [InlineData(25f, 10f, false, false)]
    [InlineData(4f, 10f, false, true)]
    [InlineData(0f, 10f, true, false)]
    public void The_bot_sees_an_enemy_only_in_the_field_of_view_and_in_line_of_sight(float side, float ahead, bool wall, bool seen)
    {
        using var play = LevelPlay.Start(mode: 0, level: 12);
        play.KeepPlayerAlive();
        var eyeObject = play.Player.mycamera!;
        var eye = eyeObject.GetComponent<Camera>()!;
        var player = play.Player.Transform;
        var ground = player.Position with { Y = 0f };
        var soldier = GameObject.Instantiate(play.Gm.TerroristEnemyTemplate!, ground + player.Forward * ahead + player.Right * side, Quaternion.Identity);
        if (wall)
        {
            // The wall stands halfway to the soldier and reaches from the ground to 3 m.
            var block = new GameObject("Wall");
            block.Transform.SetPositionAndRotation(ground + player.Forward * 5f + new Vector3(0f, 1.5f, 0f), player.Rotation);
            block.AddComponent<BoxCollider>().Size = new Vector3(6f, 3f, 0.5f);
        }
        play.Host.Frames(1);

        var enemies = BotSight.Enemies(eye);

        Assert.Equal(seen, enemies.Any(e => e.Root == soldier));
    }
}
