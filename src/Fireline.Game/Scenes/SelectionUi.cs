using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>The mode panel's and level map's look: their colours and the plain boxes, bars and padlocks they are made of.</summary>
internal static class SelectionUi
{
    public static readonly Color Gold = new(1f, 0.82f, 0.2f);
    public static readonly Color Dim = new(0.62f, 0.66f, 0.7f);
    public static readonly Color LockShade = new(0.02f, 0.02f, 0.04f, 0.88f);
    public static readonly Color BarBack = new(0.1f, 0.11f, 0.13f, 0.95f);
    public static readonly Color TitleBar = new(0.08f, 0.1f, 0.12f, 0.95f);

    /// <summary>A filled rectangle centred on a point of its parent (anchor in fractions, offset in pixels).</summary>
    public static UIImage Box(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color)
    {
        var box = Empty(name, parent);
        var rect = box.AddComponent<UIRect>();
        rect.Anchor = anchor;
        rect.Offset = offset;
        rect.Size = size;
        var image = box.AddComponent<UIImage>();
        image.Color = color;
        return image;
    }

    /// <summary>An empty rectangle of a size at a point of its parent: a container its children are placed in.</summary>
    public static GameObject Group(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var group = Empty(name, parent);
        var rect = group.AddComponent<UIRect>();
        rect.Anchor = anchor;
        rect.Offset = offset;
        rect.Size = size;
        return group;
    }

    /// <summary>The screen's title bar across the top.</summary>
    public static GameObject TitleStrip(Transform parent, string name, string title)
    {
        var strip = Box(parent, name, new Vector2(0.5f, 0f), new Vector2(0f, 45f), new Vector2(UIRect.ReferenceWidth, 90f), TitleBar).GameObject;
        UiKit.Label(strip.Transform, "Title", new Vector2(0.5f, 0.5f), Vector2.Zero, title, 44f, Gold, width: 800f);
        return strip;
    }

    /// <summary>A padlock of a given height centred in its parent: shackle over a body.</summary>
    public static void Padlock(Transform parent, Vector2 offset, float height)
    {
        float u = height / 10f;
        var c = new Vector2(0.5f, 0.5f);
        Box(parent, "Shackle", c, offset + new Vector2(0f, -3.5f * u), new Vector2(5f * u, 1.2f * u), Dim);
        Box(parent, "ShackleLeft", c, offset + new Vector2(-1.9f * u, -2.2f * u), new Vector2(1.2f * u, 3.2f * u), Dim);
        Box(parent, "ShackleRight", c, offset + new Vector2(1.9f * u, -2.2f * u), new Vector2(1.2f * u, 3.2f * u), Dim);
        Box(parent, "Body", c, offset + new Vector2(0f, 1.8f * u), new Vector2(7f * u, 5.4f * u), Gold);
        Box(parent, "Keyhole", c, offset + new Vector2(0f, 1.8f * u), new Vector2(1.2f * u, 2.4f * u), LockShade);
    }
}
