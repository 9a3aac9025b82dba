using System.Numerics;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Rendering;

/// <summary>The world box around a primitive shape drawn at a pose (each shape is centred on its origin).</summary>
public static class PrimitiveBounds
{
    /// <summary>Half the shape's size along each of its own axes, before scaling.</summary>
    public static Vector3 HalfSize(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Capsule => new Vector3(0.5f, 1f, 0.5f),
        PrimitiveShape.Plane => new Vector3(0.5f, 0f, 0.5f),
        _ => new Vector3(0.5f),
    };

    /// <summary>The axis-aligned box holding the shape scaled, turned and moved to the pose.</summary>
    public static Bounds Of(PrimitiveShape shape, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var half = HalfSize(shape) * Vector3.Abs(scale);
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // Each world axis gathers the reach of the three turned local axes.
        var extents = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        return Bounds.FromMinMax(position - extents, position + extents);
    }
}
