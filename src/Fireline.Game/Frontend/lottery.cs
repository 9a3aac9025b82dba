using System.Collections;
using Fireline.Game.Level;
using Fireline.Game.Services;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>
/// The reel lottery: a paid try spins the reels for 3 s, stops them 0.1 s apart and pays when the first three show
/// the same symbol; the second try of every four in an opening is a sure win. A player who never played gets one
/// free try's coins, once per installation.
/// </summary>
public sealed class lottery : Behaviour
{
    private const int MinReels = 3;

    public static lottery? instance;

    public UIImage?[] images = [];
    public GameObject?[] scrolercontent = [];
    public Texture?[] imageTypes = [];
    public GameObject? rewardPanel, tryAgainPanel, notenoughcoinspanel;
    public UIText? rewardText, wintext;
    public UIButton? spinbuttontwo, backbutton;
    public GameObject? ligths, coinseffect;
    public AudioSource? sound, audioSource;
    public UIImage? lastindeximage;
    public int counter;
    public int lastindex;
    public int coinsToSpin = 1000;
    public int totalcoins;

    private int currentIndex;
    private bool isWin;
    private bool _broken;
    private bool _trying;
    private bool _drawn;
    private int[] _symbols = [];

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        instance = this;
        totalcoins = Coins.Balance;
        if (images.Length < MinReels || imageTypes.Length == 0 || imageTypes.Length > LotteryPrizes.Reels.Length || scrolercontent.Length == 0)
        {
            _broken = true;
            Log.Warning($"lottery on '{Name}': {images.Length} reels, {imageTypes.Length} symbols and {scrolercontent.Length} strips "
                        + $"(at least {MinReels} reels, 1 to {LotteryPrizes.Reels.Length} symbols); the reels do not play.");
        }
        // The free coins of a first try come once per installation; only then must the player try before leaving.
        if (Prefs.GetInt(PrefKeys.Coinss, 0) == 0 && Prefs.GetInt(PrefKeys.LotteryTrial, 0) == 0)
        {
            totalcoins = Coins.Add(coinsToSpin);
            Prefs.SetInt(PrefKeys.LotteryTrial, 1);
            SetButtons(play: true, back: _broken);
        }
    }

    protected override void OnEnable()
    {
        audioSource?.Stop();
        if (MainMenuController.instance.Alive()) MainMenuController.instance!.stopsound();
        if (MainMenu.instance.Alive()) MainMenu.instance!.environment?.SetActive(false);
    }

    // Closing the panel in the middle of a try settles it at once, so the paid try still pays once.
    protected override void OnDisable()
    {
        if (_trying) Settle();
        if (MainMenuController.instance.Alive()) MainMenuController.instance!.playsound();
        if (MainMenu.instance.Alive()) MainMenu.instance!.environment?.SetActive(true);
    }

    protected override void OnFrame() => currentIndex = lastindex;

    /// <summary>The play button: a try for <see cref="coinsToSpin"/> coins, or the shortage panel; nothing while a try runs.</summary>
    public void StartLottery()
    {
        if (_trying) return;
        if (_broken)
        {
            Log.Info("lottery: the reels are not set up; the try is skipped.");
            return;
        }
        totalcoins = Coins.Balance;
        if (!Coins.TrySpend(coinsToSpin)) notenoughcoinspanel?.SetActive(true);
        else
        {
            totalcoins = Coins.Balance;
            counter++;
            _trying = true;
            _drawn = false;
            SetButtons(play: false, back: false);
            ligths?.SetActive(false);
            Prefs.SetInt(PrefKeys.Lottery, 1);
            Prefs.SetInt(PrefKeys.Coinss, 1);
            if (MainMenuController.instance.Alive()) MainMenuController.instance!.lottery?.SetActive(false);
            StartRoutine(Reels());
        }
        AnalyticsEvents.Send("lottery_panel");
    }

    /// <summary>The reward panel's button.</summary>
    public void getrewardbutt()
    {
        rewardPanel?.SetActive(false);
        AnalyticsEvents.Send("lottery_panel_win");
    }

    /// <summary>The back button: the panel music again, and the profile panel for a player without one.</summary>
    public void back()
    {
        audioSource?.Play();
        if (Prefs.GetInt(PrefKeys.Open, 0) == 0 && MainMenuController.instance.Alive()) MainMenuController.instance!.avatarPanel?.SetActive(true);
        AnalyticsEvents.Send("lottery_panel_close");
    }

    /// <summary>Reward id 8: the coins of one try, once per call.</summary>
    public void watchadforfreespin()
    {
        Coins.Add(1000);
        notenoughcoinspanel?.SetActive(false);
    }

    /// <summary>The won try's panel and prize (called 3 s after the reels stop).</summary>
    public void ShowReward()
    {
        if (!_trying) return;
        _trying = false;
        rewardPanel?.SetActive(true);
        ShowSymbol(lastindeximage, lastindex);
        SetButtons(play: true, back: true);
        ligths?.SetActive(true);
        if (rewardText.Alive()) rewardText!.Text = "You won a reward!";
        Pay(currentIndex, burst: true);
    }

    /// <summary>The lost try's panel (called 2 s after the reels stop).</summary>
    public void ShowTryAgainPanel()
    {
        if (!_trying) return;
        _trying = false;
        tryAgainPanel?.SetActive(true);
        SetButtons(play: true, back: true);
        ligths?.SetActive(true);
    }

    private IEnumerator Reels()
    {
        foreach (var reel in images) reel?.GameObject.SetActive(false);
        foreach (var strip in scrolercontent) strip?.SetActive(true);
        yield return WaitSeconds.For(3f);
        foreach (var reel in images) reel?.GameObject.SetActive(true);
        foreach (var strip in scrolercontent) strip?.SetActive(false);
        Draw();
        for (int i = 0; i < images.Length; i++)
        {
            ShowSymbol(images[i], _symbols[i]);
            yield return WaitSeconds.For(0.1f);
        }
        Stopped();
        Invoke(isWin ? nameof(ShowReward) : nameof(ShowTryAgainPanel), isWin ? 3f : 2f);
    }

    // The symbols of the try: one for every reel on a forced win, else each drawn in reel order.
    private void Draw()
    {
        if (_drawn) return;
        _drawn = true;
        _symbols = new int[images.Length];
        bool forced = counter == 2;
        int shared = forced ? Rand.Range(0, imageTypes.Length) : 0;
        for (int i = 0; i < _symbols.Length; i++) _symbols[i] = forced ? shared : Rand.Range(0, imageTypes.Length);
        lastindex = _symbols[^1];
    }

    private void Stopped()
    {
        sound?.Play();
        isWin = _symbols[0] == _symbols[1] && _symbols[1] == _symbols[2];
        counter %= 4;
    }

    private void Settle()
    {
        CancelInvoke();
        if (!_drawn)
        {
            Draw();
            for (int i = 0; i < images.Length; i++) ShowSymbol(images[i], _symbols[i]);
            foreach (var strip in scrolercontent) strip?.SetActive(false);
            foreach (var reel in images) reel?.GameObject.SetActive(true);
            Stopped();
        }
        _trying = false;
        SetButtons(play: true, back: true);
        ligths?.SetActive(true);
        if (isWin) Pay(lastindex, burst: false);
    }

    private void Pay(int index, bool burst)
    {
        if (LotteryPrizes.Of(LotteryPrizes.Reels, index) is not { } prize) return;
        LotteryPrizes.Grant(prize);
        if (wintext.Alive()) wintext!.Text = prize.Text;
        if (burst && prize.Coins > 0 && coinseffect is not null) StartRoutine(CoinBurst());
    }

    private IEnumerator CoinBurst()
    {
        coinseffect?.SetActive(true);
        yield return WaitSeconds.For(2.7f);
        coinseffect?.SetActive(false);
    }

    private void ShowSymbol(UIImage? image, int symbol)
    {
        if (!image.Alive()) return;
        if (symbol >= 0 && symbol < imageTypes.Length) image!.Sprite = imageTypes[symbol];
        image!.GameObject.SetActive(true);
    }

    private void SetButtons(bool play, bool back)
    {
        if (spinbuttontwo.Alive()) spinbuttontwo!.Interactable = play;
        if (backbutton.Alive()) backbutton!.Interactable = back;
    }
}
