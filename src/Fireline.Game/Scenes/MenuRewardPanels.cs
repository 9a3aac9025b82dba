namespace Fireline.Game.Scenes;

/// <summary>The main panel's rewards strip and the panels of the coin store and the two lotteries.</summary>
public static class MenuRewardPanels
{
    public static void Build(MenuSceneParts parts)
    {
        MenuRewardsStrip.Build(parts);
        MenuCoinStorePanel.Build(parts.CanvasTransform);
        MenuReelLotteryPanel.Build(parts.CanvasTransform);
        MenuTileLotteryPanel.Build(parts.CanvasTransform);
    }
}
