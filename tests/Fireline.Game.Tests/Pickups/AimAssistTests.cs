/*
 * Checks how myPlayerAi picks an enemy as currentTarget, turns the player's view toward it and
 * lets it go. The nested Range sets up a player scene with the assist and one enemy, and its Place
 * method puts that enemy at a chosen distance and horizontal screen position. Tests place the
 * enemy, run frames, then compare the target and the heading. Place works from the current
 * heading, so its result holds for the view at the moment of the call.
 */
using System.Numerics;
using Fireline.Game.Player;
using Fireline.Game.Tests.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Pickups;

public class AimAssistTests
{
    /// <summary>The player on a floor with the aim assist on him and one "enemy" figure, no frame run yet.</summary>
    private sealed class Range : IDisposable
    {
        /// <summary>
        /// The enemy is made while the scene is being built, and the assist is added to the player
        /// afterwards with its camera set before a frame runs.
        /// </summary>
        public Range()
        {
            Scene = PlayerScene.Start(world =>
            {
                Enemy = new GameObject("Enemy") { Tag = "enemy" };
                var body = Enemy.AddComponent<CapsuleCollider>();
                // A capsule 2 high centred at 1 has its foot at the object's position, so the
                // enemy stands on the floor.
                body.Center = new Vector3(0f, 1f, 0f);
                body.Height = 2f;
                // Far beyond the 30 units of the assist, so there is nothing to aim at until Place
                // is called.
                Enemy.Transform.Position = new Vector3(0f, 0f, 200f);
            });
            Assist = Scene.Root.GameObject.AddComponent<myPlayerAi>();
            Assist.fpcamera = Scene.Player.mycamera!.GameObject;
        }

        public PlayerScene Scene { get; }
        public GameObject Enemy { get; private set; } = null!;
        public myPlayerAi Assist { get; }
        public Camera Eye => Scene.Player.mycamera!.GetComponent<Camera>()!;

        /// <summary>The player's heading in degrees.</summary>
        public float Heading => MathF.Atan2(Scene.Root.Forward.X, Scene.Root.Forward.Z) * Mathx.Rad2Deg;

