/*
 * Assembles the daily streak window in code and hands its widgets to the components that run it.
 * Build switches the root off, fills DailyRewards from the Rewards table, then creates the canvas,
 * cards row, buttons and panels, storing each in a field of DailyRewardsInterface. DayCard is
 * passed on as a factory rather than called here, so no card exists when Build returns from its
 * own work. The root is switched on last, once the references are in place.
 */
using System.Globalization;
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using Harrowfen;
using static Fireline.Game.Scenes.GameplayPanels;
using static Fireline.Game.Scenes.MenuLook;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// Builds the daily streak window "DailyRewardsWindow": a root kept across scene loads with its own canvas above the
/// menus, a card per day, the claim and close buttons and the reward panel (a second copy destroys itself).
/// </summary>
internal static class DailyRewardsWindow
{
    public const string Name = "DailyRewardsWindow";

    /// <summary>The streak's rewards, day 1 first.</summary>
    public static readonly (string Unit, int Coins)[] Rewards =
    [
        ("Coins", 200), ("Coins", 400), ("Coins", 600), ("Coins", 1000), ("Coins", 1500), ("Coins", 2500), ("Coins", 5000),
    ];

    /// <summary>
    /// Lying above PanelSortOrder also keeps this canvas out of CutsceneView's HUD switch-off,
    /// which skips orders at or above that value.
    /// </summary>
    private const int WindowSortOrder = PanelSortOrder + 30;
    private static readonly Texture CoinPile = new("CoinPile", new Color(1f, 0.86f, 0.3f), SurfacePattern.Vignette, new Color(0.7f, 0.48f, 0.08f));

    /// <summary>
    /// Makes a new root on every call, without looking for an existing one.
    /// </summary>
    public static void Build()
    {
        var root = Empty(Name);
        // Off while it is being filled, so neither component is active with empty fields; the
        // matching switch-on must stay the last step.
        root.SetActive(false);
        var rewards = root.AddComponent<DailyRewards>();
        rewards.keepOpen = false;
        // The table's order becomes the list's order, so index 0 is day 1.
        foreach (var (unit, coins) in Rewards) rewards.rewards.Add(new Reward { unit = unit, reward = coins, sprite = CoinPile });
        var window = root.AddComponent<DailyRewardsInterface>();
        window.isDebug = false;

        // The canvas is a child of the root, so hiding it leaves the components on the root
        // active.
        var canvasObject = Empty("Canvas", root.Transform);
        canvasObject.AddComponent<Canvas>().SortOrder = WindowSortOrder;
        window.canvas = canvasObject;
        var frame = Panel(canvasObject.Transform, "Window", new Vector2(1160f, 580f));
        ModalWindow(frame);
        var f = frame.Transform;
        Label(f, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 50f), "DAILY STREAK", 46f, Gold, width: 700f);

        // Seven cards of 145 with six gaps of 12 take 1087 of the 1100 units, so the whole streak
        // fits without scrolling; an eighth day would not.
        var group = Rect(f, "Cards", new Vector2(0.5f, 0f), new Vector2(0f, 220f), new Vector2(1100f, 190f));
        var list = group.AddComponent<UIScrollList>();
        list.Axis = ScrollAxis.Horizontal;
        list.Spacing = 12f;
        window.dailyRewardsGroup = group.Transform;
        window.scrollRect = list;
        window.dailyRewardTemplate = DayCard;

        window.rewardseven = Picture(f, "RewardSeven", new Vector2(1f, 0f), new Vector2(-80f, 50f), new Vector2(60f, 60f), Color.White);
        window.rewardseven.Sprite = CoinPile;
        window.textTimeDue = Label(f, "TimeDue", new Vector2(0.5f, 1f), new Vector2(0f, -150f), "", 28f, Color.White, width: 900f);
        // Claim and Close fill the same rectangle, so only one of them may be shown at a time. The
        // handlers passed here do nothing: a click's effect has to come from the component holding
        // the button.
        window.buttonClaim = MenuButton(f, "Claim", "CLAIM", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(260f, 74f), () => { });
        window.buttonClose = MenuButton(f, "Close", "CLOSE", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(260f, 74f), () => { });
        window.buttonCloseWindow = MenuButton(f, "CloseWindow", "X", new Vector2(1f, 0f), new Vector2(-30f, 30f), new Vector2(50f, 50f), () => { });

        var reward = Panel(f, "RewardPanel", new Vector2(600f, 320f));
        window.imageReward = Picture(reward.Transform, "Image", new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(80f, 80f), Color.White);
        window.textReward = Label(reward.Transform, "Text", new Vector2(0.5f, 0f), new Vector2(0f, 170f), "", 34f, Color.White, width: 560f);
        window.buttonCloseReward = MenuButton(reward.Transform, "OK", "OK", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(220f, 64f), () => { });
        // Hidden before the hand-over, so the window opens without a reward on show.
        reward.SetActive(false);
        window.panelReward = reward;

        // Built even though isDebug is false, so the debug fields hold real buttons. Centres step
        // by 125: 110 of button and 15 of gap, the last ending at 490 of the row's 520.
        var debug = Rect(f, "Debug", new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(520f, 60f), new Vector2(0f, 1f)).Transform;
        window.buttonAdvanceDay = MenuButton(debug, "AdvanceDay", "+DAY", new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(110f, 50f), () => { });
        window.buttonAdvanceHour = MenuButton(debug, "AdvanceHour", "+HOUR", new Vector2(0f, 0.5f), new Vector2(185f, 0f), new Vector2(110f, 50f), () => { });
        window.buttonReset = MenuButton(debug, "Reset", "RESET", new Vector2(0f, 0.5f), new Vector2(310f, 0f), new Vector2(110f, 50f), () => { });
        window.buttonReloadScene = MenuButton(debug, "Reload", "RELOAD", new Vector2(0f, 0.5f), new Vector2(435f, 0f), new Vector2(110f, 50f), () => { });
        window.panelDebug = debug.GameObject;

        root.SetActive(true);
    }

    /// <summary>
    /// Makes one blank card under the given parent; the day and reward texts stay empty for the
    /// caller to fill through the returned component.
    /// </summary>
    private static DailyRewardUI DayCard(Transform parent)
    {
        var card = Rect(parent, "Day", Vector2.Zero, Vector2.Zero, new Vector2(145f, 180f));
        var c = card.Transform;
        var ui = card.AddComponent<DailyRewardUI>();
        ui.imageRewardBackground = card.AddComponent<UIImage>();
        ui.imageRewardBackground.Color = Card;
        ui.selector = Picture(c, "Selector", new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(145f, 8f), Gold).GameObject;
        ui.textDay = Label(c, "textDay", new Vector2(0.5f, 0f), new Vector2(0f, 30f), "", 24f, Gold, width: 140f);
        ui.imageReward = Picture(c, "imageReward", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56f, 56f), new Color(0.55f, 0.55f, 0.6f));
        ui.textReward = Label(c, "textReward", new Vector2(0.5f, 1f), new Vector2(0f, -30f), "", 22f, Color.White, width: 140f);
        ui.showRewardName = true;
        ui.colorClaim = new Color(0.55f, 0.4f, 0.1f, 0.95f);
        // The card is already a child of the parent when counted, so the first becomes "Day 1";
        // any other child in the group would shift the numbers.
        card.Name = "Day " + (parent.ChildCount).ToString(CultureInfo.InvariantCulture);
        return ui;
    }
}
