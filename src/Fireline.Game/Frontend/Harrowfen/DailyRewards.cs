using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Harrowfen;

/// <summary>
/// The streak of daily rewards: a claim a day from the list, day 1 first; a day missed breaks the streak, and after
/// the list's last day it starts again at day 1. Progress is "LastReward" and "LastRewardTime".
/// </summary>
public sealed class DailyRewards : DailyRewardsCore<DailyRewards>
{
    public List<Reward> rewards = new();
    public DateTime lastRewardTime;

    /// <summary>The day claimable now, counted from 1; 0 when none.</summary>
    public int availableReward;

    /// <summary>The last day claimed.</summary>
    public int lastReward;

    public bool keepOpen = true;

    // Ten years either way: an offset past that would take the clock out of the calendar.
    private const int MaxDebugHours = 24 * 3650;
    public Action<int>? onClaimPrize;

    /// <summary>Test offset added to the clock; it counts only while the window's debugging is on.</summary>
    public TimeSpan debugTime;

    protected override void OnStart()
    {
        if (IsTheInstance) InitializeTimer();
    }

    public void InitializeTimer()
    {
        InitializeDate();
        if (!isErrorConnect)
        {
            LoadDebugTime();
            CheckRewards();
        }
        onInitialize?.Invoke(isErrorConnect, isErrorConnect ? errorMessage : "");
    }

    protected override void Resumed()
    {
        base.Resumed();
        CheckRewards();
    }

    public void CheckRewards()
    {
        if (!isInitialized) return;
        lastReward = Math.Max(0, Prefs.GetInt(GetLastRewardKey(), 0));
        var clock = now + debugTime;
        if (!Prefs.HasKey(GetLastRewardTimeKey()))
        {
            availableReward = 1;
            return;
        }
        // Unreadable text counts as a claim a day ago (due now); a claim in the future as one made now.
        var stored = StoredDates.ParseRoundTripOr(Prefs.GetString(GetLastRewardTimeKey(), ""), clock - TimeSpan.FromHours(24));
        lastRewardTime = TurnGate.NotAfter(stored, clock, GetLastRewardTimeKey());
        if (lastRewardTime != stored) Prefs.SetString(GetLastRewardTimeKey(), StoredDates.ToRoundTrip(lastRewardTime));
        var difference = clock - lastRewardTime;
        if (difference < TimeSpan.Zero)
        {
            availableReward = 0;
            return;
        }
        int days = (int)(difference.TotalHours / 24);
        if (days == 0) availableReward = 0;
        else if (days == 1) availableReward = lastReward >= rewards.Count ? 1 : lastReward + 1;
        else
        {
            availableReward = 1;
            lastReward = 0;
        }
    }

    public void ClaimPrize()
    {
        if (availableReward > 0 && availableReward <= rewards.Count)
        {
            onClaimPrize?.Invoke(availableReward);
            Prefs.SetInt(GetLastRewardKey(), availableReward);
            int amount = GetReward(availableReward)?.reward ?? 0;
            if (amount > 0) Coins.Add(amount);
            Prefs.SetString(GetLastRewardTimeKey(), StoredDates.ToRoundTrip(now + debugTime));
            Prefs.SetInt(GetDebugTimeKey(), (int)debugTime.TotalHours);
        }
        CheckRewards();
    }

    /// <summary>The time left until the next claim.</summary>
    public TimeSpan GetTimeDifference() => lastRewardTime - now - debugTime + TimeSpan.FromHours(24);

    /// <summary>The reward of a day counted from 1; null, with a warning, outside the list.</summary>
    public Reward? GetReward(int day)
    {
        if (day >= 1 && day <= rewards.Count) return rewards[day - 1];
        Log.Warning($"DailyRewards: there is no reward for day {day} of {rewards.Count}.");
        return null;
    }

    public void Reset()
    {
        Prefs.DeleteKey(GetLastRewardKey());
        Prefs.DeleteKey(GetLastRewardTimeKey());
        Prefs.DeleteKey(GetDebugTimeKey());
    }

    /// <summary>The stored test offset, in whole hours, while the window's debugging is on; none otherwise.</summary>
    public void LoadDebugTime()
    {
        bool debugging = GetComponent<DailyRewardsInterface>()?.isDebug == true;
        int hours = debugging ? Prefs.GetInt(GetDebugTimeKey(), 0) : 0;
        if (Math.Abs((long)hours) > MaxDebugHours)
        {
            Log.Warning($"DailyRewards: the stored test offset of {hours} hours is past ten years; it is taken as none.");
            hours = 0;
        }
        debugTime = TimeSpan.FromHours(hours);
    }

    public string GetLastRewardKey() => PrefKeys.LastReward;
    public string GetLastRewardTimeKey() => PrefKeys.LastRewardTime;
    public string GetDebugTimeKey() => PrefKeys.DebugTime;
}
