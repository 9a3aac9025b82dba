using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>What the boot and loading screens share: a full-screen canvas on a dark backdrop, the title and a progress bar.</summary>
public static class LoadingScreens
{
    public static readonly Color Backdrop = new(0.035f, 0.04f, 0.055f);
    public static readonly Color Gold = new(1f, 0.82f, 0.2f);
    public static readonly Color Muted = new(0.62f, 0.66f, 0.72f);
    private static readonly Color Track = new(0.12f, 0.13f, 0.16f);
    private static readonly Color Fill = new(0.95f, 0.55f, 0.12f);

    /// <summary>A root canvas covering the screen with the dark backdrop; returns its transform.</summary>
    public static Transform Canvas(string name, int sortOrder = 0)
    {
        var root = Empty(name);
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        root.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        var image = root.AddComponent<UIImage>();
        image.Color = Backdrop;
        image.RaycastTarget = true;
        return root.Transform;
    }

    /// <summary>The game's name, large, in the title colour.</summary>
    public static UIText Title(Transform parent, Vector2 offset, float size = 110f) =>
        UiKit.Label(parent, "Title", new Vector2(0.5f, 0.5f), offset, "FIRELINE", size, Gold, width: 900f);

    /// <summary>A horizontal bar: a dark track and the fill drawn over it from the left; returns the fill (empty).</summary>
    public static UIImage Bar(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var track = Empty(name, parent);
        var rect = track.AddComponent<UIRect>();
        rect.Anchor = anchor;
        rect.Offset = offset;
        rect.Size = size;
        track.AddComponent<UIImage>().Color = Track;

        var fillObject = Empty("Fill", track.Transform);
        var fillRect = fillObject.AddComponent<UIRect>();
        fillRect.Size = size - new Vector2(8f, 8f);
        var fill = fillObject.AddComponent<UIImage>();
        fill.Color = Fill;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        return fill;
    }
}
