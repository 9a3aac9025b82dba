using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.MenuLook;

namespace Fireline.Game.Scenes;

/// <summary>What the mode panel and the level map add to the menu's look: the lock shade, bar and title colours, the title strip and the padlock.</summary>
internal static class SelectionUi
{
    public static readonly Color LockShade = new(0.02f, 0.02f, 0.04f, 0.88f);
    public static readonly Color BarBack = new(0.1f, 0.11f, 0.13f, 0.95f);
    public static readonly Color TitleBar = new(0.08f, 0.1f, 0.12f, 0.95f);

    /// <summary>The screen's title bar across the top.</summary>
    public static GameObject TitleStrip(Transform parent, string name, string title)
    {
        var strip = Picture(parent, name, new Vector2(0.5f, 0f), new Vector2(0f, 45f), new Vector2(UIRect.ReferenceWidth, 90f), TitleBar).GameObject;
        UiKit.Label(strip.Transform, "Title", new Vector2(0.5f, 0.5f), Vector2.Zero, title, 44f, Gold, width: 800f);
        return strip;
    }

    /// <summary>A padlock of a given height centred in its parent: shackle over a body.</summary>
    public static void Padlock(Transform parent, Vector2 offset, float height)
    {
        float u = height / 10f;
        var c = new Vector2(0.5f, 0.5f);
        Picture(parent, "Shackle", c, offset + new Vector2(0f, -3.5f * u), new Vector2(5f * u, 1.2f * u), Dim);
        Picture(parent, "ShackleLeft", c, offset + new Vector2(-1.9f * u, -2.2f * u), new Vector2(1.2f * u, 3.2f * u), Dim);
        Picture(parent, "ShackleRight", c, offset + new Vector2(1.9f * u, -2.2f * u), new Vector2(1.2f * u, 3.2f * u), Dim);
        Picture(parent, "Body", c, offset + new Vector2(0f, 1.8f * u), new Vector2(7f * u, 5.4f * u), Gold);
        Picture(parent, "Keyhole", c, offset + new Vector2(0f, 1.8f * u), new Vector2(1.2f * u, 2.4f * u), LockShade);
    }
}
