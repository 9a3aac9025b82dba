/*
 * Sets up the advertisement networks and routes each show request to one of them. OnCreate keeps a
 * single live instance, OnEnable may swap in test ids, OnStart picks the mode, and
 * InitializeNetworks subscribes to the networks and starts them; their Initialized events then
 * trigger the first loads and the foreground handling. The Show methods share the fields
 * onlyAdmobAds, useFailOverOnMax, displayingAd and lastInterstitialTime, which the event handlers
 * update in turn. A reward is paid at most once per show, and only to the dispatcher that was
 * alive when the show began.
 */
using System.Collections;
using Fireline.Game.Frontend;
using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Services;

namespace Fireline.Game.Services;

/// <summary>
/// The one service through which the game asks for advertisements. It chooses at its start which network serves
/// (the primary one alone on low-memory devices, else the mediation network with the primary as fall-back), routes
/// show requests, spaces interstitials by a cooldown in real time, runs the loading panels before the kinds that ask
/// for one, and shows a rewarded advertisement when the application returns to the foreground. Kept across scenes.
/// </summary>
public sealed partial class AdManagerAdmobMax : Behaviour
{
    internal const string DisabledLine = "Ads are disabled in this build.";

    /// <summary>Age after which a loaded primary app-open advertisement is no longer shown.</summary>
    public static readonly TimeSpan TIMEOUT = TimeSpan.FromHours(4);

    public static AdManagerAdmobMax? Instance;

    public bool canRunAds = true;
    public bool admobTestAds;
    public bool maxTestAds;
    /// <summary>
    /// This value decides the mode only when OnStart finds no live FirebaseInitializer; otherwise
    /// the memory test overwrites it.
    /// </summary>
    public bool onlyAdmobAds = true;
    public string appIdAndroid = "";

    public string admobAppOpenAdUnitId = "", adeptiveBannerAdUnitId = "", smallBannerAdUnitId = "", bigBannerAdUnitId = "",
        admobInterstitial_ID = "", admobForceInterstitial_ID = "", admobRewarded_ID = "", admobResumeRewarded_ID = "";

    public string InterstitialAdUnitId = "", RewardedAdUnitId = "", ResumeRewardedAdUnitId = "", AppOpen_ID = "",
        ForceInterstitial_ID = "", BannerAdUnitId = "", MRecAdUnitId = "";

    public string AppKey = "";

    /// <summary>Minimum real seconds between the end of one interstitial and the next show.</summary>
    public float interstitialCooldown;

    /// <summary>
    /// Either panel may be null; the sequence then waits and shows without one.
    /// </summary>
    public GameObject? interstitialLoading;
    public GameObject? rewardLoading;

    /// <summary>
    /// Starts in the past so that early shows are not held back: with a cooldown of 30 the first is
    /// allowed at real time 0, with 45 from 15 seconds on.
    /// </summary>
    private float lastInterstitialTime = -30f;
    /// <summary>
    /// Raised by ShowPrimary and ShowMediation just before the network call; while it is set, a
    /// return to the foreground starts no resume advertisement.
    /// </summary>
    private bool displayingAd;
    private bool useFailOverOnMax;
    /// <summary>
    /// Marks a duplicate that OnCreate is destroying, so that OnEnable and OnStart do nothing if
    /// they still run on it.
    /// </summary>
    private bool _disabled;
    private bool _appStateRegistered;
    private AdNetworks? _networks;

    /// <summary>A full-screen advertisement is marked as on screen.</summary>
    public bool DisplayingAd => displayingAd;

    /// <summary>Fall-back to the primary network is on (mediation mode).</summary>
    public bool UsesFailOver => useFailOverOnMax;

    private AdNetworks Networks => _networks ??= AdNetworks.Of(Fireline.Platform.Core.Engine.Require());
    private SimulatedAdNetwork PrimaryNet => Networks.Primary;
    private SimulatedAdNetwork MediationNet => Networks.Mediation;
    private static float Now => Time.RealNow;

    protected override void OnCreate()
    {
        // A dead Instance is simply replaced; only a second live manager gives way to the first.
        if (Instance.Alive() && Instance != this)
        {
            GameObject.Destroy(GameObject);
            _disabled = true;
            return;
        }
        Instance = this;
        GameObject.KeepAcrossScenes(GameObject);
    }

    protected override void OnEnable()
    {
        if (_disabled || !admobTestAds) return;
        // The networks' published test units (stand-in values: the simulated networks serve any id).
        admobAppOpenAdUnitId = TestUnits.AppOpen;
        adeptiveBannerAdUnitId = smallBannerAdUnitId = bigBannerAdUnitId = TestUnits.Banner;
        // Two handles now share each of these ids, so PrimaryHandle has to tell them apart by
        // state.
        admobInterstitial_ID = admobForceInterstitial_ID = TestUnits.Interstitial;
        admobRewarded_ID = admobResumeRewarded_ID = TestUnits.Rewarded;
    }

