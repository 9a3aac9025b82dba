using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Scenes;

/// <summary>The soft round shadow every figure casts on the ground at its feet, the player's included.</summary>
public static class FigureShadow
{
    /// <summary>A figure about as wide as a person: the disc reaches a little past its shoulders.</summary>
    public const float PersonRadius = 0.6f;

    /// <summary>Dark enough to pin a figure to the ground in full sun, light enough to read as a shadow.</summary>
    public const float Darkness = 0.55f;

    /// <summary>Puts the shadow on an object whose origin is at the figure's feet; it moves with the object.</summary>
    public static BlobShadow Under(GameObject feet, float radius = PersonRadius)
    {
        var shadow = feet.AddComponent<BlobShadow>();
        shadow.Radius = radius;
        shadow.Darkness = Darkness;
        return shadow;
    }
}
