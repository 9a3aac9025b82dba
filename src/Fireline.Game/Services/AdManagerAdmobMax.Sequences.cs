/*
 * Runs one shared coroutine, Sequence, for five kinds of show, each with its own panel, wait and
 * routine field. A public method returns at once while its field is set; otherwise it stores the
 * started routine there, and Sequence empties the field through its clear callback before it calls
 * the routed show method. The guards are per kind, so two kinds can run together, even on the same
 * panel.
 */
using System.Collections;
using Fireline.Platform.Core;

namespace Fireline.Game.Services;

/// <summary>
/// The timed show sequences: a loading panel, a wait in real time (the time scale does not stop it), the show. One
/// sequence per kind runs at a time; a request while it runs is dropped.
/// </summary>
public sealed partial class AdManagerAdmobMax
{
    internal const float LoadingSeconds = 5f, ShortLoadingSeconds = 3f;

    private RoutineHandle? interstitialLoadingRoutine, rewardedRoutine, resumeRewardedRoutine, forceInterstitialRoutine, appOpenRoutine;

    public void ShowRewardedAdWithLoading()
    {
        if (rewardedRoutine is not null) return;
        rewardedRoutine = StartRoutine(Sequence(rewardLoading, LoadingSeconds, ShowRewardedAd, () => rewardedRoutine = null, testsSwitch: true, frames: 0));
    }

    public void ShowResumeRewardedAdWithLoading()
    {
        if (resumeRewardedRoutine is not null) return;
        resumeRewardedRoutine = StartRoutine(Sequence(rewardLoading, LoadingSeconds, ShowResumeRewardedAd, () => resumeRewardedRoutine = null, testsSwitch: true, frames: 0));
    }

    public void ShowInterstitialWithLoading()
    {
        if (interstitialLoadingRoutine is not null) return;
        interstitialLoadingRoutine = StartRoutine(Sequence(interstitialLoading, LoadingSeconds, ShowInterstitial, () => interstitialLoadingRoutine = null, testsSwitch: true, frames: 0));
    }

    public void Forceinterstitialwithloading()
    {
        if (forceInterstitialRoutine is not null) return;
        forceInterstitialRoutine = StartRoutine(Sequence(interstitialLoading, ShortLoadingSeconds, ShowForceInterstitial, () => forceInterstitialRoutine = null, testsSwitch: false, frames: 0));
    }

    public void ShowAppOpenWithLoading()
    {
        if (appOpenRoutine is not null) return;
        appOpenRoutine = StartRoutine(Sequence(interstitialLoading, ShortLoadingSeconds, ShowAppOpenAd, () => appOpenRoutine = null, testsSwitch: false, frames: 2));
    }

    /// <summary>A loading sequence is running for the rewarded kind.</summary>
    internal bool RewardedSequenceRunning => rewardedRoutine is not null;

    /// <summary>
    /// An iterator cannot take a ref parameter, so the caller's field is reset through clear.
    /// </summary>
    private IEnumerator Sequence(GameObject? panel, float seconds, Action show, Action clear, bool testsSwitch, int frames)
    {
        // With testsSwitch false the panel and the wait run even while advertisements are off; the
        // show method's own AdsOn test then stops the show.
        if (testsSwitch && !canRunAds)
        {
            clear();
            yield break;
        }
        for (int i = 0; i < frames; i++) yield return null;
        if (panel.Alive()) panel!.SetActive(true);
        yield return WaitRealSeconds.For(seconds);
        // Cleared before the show, so a request made from then on starts a new sequence instead of
        // being dropped.
        clear();
        show();
        // Tested again because the panel may have been destroyed during the wait.
        if (panel.Alive()) panel!.SetActive(false);
    }
}
