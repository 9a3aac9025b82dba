using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.UI;
using Raylib_cs;
using GameCamera = Fireline.Platform.Rendering.Camera;

namespace Fireline.Desktop;

/// <summary>
/// Draws the UI over the view: first the world canvases (their rectangles' corners projected with the main
/// camera, so kill pop-ups sit where they are in the world at the size they have there), then the overlay
/// on the 1280x720 reference canvas scaled to the window, element by element in draw order (the on-screen
/// controls among them, at their canvas's place), with scroll lists clipped to their viewports.
/// </summary>
internal sealed class UiDrawer : IDisposable
{
    /// <summary>World-canvas text is not drawn larger than this (window pixels), however close it is.</summary>
    private const float LargestWorldText = 400f;

    private readonly TextPainter _text = new();
    private readonly UiTextures _textures = new();
    private readonly ScissorState _scissor = new();
    private readonly UiControls _controls;
    private readonly UiRunOrder _runOrder = new();
    private readonly List<OverlayEntry> _entries = [];
    private readonly List<UiRunItem> _runItems = [];
    private readonly List<int> _order = [];
    private readonly List<ClipRect> _clips = [];

    public UiDrawer() => _controls = new UiControls(_text, _scissor);

    public void Draw(UIDrawOrder order, GameCamera? main, TouchControlsView touch, int width, int height, double time)
    {
        // World canvases can face either way, so no face of the UI is culled.
        Rlgl.DrawRenderBatchActive();
        UiDrawRuns.Flush();
        Rlgl.DisableBackfaceCulling();
        try
        {
            if (main is not null && RaylibRenderer.TryView(main, out var view, out float near, out _))
                DrawWorld(order.World, view, near, width, height);
            DrawOverlay(order.Overlay, touch, width, height, time);
        }
        finally
        {
            _scissor.Clear();
            Rlgl.DrawRenderBatchActive();
            UiDrawRuns.Flush();
            Rlgl.EnableBackfaceCulling();
            _text.NextFrame();
        }
    }

    private void DrawOverlay(IReadOnlyList<UIDrawItem> items, TouchControlsView touch, int width, int height, double time)
    {
        var (scale, origin) = UIHitTest.Fit(width, height);
        Gather(items, touch, scale, origin);
        if (FlatTexel.InFont) _runOrder.Arrange(_runItems, _order);
        else
        {
            // Text and plain shapes draw from different textures: kept in their order, runs would gain nothing.
            _order.Clear();
            for (int i = 0; i < _entries.Count; i++) _order.Add(i);
        }
        for (int i = 0; i < _order.Count; i++)
        {
            var entry = _entries[_order[i]];
            _scissor.Set(entry.Clip);
            if (entry.Backing) UiControls.ButtonBacking(entry.Min, entry.Size, entry.Interactable, scale);
            else DrawElement(entry, touch, scale, time);
        }
        _entries.Clear();
        _runItems.Clear();
        _scissor.Clear();
    }

