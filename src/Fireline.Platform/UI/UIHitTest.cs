using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.UI;

/// <summary>Maps window pixels to the 1280x720 reference canvas and finds the button under a point.</summary>
public static class UIHitTest
{
    /// <summary>Uniform scale by window height, the canvas centred horizontally.</summary>
    public static (float Scale, Vector2 Origin) CanvasPlacement(float windowWidth, float windowHeight)
    {
        float scale = windowHeight / UIRect.ReferenceHeight;
        float originX = (windowWidth - UIRect.ReferenceWidth * scale) / 2f;
        return (scale, new Vector2(originX, 0f));
    }

    public static Vector2 ToReference(Vector2 windowPoint, float windowWidth, float windowHeight)
    {
        var (scale, origin) = CanvasPlacement(windowWidth, windowHeight);
        return scale <= 0f ? Vector2.Zero : (windowPoint - origin) / scale;
    }

    /// <summary>The topmost (last drawn) active, interactable button whose rectangle holds the point.</summary>
    public static UIButton? ButtonAt(Vector2 referencePoint)
    {
        UIButton? found = null;
        foreach (var button in GameObject.FindObjectsOfType<UIButton>())
        {
            if (!button.IsActiveAndEnabled || !button.Interactable) continue;
            var rect = button.GetComponent<UIRect>();
            if (rect is not null && rect.Contains(referencePoint)) found = button;
        }
        return found;
    }

    public static UIToggle? ToggleAt(Vector2 referencePoint)
    {
        UIToggle? found = null;
        foreach (var toggle in GameObject.FindObjectsOfType<UIToggle>())
        {
            if (!toggle.IsActiveAndEnabled || !toggle.Interactable) continue;
            var rect = toggle.GetComponent<UIRect>();
            if (rect is not null && rect.Contains(referencePoint)) found = toggle;
        }
        return found;
    }
}
