/*
 * Lays out the tile lottery screen and fills the fields of a LotterySystem component, which runs
 * the draw. Each prize becomes one tile with a hidden glow, and the picture, glow and tile arrays
 * share one index. Play and the result's OK button call the component; the shortage panel is the
 * one MenuReelLotteryPanel builds, with this lottery's own reward id.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.MenuLook;
using static Fireline.Game.Scenes.RewardPanelKit;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>The tile lottery panel "TilesPanel": ten prize tiles with their glows, the play button, the result and not-enough-coins panels.</summary>
public static class MenuTileLotteryPanel
{
    private const int ShortageRewardId = 7;
    private static readonly Color GlowColor = new(1f, 0.95f, 0.5f, 0.55f);

    public static void Build(Transform canvas)
    {
        var (panel, _) = Shell(canvas, MenuRewardsStrip.TilesPanel, "TILES");
        var t = panel.Transform;
        var tiles = panel.AddComponent<LotterySystem>();
        Label(t, "Price", new Vector2(0.5f, 0f), new Vector2(0f, 118f), "1000 COINS A TRY - EVERY TILE PAYS", 26f, Dim, width: 900f);

        var prizes = LotteryPictures.Tiles;
        // Taken from the same table as the tiles below, so picture i always belongs to tile i and
        // glow i; reordering just one array would show the wrong prize.
        tiles.lastsprite = [.. prizes.Select(p => p.Picture)];
        tiles.Glows = new UIImage?[prizes.Length];
        tiles.Rewards = new GameObject?[prizes.Length];
        for (int i = 0; i < prizes.Length; i++)
        {
            // Two rows of five, with columns from -340 to 340. Tile 7 is column 2 of the second
            // row, so it lands at x 0, y 380. An eleventh prize would fall exactly on tile 5,
            // since i below 5 is the only row test.
            var offset = new Vector2((i % 5 - 2f) * 170f, i < 5 ? 230f : 380f);
            var tile = Picture(t, $"Tile{i}", new Vector2(0.5f, 0f), offset, new Vector2(150f, 130f), Card);
            Picture(tile.Transform, "Picture", new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(70f, 70f), Color.White).Sprite = prizes[i].Picture;
            Label(tile.Transform, "Caption", new Vector2(0.5f, 1f), new Vector2(0f, -20f), prizes[i].Caption, 18f, Color.White, width: 146f);
            // Added last in the tile, so it tints the picture and caption, which show through
            // because it is translucent. It is 14 larger each way, leaving a rim of 7 around the
            // tile.
            var glow = Picture(tile.Transform, "Glow", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(164f, 144f), GlowColor);
            glow.GameObject.SetActive(false);
            tiles.Glows[i] = glow;
            tiles.Rewards[i] = tile.GameObject;
        }

        var last = Picture(t, "lastimage", new Vector2(0.5f, 0f), new Vector2(-300f, 530f), new Vector2(70f, 70f), Color.White);
        // No picture has been drawn yet, so the image would be a plain white square if it started
        // active.
        last.GameObject.SetActive(false);
        tiles.lastimage = last;
        tiles.getbonus = MenuButton(t, "Play", "PLAY", new Vector2(0.5f, 0f), new Vector2(0f, 530f), new Vector2(260f, 72f), () => tiles.startLottery());

        var result = Inner(t, "ResultantPanel", new Vector2(560f, 340f), "YOUR PRIZE");
        var picked = Picture(result.Transform, "ndlastimage", new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(110f, 110f), Color.White);
        picked.GameObject.SetActive(false);
        tiles.ndlastimage = picked;
        tiles.wintext = Label(result.Transform, "wintext", new Vector2(0.5f, 0f), new Vector2(0f, 224f), "", 30f, Color.White, width: 520f);
        // Closing goes through the component rather than just hiding the panel, so it learns that
        // the result was accepted.
        MenuButton(result.Transform, "Ok", "OK", new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(200f, 60f), () => tiles.Done());
        tiles.ResultantPanel = result;

        // Created after the tiles and the play button, so it covers them when shown.
        tiles.notenoughcoinspanel = MenuReelLotteryPanel.Shortage(t, ShortageRewardId);
    }
}