    /// <summary>What the overlay draws this frame, in draw order, each with what it draws from and where it may draw.</summary>
    private void Gather(IReadOnlyList<UIDrawItem> items, TouchControlsView touch, float scale, Vector2 origin)
    {
        _clips.Clear();
        GameObject? previousObject = null;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var element = item.Element;
            if (!element.IsAlive || !item.Rect.IsAlive) continue;
            var (refMin, refSize) = item.Rect.ScreenRect;
            if (!float.IsFinite(refMin.X + refMin.Y + refSize.X + refSize.Y)) continue;
            var min = origin + refMin * scale;
            var size = refSize * scale;
            var clip = item.IsClipped ? ClipRect.Of(origin + item.ClipMin * scale, (item.ClipMax - item.ClipMin) * scale) : ClipRect.None;
            long clipKey = (long)ClipIndex(clip) << 32;
            uint flat = FlatTexel.TextureId;

            // A button with no picture of its own gets a plain face, under everything else on its object.
            bool firstOfObject = !ReferenceEquals(element.GameObject, previousObject);
            previousObject = element.GameObject;
            if (firstOfObject && element.GameObject.GetComponent<UIButton>() is { IsActiveAndEnabled: true } button
                && element.GameObject.GetComponent<UIImage>() is not { IsActiveAndEnabled: true })
            {
                // Its rounded edge is drawn about the rectangle, a little outside it.
                Add(new OverlayEntry(item, true, button.Interactable, min, size, refSize, clip), clipKey | flat, min, size, 2f * scale + 2f);
            }

            var entry = new OverlayEntry(item, false, false, min, size, refSize, clip);
            switch (element)
            {
                case UIImage image:
                    Add(entry, clipKey | (image.Sprite is { } sprite ? _textures.Get(sprite).Id : flat), min, size, 1f);
                    break;
                case UIRawImage raw:
                    Add(entry, clipKey | (raw.Texture is { } picture ? _textures.Get(picture).Id : flat), min, size, 1f);
                    break;
                case UIText text:
                    AddText(entry, text, clipKey | _text.TextureId, text.FontSize * scale);
                    break;
                case UISlider:
                    // The handle stands out past both ends of the track.
                    Add(entry, clipKey | flat, min, size, size.Y + 4f * scale + 2f);
                    break;
                case UIToggle:
                    Add(entry, clipKey | flat, min, size, 2f);
                    break;
                case UIInputField:
                case OnScreenControl when touch.Shown:
                    // Input fields clip their own text, and the on-screen controls draw round their rectangles: each is a
                    // run of its own that nothing passes.
                    _entries.Add(entry);
                    _runItems.Add(new UiRunItem(long.MinValue + _entries.Count, float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity));
                    break;
                    // Anything else (a button itself, hidden on-screen controls) draws nothing.
            }
        }
    }

    private void Add(in OverlayEntry entry, long key, Vector2 min, Vector2 size, float margin)
    {
        _entries.Add(entry);
        var max = min + size;
        _runItems.Add(new UiRunItem(key, MathF.Min(min.X, max.X) - margin, MathF.Min(min.Y, max.Y) - margin, MathF.Max(min.X, max.X) + margin, MathF.Max(min.Y, max.Y) + margin));
    }

    /// <summary>A line of text may run past its rectangle: where it is drawn counts, with room for the glyphs' edges.</summary>
    private void AddText(in OverlayEntry entry, UIText text, long key, float fontSize)
    {
        var min = entry.Min;
        var size = entry.Size;
        if (!string.IsNullOrEmpty(text.Text) && float.IsFinite(fontSize) && fontSize >= 1f)
        {
            var measured = _text.Measure(text, text.Text, fontSize);
            float x = text.Align switch
            {
                TextAlign.Left => min.X,
                TextAlign.Right => min.X + size.X - measured.X,
                _ => min.X + (size.X - measured.X) * 0.5f,
            };
            float y = min.Y + (size.Y - measured.Y) * 0.5f;
            var textMin = Vector2.Min(Vector2.Min(min, min + size), new Vector2(x, y));
            var textMax = Vector2.Max(Vector2.Max(min, min + size), new Vector2(x, y) + measured);
            Add(entry, key, textMin, textMax - textMin, fontSize * 0.25f + 2f);
            return;
        }
        Add(entry, key, min, size, 1f);
    }

    private int ClipIndex(in ClipRect clip)
    {
        if (clip.IsNone) return 0;
        int found = _clips.IndexOf(clip);
        if (found >= 0) return found + 1;
        _clips.Add(clip);
        return _clips.Count;
    }

    private void DrawElement(in OverlayEntry entry, TouchControlsView touch, float scale, double time)
    {
        var item = entry.Item;
        var (min, size) = (entry.Min, entry.Size);
        var refSize = entry.RefSize;
        switch (item.Element)
        {
            case UIImage image:
                DrawImage(image, ScreenQuad.Upright(min, size), refSize);
                break;
            case UIRawImage raw:
                DrawRawImage(raw, ScreenQuad.Upright(min, size), refSize);
                break;
            case UIText text:
                DrawText(text, min, size, text.FontSize * scale);
                break;
            case UISlider slider:
                UiControls.Slider(slider, min, size, scale);
                break;
            case UIToggle toggle:
                UiControls.Toggle(toggle, min, size, scale);
                break;
            case UIInputField field:
                _controls.InputField(field, min, size, scale, time, entry.Clip);
                break;
            case OnScreenControl control:
                touch.Draw(control, min, size, scale);
                break;
        }
    }

    private void DrawWorld(IReadOnlyList<UIDrawItem> items, in Camera3D view, float near, int width, int height)
    {
        var forward = view.Target - view.Position;
        if (!(forward.LengthSquared() > 1e-12f)) return;
        forward = Vector3.Normalize(forward);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Element is not (UIImage or UIRawImage or UIText) || !item.Element.IsAlive || !item.Rect.IsAlive) continue;
            if (item.Canvas is not { IsAlive: true } canvas) continue;
            var refSize = item.Rect.Size;
            if (!(refSize.X > 0f) || !(refSize.Y > 0f)) continue;
            var corners = canvas.WorldCorners(item.Rect);
            if (!Project(corners, view, forward, near, width, height, out var quad)) continue;
            switch (item.Element)
            {
                case UIImage image:
                    DrawImage(image, quad, refSize);
                    break;
                case UIRawImage raw:
                    DrawRawImage(raw, quad, refSize);
                    break;
                case UIText text:
                    // Drawn upright over the projected rectangle, sized by how tall the rectangle looks.
                    float pixelsPerCanvasPixel = Vector2.Distance(quad.TopLeft, quad.BottomLeft) / refSize.Y;
                    float fontSize = MathF.Min(text.FontSize * pixelsPerCanvasPixel, LargestWorldText);
                    var min = quad.Min;
                    DrawText(text, min, quad.Max - min, fontSize);
                    break;
            }
        }
    }

    /// <summary>The corners on the screen; false when any of them is behind the camera or not a number.</summary>
    private static bool Project(in WorldQuad corners, in Camera3D view, Vector3 forward, float near, int width, int height, out ScreenQuad quad)
    {
        quad = default;
        if (!InFront(corners.TopLeft, view, forward, near) || !InFront(corners.TopRight, view, forward, near)
            || !InFront(corners.BottomRight, view, forward, near) || !InFront(corners.BottomLeft, view, forward, near)) return false;
        quad = new ScreenQuad(
            Raylib.GetWorldToScreenEx(RaylibFrame.Point(corners.TopLeft), view, width, height),
            Raylib.GetWorldToScreenEx(RaylibFrame.Point(corners.TopRight), view, width, height),
            Raylib.GetWorldToScreenEx(RaylibFrame.Point(corners.BottomRight), view, width, height),
            Raylib.GetWorldToScreenEx(RaylibFrame.Point(corners.BottomLeft), view, width, height));
        return quad.IsFinite;
    }

    private static bool InFront(Vector3 gamePoint, in Camera3D view, Vector3 forward, float near) =>
        Vector3.Dot(RaylibFrame.Point(gamePoint) - view.Position, forward) > near;

    private void DrawImage(UIImage image, in ScreenQuad quad, Vector2 refSize)
    {
        var tint = RaylibRenderer.ToRaylib(image.Color);
        if (tint.A == 0 || !(refSize.X > 0f) || !(refSize.Y > 0f)) return;
        Texture2D? texture = image.Sprite is { } sprite ? _textures.Get(sprite) : null;
        var area = image.DrawnArea(Vector2.Zero, refSize);
        if (image.FillMethod == FillMethod.Radial360)
            UiShapes.Radial(quad, refSize, area, image.RadialStartDegrees, image.RadialSweepDegrees, texture, tint);
        else
            UiShapes.Area(quad, refSize, area, texture, tint);
    }

    private void DrawRawImage(UIRawImage raw, in ScreenQuad quad, Vector2 refSize)
    {
        var tint = RaylibRenderer.ToRaylib(raw.Color);
        if (tint.A == 0 || !(refSize.X > 0f) || !(refSize.Y > 0f)) return;
        Texture2D? texture = raw.Texture is { } picture ? _textures.Get(picture) : null;
        var (uvMin, uvSize) = raw.UvRect;
        if (!float.IsFinite(uvMin.X + uvMin.Y + uvSize.X + uvSize.Y)) return;
        UiShapes.Area(quad, refSize, new ImageArea(Vector2.Zero, refSize, uvMin, uvSize), texture, tint);
    }

    private void DrawText(UIText text, Vector2 min, Vector2 size, float fontSize)
    {
        if (string.IsNullOrEmpty(text.Text) || !float.IsFinite(fontSize) || fontSize < 1f) return;
        _text.Draw(text, text.Text, min, size, fontSize, text.Align, RaylibRenderer.ToRaylib(text.Color));
    }

    public void Dispose() => _textures.Dispose();

    /// <summary>One thing the overlay draws: an element, or the plain face of the button it sits on.</summary>
    private readonly record struct OverlayEntry(UIDrawItem Item, bool Backing, bool Interactable, Vector2 Min, Vector2 Size, Vector2 RefSize, ClipRect Clip);
}
