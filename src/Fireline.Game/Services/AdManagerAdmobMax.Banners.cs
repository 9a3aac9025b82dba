/*
 * Keeps one BannerSlot of state for each strip and drives two ad networks from it. The public show
 * and hide methods pick the network by onlyAdmobAds; creating and loading fill the slot, and
 * showing records the wish in Wanted. Network events come back through OnPrimaryBannerEvent or
 * OnMediationBannerEvent, which find the slot by format and unit id and pass it to OnBannerEvent.
 * Whichever comes last, the show or the finished load, puts the banner on screen.
 */
using Fireline.Platform.Core;
using Fireline.Platform.Services;

namespace Fireline.Game.Services;

/// <summary>The banner strips: the primary network's top banner, medium rectangle and small banner, and the mediation network's two units.</summary>
public sealed partial class AdManagerAdmobMax
{
    /// <summary>A banner view or unit: made, loaded, and wanted on screen (a show before the load shows it once loaded).</summary>
    private sealed class BannerSlot(string label, AdFormat format, BannerAnchor anchor, int adType)
    {
        public readonly string Label = label;
        public readonly AdFormat Format = format;
        public readonly BannerAnchor Anchor = anchor;
        public readonly int AdType = adType;
        public string UnitId = "";
        /// <summary>
        /// Created means that UnitId is filled in, and events for a slot without it are ignored.
        /// Loaded and Wanted are independent, so either may become true first.
        /// </summary>
        public bool Created, Loaded, Wanted;
    }

    private readonly BannerSlot _adeptiveBannerView = new("Banner view", AdFormat.Banner, BannerAnchor.Top, 5);
    private readonly BannerSlot _bigBannerView = new("Banner view", AdFormat.MediumRectangle, BannerAnchor.BottomLeft, 10);
    private readonly BannerSlot _smallBannerView = new("Banner view", AdFormat.SmallBanner, BannerAnchor.Bottom, 5);
    private readonly BannerSlot _maxBanner = new("Banner ad", AdFormat.Banner, BannerAnchor.Top, 5);
    private readonly BannerSlot _maxMRec = new("MRec ad", AdFormat.MediumRectangle, BannerAnchor.BottomLeft, 10);

    /// <summary>
    /// The flag is read at each call, so it must not change between a show and its hide, or the
    /// hide goes to the other network's slot.
    /// </summary>
    public void ShowAdeptiveBanner() { if (onlyAdmobAds) ShowAdeptiveBannerAdmob(); else ShowMediationBanner(_maxBanner); }
    public void HideAdeptiveBanner() { if (onlyAdmobAds) HideAdeptiveBannerAdmob(); else HideMediationBanner(_maxBanner); }
    public void ShowBigBanner() { if (onlyAdmobAds) ShowBigBannerAdmob(); else ShowMediationBanner(_maxMRec); }
    public void HideBigBanner() { if (onlyAdmobAds) HideBigBannerAdmob(); else HideMediationBanner(_maxMRec); }
    /// <summary>
    /// The mediation network has no small banner slot, so these do nothing unless onlyAdmobAds is
    /// set.
    /// </summary>
    public void ShowSmallBanner() { if (onlyAdmobAds) ShowPrimaryBanner(_smallBannerView); }
    public void HideSmallBanner() { if (onlyAdmobAds) HidePrimaryBanner(_smallBannerView); }

    public void CreateAdeptiveBannerView() => CreatePrimaryBanner(_adeptiveBannerView, adeptiveBannerAdUnitId);
    public void LoadAdeptiveBannerAd() => LoadPrimaryBanner(_adeptiveBannerView, adeptiveBannerAdUnitId);
    public void ShowAdeptiveBannerAdmob() => ShowPrimaryBanner(_adeptiveBannerView);
    public void HideAdeptiveBannerAdmob() => HidePrimaryBanner(_adeptiveBannerView);
    public void LoadBigBannerAd() => LoadPrimaryBanner(_bigBannerView, bigBannerAdUnitId);
    public void ShowBigBannerAdmob() => ShowPrimaryBanner(_bigBannerView);
    public void HideBigBannerAdmob() => HidePrimaryBanner(_bigBannerView);

    public void InitializeBannerAds() => SetUpMediationBanner(_maxBanner, BannerAdUnitId);
    public void InitializeMRecAds() => SetUpMediationBanner(_maxMRec, MRecAdUnitId);

    /// <summary>
    /// Starts the slot afresh. Loaded and Wanted are both cleared, so a recreated view needs a new
    /// load and a new show before it appears.
    /// </summary>
    private void CreatePrimaryBanner(BannerSlot view, string unitId)
    {
        Log.Info("Creating banner view.");
        if (view.Created)
        {
            Log.Info("Destroying banner view.");
            // The old banner must be hidden before UnitId is overwritten below, because the
            // network finds it by that id.
            PrimaryNet.HideBanner(view.UnitId);
        }
        view.Created = true;
        view.Loaded = false;
        view.Wanted = false;
        view.UnitId = unitId;
        Log.Info("Banner view created.");
    }

