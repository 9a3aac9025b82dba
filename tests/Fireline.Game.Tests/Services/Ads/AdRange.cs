/*
 * Builds a running weapon range with the advertisement stack on top, so a test can press a reward
 * button and watch the coins. Start calls the private constructor, which adds the services object,
 * dispatcher, manager, networks and buttons in that order and readies the range last. A test then
 * drives frames through Press or Host and reads Coins and RewardedShows.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Game.Services;
using Fireline.Game.Tests.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.Services;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Services.Ads;

/// <summary>
/// The weapon range with the advertisement manager (mediation and fall-back when the services object is there), the
/// reward dispatcher, and two reward buttons: the coin doubling (id 3) and a 500-coin button (id 0).
/// </summary>
internal sealed class AdRange : IDisposable
{
    public const int LevelCoins = 300;

    private AdRange(bool services, Action<AdManagerAdmobMax>? configure, Action<AdNetworks>? script)
    {
        // The stored grenade count starts at 0, so grenades found later were added during the run.
        Range = WeaponRange.Start(new RangeSetup { Prefs = p => p.SetInt(PrefKeys.Gernade, 0) });
        if (services) new GameObject("Services").AddComponent<FirebaseInitializer>();
        new GameObject("RewardManager").AddComponent<RewardManager>();
        Ads = AdManagerSetup.Ensure();
        // Both callbacks run before Ready, so changed unit settings and scripted answers are in
        // place by then.
        configure?.Invoke(Ads);
        Networks = AdNetworks.Of(Host.Engine);
        script?.Invoke(Networks);
        Doubling = RewardButton("Doubling", 3);
        Bonus = RewardButton("Bonus", 0);
        Range.Ready();
        Range.Level.getTotal = LevelCoins;
    }

    public static AdRange Start(bool services = true, Action<AdManagerAdmobMax>? configure = null, Action<AdNetworks>? script = null) =>
        new(services, configure, script);

    public WeaponRange Range { get; }
    public HeadlessHost Host => Range.Host;
    public AdManagerAdmobMax Ads { get; }
    public AdNetworks Networks { get; }
    public UIButton Doubling { get; }
    public UIButton Bonus { get; }

    /// <summary>
    /// Reads the stored balance on every call; a missing key counts as 0.
    /// </summary>
    public int Coins => Prefs.GetInt(PrefKeys.TotalCash, 0);

    /// <summary>Full-screen shows of rewarded advertisements on either network.</summary>
    public int RewardedShows =>
        Networks.Primary.Shows.Count(s => s.Format == AdFormat.Rewarded) + Networks.Mediation.Shows.Count(s => s.Format == AdFormat.Rewarded);

    /// <summary>
    /// Holds the button for two frames, then runs one more with it released, so frame code sees
    /// both the press and the release.
    /// </summary>
    public void Press(string button)
    {
        Host.SetButton(button, true);
        Host.Frames(2);
        Host.SetButton(button, false);
        Host.Frames(1);
    }

    private static UIButton RewardButton(string name, int rewardId)
    {
        var button = new GameObject(name);
        button.AddComponent<UIRect>();
        var ui = button.AddComponent<UIButton>();
        RewardButtons.Wire(ui, rewardId);
        return ui;
    }

    public void Dispose() => Range.Dispose();
}
