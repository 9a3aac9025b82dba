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

    /// <summary>Clicks a button or flips a toggle; false when it cannot be clicked.</summary>
    public static bool Click(Behaviour? target) => target switch
    {
        UIButton button => button.Click(),
        UIToggle toggle => toggle.Click(),
        _ => false,
    };
}
