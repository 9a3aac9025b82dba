using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.UI;

/// <summary>The direction a scroll list stacks its items and scrolls.</summary>
public enum ScrollAxis { Vertical, Horizontal }

/// <summary>
/// A viewport (its object's <see cref="UIRect"/>) over a stack of items: the active child objects with a
/// rectangle, in sibling order, laid out from the top (or left) with spacing between them and shifted by the
/// scroll offset. The list owns its items' anchors, pivots and offsets. Items outside the viewport are not
/// drawn and cannot be clicked; the drawer clips the ones that stick out.
/// </summary>
public sealed class UIScrollList : Behaviour
{
    private readonly List<UIRect> _items = new(16);
    private readonly List<float> _starts = new(16);
    private ScrollAxis _axis = ScrollAxis.Vertical;
    private float _spacing;
    private float _scrollOffset;
    private float _contentLength;
    private float _viewportLength;

    public ScrollAxis Axis
    {
        get => _axis;
        set
        {
            _axis = value;
            Layout();
        }
    }

    /// <summary>Reference pixels between neighbouring items; negative and non-finite values read as 0.</summary>
    public float Spacing
    {
        get => _spacing;
        set
        {
            _spacing = float.IsFinite(value) && value > 0f ? value : 0f;
            Layout();
        }
    }

    /// <summary>Reference pixels one notch of the mouse wheel scrolls.</summary>
    public float WheelStep { get; set; } = 40f;

    /// <summary>How far the content is scrolled from its start, in reference pixels, kept within the content.</summary>
    public float ScrollOffset
    {
        get => _scrollOffset;
        set
        {
            _scrollOffset = float.IsFinite(value) ? value : 0f;
            Layout();
        }
    }

    /// <summary>Length of all items and the spacing between them along the axis.</summary>
    public float ContentLength => _contentLength;

    /// <summary>The largest scroll offset: 0 when the content fits.</summary>
    public float MaxScroll => MathF.Max(0f, _contentLength - _viewportLength);

    /// <summary>The scroll offset as a share of the largest one: 0 at the start, 1 at the end (0 when the content fits).</summary>
    public float NormalizedPosition
    {
        get => MaxScroll > 0f ? _scrollOffset / MaxScroll : 0f;
        set => ScrollOffset = (float.IsFinite(value) ? Mathx.Clamp01(value) : 0f) * MaxScroll;
    }

    /// <summary>The items as last laid out, in order.</summary>
    public IReadOnlyList<UIRect> Items => _items;

    /// <summary>Index of the first item that shows in the viewport, and how many show from there on.</summary>
    public int FirstVisible { get; private set; }
    public int VisibleCount { get; private set; }

    public bool IsItemVisible(int index) => index >= FirstVisible && index < FirstVisible + VisibleCount;

    /// <summary>Scrolls by reference pixels: positive towards the end of the list.</summary>
    public void ScrollBy(float delta)
    {
        if (float.IsFinite(delta)) ScrollOffset = _scrollOffset + delta;
    }

    /// <summary>The mouse wheel: a notch up (positive) scrolls back towards the start.</summary>
    public void ScrollWheel(float notches)
    {
        if (float.IsFinite(notches) && float.IsFinite(WheelStep)) ScrollBy(-notches * WheelStep);
    }

    /// <summary>Stacks the items, keeps the offset within the content and works out which items show. Runs every late frame too.</summary>
    public void Layout()
    {
        if (!IsAlive) return;
        bool vertical = _axis == ScrollAxis.Vertical;
        _items.Clear();
        _starts.Clear();
        float position = 0f;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf || !child.IsAlive) continue;
            var rect = child.GetComponent<UIRect>();
            if (rect is null) continue;
            if (_items.Count > 0) position += _spacing;
            _items.Add(rect);
            _starts.Add(position);
            float length = vertical ? rect.Size.Y : rect.Size.X;
            position += float.IsFinite(length) && length > 0f ? length : 0f;
        }
        _contentLength = position;
        var viewport = GetComponent<UIRect>()?.Size ?? Vector2.Zero;
        float viewportLength = vertical ? viewport.Y : viewport.X;
        _viewportLength = float.IsFinite(viewportLength) && viewportLength > 0f ? viewportLength : 0f;
        _scrollOffset = Mathx.Clamp(_scrollOffset, 0f, MaxScroll);

        int first = -1, count = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            var rect = _items[i];
            float start = _starts[i] - _scrollOffset;
            rect.Anchor = Vector2.Zero;
            rect.Pivot = Vector2.Zero;
            rect.Offset = vertical ? new Vector2(0f, start) : new Vector2(start, 0f);
            float length = vertical ? rect.Size.Y : rect.Size.X;
            if (start < _viewportLength && start + length > 0f)
            {
                if (first < 0) first = i;
                count++;
            }
        }
        FirstVisible = Math.Max(first, 0);
        VisibleCount = count;
    }

    protected override void OnEnable() => Layout();

    protected override void OnLateFrame() => Layout();
}
