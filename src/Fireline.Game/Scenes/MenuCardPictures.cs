/*
 * Makes the profile's six avatars and nine flags from a name, two colours and a surface pattern
 * each. Both methods build a new array of new textures on each call, so a caller that wants to
 * share the pictures must keep the result.
 */
using Fireline.Platform.Rendering;

namespace Fireline.Game.Scenes;

/// <summary>The profile's pictures made in code: the avatars and the nine flags, in the order the profile stores them.</summary>
internal static class MenuCardPictures
{
    /// <summary>
    /// The digit in a name equals the array position, so inserting or reordering entries changes
    /// which picture a stored index stands for; a new avatar belongs at the end.
    /// </summary>
    public static Texture?[] Avatars() =>
    [
        new("Avatar0", new Color(0.78f, 0.6f, 0.45f), SurfacePattern.Vignette, new Color(0.2f, 0.28f, 0.2f)),
        new("Avatar1", new Color(0.55f, 0.4f, 0.3f), SurfacePattern.Vignette, new Color(0.15f, 0.2f, 0.32f)),
        new("Avatar2", new Color(0.86f, 0.72f, 0.58f), SurfacePattern.Vignette, new Color(0.35f, 0.15f, 0.12f)),
        new("Avatar3", new Color(0.42f, 0.3f, 0.22f), SurfacePattern.Vignette, new Color(0.25f, 0.25f, 0.27f)),
        new("Avatar4", new Color(0.7f, 0.55f, 0.42f), SurfacePattern.Vignette, new Color(0.3f, 0.3f, 0.12f)),
        new("Avatar5", new Color(0.9f, 0.78f, 0.66f), SurfacePattern.Vignette, new Color(0.12f, 0.12f, 0.14f)),
    ];

    /// <summary>
    /// Indexes 0 to 8 follow the same rule as the avatars. The element type allows null, but no
    /// entry here is null.
    /// </summary>
    public static Texture?[] Flags() =>
    [
        new("Flag0", new Color(0.12f, 0.3f, 0.7f), SurfacePattern.Stripes, Color.White),
        new("Flag1", new Color(0.1f, 0.55f, 0.25f), SurfacePattern.Stripes, new Color(1f, 0.85f, 0.2f)),
        new("Flag2", new Color(0.75f, 0.12f, 0.12f), SurfacePattern.Stripes, Color.White),
        new("Flag3", new Color(0.1f, 0.1f, 0.12f), SurfacePattern.Stripes, new Color(0.85f, 0.15f, 0.12f)),
        new("Flag4", new Color(0.95f, 0.55f, 0.1f), SurfacePattern.Stripes, new Color(0.1f, 0.5f, 0.2f)),
        new("Flag5", new Color(0.2f, 0.6f, 0.85f), SurfacePattern.Stripes, Color.White),
        new("Flag6", new Color(0.85f, 0.75f, 0.15f), SurfacePattern.Stripes, new Color(0.12f, 0.25f, 0.6f)),
        new("Flag7", new Color(0.45f, 0.1f, 0.15f), SurfacePattern.Stripes, new Color(0.95f, 0.9f, 0.85f)),
        new("Flag8", new Color(0.05f, 0.4f, 0.35f), SurfacePattern.Stripes, new Color(0.85f, 0.2f, 0.15f)),
    ];
}
