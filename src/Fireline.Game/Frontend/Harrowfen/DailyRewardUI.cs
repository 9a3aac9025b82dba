/*
 * Shows one day of the streak as a card. The streak window sets day and reward and calls
 * Initialize to fill the texts and picture; after that it sets state and calls Refresh at each
 * repaint, which only recolours the background and switches the selector.
 */
using System.Globalization;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Harrowfen;

/// <summary>The states of a day card.</summary>
public enum DailyRewardState
{
    UNCLAIMED_AVAILABLE = 0,
    UNCLAIMED_UNAVAILABLE = 1,
    CLAIMED = 2,
}

/// <summary>One day card of the streak window: the day, its reward, and the highlight of the claimable day.</summary>
public sealed class DailyRewardUI : Behaviour
{
    public bool showRewardName;
    public UIText? textDay, textReward;
    public UIImage? imageRewardBackground, imageReward;
    public GameObject? selector;
    public Color colorClaim = new(0.85f, 0.62f, 0.12f);
    public Color colorUnclaimed;
    public int day;
    public Reward? reward;
    public DailyRewardState state;

    private bool _made;

    public void Initialize()
    {
        // The idle colour comes from the reward picture, not the background, and only on the first
        // call, so a later Initialize keeps it.
        if (!_made && imageReward.Alive()) colorUnclaimed = imageReward!.Color;
        _made = true;
        if (textDay.Alive()) textDay!.Text = string.Format(CultureInfo.InvariantCulture, "Day {0}", day);
        if (reward is null) return;
        if (textReward.Alive())
        {
            // An amount below 1 shows the unit alone; 50 of "coins" gives "50 coins" with
            // showRewardName and "50" without.
            textReward!.Text = reward.reward < 1 ? reward.unit
                : showRewardName ? reward.reward.ToString(CultureInfo.InvariantCulture) + " " + reward.unit
                : reward.reward.ToString(CultureInfo.InvariantCulture);
        }
        if (imageReward.Alive()) imageReward!.Sprite = reward.sprite;
    }

    public void Refresh()
    {
        bool claimable = state == DailyRewardState.UNCLAIMED_AVAILABLE;
        if (imageRewardBackground.Alive()) imageRewardBackground!.Color = state == DailyRewardState.UNCLAIMED_UNAVAILABLE ? colorUnclaimed : colorClaim;
        selector?.SetActive(claimable);
    }
}
