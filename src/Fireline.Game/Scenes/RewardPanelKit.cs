using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.GameplayPanels;
using static Fireline.Game.Scenes.MenuLook;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>What the menu's rewards panels share: the full-screen shell with title, balance and back button, inner panels, watch buttons and coin bursts.</summary>
internal static class RewardPanelKit
{
    public static readonly Vector2 Full = new(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
    public static readonly Color Tick = new(0.3f, 0.85f, 0.35f);
    private static readonly Color ShellColor = new(0.05f, 0.06f, 0.08f);

    private static readonly Texture CoinPicture = new("RewardCoin", new Color(1f, 0.86f, 0.3f), SurfacePattern.Vignette, new Color(0.7f, 0.48f, 0.08f));

    /// <summary>A hidden full-screen panel under the canvas with its title, the coin balance and a back button that Esc presses unless it is locked.</summary>
    public static (GameObject Panel, UIButton Back) Shell(Transform canvas, string name, string title, Action? onBack = null)
    {
        var panel = Panel(canvas, name, Full);
        panel.SetActive(false);
        panel.GetComponent<UIImage>()!.Color = ShellColor;
        var t = panel.Transform;
        Label(t, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 60f), title, 52f, Gold, width: 700f);
        var coins = Picture(t, "Coins", new Vector2(1f, 0f), new Vector2(-24f, 24f), new Vector2(230f, 60f), Card, new Vector2(1f, 0f)).Transform;
        Picture(coins, "CoinIcon", new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(38f, 38f), Color.White).Sprite = CoinPicture;
        var balance = Label(coins, "TotalCash", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), "0", 32f, Gold, TextAlign.Right, width: 160f);
        coins.GameObject.AddComponent<CoinsManager>().SetText(balance);
        var back = MenuButton(t, "Back", "BACK", new Vector2(0f, 0f), new Vector2(110f, 54f), new Vector2(180f, 60f), () =>
        {
            onBack?.Invoke();
            panel.SetActive(false);
        });
        panel.AddComponent<PanelBackKey>().backButton = back;
        return (panel, back);
    }

    /// <summary>A hidden centred panel inside another, above everything built before it.</summary>
    public static GameObject Inner(Transform parent, string name, Vector2 size, string title)
    {
        var inner = Panel(parent, name, size);
        inner.GetComponent<UIImage>()!.Color = new Color(0.07f, 0.09f, 0.12f, 0.97f);
        Label(inner.Transform, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 48f), title, 38f, Gold, width: size.X - 40f);
        inner.SetActive(false);
        return inner;
    }

    /// <summary>A button that stores a reward id and asks for the rewarded advertisement (nothing while one is up).</summary>
    public static UIButton WatchButton(Transform parent, string name, string caption, int rewardId, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        Id_Setter? setter = null;
        var button = MenuButton(parent, name, caption, anchor, offset, size, () => WatchAdPress.Press(setter!));
        setter = button.GameObject.AddComponent<Id_Setter>();
        setter.id = rewardId;
        return button;
    }

    /// <summary>A hidden ring of coins shown as a burst over a panel.</summary>
    public static GameObject CoinBurst(Transform parent)
    {
        var burst = Rect(parent, "coinseffect", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 400f));
        for (int i = 0; i < 10; i++)
        {
            float angle = i * MathF.Tau / 10f;
            var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (120f + 40f * (i % 2));
            Picture(burst.Transform, $"Coin{i}", new Vector2(0.5f, 0.5f), offset, new Vector2(44f, 44f), Color.White).Sprite = CoinPicture;
        }
        burst.SetActive(false);
        return burst;
    }
}
