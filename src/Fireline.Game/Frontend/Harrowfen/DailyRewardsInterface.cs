/*
 * Drives the streak window from the DailyRewards component on the same object. OnStart builds the
 * cards and binds the buttons; afterwards UpdateUI re-reads the streak and repaints both. The
 * readyToClaim flag links the paths: while it is false OnFrame runs the countdown, and while it is
 * true the countdown rests and Claim accepts a press. A claim raises onClaimPrize, which opens the
 * reward panel before the cards are repainted.
 */
using System.Globalization;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Harrowfen;

/// <summary>
/// The streak window: a card per day, the claim button while a claim is due, the reward panel, the time to the next
/// claim; the seventh claim made while the window lives gives a health kit instead of the day's reward.
/// </summary>
public sealed class DailyRewardsInterface : Behaviour
{
    public GameObject? canvas;

    /// <summary>Makes one day card.</summary>
    public Func<Transform, DailyRewardUI>? dailyRewardTemplate;

    public Transform? dailyRewardsGroup;
    public UIScrollList? scrollRect;
    public UIButton? buttonClaim, buttonClose, buttonCloseWindow, buttonCloseReward;
    public GameObject? panelReward;
    public UIText? textReward;
    public UIImage? imageReward;
    public UIImage? rewardseven;
    public UIText? textTimeDue;
    public bool isDebug;
    public GameObject? panelDebug;
    public UIButton? buttonAdvanceDay, buttonAdvanceHour, buttonReset, buttonReloadScene;

    private static readonly Color SeventhClaimed = new(202f / 255f, 0f, 0f, 1f);
    /// <summary>
    /// Counts claims in memory only: it starts at 1, six claims bring it to 7, and the next
    /// accepted press goes to Day7Reward.
    /// </summary>
    private int RewardCounter = 1;
    private bool readyToClaim;
    private readonly List<DailyRewardUI> dailyRewardsUI = new();
    private DailyRewards? dailyRewards;

    protected override void OnCreate()
    {
        canvas?.SetActive(false);
        dailyRewards = GetComponent<DailyRewards>();
    }

    protected override void OnEnable()
    {
        if (dailyRewards is null) return;
        dailyRewards.onClaimPrize += OnClaimPrize;
        dailyRewards.onInitialize += OnInitialize;
    }

    protected override void OnDisable()
    {
        // Removes what OnEnable added; left in place, the handlers would run twice per event after
        // the next enable.
        if (dailyRewards is null) return;
        dailyRewards.onClaimPrize -= OnClaimPrize;
        dailyRewards.onInitialize -= OnInitialize;
    }

    protected override void OnStart()
    {
        if (dailyRewards is not null && dailyRewards.isSingleton && DailyRewards.instance != dailyRewards) return; // a second copy, on its way out
        if (dailyRewards is null)
        {
            Log.Warning($"DailyRewardsInterface on '{Name}': there is no DailyRewards beside it; the window stays shut.");
            return;
        }
        if (dailyRewardTemplate is not null && dailyRewardsGroup.Alive())
            for (int i = 0; i < dailyRewards.rewards.Count; i++)
            {
                var card = dailyRewardTemplate(dailyRewardsGroup!);
                card.Transform.LocalScale = System.Numerics.Vector3.One;
                card.day = i + 1;
                card.reward = dailyRewards.GetReward(i + 1);
                // Initialize writes day and reward into the card's texts, so both are set before
                // it.
                card.Initialize();
                dailyRewardsUI.Add(card);
            }
        panelDebug?.SetActive(isDebug);
        buttonClose?.GameObject.SetActive(false);
        Bind(buttonClaim, Claim);
        Bind(buttonCloseReward, CloseReward);
        Bind(buttonClose, CloseWindow);
        Bind(buttonCloseWindow, CloseWindow);
        Bind(buttonAdvanceDay, () => Advance(TimeSpan.FromDays(1)));
        Bind(buttonAdvanceHour, () => Advance(TimeSpan.FromHours(1)));
        Bind(buttonReset, ResetProgress);
        Bind(buttonReloadScene, () => Scenes.Load(Scenes.ActiveName));
        // Covers both orders of the two start steps: if DailyRewards has not initialised yet,
        // CheckRewards returns early and OnInitialize repaints later; if it has, OnInitialize
        // found no cards and this call paints them.
        UpdateUI();
    }

    protected override void OnFrame()
    {
        if (dailyRewards is null || !dailyRewards.isInitialized) return;
        // DailyRewards has no frame step of its own, so its clock moves between device readings
        // through this call.
        dailyRewards.TickTime();
        CheckTimeDifference();
    }

    /// <summary>Shows the window (the Daily panel's button).</summary>
    public void OpenWindow()
    {
        UpdateUI();
        canvas?.SetActive(true);
        SnapToReward();
    }

