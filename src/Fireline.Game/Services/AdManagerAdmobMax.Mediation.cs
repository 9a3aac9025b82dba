/*
 * Loads the mediation network's full-screen ads and reacts to their events, with one MediationUnit
 * of state for each ad. An Initialize method marks its unit as set up and starts the first load;
 * OnMediationEvent then matches events to units, and Handle updates the state, schedules retries
 * and reloads after an ad closes. Banner events are passed to the banner code. displayingAd and
 * lastInterstitialTime belong to the whole class, so Handle must keep them right for code outside
 * this flow.
 */
using Fireline.Platform.Core;
using Fireline.Platform.Services;

namespace Fireline.Game.Services;

/// <summary>
/// The mediation network's full-screen units: addressed by unit id, their events told apart by it; a failed load is
/// retried after 2, 4, 8, 16, 32 and then 64 s of game time, and the second failure loads the primary twin once.
/// </summary>
public sealed partial class AdManagerAdmobMax
{
    /// <summary>
    /// The kind selects the load method, the unit id and the primary twin. A new kind needs a case
    /// in LoadMediation and UnitIdOf, one in LoadTwin if it has a twin, and a place in
    /// OnMediationEvent's list.
    /// </summary>
    private enum MediationKind { AppOpen, Interstitial, ForceInterstitial, Rewarded, ResumeRewarded }

    /// <summary>Longest back-off exponent: 2^6 = 64 s.</summary>
    private const int MaxBackOffPower = 6;

    private sealed class MediationUnit(MediationKind kind, string label, AdFormat format, int adType, string loadMethod)
    {
        public readonly MediationKind Kind = kind;
        public readonly string Label = label;
        public readonly AdFormat Format = format;
        public readonly int AdType = adType;
        /// <summary>
        /// Retries are scheduled by this name through Invoke, so it must name a method without
        /// parameters; nameof at the declarations keeps it right through a rename.
        /// </summary>
        public readonly string LoadMethod = loadMethod;
        public bool SetUp;
        public int RetryAttempt;

        /// <summary>The one fail-over load of the primary twin is still allowed.</summary>
        public bool CanLoadTwin = kind != MediationKind.ForceInterstitial;
    }

    private readonly MediationUnit _maxAppOpen = new(MediationKind.AppOpen, "App open ad", AdFormat.AppOpen, 2, nameof(LoadAppOpenMax));
    private readonly MediationUnit _maxInterstitial = new(MediationKind.Interstitial, "Interstitial", AdFormat.Interstitial, 3, nameof(LoadInterstitial));
    private readonly MediationUnit _maxForceInterstitial = new(MediationKind.ForceInterstitial, "Force interstitial", AdFormat.Interstitial, 3, nameof(LoadForceInterstitial));
    private readonly MediationUnit _maxRewarded = new(MediationKind.Rewarded, "Rewarded ad", AdFormat.Rewarded, 1, nameof(LoadRewardedAd));
    private readonly MediationUnit _maxResumeRewarded = new(MediationKind.ResumeRewarded, "Resume Rewarded ad", AdFormat.Rewarded, 1, nameof(LoadResumeRewardedAd));

    /// <summary>Failed loads in a row of the mediation interstitial (0 after a success).</summary>
    internal int interstitialRetryAttempt => _maxInterstitial.RetryAttempt;

    public void InitializeMaxAppopen() => SetUp(_maxAppOpen);
    public void InitializeInterstitialAds() => SetUp(_maxInterstitial);
    public void InitializeForceInterstitialMaxAds() => SetUp(_maxForceInterstitial);
    public void InitializeRewardedAds() => SetUp(_maxRewarded);

    public void InitializeResumeRewardedAds()
    {
        // Without an id the unit is never marked as set up, so nothing is requested for it from
        // here.
        if (string.IsNullOrEmpty(ResumeRewardedAdUnitId)) return;
        SetUp(_maxResumeRewarded);
    }

    /// <summary>
    /// These load methods only send the request. Called before the matching Initialize method, they
    /// still ask for an ad, but OnMediationEvent skips the events because SetUp is false.
    /// </summary>
    public void LoadAppOpenMax() => MediationNet.Load(AppOpen_ID, AdFormat.AppOpen);
    public void LoadInterstitial() => MediationNet.Load(InterstitialAdUnitId, AdFormat.Interstitial);
    public void LoadForceInterstitial() => MediationNet.Load(ForceInterstitial_ID, AdFormat.Interstitial);
    public void LoadRewardedAd() => MediationNet.Load(RewardedAdUnitId, AdFormat.Rewarded);
    public void LoadResumeRewardedAd() => MediationNet.Load(ResumeRewardedAdUnitId, AdFormat.Rewarded);

    private void SetUp(MediationUnit unit)
    {
        // Set before the load, so that an event raised during the call itself would already find
        // its unit.
        unit.SetUp = true;
        LoadMediation(unit);
    }

    private void LoadMediation(MediationUnit unit)
    {
        switch (unit.Kind)
        {
            case MediationKind.AppOpen: LoadAppOpenMax(); break;
            case MediationKind.Interstitial: LoadInterstitial(); break;
            case MediationKind.ForceInterstitial: LoadForceInterstitial(); break;
            case MediationKind.Rewarded: LoadRewardedAd(); break;
            case MediationKind.ResumeRewarded: LoadResumeRewardedAd(); break;
        }
    }

