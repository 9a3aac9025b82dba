using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.UI;

/// <summary>Where a canvas draws: over the screen, or as a flat panel in the 3D world.</summary>
public enum CanvasRenderMode { Overlay, World }

/// <summary>The four world-space corners of a rectangle on a world canvas, clockwise from the top-left seen from the front.</summary>
public readonly record struct WorldQuad(Vector3 TopLeft, Vector3 TopRight, Vector3 BottomRight, Vector3 BottomLeft);

/// <summary>
/// The root of a group of UI rectangles. An overlay canvas draws over the screen on the 1280x720 reference
/// canvas; a world canvas is a flat panel at its transform, its rectangles measured in canvas pixels that
/// are 1/<see cref="WorldPixelsPerUnit"/> local units each. Higher sort orders draw on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    private float _worldPixelsPerUnit = 100f;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.Overlay;
    public int SortOrder { get; set; }
    public bool IsWorld => RenderMode == CanvasRenderMode.World;

    /// <summary>Canvas pixels per local unit on a world canvas; zero, negative and non-finite values are refused.</summary>
    public float WorldPixelsPerUnit
    {
        get => _worldPixelsPerUnit;
        set
        {
            if (value > 0f && float.IsFinite(value)) _worldPixelsPerUnit = value;
            else Log.Warning($"Canvas '{Name}' refused {value} pixels per unit; it keeps {_worldPixelsPerUnit}.");
        }
    }

    /// <summary>The nearest canvas on the element's object or its parents; null means the element is on the screen overlay.</summary>
    public static Canvas? Of(Component element) =>
        element.IsAlive ? element.GetComponentInParent<Canvas>(includeInactive: true) : null;

    /// <summary>
    /// Where a rectangle under this canvas sits in the world. The canvas's own rectangle has its pivot on the
    /// canvas's origin; every rectangle below is placed by its anchors and offset in its parent's rectangle
    /// (y down on the canvas is -y locally), on top of its own transform's local position, rotation and scale,
    /// so an object re-parented here keeping its world pose stays where it was.
    /// </summary>
    public WorldQuad WorldCorners(UIRect rect)
    {
        if (!IsAlive || !rect.IsAlive || !rect.Transform.IsChildOf(Transform))
        {
            Log.Warning($"'{rect.Name}' is not a rectangle on canvas '{Name}'.");
            return default;
        }
        var toWorld = RectToWorld(rect.Transform);
        float unit = 1f / _worldPixelsPerUnit;
        var size = rect.Size;
        var pivot = rect.Pivot;
        float left = -pivot.X * size.X * unit;
        float right = (1f - pivot.X) * size.X * unit;
        float top = pivot.Y * size.Y * unit;
        float bottom = -(1f - pivot.Y) * size.Y * unit;
        return new WorldQuad(
            Vector3.Transform(new Vector3(left, top, 0f), toWorld),
            Vector3.Transform(new Vector3(right, top, 0f), toWorld),
            Vector3.Transform(new Vector3(right, bottom, 0f), toWorld),
            Vector3.Transform(new Vector3(left, bottom, 0f), toWorld));
    }

    private Matrix4x4 RectToWorld(Transform node)
    {
        if (node == Transform || node.Parent is null) return node.LocalToWorld;
        var parent = node.Parent;
        var shift = AnchorShift(node.GameObject.GetComponent<UIRect>(), parent.GameObject.GetComponent<UIRect>());
        var translation = node.LocalPosition + new Vector3(shift.X, -shift.Y, 0f) / _worldPixelsPerUnit;
        var local = Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation) * Matrix4x4.CreateTranslation(translation);
        return local * RectToWorld(parent);
    }

    /// <summary>Canvas pixels (y down) from the parent rectangle's pivot to this rectangle's pivot.</summary>
    private static Vector2 AnchorShift(UIRect? rect, UIRect? parentRect)
    {
        if (rect is null) return Vector2.Zero;
        var fromParent = parentRect is null ? Vector2.Zero : parentRect.Size * (rect.Anchor - parentRect.Pivot);
        return fromParent + rect.Offset;
    }
}
