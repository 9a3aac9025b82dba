/*
 * Builds the daily rewards screen with three cards, plus the ladder and the calendar that two of
 * them open. Build creates ladder and calendar first, because the cards need the ladder component
 * for their label and handler. The ladder's holder stays inactive until its last field is set and
 * is then switched on for good, with only its inner panel shown and hidden. The calendar is a
 * separate screen opened by name, and the streak window is looked up through DailyRewards when its
 * button is clicked.
 */
using System.Globalization;
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using Harrowfen;
using static Fireline.Game.Scenes.GameplayPanels;
using static Fireline.Game.Scenes.MenuLook;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// Builds "DailyPanel" (the ladder's countdown and the doors to the calendar and the streak window), the seven-day
/// ladder that opens by itself while a claim is due, and the calendar "CalendarPanel".
/// </summary>
internal static class MenuDailyPanels
{
    public const string LadderName = "DailyLadder";
    /// <summary>
    /// The same name registers the calendar screen and opens it from the daily panel, so both uses
    /// must go through this constant.
    /// </summary>
    public const string CalendarName = "CalendarPanel";

    /// <summary>The calendar's coins, day 1 first.</summary>
    public static readonly int[] CalendarCoins = [100, 200, 300, 500, 750, 1000, 2000];

    /// <summary>
    /// Captions for the ladder, day 1 first. They grant nothing themselves, but their number
    /// decides how many cards and reward textures are made.
    /// </summary>
    private static readonly string[] LadderRewards = ["500 COINS", "PHARAOH SHOT GUN", "5000 COINS", "MACHINE GUN", "25000 COINS", "LMG HALOWEEN", "EVERYTHING"];

    public static void Build(MenuSceneParts parts)
    {
        var panel = MenuWheelPanels.Screen(parts, MenuWheelPanels.DailyPanel, "DAILY REWARDS", out _, out _);
        var t = panel.Transform;
        var ladder = Ladder(parts);
        var calendar = Calendar(parts);

        var ladderCard = Picture(t, "LadderCard", new Vector2(0.5f, 0.5f), new Vector2(-400f, 30f), new Vector2(360f, 380f), Card).Transform;
        Label(ladderCard, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 50f), "7-DAY LADDER", 34f, Gold, width: 340f);
        ladder.timeDues = Label(ladderCard, "timeDues", new Vector2(0.5f, 0f), new Vector2(0f, 150f), "", 26f, Color.White, width: 340f);
        MenuButton(ladderCard, "Open", "OPEN", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(240f, 70f), ladder.UpdateUIManaualy);
        // Switched on only now because timeDues, set just above, is the one ladder field that the
        // Ladder method leaves for Build. Activating it earlier would let the component run
        // without its countdown label.
        ladder.GameObject.SetActive(true);

