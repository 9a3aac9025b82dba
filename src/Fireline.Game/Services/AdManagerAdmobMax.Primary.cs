/*
 * Keeps five full-screen advertisement handles of the primary network and drives each through
 * load, show and reload. A load or show call changes the handle's state and passes the unit to
 * PrimaryNet; the outcome comes back through OnPrimaryEvent, which uses PrimaryHandle to find the
 * handle concerned and moves its state on. When a show closes or fails, AfterPrimaryShow starts
 * the next load. Shows other than app open also raise displayingAd, which the foreground handler
 * reads, and rewarded ones open the single payout that RewardEarned uses up.
 */
using Fireline.Platform.Core;
using Fireline.Platform.Services;

namespace Fireline.Game.Services;

/// <summary>The primary network's full-screen formats: each a handle the manager loads, shows and replaces itself.</summary>
public sealed partial class AdManagerAdmobMax
{
    private enum PrimaryKind { AppOpen, Interstitial, ForceInterstitial, Rewarded, ResumeRewarded }

    /// <summary>
    /// A handle runs Empty, Loading, Loaded, Showing, and returns to Empty when its load fails, its
    /// show fails or it closes. Only a Loaded handle can be shown; Loading and Showing also let
    /// PrimaryHandle tell apart handles that share a unit id.
    /// </summary>
    private enum HandleState { Empty, Loading, Loaded, Showing }

    /// <summary>One primary advertisement handle with the words its log lines use.</summary>
    private sealed class PrimaryAd(PrimaryKind kind, string lower, string upper, string notReady, AdFormat format, int adType)
    {
        public readonly PrimaryKind Kind = kind;
        public readonly string Lower = lower, Upper = upper, NotReady = notReady;
        public readonly AdFormat Format = format;
        /// <summary>
        /// Handed to AttributionTracker with paid revenue; nothing here branches on it.
        /// </summary>
        public readonly int AdType = adType;
        public HandleState State;
        /// <summary>
        /// Set by LoadPrimary and kept afterwards, so events are matched against the id that was
        /// loaded even if the public id field changes later.
        /// </summary>
        public string UnitId = "";
    }

    private readonly PrimaryAd _appOpenAd = new(PrimaryKind.AppOpen, "app open", "App open", "App open ad is not ready yet.", AdFormat.AppOpen, 2);
    private readonly PrimaryAd _interstitialAd = new(PrimaryKind.Interstitial, "interstitial", "Interstitial", "Interstitial ad is not ready yet.", AdFormat.Interstitial, 3);
    /// <summary>
    /// Has the same words and format as the ordinary interstitial, so log lines do not tell the two
    /// apart; Kind does, for the reload and the cooldown.
    /// </summary>
    private readonly PrimaryAd _forceInterstitialAd = new(PrimaryKind.ForceInterstitial, "interstitial", "Interstitial", "Interstitial ad is not ready yet.", AdFormat.Interstitial, 3);
    private readonly PrimaryAd _rewardedAd = new(PrimaryKind.Rewarded, "rewarded", "Rewarded", "Rewarded ad is not ready yet.", AdFormat.Rewarded, 1);
    private readonly PrimaryAd _resumeRewardedAd = new(PrimaryKind.ResumeRewarded, "resume rewarded", "Resume Rewarded", "Rewarded ad is not ready yet.", AdFormat.Rewarded, 1);

    /// <summary>Load time of the primary app-open advertisement plus <see cref="TIMEOUT"/>, in UTC.</summary>
    private DateTime _expireTime;

    public void LoadAppOpenAd() => LoadPrimary(_appOpenAd, admobAppOpenAdUnitId);
    public void LoadAdmobInterstitial() => LoadPrimary(_interstitialAd, admobInterstitial_ID);
    public void LoadForceInterstitialAd() => LoadPrimary(_forceInterstitialAd, admobForceInterstitial_ID);
    public void LoadRewardedAd_Admob() => LoadPrimary(_rewardedAd, admobRewarded_ID);
    public void LoadResumeRewardedAd_Admob() => LoadPrimary(_resumeRewardedAd, admobResumeRewarded_ID);

