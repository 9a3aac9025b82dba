using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Input;

namespace Fireline.Platform.UI;

/// <summary>
/// One UI element to draw: its rectangle, its canvas (null for the screen overlay when no canvas is set) and,
/// inside a scroll list, the reference-canvas area it is clipped to (infinite when it is not clipped).
/// </summary>
public readonly record struct UIDrawItem(Behaviour Element, UIRect Rect, Canvas? Canvas, Vector2 ClipMin, Vector2 ClipMax)
{
    public bool IsClipped => float.IsFinite(ClipMin.X) || float.IsFinite(ClipMax.X);

    /// <summary>True when a reference-canvas point is on the element and inside its clip.</summary>
    public bool Contains(Vector2 referencePoint) =>
        referencePoint.X >= ClipMin.X && referencePoint.Y >= ClipMin.Y && referencePoint.X <= ClipMax.X && referencePoint.Y <= ClipMax.Y
        && Rect.Contains(referencePoint);
}

/// <summary>
/// The UI elements (images, raw images, texts, buttons, toggles, sliders, input fields) and on-screen controls of
/// the active scene and the kept objects in the order they are drawn, back to front: by canvas sort order, then in hierarchy order
/// (parents before children, later siblings on top, components in their order on an object). Only active,
/// enabled elements with a rectangle are listed; a disabled canvas hides everything under it, and items a
/// scroll list has scrolled out of view are left out. Lists are reused from one gathering to the next.
/// </summary>
public sealed class UIDrawOrder
{
    private static readonly Comparison<Entry> BySortThenSequence = static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence);

    private static readonly Vector2 NoClipMin = new(float.NegativeInfinity);
    private static readonly Vector2 NoClipMax = new(float.PositiveInfinity);

    private readonly List<Entry> _overlayEntries = new(128);
    private readonly List<Entry> _worldEntries = new(32);
    private readonly List<UIDrawItem> _overlay = new(128);
    private readonly List<UIDrawItem> _world = new(32);
    private int _sequence;

    /// <summary>Elements drawn over the screen on the 1280x720 reference canvas, back to front.</summary>
    public IReadOnlyList<UIDrawItem> Overlay => _overlay;

    /// <summary>Elements on world canvases, by canvas sort order then hierarchy order; place them with <see cref="Canvas.WorldCorners"/>.</summary>
    public IReadOnlyList<UIDrawItem> World => _world;

    public void Gather(Engine engine)
    {
        _overlayEntries.Clear();
        _worldEntries.Clear();
        _sequence = 0;
        Walk(engine.Scenes.Active.Roots);
        Walk(engine.Scenes.Kept.Roots);
        Sorted(_overlayEntries, _overlay);
        Sorted(_worldEntries, _world);
    }

    private void Walk(List<GameObject> roots)
    {
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], null, 0, NoClipMin, NoClipMax);
    }

    private void Visit(GameObject node, Canvas? canvas, int sortOrder, Vector2 clipMin, Vector2 clipMax)
    {
        if (node.IsDestroyed || !node.ActiveInHierarchy) return;
        var ownCanvas = node.GetComponent<Canvas>();
        if (ownCanvas is not null)
        {
            if (!ownCanvas.IsActiveAndEnabled) return;
            if (ownCanvas.IsWorld && canvas is not { IsWorld: true })
            {
                clipMin = NoClipMin;
                clipMax = NoClipMax;
            }
            canvas = ownCanvas;
            sortOrder = ownCanvas.SortOrder;
        }
        bool world = canvas is { IsWorld: true };
        var rect = node.GetComponent<UIRect>();
        if (rect is not null && IsInside(rect, clipMin, clipMax))
        {
            var components = node.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not Behaviour { IsActiveAndEnabled: true } element || element.IsDestroyed || !IsElement(element)) continue;
                var entry = new Entry(new UIDrawItem(element, rect, canvas, clipMin, clipMax), sortOrder, _sequence++);
                (world ? _worldEntries : _overlayEntries).Add(entry);
            }
        }
        if (rect is not null && !world && node.GetComponent<UIScrollList>() is { IsActiveAndEnabled: true })
        {
            var (min, size) = rect.ScreenRect;
            clipMin = Vector2.Max(clipMin, min);
            clipMax = Vector2.Min(clipMax, min + size);
        }
        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].GameObject, canvas, sortOrder, clipMin, clipMax);
    }

    // On-screen controls are listed so a host draws them at their canvas's depth, under the panels above it.
    private static bool IsElement(Behaviour behaviour) =>
        behaviour is UIImage or UIRawImage or UIText or UIButton or UIToggle or UISlider or UIInputField or OnScreenControl;

    private static bool IsInside(UIRect rect, Vector2 clipMin, Vector2 clipMax)
    {
        if (!float.IsFinite(clipMin.X) && !float.IsFinite(clipMax.X) && !float.IsFinite(clipMin.Y) && !float.IsFinite(clipMax.Y)) return true;
        var (min, size) = rect.ScreenRect;
        var max = min + size;
        return max.X > clipMin.X && min.X < clipMax.X && max.Y > clipMin.Y && min.Y < clipMax.Y;
    }

    private static void Sorted(List<Entry> entries, List<UIDrawItem> into)
    {
        entries.Sort(BySortThenSequence);
        into.Clear();
        for (int i = 0; i < entries.Count; i++) into.Add(entries[i].Item);
    }

    private readonly record struct Entry(UIDrawItem Item, int SortOrder, int Sequence);
}
