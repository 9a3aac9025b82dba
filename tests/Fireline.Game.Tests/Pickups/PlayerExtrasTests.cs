/*
 * Tests two small behaviours in a PlayerScene, each added to a fresh object: the steady health
 * drain and the free-look camera's angles.
 */
using System.Numerics;
using Fireline.Game.Player;
using Fireline.Game.Tests.Player;
using Fireline.Platform.Core;

namespace Fireline.Game.Tests.Pickups;

public class PlayerExtrasTests
{
    [Theory]
    [InlineData(1f, 99.4f)]
    [InlineData(0.5f, 99.7f)]
    [InlineData(0f, 100f)]
    public void The_health_drain_takes_three_tenths_of_a_point_per_scaled_second(float timeScale, float after)
    {
        using var scene = PlayerScene.Start(world => new GameObject("Drain").AddComponent<PlayerHealthDecrement>());
        // Regeneration is turned off so that the drain alone changes the hit points.
        scene.Player.regen = 0f;
        scene.Host.Frames(1);
        scene.Player.hitpoints = 100f;
        Time.Scale = timeScale;

        scene.Host.Step(2f);

        // Two seconds at 0.3 points each take 0.6 at full scale, leaving 99.4; half scale takes
        // 0.3, and a scale of zero takes nothing.
        Assert.Equal(after, scene.Player.hitpoints, 1);
    }

    [Theory]
    [InlineData(100f, 0f, 2, 40f, 0f)]
    [InlineData(-10f, 0f, 1, 340f, 0f)]
    [InlineData(0f, 60f, 1, 0f, -90f)]
    [InlineData(0f, -20f, 1, 0f, 40f)]
    public void The_free_look_camera_wraps_its_yaw_and_clamps_its_pitch(float mouseX, float mouseY, int frames, float yaw, float pitch)
    {
        PlayerCamControler look = null!;
        using var scene = PlayerScene.Start(world => look = new GameObject("FreeLook").AddComponent<PlayerCamControler>());
        scene.Host.SetAxis("Mouse X", mouseX);
        scene.Host.SetAxis("Mouse Y", mouseY);

        scene.Host.Frames(frames);

        // The axis counts double per frame: 100 over two frames gives 400, wrapped to 40, and 60
        // upwards gives -120, clamped to -90. Rotations are compared by the angle between them,
        // which avoids differences in how Euler angles are written.
        Assert.True(Mathx.Angle(look.Transform.Rotation, Mathx.Euler(pitch, yaw, 0f)) < 0.01f,
            $"the camera looks at {Mathx.ToEuler(look.Transform.Rotation)}, not ({pitch}, {yaw}, 0)");
    }
}
