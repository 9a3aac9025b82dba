using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>The machines' health bars: red sliders with a caption, stacked below the top of the screen.</summary>
public static class FightBars
{
    private static readonly Color Back = new(0.1f, 0.1f, 0.12f, 0.8f), Fill = new(0.85f, 0.15f, 0.12f);

    /// <summary>A canvas for bars, drawn with the level's HUD.</summary>
    public static Transform Canvas(string name, Transform? parent)
    {
        var canvas = Empty(name, parent);
        canvas.AddComponent<Canvas>().SortOrder = UiKit.LevelHudSortOrder;
        canvas.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        return canvas.Transform;
    }

    /// <summary>The row-th bar from the top, full at the given health.</summary>
    public static UISlider Bar(Transform canvas, string name, string caption, int row, float full)
    {
        var bar = Empty(name, canvas);
        var rect = bar.AddComponent<UIRect>();
        rect.Anchor = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        // Below the fight's banner, which is below the level's objective.
        rect.Offset = new Vector2(0f, 210f + row * 44f);
        rect.Size = new Vector2(420f, 22f);
        bar.AddComponent<UIImage>().Color = Back;
        var slider = bar.AddComponent<UISlider>();
        slider.Interactable = false;
        slider.MinValue = 0f;
        slider.MaxValue = full;
        slider.Value = full;
        UiKit.Label(bar.Transform, "Caption", new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), caption, 18f, Fill);
        return slider;
    }
}
