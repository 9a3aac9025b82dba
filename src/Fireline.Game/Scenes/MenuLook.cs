using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>The menu's colours and its small UI pieces: rectangles, pictures and buttons that click before acting.</summary>
internal static class MenuLook
{
    public static readonly Color Gold = new(1f, 0.82f, 0.2f);
    public static readonly Color Dim = new(0.72f, 0.75f, 0.8f);
    public static readonly Color Strip = new(0.04f, 0.05f, 0.07f, 0.72f);
    public static readonly Color Card = new(0.09f, 0.11f, 0.14f, 0.9f);
    public static readonly Color SwitchOn = new(0.2f, 0.55f, 0.25f);
    public static readonly Color SwitchOff = new(0.55f, 0.16f, 0.13f);
    public static readonly Color ShadeColor = new(0f, 0f, 0f, 0.6f);

    /// <summary>An empty rectangle anchored in its parent.</summary>
    public static GameObject Rect(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null)
    {
        var gameObject = Empty(name, parent);
        var rect = gameObject.AddComponent<UIRect>();
        rect.Anchor = anchor;
        rect.Offset = offset;
        rect.Size = size;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return gameObject;
    }

    /// <summary>A coloured or pictured rectangle.</summary>
    public static UIImage Picture(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, Vector2? pivot = null)
    {
        var image = Rect(parent, name, anchor, offset, size, pivot).AddComponent<UIImage>();
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Makes a centred panel a window that opens over other panels: a dark shade over the rest of the screen that takes
    /// the clicks meant for what is beneath, and its backdrop opaque, so the texts of those panels do not show through.
    /// Both are the window's first children, so they show and hide with it and are drawn under its contents.
    /// </summary>
    public static void ModalWindow(GameObject window)
    {
        if (window.GetComponent<UIImage>() is not { } backdrop || window.GetComponent<UIRect>() is not { } rect)
        {
            Log.Warning($"'{window.Name}' has no backdrop to make a window of; it is left as it is.");
            return;
        }
        var face = Picture(window.Transform, "Face", new Vector2(0.5f, 0.5f), Vector2.Zero, rect.Size, new Color(backdrop.Color.R, backdrop.Color.G, backdrop.Color.B, 1f));
        face.Transform.SetAsFirstSibling();
        var shade = Picture(window.Transform, "Shade", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight), ShadeColor);
        shade.RaycastTarget = true;
        shade.Transform.SetAsFirstSibling();
        // The window's own backdrop still takes its clicks; the face draws it.
        backdrop.Color = new Color(backdrop.Color.R, backdrop.Color.G, backdrop.Color.B, 0f);
    }

    /// <summary>A button of the menu's look that plays the menu click, then hands its command on.</summary>
    public static UIButton MenuButton(Transform parent, string name, string command, string caption, Vector2 anchor, Vector2 offset, Vector2 size, Action<string> onClick) =>
        GameplayPanels.Button(parent, name, command, caption, anchor, offset, size, c =>
        {
            MainMenuSound.Click();
            onClick(c);
        });

    /// <summary>The same for a handler without a command.</summary>
    public static UIButton MenuButton(Transform parent, string name, string caption, Vector2 anchor, Vector2 offset, Vector2 size, Action onClick) =>
        MenuButton(parent, name, "", caption, anchor, offset, size, _ => onClick());
}
