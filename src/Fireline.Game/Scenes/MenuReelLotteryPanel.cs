/*
 * Lays out the reel lottery screen and fills the fields of a lottery component with the objects it
 * makes; that component runs the game. Build gets the panel from Shell, then adds lights, reels,
 * buttons, sound and result panels, with later siblings lying over earlier ones. The spin, collect
 * and back clicks go to the component, while the try-again and shortage panels are closed by their
 * own buttons. Shortage also serves the tile lottery's builder.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.MenuLook;
using static Fireline.Game.Scenes.RewardPanelKit;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The reel lottery panel "LotteryPanel": three reels with their spinning strips, the lights, the play button, the
/// symbols' legend, and the reward, try-again and not-enough-coins panels.
/// </summary>
public static class MenuReelLotteryPanel
{
    private const int ReelCount = 3;
    private const int ShortageRewardId = 8;

    public static void Build(Transform canvas)
    {
        // Shell wants the back handler before the component can exist, since the component is
        // added to the panel Shell returns. The lambda captures the variable, not its value, so a
        // later click finds the assigned component; until then the null check makes a click do
        // nothing.
        lottery? reels = null;
        var (panel, back) = Shell(canvas, MenuRewardsStrip.LotteryPanel, "LOTTERY", () => reels?.back());
        var t = panel.Transform;
        reels = panel.AddComponent<lottery>();
        reels.backbutton = back;
        reels.imageTypes = [.. LotteryPictures.Reels.Select(s => s.Picture)];
        Label(t, "Price", new Vector2(0.5f, 0f), new Vector2(0f, 118f), "1000 COINS A TRY - THREE OF A KIND WINS", 26f, Dim, width: 900f);

        var lights = Rect(t, "ligths", new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(660f, 240f));
        for (int i = 0; i < 12; i++)
        {
            // Twelve lights form two rows of six, centred on the frame: columns run from -300 to
            // 300 in steps of 120. Light 7 is column 1 of the second row, so it lands at x -180, y
            // 112.
            float x = (i % 6 - 2.5f) * 120f;
            float y = i < 6 ? -112f : 112f;
            Picture(lights.Transform, $"Light{i}", new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(18f, 18f), Gold);
        }
        reels.ligths = lights;

        reels.images = new UIImage?[ReelCount];
        reels.scrolercontent = new GameObject?[ReelCount];
        for (int i = 0; i < ReelCount; i++)
        {
            // Reel centres fall at -200, 0 and 200, so the 180-wide frames stay 20 apart. The
            // frame, the reel and its strip share this offset and are drawn in that order.
            var offset = new Vector2((i - 1) * 200f, 300f);
            Picture(t, $"Frame{i}", new Vector2(0.5f, 0f), offset, new Vector2(180f, 180f), Card);
            var reel = Picture(t, $"Reel{i}", new Vector2(0.5f, 0f), offset, new Vector2(150f, 150f), Color.White);
            // Reel i starts on picture i, so the picture table needs at least ReelCount entries or
            // this line throws.
            reel.Sprite = reels.imageTypes[i];
            reels.images[i] = reel;
            var strip = Picture(t, $"Strip{i}", new Vector2(0.5f, 0f), offset, new Vector2(150f, 150f), Color.White);
            strip.Sprite = new Texture($"ReelStrip{i}", Gold, SurfacePattern.Stripes, Strip);
            // The strip has the same place and size as the reel and is drawn after it, so it would
            // hide the symbol if it started active.
            strip.GameObject.SetActive(false);
            reels.scrolercontent[i] = strip.GameObject;
        }

        reels.spinbuttontwo = MenuButton(t, "Spin", "SPIN", new Vector2(0.5f, 0f), new Vector2(0f, 460f), new Vector2(260f, 72f), () => reels.StartLottery());
        Legend(t, LotteryPictures.Reels, 560f);

        var sound = panel.AddComponent<AudioSource>();
        sound.Clip = SoundBank.Coin();
        reels.sound = sound;

        var reward = Inner(t, "rewardPanel", new Vector2(560f, 360f), "");
        // The reward panel is created with an empty title because the component holds that label
        // as its rewardText. The lookup is by name: if the child were not called "Title", Find
        // would give null and this line would throw.
        reels.rewardText = reward.Transform.Find("Title")!.GameObject.GetComponent<UIText>();
        reels.lastindeximage = Picture(reward.Transform, "lastindeximage", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(120f, 120f), Color.White);
        reels.wintext = Label(reward.Transform, "wintext", new Vector2(0.5f, 0f), new Vector2(0f, 240f), "", 30f, Color.White, width: 520f);
        // Collecting goes through the component instead of just hiding the panel, unlike the OK
        // button of the try-again panel below.
        MenuButton(reward.Transform, "Collect", "COLLECT", new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(220f, 60f), () => reels.getrewardbutt());
        reels.rewardPanel = reward;

        var tryAgain = Inner(t, "tryAgainPanel", new Vector2(520f, 260f), "TRY AGAIN");
        Label(tryAgain.Transform, "Text", new Vector2(0.5f, 0f), new Vector2(0f, 116f), "No match this time.", 28f, Color.White, width: 480f);
        MenuButton(tryAgain.Transform, "Ok", "OK", new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(200f, 60f), () => tryAgain.SetActive(false));
        reels.tryAgainPanel = tryAgain;

        reels.notenoughcoinspanel = Shortage(t, ShortageRewardId);
        reels.coinseffect = CoinBurst(t); // over the reward panel it celebrates
    }

    /// <summary>The shortage panel: an advertisement for the coins of one try, or close.</summary>
    internal static GameObject Shortage(Transform parent, int rewardId)
    {
        // The reward id is passed on unchanged to the watch button; the reel lottery gives 8 and
        // the tile lottery 7, so the two panels' advertisements can be told apart. The text names
        // 1000 coins outright, so it must be edited if either lottery's price changes.
        var shortage = Inner(parent, "notenoughcoinspanel", new Vector2(600f, 300f), "NOT ENOUGH COINS");
        Label(shortage.Transform, "Text", new Vector2(0.5f, 0f), new Vector2(0f, 116f), "Watch an advertisement for 1000 coins.", 26f, Color.White, width: 560f);
        WatchButton(shortage.Transform, "Watch", "WATCH AD", rewardId, new Vector2(0.5f, 1f), new Vector2(-130f, -50f), new Vector2(220f, 60f));
        MenuButton(shortage.Transform, "Close", "CLOSE", new Vector2(0.5f, 1f), new Vector2(130f, -50f), new Vector2(220f, 60f), () => shortage.SetActive(false));
        return shortage;
    }

    /// <summary>A row of every prize picture with its caption.</summary>
    internal static void Legend(Transform parent, (Texture Picture, string Caption)[] prizes, float y)
    {
        for (int i = 0; i < prizes.Length; i++)
        {
            // Centres the row for odd and even counts: five prizes run from -224 to 224, four from
            // -168 to 168. Dividing by 2f keeps the half step that integer division would drop,
            // and the captions, 110 wide, just fit the step of 112. An empty table adds nothing.
            float x = (i - (prizes.Length - 1) / 2f) * 112f;
            Picture(parent, $"Legend{i}", new Vector2(0.5f, 0f), new Vector2(x, y), new Vector2(48f, 48f), Color.White).Sprite = prizes[i].Picture;
            Label(parent, $"LegendText{i}", new Vector2(0.5f, 0f), new Vector2(x, y + 40f), prizes[i].Caption, 15f, Dim, width: 110f);
        }
    }
}
