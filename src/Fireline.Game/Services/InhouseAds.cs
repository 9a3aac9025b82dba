/*
 * Enabling the panel starts a routine that shows one random entry per step; disabling it stops the
 * routine and asks the advertisement manager, if alive, for its banner.
 */
using System.Collections;
using Fireline.Platform.Core;
using Fireline.Platform.Services;

namespace Fireline.Game.Services;

/// <summary>The in-house advertisement panel: one of its entries, picked at random every 1.3 s of game time.</summary>
public sealed class InhouseAds : Behaviour
{
    /// <summary>Seconds of game time each pick stays.</summary>
    public const float StepSeconds = 1.3f;

    public GameObject?[] AdsButtons = [];

    private RoutineHandle _step;

    protected override void OnEnable()
    {
        // Step indexes the array without checking its length, so it must not start on an empty
        // one.
        if (AdsButtons.Length == 0)
        {
            Log.Info("The in-house advertisement panel has no entries; it stays still.");
            return;
        }
        _step = StartRoutine(Step());
    }

    protected override void OnDisable()
    {
        _step.Stop();
        if (AdManagerAdmobMax.Instance.Alive()) AdManagerAdmobMax.Instance!.ShowAdeptiveBanner();
    }

    private IEnumerator Step()
    {
        while (true)
        {
            // The wait comes first, so entries keep their existing active state for the first 1.3
            // s.
            yield return WaitSeconds.For(StepSeconds);
            int picked = Rand.Range(0, AdsButtons.Length);
            foreach (var entry in AdsButtons)
                if (entry.Alive()) entry!.SetActive(false);
            // A pick that is unset or destroyed leaves no entry showing until a later step.
            if (AdsButtons[picked].Alive()) AdsButtons[picked]!.SetActive(true);
        }
    }

    public void Url(string address) => Urls.Open(address);

    public void one() => AnalyticsEvents.Send(AnalyticsEvents.InhouseOne);
    public void two() => AnalyticsEvents.Send(AnalyticsEvents.InhouseTwo);
    public void three() => AnalyticsEvents.Send(AnalyticsEvents.InhouseThree);
}
