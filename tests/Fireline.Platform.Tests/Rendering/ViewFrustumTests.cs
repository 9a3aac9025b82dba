using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;

namespace Fireline.Platform.Tests.Rendering;

public sealed class ViewFrustumTests
{
    // An eye at 2 m height looking along +x (yaw 90), 60 degrees tall, 16:9, seeing from 0.1 m to 100 m.
    private static readonly ViewFrustum Eye = new(new Vector3(0f, 2f, 0f), Mathx.Euler(0f, 90f, 0f), 60f, 16f / 9f, 0.1f, 100f);

    private static Bounds Box(float x, float y, float z, float half = 0.5f) =>
        Bounds.FromMinMax(new Vector3(x - half, y - half, z - half), new Vector3(x + half, y + half, z + half));

    [Theory]
    // Straight ahead, near and far.
    [InlineData(5f, 2f, 0f, true)]
    [InlineData(99f, 2f, 0f, true)]
    // Behind the eye, and past the far plane.
    [InlineData(-5f, 2f, 0f, false)]
    [InlineData(102f, 2f, 0f, false)]
    // 10 m ahead the view is 5.77 m tall each way and 10.26 m wide each way (left is +z when facing +x).
    [InlineData(10f, 7.5f, 0f, true)]
    [InlineData(10f, 9f, 0f, false)]
    [InlineData(10f, 2f, 10.5f, true)]
    [InlineData(10f, 2f, 11.5f, false)]
    [InlineData(10f, 2f, -11.5f, false)]
    // Off to the side at 90 degrees.
    [InlineData(0f, 2f, 5f, false)]
    public void A_box_is_seen_unless_wholly_outside_the_view(float x, float y, float z, bool seen)
    {
        Assert.Equal(seen, Eye.Intersects(Box(x, y, z)));
    }

    [Fact]
    public void A_large_box_reaching_into_the_view_from_behind_the_eye_is_seen_and_one_wholly_behind_is_not()
    {
        // The ground: its centre is behind the eye; it reaches 5 m ahead, where the view's lower edge is 2.9 m down.
        var ground = Bounds.FromMinMax(new Vector3(-50f, -0.1f, -50f), new Vector3(5f, 0f, 50f));
        var behind = Bounds.FromMinMax(new Vector3(-50f, -0.1f, -50f), new Vector3(-1f, 0f, 50f));

        Assert.True(Eye.Intersects(ground));
        Assert.False(Eye.Intersects(behind));
    }
}

public sealed class PrimitiveBoundsTests
{
    [Theory]
    // Unturned: half the scaled size; a capsule stands two units tall, a plane is flat.
    [InlineData(PrimitiveShape.Cube, 0f, 1f, 1f, 1f)]
    [InlineData(PrimitiveShape.Capsule, 0f, 0.5f, 2f, 0.5f)]
    [InlineData(PrimitiveShape.Plane, 0f, 5f, 0f, 5f)]
    // A wall 4 wide and 1 deep turned a quarter: 4 deep and 1 wide.
    [InlineData(PrimitiveShape.Cube, 90f, 0.5f, 1f, 2f)]
    public void The_box_holds_the_scaled_turned_shape(PrimitiveShape shape, float yaw, float halfX, float halfY, float halfZ)
    {
        var scale = shape switch
        {
            PrimitiveShape.Cube when yaw == 0f => new Vector3(2f, 2f, 2f),
            PrimitiveShape.Cube => new Vector3(4f, 2f, 1f),
            PrimitiveShape.Plane => new Vector3(10f, 1f, 10f),
            _ => new Vector3(1f, 2f, 1f),
        };
        var box = PrimitiveBounds.Of(shape, new Vector3(3f, 1f, -2f), Mathx.Euler(0f, yaw, 0f), scale);

        Assert.Equal(new Vector3(3f, 1f, -2f), box.Center);
        Assert.Equal(halfX, box.Extents.X, 4);
        Assert.Equal(halfY, box.Extents.Y, 4);
        Assert.Equal(halfZ, box.Extents.Z, 4);
    }

    [Fact]
    public void A_mirrored_scale_gives_the_same_box()
    {
        var box = PrimitiveBounds.Of(PrimitiveShape.Cube, Vector3.Zero, Quaternion.Identity, new Vector3(-2f, 1f, 1f));

        Assert.Equal(new Vector3(-1f, -0.5f, -0.5f), box.Min);
        Assert.Equal(new Vector3(1f, 0.5f, 0.5f), box.Max);
    }
}