    /// <summary>
    /// The id is read at each use and not stored in the unit, so an id assigned after construction
    /// is picked up. The last arm also catches a kind that has no arm of its own, which would
    /// silently get the resume id.
    /// </summary>
    private string UnitIdOf(MediationUnit unit) => unit.Kind switch
    {
        MediationKind.AppOpen => AppOpen_ID,
        MediationKind.Interstitial => InterstitialAdUnitId,
        MediationKind.ForceInterstitial => ForceInterstitial_ID,
        MediationKind.Rewarded => RewardedAdUnitId,
        _ => ResumeRewardedAdUnitId,
    };

    private void OnMediationEvent(AdEvent e)
    {
        // The network can still raise events after this component is destroyed; they must not
        // touch its state or schedule calls.
        if (!IsAlive) return;
        // Initialization concerns the network and not a unit, so it is handled before the format
        // and id are looked at.
        if (e.Kind == AdEventKind.Initialized)
        {
            OnMediationInitialized();
            return;
        }
        if (e.Format is AdFormat.Banner or AdFormat.MediumRectangle)
        {
            OnMediationBannerEvent(e);
            return;
        }
        // Every unit of a kind hears its kind's stream and keeps only its own unit's events.
        foreach (var unit in (ReadOnlySpan<MediationUnit>)[_maxAppOpen, _maxInterstitial, _maxForceInterstitial, _maxRewarded, _maxResumeRewarded])
        {
            if (!unit.SetUp || unit.Format != e.Format) continue;
            string id = UnitIdOf(unit);
            // An empty id matches nothing. The loop does not stop at the first match, so units of
            // the same format need different ids: if both rewarded units shared one, a single
            // reward event would call RewardEarned twice.
            if (id.Length == 0 || !string.Equals(id, e.UnitId, StringComparison.Ordinal)) continue;
            Handle(unit, e);
        }
    }

    private void Handle(MediationUnit unit, AdEvent e)
    {
        bool interstitial = unit.Kind == MediationKind.Interstitial;
        switch (e.Kind)
        {
            case AdEventKind.Loaded:
                if (unit.Kind != MediationKind.AppOpen) Log.Info($"{unit.Label} loaded");
                unit.RetryAttempt = 0;
                break;
            case AdEventKind.LoadFailed:
                unit.RetryAttempt++;
                // The count is raised first, so the first failure waits 2^1 = 2 s. At the seventh,
                // Min(6, 7) holds the exponent at 6 and the wait at 64 s.
                float delay = MathF.Pow(2f, Math.Min(MaxBackOffPower, unit.RetryAttempt));
                Log.Warning($"{unit.Label} failed to load with error code: {e.Detail}");
                // Removing the pending retry first keeps one per unit, even when a load requested
                // elsewhere fails while a retry is waiting.
                CancelInvoke(unit.LoadMethod);
                Invoke(unit.LoadMethod, delay);
                // A success resets the count, so it can reach 2 again; CanLoadTwin then prevents
                // another twin load. Fail, fail loads the twin; load, fail, fail does not. The
                // mediation retry scheduled above goes ahead either way.
                if (useFailOverOnMax && unit.RetryAttempt == 2 && unit.CanLoadTwin)
                {
                    unit.CanLoadTwin = false;
                    LoadTwin(unit);
                }
                break;
            case AdEventKind.ShowFailed:
                Log.Warning($"{unit.Label} failed to display with error code: {e.Detail}");
                // Only the ordinary interstitial restarts the interstitial clock; the force
                // interstitial leaves it unchanged, here and on closing.
                if (interstitial) lastInterstitialTime = Now;
                displayingAd = false;
                // Asks for a replacement at once, so that another ad can be ready for the next
                // show. RetryAttempt is left alone, as it counts failed loads and not failed
                // shows.
                LoadMediation(unit);
                break;
            case AdEventKind.Closed:
                Log.Info($"{unit.Label} dismissed");
                // Released before the reload, so a load that fails at once cannot leave the class
                // believing an ad is still on screen.
                displayingAd = false;
                if (interstitial) lastInterstitialTime = Now;
                LoadMediation(unit);
                break;
            case AdEventKind.RevenuePaid:
                Log.Info($"{unit.Label} revenue paid");
                SendMediationRevenue(e, unit.AdType, impressionFirst: unit.Kind == MediationKind.AppOpen);
                break;
            case AdEventKind.Rewarded:
                Log.Info($"{unit.Label} received reward");
                // The reward is granted on this event and not on closing. RewardEarned is not told
                // which unit paid out, and displayingAd stays as it is until Closed.
                RewardEarned();
                break;
        }
    }

    /// <summary>
    /// The force interstitial has no case because it has no twin; its CanLoadTwin starts false, so
    /// Handle does not bring it here.
    /// </summary>
    private void LoadTwin(MediationUnit unit)
    {
        switch (unit.Kind)
        {
            case MediationKind.AppOpen: LoadAppOpenAd(); break;
            case MediationKind.Interstitial: LoadAdmobInterstitial(); break;
            case MediationKind.Rewarded: LoadRewardedAd_Admob(); break;
            case MediationKind.ResumeRewarded: LoadResumeRewardedAd_Admob(); break;
        }
    }

    /// <summary>
    /// Both reports are sent in either case and the flag changes only their order: app-open ads
    /// send the impression first, other units and the banners send it second. The format travels as
    /// the enum member's name, such as "AppOpen".
    /// </summary>
    private void SendMediationRevenue(AdEvent e, int adType, bool impressionFirst)
    {
        string format = e.Format.ToString();
        if (impressionFirst) AttributionTracker.SendAdImpression(MediationNet.Name, e.UnitId, format, e.Value);
        AttributionTracker.TrackAdImpression(MediationNet.Name, e.UnitId, adType, e.Value);
        if (!impressionFirst) AttributionTracker.SendAdImpression(MediationNet.Name, e.UnitId, format, e.Value);
    }
}
