using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Device;

namespace Fireline.Platform.Rendering;

/// <summary>How a camera lights what it draws: per object (forward) or from screen-space buffers (deferred).</summary>
public enum RenderingPath
{
    Forward,
    Deferred,
}

/// <summary>Extra depth output a camera renders for effects that read it.</summary>
public enum DepthTextureMode
{
    None,
    Depth,
}

/// <summary>A view into the world: perspective with a vertical field of view; higher depth draws later.</summary>
public sealed class Camera : Behaviour
{
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 1000f;
    public float Depth { get; set; }

    /// <summary>When set, this camera draws only objects on this layer, over a cleared depth buffer (the weapon camera).</summary>
    public string? OnlyLayer { get; set; }

    /// <summary>Renders into a high dynamic range target before tone mapping.</summary>
    public bool AllowHdr { get; set; } = true;

    public RenderingPath RenderingPath { get; set; } = RenderingPath.Forward;

    public DepthTextureMode DepthTextureMode { get; set; } = DepthTextureMode.None;

    private (float Fov, float Near, float Far, float Depth, string? Layer, bool Hdr, RenderingPath Path, DepthTextureMode DepthMode) _initial;

    internal override void CaptureInitial() =>
        _initial = (FieldOfView, Near, Far, Depth, OnlyLayer, AllowHdr, RenderingPath, DepthTextureMode);

    internal override void RestoreInitial() =>
        (FieldOfView, Near, Far, Depth, OnlyLayer, AllowHdr, RenderingPath, DepthTextureMode) = _initial;

    /// <summary>
    /// The world point under a screen pixel (origin top-left, as the pointer reads) at a distance of z in front of
    /// the camera along its forward, for a view filling the screen.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var state = Screen.State;
        int width = Math.Max(1, state.Width), height = Math.Max(1, state.Height);
        float halfHeight = HalfViewTan() * screen.Z;
        float halfWidth = halfHeight * width / height;
        var local = new Vector3(
            (2f * screen.X / width - 1f) * halfWidth,
            (1f - 2f * screen.Y / height) * halfHeight,
            screen.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>
    /// A world point in this camera's viewport, for a view filling the screen: x from 0 at the left edge to 1 at
    /// the right, y from 0 at the bottom to 1 at the top, z the distance in front of the camera along its forward
    /// (negative behind it).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var state = Screen.State;
        int width = Math.Max(1, state.Width), height = Math.Max(1, state.Height);
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        if (local.Z == 0f) return new Vector3(0.5f, 0.5f, 0f);
        float halfHeight = HalfViewTan() * local.Z;
        float halfWidth = halfHeight * width / height;
        return new Vector3(0.5f + 0.5f * local.X / halfWidth, 0.5f + 0.5f * local.Y / halfHeight, local.Z);
    }

    // The tangent of half the vertical field of view, kept for the field of view it was worked out for: labels over
    // pickups project through the camera every frame.
    private float _tangentFor = float.NaN, _halfTangent;

    private float HalfViewTan()
    {
        float fieldOfView = FieldOfView;
        if (fieldOfView == _tangentFor) return _halfTangent;
        float fov = Mathx.Clamp(float.IsFinite(fieldOfView) ? fieldOfView : 60f, 1f, 179f);
        _halfTangent = MathF.Tan(fov * 0.5f * Mathx.Deg2Rad);
        _tangentFor = fieldOfView;
        return _halfTangent;
    }

    /// <summary>The enabled camera with the lowest depth that draws the world (no layer filter).</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = _found ??= new List<Camera>(4);
            Engine.Require().Lookup.FindObjectsOfType(includeInactive: false, cameras);
            Camera? best = null;
            foreach (var camera in cameras)
            {
                if (!camera.IsActiveAndEnabled || camera.OnlyLayer is not null) continue;
                if (best is null || camera.Depth < best.Depth) best = camera;
            }
            cameras.Clear();
            return best;
        }
    }

    // The search's working list, one per thread (tests run side by side), so asking for the main camera makes no garbage.
    [ThreadStatic] private static List<Camera>? _found;
}
