using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>Builders for the scenes' UI: anchored labels on the 1280x720 canvas.</summary>
public static class UiKit
{
    // The level's canvases, back to front: the player's HUD with the on-screen controls, the level's HUD, the
    // weapons' HUD, then every panel and banner above the whole HUD.
    public const int PlayerHudSortOrder = -1;
    public const int LevelHudSortOrder = 0;
    public const int WeaponHudSortOrder = 1;
    public const int PanelSortOrder = 10;

    /// <summary>
    /// A text in a rectangle anchored in its parent; the pivot follows the alignment horizontally
    /// (left edge, centre or right edge at the anchor point) and sits at pivotY vertically.
    /// </summary>
    public static UIText Label(Transform parent, string name, Vector2 anchor, Vector2 offset, string text, float size, Color color,
        TextAlign align = TextAlign.Center, float width = 360f, float pivotY = 0.5f)
    {
        var label = Empty(name, parent);
        var rect = label.AddComponent<UIRect>();
        rect.Anchor = anchor;
        rect.Pivot = new Vector2(align == TextAlign.Left ? 0f : align == TextAlign.Right ? 1f : 0.5f, pivotY);
        rect.Offset = offset;
        rect.Size = new Vector2(width, size * 1.3f);
        var ui = label.AddComponent<UIText>();
        ui.Text = text;
        ui.FontSize = size;
        ui.Color = color;
        ui.Align = align;
        return ui;
    }
}
