using Fireline.Platform.Core;

namespace Fireline.Platform.Rendering;

/// <summary>
/// A soft round shadow lying flat at its object's position (put it on an object whose origin is at the feet):
/// a dark translucent disc that fades out towards its rim. It follows the object's position, never its tilt,
/// and has no collider, so nothing collides with it and no ray hits it.
/// </summary>
public sealed class BlobShadow : Behaviour
{
    /// <summary>Radius of the disc in metres.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>How dark the middle is: 0 invisible, 1 black.</summary>
    public float Darkness { get; set; } = 0.5f;
}