    private void LoadPrimaryBanner(BannerSlot view, string unitId)
    {
        // The unitId argument counts only when the view is first made. Later loads reuse the
        // stored id, so a changed id takes effect only through CreatePrimaryBanner.
        if (!view.Created) CreatePrimaryBanner(view, unitId);
        Log.Info("Loading banner ad.");
        PrimaryNet.Load(view.UnitId, view.Format);
    }

    private void ShowPrimaryBanner(BannerSlot view)
    {
        // A show before the view exists, or while ads are off, is dropped and not remembered; the
        // caller has to ask again.
        if (!view.Created || !AdsOn()) return;
        Log.Info("Showing banner view.");
        view.Wanted = true;
        if (view.Loaded) PrimaryNet.ShowBanner(view.UnitId, view.Format, view.Anchor);
    }

    private void HidePrimaryBanner(BannerSlot view)
    {
        if (!view.Created) return;
        Log.Info("Hiding banner view.");
        // Clearing the wish also stops a load still under way from bringing the banner up when it
        // finishes.
        view.Wanted = false;
        PrimaryNet.HideBanner(view.UnitId);
    }

    private void SetUpMediationBanner(BannerSlot unit, string unitId)
    {
        // Created and UnitId are set before the load because the event handler matches on them.
        // Wanted is left alone, so a show made before this call still takes effect.
        unit.Created = true;
        unit.UnitId = unitId;
        MediationNet.Load(unitId, unit.Format);
    }

    private void ShowMediationBanner(BannerSlot unit)
    {
        if (!AdsOn()) return;
        // Unlike the primary path, this does not test Created: a show before set-up is remembered,
        // and the Loaded event then displays the unit.
        unit.Wanted = true;
        if (unit.Loaded) MediationNet.ShowBanner(unit.UnitId, unit.Format, unit.Anchor);
    }

    private void HideMediationBanner(BannerSlot unit)
    {
        unit.Wanted = false;
        // The wish is dropped even before set-up, but the network is called only once there is a
        // unit id to give it.
        if (unit.Created) MediationNet.HideBanner(unit.UnitId);
    }

    private void OnPrimaryBannerEvent(AdEvent e)
    {
        foreach (var view in (ReadOnlySpan<BannerSlot>)[_adeptiveBannerView, _bigBannerView, _smallBannerView])
            if (view.Created && view.Format == e.Format && string.Equals(view.UnitId, e.UnitId, StringComparison.Ordinal))
                OnBannerEvent(view, e, PrimaryNet, primary: true);
    }

    private void OnMediationBannerEvent(AdEvent e)
    {
        foreach (var unit in (ReadOnlySpan<BannerSlot>)[_maxBanner, _maxMRec])
            if (unit.Created && unit.Format == e.Format && string.Equals(unit.UnitId, e.UnitId, StringComparison.Ordinal))
                OnBannerEvent(unit, e, MediationNet, primary: false);
    }

    private void OnBannerEvent(BannerSlot slot, AdEvent e, SimulatedAdNetwork network, bool primary)
    {
        switch (e.Kind)
        {
            case AdEventKind.Loaded:
                Log.Info(primary ? $"{slot.Label} loaded an ad with response : simulated" : $"{slot.Label} loaded");
                slot.Loaded = true;
                // The ad switch is tested again here, since ads may have been turned off between
                // the show and the end of the load.
                if (slot.Wanted && canRunAds) network.ShowBanner(slot.UnitId, slot.Format, slot.Anchor);
                break;
            case AdEventKind.LoadFailed:
                // A failure is only logged: no retry is scheduled here, and Loaded keeps its value
                // from an earlier success.
                Log.Warning(primary ? $"{slot.Label} failed to load an ad with error : {e.Detail}" : $"{slot.Label} failed to load with error code: {e.Detail}");
                break;
            case AdEventKind.Shown:
                if (primary) Log.Info($"{slot.Label} recorded an impression.");
                break;
            case AdEventKind.Clicked:
                Log.Info(primary ? $"{slot.Label} was clicked." : $"{slot.Label} clicked");
                break;
            case AdEventKind.RevenuePaid:
                if (primary)
                {
                    Log.Info($"{slot.Label} paid {e.Micros} {e.Currency}.");
                    // The primary network's revenue is passed on in micros with its currency,
                    // while the mediation branch reports the event's Value through
                    // SendMediationRevenue.
                    AttributionTracker.TrackAdImpressionAdmob(slot.UnitId, slot.AdType, e.Micros, e.Currency, network.Name);
                }
                else
                {
                    Log.Info($"{slot.Label} revenue paid");
                    SendMediationRevenue(e, slot.AdType, impressionFirst: false);
                }
                break;
        }
    }
}
