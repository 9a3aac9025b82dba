/*
 * Lays out five step cards in a row, a progress bar and two counters, and hands them to a
 * coinstore component on the same panel. Card i uses Amounts[i] for its caption, reward id
 * FirstRewardId + i for its watch button, and slot i in the component's button and tick arrays.
 * The counters begin at "0" and the ticks hidden, so progress appears only once those fields are
 * updated.
 */
using System.Globalization;
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.MenuLook;
using static Fireline.Game.Scenes.RewardPanelKit;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>The coin store panel "CoinStorePanel": five watch steps paying 1000 to 10000 coins, their ticks, the ladder's slider and counters.</summary>
public static class MenuCoinStorePanel
{
    // Reward ids 9 to 13 pay these amounts.
    private static readonly int[] Amounts = [1000, 3000, 5000, 7000, 10000];
    /// <summary>
    /// Step i asks for id 9 + i, so the third card, captioned 5000, uses id 11. The watch button
    /// receives the id and not the amount: editing Amounts alone changes what the card says, not
    /// which reward is requested.
    /// </summary>
    private const int FirstRewardId = 9;

    public static void Build(Transform canvas)
    {
        var (panel, _) = Shell(canvas, MenuRewardsStrip.CoinStorePanel, "COIN STORE");
        var t = panel.Transform;
        Label(t, "Hint", new Vector2(0.5f, 0f), new Vector2(0f, 120f), "Watch an advertisement at each step to earn its coins.", 26f, Dim, width: 900f);

        var store = panel.AddComponent<coinstore>();
        int n = Amounts.Length;
        store.buttons = new UIButton?[n];
        store.checkone = new GameObject?[n];
        store.checktwo = new GameObject?[n];
        for (int i = 0; i < n; i++)
        {
            // Centres the row for any number of steps. With five, x runs -420, -210, 0, 210, 420,
            // which leaves 20 between cards 190 wide.
            float x = (i - (n - 1) / 2f) * 210f;
            var card = Picture(t, $"Step{i}", new Vector2(0.5f, 0f), new Vector2(x, 300f), new Vector2(190f, 230f), Card).Transform;
            Label(card, "Step", new Vector2(0.5f, 0f), new Vector2(0f, 28f), string.Create(CultureInfo.InvariantCulture, $"STEP {i + 1}"), 22f, Dim, width: 180f);
            Label(card, "Amount", new Vector2(0.5f, 0f), new Vector2(0f, 80f), Amounts[i].ToString(CultureInfo.InvariantCulture), 40f, Gold, width: 180f);
            Label(card, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, 116f), "COINS", 20f, Dim, width: 180f);
            store.checkone[i] = TickMark(card, "checkone", -24f);
            store.checktwo[i] = TickMark(card, "checktwo", 24f);
            store.buttons[i] = WatchButton(card, "Watch", "WATCH", FirstRewardId + i, new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(160f, 52f));
        }

        var bar = Empty("progressSlider", t);
        var barRect = bar.AddComponent<UIRect>();
        barRect.Anchor = new Vector2(0.5f, 0f);
        barRect.Offset = new Vector2(0f, 470f);
        barRect.Size = new Vector2(1000f, 24f);
        bar.AddComponent<UIImage>().Color = new Color(0.15f, 0.15f, 0.18f);
        var slider = bar.AddComponent<UISlider>();
        // The slider only displays progress, so the player must not be able to drag it.
        slider.Interactable = false;
        store.progressSlider = slider;

        Label(t, "StepCaption", new Vector2(0.5f, 0f), new Vector2(-160f, 530f), "STEP", 24f, Dim, TextAlign.Right, width: 200f);
        store.watchad = Label(t, "watchad", new Vector2(0.5f, 0f), new Vector2(-140f, 530f), "0", 30f, Gold, TextAlign.Left, width: 100f);
        Label(t, "AdsLeftCaption", new Vector2(0.5f, 0f), new Vector2(120f, 530f), "ADS LEFT", 24f, Dim, TextAlign.Right, width: 200f);
        store.adsleft = Label(t, "adsleft", new Vector2(0.5f, 0f), new Vector2(140f, 530f), "0", 30f, Gold, TextAlign.Left, width: 100f);
        store.coinseffect = CoinBurst(t);
    }

    /// <summary>
    /// Creates one tick hidden and returns its object, so the whole mark, text included, can be
    /// switched on at once. The two ticks of a card sit at x = -24 and 24.
    /// </summary>
    private static GameObject TickMark(Transform card, string name, float x)
    {
        var tick = Picture(card, name, new Vector2(0.5f, 0f), new Vector2(x, 150f), new Vector2(30f, 30f), Tick);
        Label(tick.Transform, "Mark", new Vector2(0.5f, 0.5f), Vector2.Zero, "OK", 14f, Strip, width: 30f);
        tick.GameObject.SetActive(false);
        return tick.GameObject;
    }
}
