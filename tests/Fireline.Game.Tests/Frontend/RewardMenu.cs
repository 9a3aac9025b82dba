using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The real "MainMenu" with its wheel and daily panels, on a wall clock the test sets, with a confirmed profile.</summary>
internal sealed class RewardMenu : IDisposable
{
    /// <summary>A Tuesday afternoon: far from midnight, so a day's arithmetic crosses no date line by accident.</summary>
    public static readonly DateTime Start = new(2026, 3, 10, 14, 0, 0, DateTimeKind.Local);

    public const string Fortune = "Canvas/FortunePanel";
    public const string Spin = "Canvas/SpinPanel";
    public const string Daily = "Canvas/DailyPanel";
    public const string Calendar = "Canvas/CalendarPanel";
    public const string Ladder = "Canvas/DailyLadder/daily_rewardpannel";
    public const string Streak = "DailyRewardsWindow/Canvas/Window";

    private RewardMenu(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    /// <summary>The menu started at <see cref="Start"/>; by default the streak waits (claimed two hours ago), so its window stays shut.</summary>
    public static RewardMenu Open(Action<MemoryPrefsStore>? prefs = null, bool streakDue = false)
    {
        var store = new MemoryPrefsStore();
        store.SetInt(PrefKeys.Open, 1);
        if (!streakDue)
        {
            store.SetString(PrefKeys.LastRewardTime, StoredDates.ToRoundTrip(Start.AddHours(-2)));
            store.SetInt(PrefKeys.LastReward, 1);
        }
        prefs?.Invoke(store);
        var host = new HeadlessHost(new HostOptions
        {
            StartScene = GameScenes.MainMenu,
            RegisterScenes = GameScenes.Register,
            Prefs = store,
            WallClockStart = Start,
        });
        host.Frames(1);
        return new RewardMenu(host);
    }

    public DateTime Now => Host.WallClock.Now;

    /// <summary>The device's clock moved, then the application sent to the background and back (the streak reads the device's clock only then).</summary>
    public void ShiftAndResume(TimeSpan by)
    {
        Host.WallClock.Shift(by);
        Host.Engine.SetPaused(true);
        Host.Frames(1);
        Host.Engine.SetPaused(false);
        Host.Frames(2);
    }

    public int Coins => Prefs.GetInt(PrefKeys.TotalCash, 0);

    /// <summary>Opens a panel by clicks: its button on the main panel's rewards strip, the calendar from the Daily panel.</summary>
    public void Show(string panelPath)
    {
        Host.Frames(1);
        if (panelPath == Calendar)
        {
            Show(Daily);
            Assert.True(Press(Daily + "/CalendarCard/Open"));
        }
        else
        {
            string name = panelPath[(panelPath.LastIndexOf('/') + 1)..].Replace("Panel", "", StringComparison.Ordinal);
            Assert.True(Host.Click($"{MenuScene.Main}/RewardsStrip/{name}"), name);
        }
        Host.Frames(1);
        Assert.True(Shown(panelPath), panelPath);
    }

    /// <summary>An object by path, active or not.</summary>
    public static GameObject? Find(string path)
    {
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        if (slash < 0) return GameObject.Find(path);
        var root = GameObject.Find(path[..slash]);
        return root?.Transform.Find(path[(slash + 1)..])?.GameObject;
    }

    public static bool Shown(string path) => Find(path) is { ActiveInHierarchy: true };

    public static UIText Text(string path) => Find(path)?.GetComponent<UIText>() ?? throw new InvalidOperationException($"No text at {path}.");

    public static UIButton Button(string path) => Find(path)?.GetComponent<UIButton>() ?? throw new InvalidOperationException($"No button at {path}.");

    /// <summary>Presses a button as a player's tap would, whether or not it can take it.</summary>
    public static bool Press(string path) => UIHitTest.Click(Button(path));

    /// <summary>Completes the rewarded advertisement of a reward id, as A1's dispatcher does after a watched one.</summary>
    public static void Watched(int id)
    {
        RewardManager.Instance!._ID = id;
        RewardManager.Instance.OnEndRewardedAds();
    }

    public void Dispose() => Host.Dispose();
}