    public void ShowAdmobInterstitialAd() => ShowPrimary(_interstitialAd);
    public void ShowAdmobRewardedAd() => ShowPrimary(_rewardedAd);
    public void ShowAdmobResumeRewardedAd() => ShowPrimary(_resumeRewardedAd);
    public void ShowAdmobForceInterstitialAd() => ShowPrimary(_forceInterstitialAd);

    public void ShowAdmobAppOpenAd()
    {
        if (!AdsOn()) return;
        // With a TIMEOUT of four hours, an advertisement loaded at 10:00 UTC can be shown until
        // just before 14:00; from 14:00 on it is refused although its state is still Loaded.
        if (PrimaryReady(_appOpenAd) && Networks.UtcNow() < _expireTime)
        {
            Log.Info("Showing app open ad.");
            _appOpenAd.State = HandleState.Showing;
            PrimaryNet.Show(_appOpenAd.UnitId, AdFormat.AppOpen);
        }
        else Log.Warning(_appOpenAd.NotReady);
    }

    /// <summary>
    /// Both tests are needed: the network answers by unit id, which two handles may share, and
    /// State says whether this handle is the loaded one.
    /// </summary>
    private bool PrimaryReady(PrimaryAd ad) => ad.State == HandleState.Loaded && PrimaryNet.IsReady(ad.UnitId);

    private void LoadPrimary(PrimaryAd ad, string unitId)
    {
        // A reload forgets whatever the handle held, even a loaded advertisement. The reset comes
        // before the id check, so a handle without a unit id ends Empty and cannot be shown.
        if (ad.State != HandleState.Empty)
        {
            Log.Info($"Destroying {ad.Lower} ad.");
            ad.State = HandleState.Empty;
        }
        if (string.IsNullOrEmpty(unitId))
        {
            Log.Error($"The primary {ad.Lower} unit id is not set; nothing is loaded.");
            return;
        }
        Log.Info($"Loading {ad.Lower} ad.");
        ad.UnitId = unitId;
        // Set before the call because PrimaryHandle gives load results only to a Loading handle; a
        // result raised from inside Load would otherwise find none.
        ad.State = HandleState.Loading;
        PrimaryNet.Load(unitId, ad.Format);
    }

    private void ShowPrimary(PrimaryAd ad)
    {
        if (!PrimaryReady(ad))
        {
            Log.Warning(ad.NotReady);
            return;
        }
        Log.Info($"Showing {ad.Lower} ad.");
        // Reached only when the advertisement is ready, so a refused show leaves the payout of an
        // earlier one untouched.
        if (ad.Format == AdFormat.Rewarded) BeginRewardedShow();
        displayingAd = true;
        ad.State = HandleState.Showing;
        PrimaryNet.Show(ad.UnitId, ad.Format);
    }