        /// <summary>Stands the enemy on the floor at a distance from the player where the view shows it at a viewport x.</summary>
        public void Place(float distance, float viewportX, bool behind = false)
        {
            // Half the width of the view at distance 1: the tangent of half the vertical angle,
            // times the 16:9 aspect.
            float halfWidth = MathF.Tan(Eye.FieldOfView * 0.5f * Mathx.Deg2Rad) * 1280f / 720f;
            // 0.5 is straight ahead and smaller values lie to the left. With a 60 degree view, for
            // example, 0.4 gives about -11.6 degrees.
            float angle = MathF.Atan((viewportX - 0.5f) * 2f * halfWidth);
            var forward = Scene.Root.Forward;
            float heading = MathF.Atan2(forward.X, forward.Z) + angle + (behind ? MathF.PI : 0f);
            Enemy.Transform.Position = Scene.Root.Position + new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading)) * distance;
        }

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// The first row aims, and the others each change one condition that stops it: 30 units instead
    /// of 29.9, a place right of the band, behind the player, or mouse look on. The rows with 20
    /// units are well within range, so distance cannot be their cause.
    /// </summary>
    [Theory]
    [InlineData(29.9f, 0.4f, false, false, true)]
    [InlineData(30f, 0.4f, false, false, false)]
    [InlineData(20f, 0.7f, false, false, false)]
    [InlineData(20f, 0.4f, true, false, false)]
    [InlineData(29.9f, 0.4f, false, true, false)]
    public void The_assist_turns_the_view_to_an_enemy_in_the_band_in_sight_and_under_thirty_units(
        float distance, float viewportX, bool behind, bool mouseLook, bool aims)
    {
        using var range = new Range();
        range.Scene.Settle();
        range.Scene.Host.Input.MouseLooking = mouseLook;
        float start = range.Heading;
        range.Place(distance, viewportX, behind);

        range.Scene.Host.Frames(20);

        if (aims)
        {
            Assert.Same(range.Enemy, range.Assist.currentTarget);
            var toward = range.Enemy.Transform.Position - range.Scene.Root.Position;
            float wanted = MathF.Atan2(toward.X, toward.Z) * Mathx.Rad2Deg;
            // At least 30 percent of the starting angle must be gone. DeltaAngle takes the short
            // way round, so a heading near 180 degrees does not upset the comparison.
            Assert.True(MathF.Abs(Mathx.DeltaAngle(range.Heading, wanted)) < MathF.Abs(Mathx.DeltaAngle(start, wanted)) * 0.7f,
                $"the view turned from {start} to {range.Heading}, not toward {wanted}");
        }
        else
        {
            Assert.Null(range.Assist.currentTarget);
            Assert.Equal(start, range.Heading, 1);
        }
    }

    [Fact]
    public void The_view_keeps_the_assists_turn_once_the_target_is_gone_and_walking_follows_it()
    {
        using var range = new Range();
        range.Scene.Settle();
        float start = range.Heading;
        // 0.3 is left of centre, so a turn toward the enemy lowers the heading.
        range.Place(12f, 0.3f);
        range.Scene.Host.Frames(40);
        float turned = range.Heading;
        Assert.True(turned < start - 5f, $"the view turned from {start} to {turned} only");

        // The look settles where the turn took it (the last of its smoothing goes on the same way) and stays.
        GameObject.Destroy(range.Enemy);
        range.Scene.Host.Step(0.5f);
        float kept = range.Heading;
        // Up to 3 degrees further the same way is allowed, but just 0.1 degrees back, so a view
        // that returns to its start fails.
        Assert.InRange(kept, turned - 3f, turned + 0.1f);
        range.Scene.Host.Step(1f);
        Assert.Equal(kept, range.Heading, 1);

        var from = range.Scene.Root.Position;
        range.Scene.Host.SetAxis("Vertical", 0.9f);
        range.Scene.Host.Step(1f);
        var walked = range.Scene.Root.Position - from;
        // The heading comes from the distance actually walked and is compared to whole degrees.
        Assert.Equal(kept, MathF.Atan2(walked.X, walked.Z) * Mathx.Rad2Deg, 0);
    }

    [Fact]
    public void A_vertical_swipe_drops_the_target_in_its_frame()
    {
        using var range = new Range();
        range.Scene.Settle();
        range.Place(15f, 0.45f);
        range.Scene.Host.Frames(3);
        Assert.Same(range.Enemy, range.Assist.currentTarget);

        range.Scene.Host.SetAxis("Mouse Y", 0.2f);
        range.Scene.Host.Frames(1);
        Assert.Null(range.Assist.currentTarget);

        // The enemy has not moved, so once the swipe ends it can be found again in the next frame.
        range.Scene.Host.SetAxis("Mouse Y", 0f);
        range.Scene.Host.Frames(1);
        Assert.Same(range.Enemy, range.Assist.currentTarget);
    }

    [Fact]
    public void A_target_found_in_the_band_stays_out_of_it_until_the_drop_each_second()
    {
        using var range = new Range();
        // Settle is not called here, because the loop below needs the clock to be still before the
        // one-second mark.
        range.Place(12f, 0.4f);
        range.Scene.Host.Frames(2);
        Assert.Same(range.Enemy, range.Assist.currentTarget);

        // It keeps to the right of the band from now on.
        float dropAt = 1f;
        while (Time.Now < dropAt - 0.05f)
        {
            // Placed anew before each frame, because a turn of the view would otherwise bring the
            // enemy back toward the band.
            range.Place(12f, 0.8f);
            range.Scene.Host.Frames(1);
            Assert.Same(range.Enemy, range.Assist.currentTarget);
        }
        // These frames carry the clock from about 0.95 s past the drop at 1 s. At 0.8 the enemy is
        // outside the band, so it is not picked up again.
        for (int i = 0; i < 12; i++)
        {
            range.Place(12f, 0.8f);
            range.Scene.Host.Frames(1);
        }
        Assert.Null(range.Assist.currentTarget);
    }
}
