using System.Numerics;

namespace Fireline.Desktop;

/// <summary>
/// The game's frame is left-handed (+x right, +y up, +z forward); Raylib's is right-handed. Drawing mirrors
/// x: points and directions negate x, and a transform M becomes S*M*S with S = diag(-1, 1, 1), which keeps
/// its handedness, so front faces stay front faces.
/// </summary>
internal static class RaylibFrame
{
    public static Vector3 Point(Vector3 game) => new(-game.X, game.Y, game.Z);

    public static Vector3 Direction(Vector3 game) => new(-game.X, game.Y, game.Z);

    /// <summary>A model matrix for Raylib from a world pose in the game's frame.</summary>
    public static Matrix4x4 Model(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // System.Numerics composes row vectors (v * M): scale, then rotate, then move.
        var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        // S*M*S: negate every entry with exactly one x index.
        m.M12 = -m.M12;
        m.M13 = -m.M13;
        m.M14 = -m.M14;
        m.M21 = -m.M21;
        m.M31 = -m.M31;
        m.M41 = -m.M41;
        // Raylib's matrices are laid out for column vectors.
        return Matrix4x4.Transpose(m);
    }
}
