using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>The kept "No internet connection" notice: a strip at the top of the screen over every scene, taking no clicks.</summary>
public static class NoInternetPanel
{
    public const string Text = "No internet connection";

    private static readonly Color Backdrop = new(0.55f, 0.16f, 0.13f, 0.92f);

    /// <summary>Makes the notice, hidden, under the kept services object.</summary>
    public static GameObject Build(Transform services)
    {
        var root = Empty("NoInternetPanel", services);
        root.AddComponent<Canvas>().SortOrder = 950;
        root.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);

        var strip = Empty("Strip", root.Transform);
        var rect = strip.AddComponent<UIRect>();
        rect.Anchor = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.Offset = new Vector2(0f, 12f);
        rect.Size = new Vector2(440f, 52f);
        strip.AddComponent<UIImage>().Color = Backdrop;
        UiKit.Label(strip.Transform, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, Text, 28f, Color.White, width: 420f);

        root.SetActive(false);
        return root;
    }
}
