/*
 * Builds the level's overlay in code: Build makes one screen-sized canvas, and helper methods add
 * each panel to it, switch it off and store it in a GameManager field. Nothing here decides when a
 * panel appears; the controller and its collaborators work through those stored references.
 * GameplayScene therefore has to call Build before it fills HudHold, which reads the same fields.
 * Panel and Button are the shared factories, and most buttons pass a command string to the single
 * handler gm.BtnAction. Creation order counts, since children added later lie over earlier ones.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The level's panels over the HUD: the pause button and pause panel, the results panel with its stars, texts
/// and buttons, the head-shot banner, the gun-unlock panels, the failure screens and the loading panel; and the
/// world canvas "CanvasToChild" that holds the kill pop-ups. Buttons hand their commands to the level controller.
/// </summary>
public static class GameplayPanels
{
    public const string CanvasName = "Panels";

    private static readonly Color Backdrop = new(0.04f, 0.05f, 0.07f, 0.82f);
    // The results and the gun-unlock panels (which come up over the results) carry rows of text: the HUD
    // beneath would read through the see-through backdrop.
    private static readonly Color SolidBackdrop = new(0.04f, 0.05f, 0.07f);
    private static readonly Color ButtonColor = new(0.2f, 0.34f, 0.2f, 0.95f);
    private static readonly Color Gold = new(1f, 0.82f, 0.2f);

    /// <summary>Builds the panels and binds them to the level controller; returns the pause button.</summary>
    public static UIButton Build(GameManager gm)
    {
        // The pop-ups get a root object of their own because their canvas renders in the world,
        // while the panels' canvas below has a sort order and the reference screen size.
        var world = Empty("CanvasToChild");
        world.Tag = "CanvasToChild";
        world.AddComponent<Canvas>().RenderMode = CanvasRenderMode.World;
        world.AddComponent<UIRect>().Size = Vector2.Zero;

        // The root spans the whole reference area, so a child's anchor is a fraction of the
        // screen. Y grows downward: anchor Y 0 is the top edge, and a negative offset from anchor
        // Y 1 moves up from the bottom.
        var root = Empty(CanvasName);
        root.AddComponent<Canvas>().SortOrder = PanelSortOrder;
        root.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        var c = root.Transform;

        // Under everything else on the canvas, so the buttons stay readable through it.
        gm.damgeimg = FailPanels.DamageImage(c);
        var pause = Button(c, "PauseButton", "pause", "PAUSE", new Vector2(1f, 0f), new Vector2(-24f, 96f), new Vector2(130f, 44f), gm.BtnAction);
        // With the pivot on the same corner as the anchor, the offset places the button's own
        // top-right corner: 24 units in from the right edge and 96 down, so the button spans 154
        // to 24 units from that edge.
        pause.GetComponent<UIRect>()!.Pivot = new Vector2(1f, 0f);

        gm.HeadShotObj = Label(c, "HeadShotObj", new Vector2(0.5f, 0f), new Vector2(0f, 150f), "HEADSHOT!", 56f, Gold).GameObject;
        gm.HeadShotObj.SetActive(false);

        // The gun-unlock panels come up over the results, so they have to be created after the
        // results panel.
        gm.PausePanel = PausePanel(c, gm);
        gm.MissionCompPanel = ResultsPanel(c, gm);
        GunUnlockPanels(c, gm);
        FailPanels.Build(c, gm);
        LevelTimerHud.Build(gm);

        // Built after the other panels and as large as the reference area, so it covers them when
        // shown. The same object goes to the controller and to LevelLoader.
        var loading = Panel(c, "LoadingPanel", new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight));
        Label(loading.Transform, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, "LOADING...", 48f, Color.White);
        gm.LoadingPanel = loading;
        loading.SetActive(false);
        LevelLoader.Build(loading);

        // Placed on the root, which Build leaves active, and not on the pause panel, which starts
        // switched off.
        root.AddComponent<PauseKey>().Controller = gm;
        // The caller puts this button among the HudHold inputs, next to the auto-shoot toggle.
        return pause;
    }

    /// <summary>
    /// All three buttons call gm.BtnAction, so the command string alone tells them apart; changing
    /// one here means changing the controller's handling too. Offsets step by 80 with buttons 60
    /// high, which leaves gaps of 20.
    /// </summary>
    private static GameObject PausePanel(Transform parent, GameManager gm)
    {
        var panel = Panel(parent, "PausePanel", new Vector2(520f, 420f));
        var t = panel.Transform;
        Label(t, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 60f), "PAUSED", 48f, Color.White);
        Button(t, "Resume", "resume", "RESUME", new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(300f, 60f), gm.BtnAction);
        Button(t, "Restart", "restart", "RESTART", new Vector2(0.5f, 0f), new Vector2(0f, 240f), new Vector2(300f, 60f), gm.BtnAction);
        Button(t, "Home", "home", "HOME", new Vector2(0.5f, 0f), new Vector2(0f, 320f), new Vector2(300f, 60f), gm.BtnAction);
        panel.AddComponent<Fireline.Game.Services.AdmobBigBannerAd>();
        panel.SetActive(false);
        return panel;
    }

    private static GameObject ResultsPanel(Transform parent, GameManager gm)
    {
        var panel = Panel(parent, "MissionCompPanel", new Vector2(820f, 620f));
        panel.GetComponent<UIImage>()!.Color = SolidBackdrop;
        var t = panel.Transform;
        Label(t, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 44f), "MISSION COMPLETE", 46f, Gold);
        Label(t, "LevelCaption", new Vector2(0.5f, 0f), new Vector2(-40f, 100f), "LEVEL", 26f, Color.White);
        gm.LevelNoShow = Label(t, "LevelNoShow", new Vector2(0.5f, 0f), new Vector2(50f, 100f), "0", 26f, Color.White);

        // Stars and RewardTexts are filled by index, so the controller must already hold arrays
        // with at least three slots when this runs. A star and its reward text share the same
        // index and X.
        for (int i = 0; i < 3; i++)
        {
            // Centres the middle star: i = 0, 1, 2 gives X = -200, 0, 200.
            float x = (i - 1) * 200f;
            var star = Empty($"Star{i}", t);
            var rect = star.AddComponent<UIRect>();
            rect.Anchor = new Vector2(0.5f, 0f);
            rect.Offset = new Vector2(x, 190f);
            rect.Size = new Vector2(76f, 76f);
            var image = star.AddComponent<UIImage>();
            image.Color = GameManager.StarUnlit;
            gm.Stars[i] = image;
            gm.RewardTexts[i] = Label(t, $"RewardText{i}", new Vector2(0.5f, 0f), new Vector2(x, 250f), "0", 28f, Color.White);
        }

        // Row hands back just the value text, since the captions stay fixed. The rows step by 40
        // from 310 to 470, below the reward texts at 250.
        Row(t, "Kills", "KILLS", 310f, out var kills);
        Row(t, "HeadShots", "HEAD SHOTS", 350f, out var headShots);
        Row(t, "Total", "TOTAL KILLS", 390f, out var total);
        Row(t, "EarnedCoins", "COINS EARNED", 430f, out var coins);
        Row(t, "TotalReward", "STAR BONUS", 470f, out var bonus);
        // Some field names differ from the captions on screen: Total shows TOTAL KILLS, and
        // TotalReward shows STAR BONUS.
        gm.Kills = kills;
        gm.HeadShotShow = headShots;
        gm.Total = total;
        gm.EarnedCoins = coins;
        gm.TotalReward = bonus;

        // The handler given here does nothing and the command is empty, so the button depends on
        // RewardButtons.Wire for its effect. Its Y of 430 matches the COINS EARNED row.
        var doubling = Button(t, "btn2x", "", "2X COINS", new Vector2(1f, 0f), new Vector2(-120f, 430f), new Vector2(170f, 50f), _ => { });
        RewardButtons.Wire(doubling, 3);
        gm.btn2x = doubling;
        Button(t, "Restart", "restart", "RESTART", new Vector2(0.5f, 1f), new Vector2(-240f, -56f), new Vector2(200f, 64f), gm.BtnAction);
        Button(t, "Home", "home", "HOME", new Vector2(0.5f, 1f), new Vector2(0f, -56f), new Vector2(200f, 64f), gm.BtnAction);
        Button(t, "Next", "next", "NEXT", new Vector2(0.5f, 1f), new Vector2(240f, -56f), new Vector2(200f, 64f), gm.BtnAction);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Makes the progress, congratulation and tutorial panels. Each is switched off before
    /// GunUnlockProgress receives it, and then stored in the controller.
    /// </summary>
    private static void GunUnlockPanels(Transform parent, GameManager gm)
    {
        var progress = Panel(parent, "GunUnlockPanel", new Vector2(640f, 380f));
        progress.GetComponent<UIImage>()!.Color = SolidBackdrop;
        Label(progress.Transform, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 50f), "NEW GUN PROGRESS", 36f, Gold);
        var bar = Empty("Slider", progress.Transform);
        var barRect = bar.AddComponent<UIRect>();
        barRect.Anchor = new Vector2(0.5f, 0f);
        barRect.Offset = new Vector2(0f, 140f);
        barRect.Size = new Vector2(480f, 28f);
        bar.AddComponent<UIImage>().Color = new Color(0.15f, 0.15f, 0.18f);
        var slider = bar.AddComponent<UISlider>();
        // The bar only displays progress, so the player must not be able to drag it.
        slider.Interactable = false;
        gm.slider = slider;
        progress.SetActive(false);
        GunUnlockProgress.Build(progress);
        gm.gununlockpanel = progress;

        var congrats = Panel(parent, "GunUnlockCongrats", new Vector2(640f, 300f));
        congrats.GetComponent<UIImage>()!.Color = SolidBackdrop;
        Label(congrats.Transform, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 80f), "NEW GUN UNLOCKED!", 44f, Gold);
        congrats.SetActive(false);
        GunUnlockProgress.Names(congrats);
        gm.gununlockcongrats = congrats;

        // Unlike the two panels above, this one keeps the see-through Backdrop that Panel sets.
        var tutorial = Panel(parent, "GunUnlockTutorial", new Vector2(640f, 440f));
        Label(tutorial.Transform, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 60f), "YOU EARNED A NEW GUN", 40f, Gold);
        // The click closes the tutorial first and then calls gm.LevelComplete, so the level's
        // completion goes on from here. The handler ignores its argument, hence the empty command.
        Button(tutorial.Transform, "Continue", "", "CONTINUE", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(240f, 60f), _ =>
        {
            tutorial.SetActive(false);
            gm.LevelComplete();
        });
        tutorial.SetActive(false);
        // Build has to come before Names: it returns the pictures that Names takes, and the next
        // line needs a gununlockpercentage component on the panel. The ! there is no runtime
        // check, so a missing component would throw when guname is read.
        var pictures = GunUnlockProgress.Build(tutorial);
        GunUnlockProgress.Names(tutorial, pictures, tutorial.GetComponent<gununlockpercentage>()!.guname);
        gm.gununlckpanel2 = tutorial;
    }

    /// <summary>A centred panel with a dark backdrop that takes the clicks meant for what is beneath.</summary>
    internal static GameObject Panel(Transform parent, string name, Vector2 size)
    {
        var panel = Empty(name, parent);
        // Only the size is set; the rect's default anchor and pivot do the centring. The panel is
        // returned active, so callers switch it off themselves.
        panel.AddComponent<UIRect>().Size = size;
        var image = panel.AddComponent<UIImage>();
        image.Color = Backdrop;
        image.RaycastTarget = true;
        return panel;
    }

    /// <summary>
    /// Adds one caption and value pair, named for example "KillsCaption" and "Kills". The caption
    /// is right-aligned and the value left-aligned, so the gap between them stays put as the number
    /// gets longer.
    /// </summary>
    private static void Row(Transform parent, string name, string caption, float y, out UIText value)
    {
        Label(parent, name + "Caption", new Vector2(0.5f, 0f), new Vector2(-110f, y), caption, 26f, Color.White, TextAlign.Right);
        value = Label(parent, name, new Vector2(0.5f, 0f), new Vector2(60f, y), "0", 26f, Gold, TextAlign.Left);
    }

    /// <summary>
    /// Stores the command on the button beside a handler that takes a string, which lets one method
    /// serve many buttons. It returns the component, so a caller can still adjust the rect, as the
    /// pause button does.
    /// </summary>
    internal static UIButton Button(Transform parent, string name, string command, string caption, Vector2 anchor, Vector2 offset, Vector2 size, Action<string> onClick)
    {
        var button = Empty(name, parent);
        var rect = button.AddComponent<UIRect>();
        rect.Anchor = anchor;
        rect.Offset = offset;
        rect.Size = size;
        button.AddComponent<UIImage>().Color = ButtonColor;
        var text = button.AddComponent<UIText>();
        text.Text = caption;
        text.FontSize = 28f;
        var ui = button.AddComponent<UIButton>();
        ui.Command = command;
        ui.OnClick = onClick;
        return ui;
    }
}