    protected override void OnStart()
    {
        if (_disabled) return;
        // Returning here leaves the networks unstarted and the application-state events
        // unsubscribed, so setting canRunAds later does not start them by itself.
        if (!canRunAds)
        {
            Log.Info(DisabledLine);
            return;
        }
        var services = FirebaseInitializer.instance;
        if (services.Alive())
        {
            // The comparison is strict: with lowendRam at 3000, a device reporting 2999 uses the
            // primary network alone and one reporting 3000 uses both.
            if (Device.SystemMemoryMB < services!.lowendRam)
            {
                onlyAdmobAds = true;
                Log.Info("Low memory device: only the primary ad network is used.");
            }
            else
            {
                useFailOverOnMax = true;
                onlyAdmobAds = false;
                Log.Info("Both ad networks are used, the primary one as fall-back.");
            }
        }
        // The length test keeps two unset ids from being reported as a clash.
        if (RewardedAdUnitId.Length > 0 && string.Equals(RewardedAdUnitId, ResumeRewardedAdUnitId, StringComparison.Ordinal))
        {
            Log.Error("The rewarded and resume rewarded units of the mediation network share one unit id; the resume unit is left unset.");
            ResumeRewardedAdUnitId = "";
        }
        StartRoutine(InitializeNetworks());
    }

    protected override void OnDestroy()
    {
        // Reads the field, not the Networks property, which would fetch the networks during
        // teardown if they had never been used.
        if (_networks is not null)
        {
            _networks.Primary.Events -= OnPrimaryEvent;
            _networks.Mediation.Events -= OnMediationEvent;
        }
        if (_appStateRegistered)
        {
            // These events belong to a type, not to an instance, so a handler left on them would
            // keep the destroyed manager reachable and still be called.
            AppStateNotifier.Paused -= OnPaused;
            AppStateNotifier.Resumed -= OnResumed;
        }
        _appStateRegistered = false;
    }

    private IEnumerator InitializeNetworks()
    {
        yield return null;
        AttributionTracker.Initialize(AppKey, maxTestAds);
        // Subscribed before Initialize, so an Initialized event raised from inside that call is
        // not missed. The primary network starts in both modes because it is also the fall-back.
        PrimaryNet.Events += OnPrimaryEvent;
        PrimaryNet.Initialize();
        if (!onlyAdmobAds)
        {
            MediationNet.Events += OnMediationEvent;
            MediationNet.Initialize();
        }
    }

    private void OnPrimaryInitialized()
    {
        Log.Info("Primary ad network initialised.");
        if (onlyAdmobAds)
        {
            LoadAppOpenAd();
            LoadAdmobInterstitial();
            LoadRewardedAd_Admob();
            LoadResumeRewardedAd_Admob();
            LoadBigBannerAd();
            LoadAdeptiveBannerAd();
        }
        // A repeated Initialized event must not subscribe twice, or each return to the foreground
        // would be handled twice.
        if (_appStateRegistered) return;
        _appStateRegistered = true;
        AppStateNotifier.Paused += OnPaused;
        AppStateNotifier.Resumed += OnResumed;
    }

    private void OnPaused() => OnAppStateChanged(AppState.Background);

    private void OnResumed() => OnAppStateChanged(AppState.Foreground);

    private void OnMediationInitialized()
    {
        if (maxTestAds) Log.Info("Mediation network debugging screen opened.");
        Log.Info("Mediation network initialised.");
        InitializeMaxAppopen();
        InitializeInterstitialAds();
        InitializeRewardedAds();
        InitializeBannerAds();
        InitializeMRecAds();
        InitializeResumeRewardedAds();
    }

    private bool AdsOn()
    {
        if (canRunAds) return true;
        Log.Info(DisabledLine);
        return false;
    }

    // ---- routing ----

    public void ShowInterstitial()
    {
        // The cooldown is tested for this kind only; the other Show methods ignore it.
        if (!AdsOn() || !CooldownRan) return;
        if (onlyAdmobAds)
        {
            // An advertisement that is not ready ends silently here, while the fall-back call
            // below leaves the test to ShowPrimary, which logs a warning.
            if (PrimaryReady(_interstitialAd)) ShowAdmobInterstitialAd();
            return;
        }
        if (MediationNet.IsReady(InterstitialAdUnitId)) ShowMediation(InterstitialAdUnitId, AdFormat.Interstitial);
        else if (useFailOverOnMax) ShowAdmobInterstitialAd();
    }

    public void ShowRewardedAd()
    {
        Log.Info("A rewarded advertisement is asked for (ShowRewardedAd).");
        if (!AdsOn()) return;
        if (onlyAdmobAds)
        {
            if (PrimaryReady(_rewardedAd)) ShowAdmobRewardedAd();
            return;
        }
        if (MediationNet.IsReady(RewardedAdUnitId)) ShowMediation(RewardedAdUnitId, AdFormat.Rewarded);
        else if (useFailOverOnMax) ShowAdmobRewardedAd();
    }