    public void UpdateUI()
    {
        if (dailyRewards is null) return;
        dailyRewards.CheckRewards();
        bool claimable = dailyRewards.availableReward > 0;
        foreach (var card in dailyRewardsUI)
        {
            if (!card.Alive()) continue;
            // The claimable day is tested first because it is also past lastReward. With
            // lastReward 3 and availableReward 4, cards 1 to 3 are claimed, 4 is available and 5
            // onwards wait; after a broken streak (0 and 1) card 1 is available and the others
            // wait.
            card.state = card.day == dailyRewards.availableReward ? DailyRewardState.UNCLAIMED_AVAILABLE
                : card.day > dailyRewards.lastReward ? DailyRewardState.UNCLAIMED_UNAVAILABLE
                : DailyRewardState.CLAIMED;
            card.Refresh();
        }
        buttonClaim?.GameObject.SetActive(claimable);
        buttonClose?.GameObject.SetActive(!claimable);
        if (claimable)
        {
            SnapToReward();
            if (textTimeDue.Alive()) textTimeDue!.Text = "You can claim your reward!";
        }
        readyToClaim = claimable;
    }

    public void SnapToReward()
    {
        if (dailyRewards is null || !scrollRect.Alive() || dailyRewardsUI.Count == 0) return;
        // Days count from 1 and cards from 0, so lastReward is already the index of the card after
        // the last claim; the clamp holds it on the last card. With 7 cards and lastReward 3 the
        // position is 3/7, about 0.43.
        int index = Math.Min(dailyRewards.lastReward, dailyRewardsUI.Count - 1);
        scrollRect!.NormalizedPosition = (float)index / dailyRewardsUI.Count;
    }

    public void CheckTimeDifference()
    {
        if (readyToClaim || dailyRewards is null) return;
        var difference = dailyRewards.GetTimeDifference();
        if (difference.TotalSeconds <= 0)
        {
            if (RewardCounter == 7) return;
            readyToClaim = true;
            UpdateUI();
            SnapToReward();
            return;
        }
        if (textTimeDue.Alive())
            textTimeDue!.Text = string.Format(CultureInfo.InvariantCulture, "Come back in {0} for your next reward", DailyRewards.GetFormattedTime(difference));
    }

    public void OnClaimPrize(int day)
    {
        var reward = dailyRewards?.GetReward(day);
        if (reward is null) return;
        panelReward?.SetActive(true);
        if (imageReward.Alive()) imageReward!.Sprite = reward.sprite;
        if (textReward.Alive())
            textReward!.Text = reward.reward > 0
                ? string.Format(CultureInfo.InvariantCulture, "You got {0} {1}!", reward.reward, reward.unit)
                : string.Format(CultureInfo.InvariantCulture, "You got {0}!", reward.unit);
    }

    public void OnInitialize(bool error, string message)
    {
        if (error || dailyRewards is null) return;
        UpdateUI();
        // With keepOpen the window opens at start-up even when nothing is due; without it, only
        // for a waiting claim.
        if (dailyRewards.keepOpen || dailyRewards.availableReward > 0) canvas?.SetActive(true);
        SnapToReward();
        CheckTimeDifference();
    }

    /// <summary>The seventh claim of the window's life gives a health kit.</summary>
    public void Day7Reward()
    {
        if (rewardseven.Alive()) rewardseven!.Color = SeventhClaimed;
        Prefs.SetInt(PrefKeys.Health, Prefs.GetInt(PrefKeys.Health, 0) + 1);
        readyToClaim = false;
        UpdateUI();
        Prefs.SetInt(PrefKeys.SevenDayRewardCompleted, 1);
        RewardCounter = 0;
    }

    private void Claim()
    {
        if (!readyToClaim || dailyRewards is null) return;
        if (RewardCounter == 7)
        {
            Day7Reward();
            return;
        }
        // A claim that goes through stores its time and checks again, leaving availableReward at
        // 0, so UpdateUI swaps the claim button for the close button.
        dailyRewards.ClaimPrize();
        readyToClaim = false;
        UpdateUI();
        RewardCounter++;
        if (rewardseven.Alive()) rewardseven!.Color = Color.White;
    }

    private void CloseReward()
    {
        panelReward?.SetActive(false);
        if (dailyRewards is not { keepOpen: true }) canvas?.SetActive(false);
    }

    private void CloseWindow() => canvas?.SetActive(false);

    private void Advance(TimeSpan by)
    {
        if (dailyRewards is null) return;
        // CheckRewards adds this offset to the clock. Right after a claim, one day forward makes
        // the next day claimable; two days without claiming between them count as a missed day,
        // and the streak returns to day 1.
        dailyRewards.debugTime += by;
        UpdateUI();
    }

    private void ResetProgress()
    {
        if (dailyRewards is null) return;
        dailyRewards.Reset();
        dailyRewards.debugTime = TimeSpan.Zero;
        // Reset deletes only the stored values, and CheckRewards leaves this field alone when no
        // time is stored. The earliest date puts the next claim long past due, so with the flag
        // cleared the countdown's next check can repaint with day 1 available.
        dailyRewards.lastRewardTime = DateTime.MinValue;
        readyToClaim = false;
    }

    private static void Bind(UIButton? button, Action action)
    {
        if (button.Alive()) button!.OnClick = _ => action();
    }
}
