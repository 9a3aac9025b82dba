using System.Collections;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>
/// The tile lottery: a paid try runs a glow over the prize tiles for 10 s and pays the tile it stopped on 12 s
/// after the payment, always; a try cut off by closing the panel is paid at the close.
/// </summary>
public sealed class LotterySystem : Behaviour
{
    private const float RunSeconds = 10f;
    private const float PrizeDelay = 12f;

    public static LotterySystem? instance;

    public UIImage?[] Glows = [];
    public Texture?[] lastsprite = [];
    public UIImage? lastimage, ndlastimage;
    public UIText? wintext;
    public GameObject? ResultantPanel, notenoughcoinspanel;
    public UIButton? getbonus;
    public GameObject?[] Rewards = [];
    public int coinsToSpin = 1000;
    public int totalcoins;

    private int LastGlowIndex;
    private int currentIndex;
    private bool OneTimeCheck;
    private bool _broken;
    private bool _trying;
    private RoutineHandle? _prize;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        instance = this;
        totalcoins = Coins.Balance;
        if (Glows.Length == 0 || Glows.Length > LotteryPrizes.Tiles.Length || lastsprite.Length < Glows.Length)
        {
            _broken = true;
            Log.Warning($"LotterySystem on '{Name}': {Glows.Length} glows with {lastsprite.Length} pictures "
                        + $"(1 to {LotteryPrizes.Tiles.Length} glows, a picture each); the tiles do not play.");
        }
    }

    protected override void OnFrame()
    {
        currentIndex = LastGlowIndex;
        if (!_broken) ShowPicture(ndlastimage, LastGlowIndex);
        if (!OneTimeCheck) return;
        OneTimeCheck = false;
        _prize = StartRoutine(PrizeLater());
    }

    protected override void OnDisable()
    {
        OneTimeCheck = false;
        _prize = null;
        if (!_trying) return;
        foreach (var glow in Glows) glow?.GameObject.SetActive(false);
        Pay(LastGlowIndex);
    }

    /// <summary>The play button: a try for <see cref="coinsToSpin"/> coins, or the shortage panel; nothing while a try runs.</summary>
    public void startLottery()
    {
        if (_trying) return;
        if (_broken)
        {
            Log.Info("LotterySystem: the tiles are not set up; the try is skipped.");
            return;
        }
        totalcoins = Coins.Balance;
        if (!Coins.TrySpend(coinsToSpin))
        {
            notenoughcoinspanel?.SetActive(true);
            return;
        }
        totalcoins = Coins.Balance;
        _trying = true;
        OneTimeCheck = true;
        if (getbonus.Alive()) getbonus!.Interactable = false;
        StartRoutine(GlowRun());
    }

    /// <summary>Hides the result panel.</summary>
    public void Done() => ResultantPanel?.SetActive(false);

    /// <summary>Waits out the prize of a try still unpaid; a paid try is never paid again.</summary>
    public void GetRewardBtn()
    {
        if (!_trying || _prize is not null)
        {
            Log.Info("LotterySystem.GetRewardBtn: no try is waiting for its prize; nothing is paid.");
            return;
        }
        _prize = StartRoutine(PrizeLater());
    }

    /// <summary>Reward id 7: the coins of one try, once per call.</summary>
    public void watchAdforlottery()
    {
        Coins.Add(1000);
        notenoughcoinspanel?.SetActive(false);
    }

    private IEnumerator GlowRun()
    {
        float end = Time.Now + RunSeconds;
        while (Time.Now < end)
        {
            int tile = Rand.Range(0, Glows.Length);
            Glows[tile]?.GameObject.SetActive(true);
            yield return WaitSeconds.For(0.1f);
            Glows[tile]?.GameObject.SetActive(false);
            yield return WaitSeconds.For(0.1f);
            LastGlowIndex = tile;
            ShowPicture(lastimage, tile);
        }
    }

    private IEnumerator PrizeLater()
    {
        yield return WaitSeconds.For(PrizeDelay);
        _prize = null;
        Pay(currentIndex);
        ResultantPanel?.SetActive(true);
    }

    private void Pay(int tile)
    {
        if (!_trying) return;
        _trying = false;
        if (getbonus.Alive()) getbonus!.Interactable = true;
        if (LotteryPrizes.Of(LotteryPrizes.Tiles, tile) is not { } prize) return;
        LotteryPrizes.Grant(prize);
        if (wintext.Alive()) wintext!.Text = prize.Text;
    }

    private void ShowPicture(UIImage? image, int tile)
    {
        if (!image.Alive() || tile < 0 || tile >= lastsprite.Length) return;
        image!.Sprite = lastsprite[tile];
        image.GameObject.SetActive(true);
    }
}