    public void ShowResumeRewardedAd()
    {
        if (!AdsOn()) return;
        if (onlyAdmobAds)
        {
            if (PrimaryReady(_resumeRewardedAd)) ShowAdmobResumeRewardedAd();
            return;
        }
        if (MediationNet.IsReady(ResumeRewardedAdUnitId)) ShowMediation(ResumeRewardedAdUnitId, AdFormat.Rewarded);
        else if (useFailOverOnMax) ShowAdmobResumeRewardedAd();
    }

    public void ShowAppOpenAd()
    {
        if (!AdsOn()) return;
        if (onlyAdmobAds)
        {
            // The expiry is tested here to stay silent on a stale advertisement;
            // ShowAdmobAppOpenAd tests it again because the fall-back call arrives unchecked.
            if (PrimaryReady(_appOpenAd) && Networks.UtcNow() < _expireTime) ShowAdmobAppOpenAd();
            return;
        }
        if (MediationNet.IsReady(AppOpen_ID)) ShowMediation(AppOpen_ID, AdFormat.AppOpen);
        else if (useFailOverOnMax) ShowAdmobAppOpenAd();
    }

    public void ShowForceInterstitial()
    {
        if (!AdsOn()) return;
        // The order is reversed for this kind: the primary network is asked first in both modes,
        // and mediation only when the primary handle is not ready.
        if (PrimaryReady(_forceInterstitialAd)) ShowAdmobForceInterstitialAd();
        else if (MediationNet.IsReady(ForceInterstitial_ID)) ShowMediation(ForceInterstitial_ID, AdFormat.Interstitial);
    }

    /// <summary>
    /// With a cooldown of 30 and an interstitial closed at 100, a request at 129 is refused and one
    /// at 130 passes.
    /// </summary>
    private bool CooldownRan => Now - lastInterstitialTime >= interstitialCooldown;

    /// <summary>
    /// Callers test IsReady first. The payout and the mark are set before Show, so events raised
    /// from inside it find them in place.
    /// </summary>
    private void ShowMediation(string unitId, AdFormat format)
    {
        if (format == AdFormat.Rewarded) BeginRewardedShow();
        displayingAd = true;
        MediationNet.Show(unitId, format);
    }

    // ---- rewards ----

    private RewardManager? _showDispatcher;
    /// <summary>
    /// True means nothing is owed, so a reward that arrives before any rewarded show has begun is
    /// dropped.
    /// </summary>
    private bool _rewardTaken = true;

    /// <summary>A rewarded show begins: it may pay once, to the dispatcher of the scene it was shown in.</summary>
    private void BeginRewardedShow()
    {
        _rewardTaken = false;
        // With no live dispatcher null is stored, and RewardEarned then drops the reward even if a
        // dispatcher has appeared by that time.
        _showDispatcher = RewardManager.Instance.Alive() ? RewardManager.Instance : null;
    }

    private void RewardEarned()
    {
        if (_rewardTaken)
        {
            Log.Warning("A second reward for one advertisement was dropped.");
            return;
        }
        // Used up before the dispatcher tests, so a reward dropped below cannot be paid by a
        // repeated event.
        _rewardTaken = true;
        var dispatcher = RewardManager.Instance;
        if (!dispatcher.Alive())
        {
            Log.Info("There is no reward dispatcher; the reward is dropped.");
            return;
        }
        // If scene A's dispatcher was stored at the show and scene B's is current when the reward
        // comes, the two differ and B is not paid for A's advertisement.
        if (_showDispatcher is null || !_showDispatcher.IsAlive || _showDispatcher != dispatcher)
        {
            Log.Warning("A reward arrived after the scene it was asked in had unloaded; it is dropped.");
            return;
        }
        dispatcher!.OnEndRewardedAds();
    }

    // ---- return to the foreground ----

    /// <summary>The application-state notifier's handler: a return to the foreground shows the resume advertisement.</summary>
    public void OnAppStateChanged(AppState state)
    {
        // False until the primary network has initialised, so earlier calls to this public method
        // do nothing.
        if (!_appStateRegistered) return;
        Log.Info($"App State changed to : {state} {displayingAd}");
        if (state != AppState.Foreground || displayingAd) return;
        string scene = Fireline.Platform.Core.Scenes.ActiveName;
        // The names must match exactly, including case; a renamed scene would start showing the
        // resume advertisement.
        if (scene is "Ads Initialization" or "Splash") return;
        ShowResumeRewardedAdWithLoading();
    }

    /// <summary>The networks' published test unit ids (placeholders here).</summary>
    private static class TestUnits
    {
        public const string AppOpen = "test-app-open", Banner = "test-banner", Interstitial = "test-interstitial", Rewarded = "test-rewarded";
    }
}
