using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.Services;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The real menu with its rewards strip, driven by clicks by object path; advertisements watched or closed on the stand-in networks.</summary>
internal sealed class RewardsMenu : IDisposable
{
    public const string Strip = MenuScene.Main + "/RewardsStrip";
    public const string Store = "Canvas/CoinStorePanel";
    public const string Reels = "Canvas/LotteryPanel";
    public const string Tiles = "Canvas/TilesPanel";

    private RewardsMenu(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    /// <summary>The menu with a confirmed profile, the main panel open and the lottery's free try already taken unless stored otherwise.</summary>
    public static RewardsMenu Start(Action<MemoryPrefsStore>? prefs = null) => new(MenuScene.Start(p =>
    {
        p.SetInt(PrefKeys.LotteryTrial, 1);
        prefs?.Invoke(p);
    }));

    public static int Coins => Prefs.GetInt(PrefKeys.TotalCash, 0);

    public AdCard? Card => AdNetworks.Of(Host.Engine).Card;

    /// <summary>The object at a path from a scene root, shown or hidden.</summary>
    public static GameObject? Find(string path)
    {
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        var root = GameObject.Find(slash < 0 ? path : path[..slash]);
        return slash < 0 ? root : root?.Transform.Find(path[(slash + 1)..])?.GameObject;
    }

    public GameObject Object(string path) => Find(path) ?? throw new InvalidOperationException($"Nothing at '{path}'.");

    public bool Shown(string path) => Find(path) is { } o && o.ActiveInHierarchy;

    public T Get<T>(string path) where T : Component => Object(path).GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} at '{path}'.");

    public string Text(string path) => Get<UIText>(path).Text;

    /// <summary>Clicks a strip button and lets a frame pass.</summary>
    public void Open(string stripButton)
    {
        Assert.True(Host.Click($"{Strip}/{stripButton}"));
        Host.Frames(1);
    }

    public void Click(string path)
    {
        Assert.True(Host.Click(path), $"'{path}' could not be clicked.");
        Host.Frames(1);
    }

    /// <summary>Lets the stand-in networks load their advertisements.</summary>
    public void LoadAds() => Host.Step(16f);

    /// <summary>Watches the advertisement on screen to its end.</summary>
    public void WatchToEnd()
    {
        var card = Card ?? throw new InvalidOperationException("No advertisement is on screen.");
        Host.Step(card.Length + 0.5f);
        Host.Frames(3);
        Assert.Null(Card);
    }

    /// <summary>Closes the advertisement on screen as soon as it may be closed.</summary>
    public void CloseEarly()
    {
        var card = Card ?? throw new InvalidOperationException("No advertisement is on screen.");
        Host.Step(card.ClosableAfter + 0.1f);
        card.Close();
        Host.Frames(3);
        Assert.Null(Card);
    }

    public void Dispose() => Host.Dispose();
}
