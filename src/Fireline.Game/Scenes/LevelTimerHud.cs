using System.Numerics;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>The level countdown's HUD in the level controller's time bar: a bar of the share left and the minutes and seconds.</summary>
public static class LevelTimerHud
{
    /// <summary>The countdown's start value until a scene control starts it with another.</summary>
    public const float StartSeconds = 120f;

    public static TimerController? Build(GameManager gm)
    {
        var bar = gm.timebar;
        if (bar is null)
        {
            Log.Warning("The level controller has no time bar; the level timer has no HUD.");
            return null;
        }
        var rect = bar.GetComponent<UIRect>() ?? bar.AddComponent<UIRect>();
        rect.Anchor = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.Offset = new Vector2(0f, 64f);
        rect.Size = new Vector2(300f, 30f);
        bar.GetOrAddComponent<UIImage>().Color = new Color(0.05f, 0.05f, 0.06f, 0.7f);
        var fill = Empty("TimeImage", bar.Transform);
        fill.AddComponent<UIRect>().Size = new Vector2(292f, 22f);
        var image = fill.AddComponent<UIImage>();
        image.Color = new Color(1f, 0.78f, 0.2f);
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 1f;
        var text = Label(bar.Transform, "TimerText", new Vector2(0.5f, 0.5f), Vector2.Zero, "02:00", 24f, Color.White);

        var timer = Empty("TimerController").AddComponent<TimerController>();
        timer.TimerObject = bar;
        timer.TimerText = text;
        timer.TimeImage = fill;
        timer.GameTime = StartSeconds;
        // Shown when the countdown is started.
        bar.SetActive(false);
        return timer;
    }
}
