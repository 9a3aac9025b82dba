using System.Numerics;

namespace Fireline.Desktop;

/// <summary>
/// A simple 3D mix for sources with a spatial blend: the volume falls off with distance from the listener
/// (full within <see cref="NearDistance"/>, then inversely) and the sound pans towards the side it is on.
/// </summary>
internal static class AudioSpatial
{
    public const float NearDistance = 3f;

    /// <summary>How far to one side a sound fully to that side pans (1 would leave the other ear silent).</summary>
    private const float PanDepth = 0.7f;

    /// <summary>
    /// Gain and Raylib pan (0.5 centred; Raylib's 1 is the left ear) of a sound at a point, heard from a
    /// listener at a position with a right-hand direction, all in the game's frame.
    /// </summary>
    public static (float Gain, float Pan) Mix(Vector3 source, float spatialBlend, Vector3 listener, Vector3 listenerRight)
    {
        float blend = float.IsFinite(spatialBlend) ? Math.Clamp(spatialBlend, 0f, 1f) : 0f;
        var offset = source - listener;
        float distance = offset.Length();
        if (blend <= 0f || !float.IsFinite(distance)) return (1f, 0.5f);
        float falloff = distance <= NearDistance ? 1f : NearDistance / distance;
        float side = distance > 1e-3f ? Math.Clamp(Vector3.Dot(offset / distance, listenerRight), -1f, 1f) : 0f;
        float gain = 1f + (falloff - 1f) * blend;
        float pan = 0.5f - 0.5f * side * PanDepth * blend;
        return (gain, pan);
    }
}
