using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.UI;

/// <summary>
/// Maps window pixels to the 1280x720 reference canvas and finds what a click lands on.
/// The canvas is scaled uniformly to the window's height and centred across its width.
/// </summary>
public static class UIHitTest
{
    /// <summary>Window pixels per reference pixel, and where the canvas's top-left corner lands in the window.</summary>
    public static (float Scale, Vector2 Origin) Fit(float windowWidth, float windowHeight)
    {
        if (!(windowWidth > 0f) || !(windowHeight > 0f) || !float.IsFinite(windowWidth) || !float.IsFinite(windowHeight))
            return (1f, Vector2.Zero);
        float scale = windowHeight / UIRect.ReferenceHeight;
        return (scale, new Vector2((windowWidth - UIRect.ReferenceWidth * scale) * 0.5f, 0f));
    }

    public static Vector2 WindowToReference(Vector2 windowPoint, float windowWidth, float windowHeight)
    {
        var (scale, origin) = Fit(windowWidth, windowHeight);
        return (windowPoint - origin) / scale;
    }

    public static Vector2 ReferenceToWindow(Vector2 referencePoint, float windowWidth, float windowHeight)
    {
        var (scale, origin) = Fit(windowWidth, windowHeight);
        return origin + referencePoint * scale;
    }

    /// <summary>
    /// The topmost live button or toggle with a rectangle containing the point. Targets are given in draw
    /// order, so the last one drawn wins; one that is not interactable still blocks those beneath it.
    /// </summary>
    public static Behaviour? TargetAt(IReadOnlyList<Behaviour> targetsInDrawOrder, Vector2 referencePoint)
    {
        for (int i = targetsInDrawOrder.Count - 1; i >= 0; i--)
        {
            var target = targetsInDrawOrder[i];
            if (target is not (UIButton or UIToggle) || !target.IsAlive || !target.IsActiveAndEnabled) continue;
            var rect = target.GetComponent<UIRect>();
            if (rect is null || !rect.IsAlive) continue;
            if (rect.Contains(referencePoint)) return target;
        }
        return null;
    }

    /// <summary>Clicks a button, flips a toggle or focuses an input field; false when it cannot be clicked.</summary>
    public static bool Click(Behaviour? target) => target switch
    {
        UIButton button => button.Click(),
        UIToggle toggle => toggle.Click(),
        UIInputField field => field.Focus(),
        _ => false,
    };

    /// <summary>
    /// What a click at a reference-canvas point lands on, over the overlay canvases as drawn now: the topmost
    /// active, interactable button, toggle, slider or input field, or an image with <see cref="UIImage.RaycastTarget"/>
    /// that takes the click so nothing beneath gets it (a control on the image's own object still wins).
    /// Controls that are not interactable are passed over. World canvases take no clicks.
    /// </summary>
    public static Behaviour? TopmostAt(Vector2 referencePoint)
    {
        var engine = Engine.Current;
        if (engine is null) return null;
        var drawn = engine.GetOrCreate<HitScratch>().Drawn;
        drawn.Gather(engine);
        return TopmostAt(drawn, referencePoint);
    }

    /// <summary>The same over an order already gathered this frame.</summary>
    public static Behaviour? TopmostAt(UIDrawOrder drawn, Vector2 referencePoint)
    {
        var items = drawn.Overlay;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.Element.IsAlive || !item.Element.IsActiveAndEnabled || !item.Rect.IsAlive || !item.Contains(referencePoint)) continue;
            if (IsInteractableControl(item.Element)) return item.Element;
            if (item.Element is UIImage { RaycastTarget: true } image) return ControlOn(image.GameObject) ?? image;
        }
        return null;
    }

    /// <summary>The button a click lands on, when what it lands on is a button.</summary>
    public static UIButton? ButtonAt(Vector2 referencePoint) => TopmostAt(referencePoint) as UIButton;

    /// <summary>The toggle a click lands on, when what it lands on is a toggle.</summary>
    public static UIToggle? ToggleAt(Vector2 referencePoint) => TopmostAt(referencePoint) as UIToggle;

    /// <summary>The scroll list the mouse wheel turns at a point: the one holding the topmost element there, unless a control or click-taking image outside it covers the point.</summary>
    public static UIScrollList? ScrollListAt(Vector2 referencePoint)
    {
        var engine = Engine.Current;
        if (engine is null) return null;
        var drawn = engine.GetOrCreate<HitScratch>().Drawn;
        drawn.Gather(engine);
        var items = drawn.Overlay;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.Element.IsAlive || !item.Rect.IsAlive || !item.Contains(referencePoint)) continue;
            var list = item.Element.GetComponentInParent<UIScrollList>();
            if (list is { IsActiveAndEnabled: true } && list.GetComponent<UIRect>() is { } viewport && viewport.Contains(referencePoint)) return list;
            if (IsInteractableControl(item.Element) || item.Element is UIImage { RaycastTarget: true }) return null;
        }
        return null;
    }

    /// <summary>
    /// A mouse press at a reference-canvas point: the focused input field loses the focus unless the press is on
    /// it, then what the press lands on is clicked (a slider jumps to the point; keep calling
    /// <see cref="UISlider.SetFromReferencePoint"/> while the button is held to drag it). Returns what was pressed.
    /// </summary>
    public static Behaviour? Press(Vector2 referencePoint)
    {
        var target = TopmostAt(referencePoint);
        var focused = UIInputField.Focused;
        if (focused is not null && !ReferenceEquals(focused, target)) focused.Blur();
        if (target is UISlider slider) slider.SetFromReferencePoint(referencePoint);
        else Click(target);
        return target;
    }

    private static bool IsInteractableControl(Behaviour element) => element switch
    {
        UIButton button => button.Interactable,
        UIToggle toggle => toggle.Interactable,
        UISlider slider => slider.Interactable,
        UIInputField field => field.Interactable,
        _ => false,
    };

    private static Behaviour? ControlOn(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Behaviour { IsActiveAndEnabled: true } control && !control.IsDestroyed && IsInteractableControl(control)) return control;
        }
        return null;
    }

    /// <summary>The order a hit test gathers into, kept per engine so clicks allocate nothing.</summary>
    private sealed class HitScratch
    {
        public readonly UIDrawOrder Drawn = new();
    }
}