        var calendarCard = Picture(t, "CalendarCard", new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(360f, 380f), Card).Transform;
        Label(calendarCard, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 50f), "CALENDAR", 34f, Gold, width: 340f);
        Label(calendarCard, "Text", new Vector2(0.5f, 0f), new Vector2(0f, 150f), "A day's coins, every day", 26f, Color.White, width: 340f);
        MenuButton(calendarCard, "Open", "OPEN", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(240f, 70f), () =>
        {
            // The daily panel is hidden before the calendar opens, so the two screens do not stay
            // up together. The ladder's button leaves the daily panel as it is.
            panel.SetActive(false);
            MenuWheelPanels.Open(parts, CalendarName);
        });

        var streakCard = Picture(t, "StreakCard", new Vector2(0.5f, 0.5f), new Vector2(400f, 30f), new Vector2(360f, 380f), Card).Transform;
        Label(streakCard, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 50f), "STREAK", 34f, Gold, width: 340f);
        Label(streakCard, "Text", new Vector2(0.5f, 0f), new Vector2(0f, 150f), "Come back every day", 26f, Color.White, width: 340f);
        MenuButton(streakCard, "Open", "OPEN", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(240f, 70f), () =>
        {
            // Resolved at click time, since the DailyRewards instance may be absent or already
            // destroyed. A missing instance and an instance without the interface component both
            // give null and end in the warning.
            var window = DailyRewards.instance.Alive() ? DailyRewards.instance!.GetComponent<DailyRewardsInterface>() : null;
            if (window is null) Log.Warning("The daily streak window is not loaded; it cannot open.");
            else window.OpenWindow();
        });
    }

    // The ladder: its component on an object of its own that stays active, so it can open its panel by itself.
    private static DailyRewardNew Ladder(MenuSceneParts parts)
    {
        var holder = Rect(parts.CanvasTransform, LadderName, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight));
        // Inactive while the component is added and filled, so it does not run with empty fields.
        // It is returned that way, and the caller must activate it.
        holder.SetActive(false);
        var ladder = holder.AddComponent<DailyRewardNew>();
        var panel = Panel(holder.Transform, "daily_rewardpannel", new Vector2(1100f, 560f));
        var p = panel.Transform;
        ModalWindow(panel);
        Label(p, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 50f), "DAILY REWARD", 46f, Gold, width: 700f);
        var cards = new GameObject[LadderRewards.Length];
        for (int i = 0; i < cards.Length; i++)
        {
            // Object names count days from 1 while the arrays count from 0. Card centres run from
            // 85 to 1015, so cards 140 wide leave a margin of 15 at both sides of the 1100 panel;
            // an eighth day would not fit.
            var card = Picture(p, "Day " + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(0f, 0f), new Vector2(85f + i * 155f, 220f), new Vector2(140f, 170f), Card).GameObject;
            var c = card.Transform;
            Picture(c, "Today", new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(140f, 8f), Gold);
            Label(c, "Day", new Vector2(0.5f, 0f), new Vector2(0f, 30f), "DAY " + (i + 1).ToString(CultureInfo.InvariantCulture), 24f, Gold, width: 130f);
            Label(c, "Reward", new Vector2(0.5f, 0f), new Vector2(0f, 95f), LadderRewards[i], 15f, Color.White, width: 134f);
            Picture(c, "Picture", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(40f, 30f), i % 2 == 0 ? Gold : Dim);
            Label(c, "Claimed", new Vector2(0.5f, 0.5f), Vector2.Zero, "CLAIMED", 22f, SwitchOn, width: 134f);
            // Only the card object is handed over, not its bar, labels or picture. Before renaming
            // or reordering those children, check how DailyRewardNew reaches them.
            cards[i] = card;
        }
        ladder.daysReward = cards;
        // Uses the same even and odd rule as the picture on each card, so day 1 is gold in both
        // places and day 2 dim.
        ladder.rewardSprite = [.. LadderRewards.Select((_, i) => new Texture("Day" + (i + 1).ToString(CultureInfo.InvariantCulture), i % 2 == 0 ? Gold : Dim))];
        ladder.TargetSprite = Picture(p, "TargetSprite", new Vector2(0.5f, 1f), new Vector2(-250f, -70f), new Vector2(60f, 60f), Color.White);
        ladder.claim = MenuButton(p, "Claim", "CLAIM", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(260f, 74f), ladder.onCalim).GameObject;
        // LATER hides only the inner panel; the holder with the component stays active.
        MenuButton(p, "Close", "LATER", new Vector2(0.5f, 1f), new Vector2(300f, -70f), new Vector2(200f, 64f), () => panel.SetActive(false));
        // The reward message is a child of the ladder's panel, so it can be seen only while that
        // panel is shown.
        var reward = Panel(p, "rewardPannel", new Vector2(640f, 320f));
        ladder.rewardText = Label(reward.Transform, "rewardText", new Vector2(0.5f, 0f), new Vector2(0f, 110f), "", 32f, Color.White, width: 600f);
        var coinEffect = Label(reward.Transform, "coinaffect", new Vector2(0.5f, 0f), new Vector2(0f, 190f), "+ + +  COINS  + + +", 28f, Gold, width: 600f).GameObject;
        coinEffect.SetActive(false);
        MenuButton(reward.Transform, "OK", "OK", new Vector2(0.5f, 1f), new Vector2(0f, -55f), new Vector2(220f, 64f), ladder.CloseReward);
        reward.SetActive(false);
        panel.SetActive(false);
        ladder.daily_rewardpannel = panel;
        ladder.rewardPannel = reward;
        ladder.coinaffect = coinEffect;
        return ladder;
    }

    /// <summary>
    /// Builds the calendar screen with one button for each entry of CalendarCoins and a hidden
    /// congratulations panel. The controller sits on the screen itself and receives its references
    /// after the loop.
    /// </summary>
    private static GameObject Calendar(MenuSceneParts parts)
    {
        var panel = MenuWheelPanels.Screen(parts, CalendarName, "DAILY CALENDAR", out _, out _);
        var calendar = panel.AddComponent<DailyRewardController>();
        var t = panel.Transform;
        int days = CalendarCoins.Length;
        var buttons = new UIButton[days];
        var open = new GameObject[days];
        var done = new GameObject[days];
        for (int i = 0; i < days; i++)
        {
            // Copied inside the loop so that each button keeps its own amount. Reading
            // CalendarCoins[i] in the handler would use the final i, 7, and fail on click.
            int amount = CalendarCoins[i];
            // The handler passes the coin amount and not the day, so two days with equal amounts
            // would make identical calls. Centres run from 130 to 1150 in steps of 170, leaving 20
            // between buttons.
            var button = MenuButton(t, "Day " + (i + 1).ToString(CultureInfo.InvariantCulture), "DAY " + (i + 1).ToString(CultureInfo.InvariantCulture),
                new Vector2(0f, 0f), new Vector2(130f + i * 170f, 330f), new Vector2(150f, 190f), () => calendar.RewardAddBtnAction(amount));
            var b = button.Transform;
            Label(b, "Amount", new Vector2(0.5f, 1f), new Vector2(0f, -50f), amount.ToString(CultureInfo.InvariantCulture), 26f, Gold, width: 140f);
            open[i] = Label(b, "Claim", new Vector2(0.5f, 1f), new Vector2(0f, -20f), "OPEN", 20f, Color.White, width: 140f).GameObject;
            done[i] = Label(b, "Claimed", new Vector2(0.5f, 0f), new Vector2(0f, 25f), "CLAIMED", 20f, SwitchOn, width: 140f).GameObject;
            buttons[i] = button;
        }
        var congrats = Panel(t, "CongratulationsPanel", new Vector2(600f, 300f));
        Label(congrats.Transform, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 80f), "CONGRATULATIONS!", 44f, Gold, width: 560f);
        Label(congrats.Transform, "Text", new Vector2(0.5f, 0f), new Vector2(0f, 150f), "Your daily coins are in.", 28f, Color.White, width: 560f);
        MenuButton(congrats.Transform, "OK", "OK", new Vector2(0.5f, 1f), new Vector2(0f, -55f), new Vector2(220f, 64f), calendar.OK);
        congrats.SetActive(false);
        calendar.CongratulationsPanel = congrats;
        // The three arrays share the day's index: Claim holds the "OPEN" labels and Claimed the
        // "CLAIMED" ones, so entry 0 of each belongs to day 1.
        calendar.DailyRewardBtns = buttons;
        calendar.Claim = open;
        calendar.Claimed = done;
        return panel;
    }
}
