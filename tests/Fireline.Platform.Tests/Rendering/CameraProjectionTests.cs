using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Rendering;

namespace Fireline.Platform.Tests.Rendering;

public sealed class CameraProjectionTests : EngineTest
{
    public CameraProjectionTests()
    {
        Engine.Scenes.Register("yard", () => { });
        Engine.Scenes.Load("yard");
    }

    private static Camera Eye(Vector3 position, float yaw)
    {
        var camera = new GameObject("Eye").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Transform.Position = position;
        camera.Transform.Rotation = Mathx.Euler(0f, yaw, 0f);
        return camera;
    }

    [Fact]
    public void The_screen_centre_lies_straight_ahead_at_the_distance_asked()
    {
        var camera = Eye(new Vector3(1f, 2f, 3f), 90f);

        var point = camera.ScreenToWorldPoint(new Vector3(Screen.Width / 2f, Screen.Height / 2f, 5f));

        Assert.Equal(6f, point.X, 4);
        Assert.Equal(2f, point.Y, 4);
        Assert.Equal(3f, point.Z, 4);
    }

    [Theory]
    // Top-left pixel: left and up by the half field of view (30 degrees tall, widened by 1280 / 720).
    [InlineData(0f, 0f, -5.1320f, 2.8868f)]
    [InlineData(1280f, 720f, 5.1320f, -2.8868f)]
    [InlineData(960f, 180f, 2.5660f, 1.4434f)]
    public void Pixels_spread_over_the_field_of_view_with_the_origin_at_the_top_left(float x, float y, float worldX, float worldY)
    {
        Assert.Equal((1280, 720), (Screen.Width, Screen.Height));
        var camera = Eye(Vector3.Zero, 0f);

        var point = camera.ScreenToWorldPoint(new Vector3(x, y, 5f));

        Assert.Equal(worldX, point.X, 3);
        Assert.Equal(worldY, point.Y, 3);
        Assert.Equal(5f, point.Z, 4);
    }

    [Theory]
    // The same corners and point as a viewport: x from the left, y from the bottom, z the depth ahead.
    [InlineData(-5.1320f, 2.8868f, 5f, 0f, 1f)]
    [InlineData(5.1320f, -2.8868f, 5f, 1f, 0f)]
    [InlineData(2.5660f, 1.4434f, 5f, 0.75f, 0.75f)]
    [InlineData(0f, 0f, 12f, 0.5f, 0.5f)]
    public void A_world_point_falls_in_the_viewport_where_its_pixel_is(float worldX, float worldY, float depth, float x, float y)
    {
        var camera = Eye(Vector3.Zero, 0f);

        var seen = camera.WorldToViewportPoint(new Vector3(worldX, worldY, depth));

        Assert.Equal(x, seen.X, 3);
        Assert.Equal(y, seen.Y, 3);
        Assert.Equal(depth, seen.Z, 4);
    }

    [Fact]
    public void A_point_behind_a_turned_camera_has_a_negative_depth_and_one_ahead_a_positive()
    {
        var camera = Eye(new Vector3(1f, 0f, 0f), 90f);

        Assert.Equal(-4f, camera.WorldToViewportPoint(new Vector3(-3f, 0f, 0f)).Z, 4);
        Assert.Equal(4f, camera.WorldToViewportPoint(new Vector3(5f, 0f, 0f)).Z, 4);
    }

    [Fact]
    public void Zooming_in_after_a_projection_spreads_the_same_point_wider()
    {
        var camera = Eye(Vector3.Zero, 0f);
        var point = new Vector3(0f, 1.4434f, 5f);
        Assert.Equal(0.75f, camera.WorldToViewportPoint(point).Y, 3);

        // Half as tall a view (tan 15 degrees against tan 30): the point sits twice as far from the middle, past the top.
        camera.FieldOfView = 30f;

        Assert.Equal(1.0387f, camera.WorldToViewportPoint(point).Y, 3);
        // The top edge at 5 m is now 5 tan 15 degrees up.
        Assert.Equal(1.3397f, camera.ScreenToWorldPoint(new Vector3(640f, 0f, 5f)).Y, 3);
    }
}
