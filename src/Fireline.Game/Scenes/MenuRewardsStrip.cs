/*
 * Builds the column of buttons that open the rewards panels from the main panel. Build puts one
 * RewardPanelOpener on the canvas, gives it the canvas and the main panel, and makes each button
 * pass its panel's name to it. MenuWheelPanels.Open looks up the same opener on the canvas.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Core;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.MenuLook;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The rewards strip down the main panel's right side: one button per rewards panel, each opening its panel by
/// name; the Lottery button carries the "FREE TRY" badge the menu hides once the lottery has been played.
/// </summary>
public static class MenuRewardsStrip
{
    /// <summary>
    /// Panels are found by these names. The lottery builders take theirs from here, but
    /// MenuWheelPanels declares its own Fortune, Spin and Daily names, so a change there must be
    /// matched here.
    /// </summary>
    public const string CoinStorePanel = "CoinStorePanel";
    public const string LotteryPanel = "LotteryPanel";
    public const string TilesPanel = "TilesPanel";
    public const string FortunePanel = "FortunePanel";
    public const string SpinPanel = "SpinPanel";
    public const string DailyPanel = "DailyPanel";

    private static readonly (string Name, string Caption, string Panel)[] Entries =
    [
        ("Coins", "COINS", CoinStorePanel),
        ("Lottery", "LOTTERY", LotteryPanel),
        ("Tiles", "TILES", TilesPanel),
        ("Fortune", "FORTUNE", FortunePanel),
        ("Spin", "SPIN", SpinPanel),
        ("Daily", "DAILY", DailyPanel),
    ];

    public static void Build(MenuSceneParts parts)
    {
        var main = parts.Controller.MainMenuPanel;
        if (!main.Alive())
        {
            // Leaving here also means that no opener is added, so MenuWheelPanels.Open falls back
            // to activating a panel directly.
            Log.Warning("MenuRewardsStrip: the menu has no main panel; the rewards strip is not built.");
            return;
        }
        var opener = parts.Canvas.GameObject.AddComponent<RewardPanelOpener>();
        opener.canvas = parts.CanvasTransform;
        opener.mainPanel = main;

        var strip = Rect(main!.Transform, "RewardsStrip", new Vector2(1f, 0f), new Vector2(-24f, 110f), new Vector2(200f, 480f), new Vector2(1f, 0f)).Transform;
        for (int i = 0; i < Entries.Length; i++)
        {
            // These locals are new in each pass, so each click handler keeps its own panel name.
            var (name, caption, panel) = Entries[i];
            // Buttons sit at 36, 116 and so on to 436, with gaps of 16. A seventh would land at
            // 516, past the strip's height of 480.
            var button = MenuButton(strip, name, caption, new Vector2(0.5f, 0f), new Vector2(0f, 36f + i * 80f), new Vector2(200f, 64f), () => opener.Open(panel));
            if (name == "Lottery") parts.Controller.lottery = Badge(button.Transform);
        }
    }

    private static GameObject Badge(Transform button)
    {
        // The pivot is the badge's right edge, so it hangs to the left of the button with a gap of
        // 8.
        var badge = Picture(button, "FreeTry", new Vector2(0f, 0.5f), new Vector2(-8f, 0f), new Vector2(104f, 30f), Gold, new Vector2(1f, 0.5f));
        Label(badge.Transform, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, "FREE TRY", 18f, Strip, width: 100f);
        return badge.GameObject;
    }
}
