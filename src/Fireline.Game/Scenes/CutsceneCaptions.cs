using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Media;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>A cutscene's two captions on a dark bar at the bottom of the screen, the second taking over halfway.</summary>
internal static class CutsceneCaptions
{
    /// <summary>Builds the captions under the cutscene's root; the toggles go to its timeline player.</summary>
    public static TimelineToggle[] Build(Transform root, float seconds, string first, string second)
    {
        var canvas = Empty("Captions", root);
        canvas.AddComponent<Canvas>().SortOrder = UiKit.PanelSortOrder;
        canvas.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        var bar = Empty("CaptionBar", canvas.Transform);
        var barRect = bar.AddComponent<UIRect>();
        barRect.Anchor = new Vector2(0.5f, 1f);
        barRect.Pivot = new Vector2(0.5f, 1f);
        barRect.Size = new Vector2(UIRect.ReferenceWidth, 120f);
        bar.AddComponent<UIImage>().Color = new Color(0f, 0f, 0f, 0.6f);
        var one = UiKit.Label(canvas.Transform, "Caption0", new Vector2(0.5f, 1f), new Vector2(0f, -60f), first, 32f, Color.White, width: 1100f);
        var two = UiKit.Label(canvas.Transform, "Caption1", new Vector2(0.5f, 1f), new Vector2(0f, -60f), second, 32f, Color.White, width: 1100f);
        two.GameObject.SetActive(false);
        float half = seconds * 0.5f;
        return [new TimelineToggle(half, one.GameObject, false), new TimelineToggle(half, two.GameObject, true)];
    }
}