    private void OnPrimaryEvent(AdEvent e)
    {
        if (!IsAlive) return;
        if (e.Kind == AdEventKind.Initialized)
        {
            OnPrimaryInitialized();
            return;
        }
        // Banner formats have no PrimaryAd handle, so they must leave before the lookup, which
        // would drop them.
        if (e.Format is AdFormat.Banner or AdFormat.MediumRectangle or AdFormat.SmallBanner)
        {
            OnPrimaryBannerEvent(e);
            return;
        }
        var ad = PrimaryHandle(e);
        if (ad is null) return;
        switch (e.Kind)
        {
            case AdEventKind.Loaded:
                Log.Info($"{LoadedName(ad)} ad loaded with response : simulated");
                ad.State = HandleState.Loaded;
                if (ad.Kind == PrimaryKind.AppOpen) _expireTime = Networks.UtcNow() + TIMEOUT;
                break;
            case AdEventKind.LoadFailed:
                Log.Warning($"{ad.Upper} ad failed to load an ad with error : {e.Detail}");
                // Unlike a failed show, a failed load starts no new one here; the handle stays
                // Empty until LoadPrimary is called for it again.
                ad.State = HandleState.Empty;
                break;
            case AdEventKind.Shown:
                Log.Info($"{ad.Upper} ad recorded an impression.");
                Log.Info($"{ad.Upper} ad full screen content opened.");
                break;
            case AdEventKind.Clicked:
                Log.Info($"{ad.Upper} ad was clicked.");
                break;
            case AdEventKind.RevenuePaid:
                if (ad.Kind == PrimaryKind.AppOpen) Log.Info($"App open ad paid {e.Micros} {e.Currency}.");
                AttributionTracker.TrackAdImpressionAdmob(ad.UnitId, ad.AdType, e.Micros, e.Currency, PrimaryNet.Name);
                break;
            case AdEventKind.Rewarded:
                Log.Info($"{ad.Upper} ad granted a reward: 1 {e.Detail}");
                RewardEarned();
                break;
            case AdEventKind.Closed:
                Log.Info($"{ad.Upper} ad full screen content closed.");
                // Emptied before the reload, so LoadPrimary does not log the destruction of a
                // handle that is already used up.
                ad.State = HandleState.Empty;
                AfterPrimaryShow(ad, stampOnForce: true);
                break;
            case AdEventKind.ShowFailed:
                Log.Warning($"{ad.Upper} ad failed to open full screen content with error : {e.Detail}");
                ad.State = HandleState.Empty;
                AfterPrimaryShow(ad, stampOnForce: false);
                break;
        }
    }

    /// <summary>A closed or failed primary show: load again; the full-screen kinds clear the mark, interstitials stamp the cooldown.</summary>
    private void AfterPrimaryShow(PrimaryAd ad, bool stampOnForce)
    {
        switch (ad.Kind)
        {
            // ShowAdmobAppOpenAd does not raise displayingAd, so this kind returns without
            // clearing a mark that another show may have set.
            case PrimaryKind.AppOpen: LoadAppOpenAd(); return;
            case PrimaryKind.Interstitial: LoadAdmobInterstitial(); lastInterstitialTime = Now; break;
            // A forced show that closed holds back the next ordinary interstitial; one that failed
            // to open leaves the cooldown as it was. The ordinary kind stamps it in both cases.
            case PrimaryKind.ForceInterstitial: LoadForceInterstitialAd(); if (stampOnForce) lastInterstitialTime = Now; break;
            case PrimaryKind.Rewarded: LoadRewardedAd_Admob(); break;
            case PrimaryKind.ResumeRewarded: LoadResumeRewardedAd_Admob(); break;
        }
        displayingAd = false;
    }

    private static string LoadedName(PrimaryAd ad) => ad.Kind == PrimaryKind.ResumeRewarded ? "Rewarded" : ad.Upper;

    /// <summary>The handle an event belongs to: same unit and format, in the state the event answers.</summary>
    private PrimaryAd? PrimaryHandle(AdEvent e)
    {
        bool loadEvent = e.Kind is AdEventKind.Loaded or AdEventKind.LoadFailed;
        PrimaryAd? match = null;
        foreach (var ad in (ReadOnlySpan<PrimaryAd>)[_appOpenAd, _interstitialAd, _forceInterstitialAd, _rewardedAd, _resumeRewardedAd])
        {
            if (ad.Format != e.Format || !string.Equals(ad.UnitId, e.UnitId, StringComparison.Ordinal)) continue;
            // State separates handles with one unit id: if the rewarded and resume handles are
            // both Loading under the same id, the first Loaded event goes to the rewarded one,
            // which leaves Loading, and the second then reaches the resume one.
            if (loadEvent ? ad.State == HandleState.Loading : ad.State == HandleState.Showing) return ad;
            // Remembers the first handle with this unit for events that come when none is Showing,
            // such as a reward after Closed has already started the reload.
            match ??= ad;
        }
        // A load result that no handle is waiting for is dropped, so it cannot overwrite a later
        // state.
        return loadEvent ? null : match;
    }
}
