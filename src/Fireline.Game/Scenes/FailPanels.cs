using System.Numerics;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.GameplayPanels;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The screens of a level going wrong: the revive offer with its countdown, its decline button and the story mode's
/// health-kit button; the fail panel with restart and home; the story mode's defeat banner; and the red damage image
/// of melee hits. All start hidden.
/// </summary>
public static class FailPanels
{
    private static readonly Color Danger = new(1f, 0.3f, 0.25f);
    private static readonly Color DamageTint = new(0.8f, 0f, 0f, 0.28f);

    public static void Build(Transform canvas, GameManager gm)
    {
        gm.rewardIntersitialPanal = ReviveOffer(canvas, gm);
        gm.MissionFailPanel = FailPanel(canvas, gm);
        gm.tdmdefeatpanel = DefeatBanner(canvas);
    }

    /// <summary>A full-screen red wash that lets clicks through.</summary>
    public static GameObject DamageImage(Transform canvas)
    {
        var image = Empty("damgeimg", canvas);
        image.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        image.AddComponent<UIImage>().Color = DamageTint;
        image.SetActive(false);
        return image;
    }

    private static GameObject ReviveOffer(Transform canvas, GameManager gm)
    {
        var panel = Panel(canvas, "rewardIntersitialPanal", new Vector2(640f, 320f));
        var t = panel.Transform;
        Label(t, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 56f), "LOW HEALTH", 46f, Danger);
        Label(t, "Subtitle", new Vector2(0.5f, 0f), new Vector2(0f, 110f), "Watch an advertisement to fight on", 26f, Color.White, width: 600f);
        var countdown = Label(t, "Text", new Vector2(0.5f, 0f), new Vector2(0f, 166f), RewardIntersitialAdController.CountdownText + 5, 32f, Color.White);
        var decline = Button(t, "NoThanks", "", "NO THANKS", new Vector2(0.5f, 1f), new Vector2(0f, -52f), new Vector2(260f, 60f), _ => gm.NoThanks());
        // The story mode's kit heals without an advertisement: the panel closes and the game goes on.
        var kit = Button(t, "UseHealthKit", "", "USE HEALTH KIT", new Vector2(0.5f, 1f), new Vector2(0f, -52f), new Vector2(300f, 60f), _ =>
        {
            gm.RewardedKitClick();
            panel.SetActive(false);
            Time.Scale = 1f;
        });
        kit.GameObject.SetActive(false);
        panel.SetActive(false);
        // Added while the panel is hidden, so the offer starts only when the panel is shown.
        var offer = panel.AddComponent<RewardIntersitialAdController>();
        offer.Text = countdown.GameObject;
        offer.noThanksButton = decline.GameObject;
        offer.kitButton = kit.GameObject;
        return panel;
    }

    private static GameObject FailPanel(Transform canvas, GameManager gm)
    {
        var panel = Panel(canvas, "MissionFailPanel", new Vector2(640f, 340f));
        var t = panel.Transform;
        Label(t, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 70f), "MISSION FAILED", 52f, Danger);
        Label(t, "Hint", new Vector2(0.5f, 0f), new Vector2(0f, 140f), "You were overrun", 28f, Color.White);
        Button(t, "Restart", "restart", "RESTART", new Vector2(0.5f, 1f), new Vector2(-140f, -60f), new Vector2(220f, 64f), gm.BtnAction);
        Button(t, "Home", "home", "HOME", new Vector2(0.5f, 1f), new Vector2(140f, -60f), new Vector2(220f, 64f), gm.BtnAction);
        panel.SetActive(false);
        return panel;
    }

    private static GameObject DefeatBanner(Transform canvas)
    {
        var banner = Empty("tdmdefeatpanel", canvas);
        var rect = banner.AddComponent<UIRect>();
        rect.Anchor = new Vector2(0.5f, 0f);
        rect.Offset = new Vector2(0f, 150f);
        rect.Size = new Vector2(700f, 110f);
        banner.AddComponent<UIImage>().Color = new Color(0.3f, 0.02f, 0.02f, 0.85f);
        Label(banner.Transform, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, "DEFEAT", 72f, Danger);
        banner.SetActive(false);
        return banner;
    }
}
