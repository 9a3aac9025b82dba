using System.Collections;
using System.Globalization;
using Fireline.Game.Level;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;
using SceneLoads = Fireline.Platform.Core.Scenes;

namespace Fireline.Game.Frontend;

/// <summary>
/// The start-up loading screen: the privacy consent panel until it has been accepted once, a 100-step progress bar,
/// the app-open advertisement, then the menu loaded in the background; and the two start-up analytics events.
/// </summary>
public sealed class Loading : Behaviour
{
    public const string MenuScene = "MainMenu";

    public static Loading? instance;

    public UIImage? imgLoading;
    public float fillMount;
    public UIText? txtLoading;
    public GameObject? privacyPanel;
    public bool isStartEventFired;
    public bool isPrivacyEventFired;

    private static bool ServicesReady => FirebaseInitializer.instance.Alive() && FirebaseInitializer.instance!.isFirebaseReady;

    private static AdManagerAdmobMax? Ads => AdManagerAdmobMax.Instance.Alive() ? AdManagerAdmobMax.Instance : null;

    protected override void OnCreate() => instance = this;

    protected override void OnEnable() => FirebaseInitializer.OnFirebaseInitialized += HandleFirebaseReady;

    protected override void OnDisable() => FirebaseInitializer.OnFirebaseInitialized -= HandleFirebaseReady;

    protected override void OnStart()
    {
        if (ServicesReady)
        {
            AnalyticsEvents.Send(AnalyticsEvents.StartGame);
            isStartEventFired = true;
        }
        Prefs.SetInt(PrefKeys.Banner, 0);
        int accepted = Prefs.GetInt(PrefKeys.PrivacyPanel, 0);
        if (accepted == 1)
        {
            privacyPanel?.SetActive(false);
            StartRoutine(Delay());
        }
        else
        {
            // An edited value counts as never accepted: the panel shows, and its OK stores 1 and starts the bar.
            if (accepted != 0)
                Log.Warning($"Stored \"{PrefKeys.PrivacyPanel}\" is {accepted.ToString(CultureInfo.InvariantCulture)}, neither 0 nor 1; the consent panel shows as on a first run.");
            if (privacyPanel is null) Log.Warning("The loading screen has no consent panel to show.");
            privacyPanel?.SetActive(true);
        }
        Ads?.ShowAdeptiveBanner();
    }

    /// <summary>The consent panel's OK button.</summary>
    public void privacyOk()
    {
        Prefs.SetInt(PrefKeys.PrivacyPanel, 1);
        privacyPanel?.SetActive(false);
        StartRoutine(Delay());
        if (ServicesReady && Prefs.GetInt(PrefKeys.PrivacyEventFired, 0) == 0)
        {
            AnalyticsEvents.Send(AnalyticsEvents.PrivacyOkClicked);
            isPrivacyEventFired = true;
            Prefs.SetInt(PrefKeys.PrivacyEventFired, 1);
        }
    }

    /// <summary>Restarts the progress bar from 0.</summary>
    public void myCo() => StartRoutine(Progress());

    /// <summary>
    /// The services became ready. The consent event goes out from here only once the consent has been stored, so it
    /// never precedes the OK; the start event goes out unless the start step sent it.
    /// </summary>
    private void HandleFirebaseReady(object? sender, EventArgs e)
    {
        if (!isPrivacyEventFired && Prefs.GetInt(PrefKeys.PrivacyEventFired, 0) == 0 && Prefs.GetInt(PrefKeys.PrivacyPanel, 0) == 1)
        {
            AnalyticsEvents.Send(AnalyticsEvents.PrivacyOkClicked);
            Prefs.SetInt(PrefKeys.PrivacyEventFired, 1);
        }
        if (!isStartEventFired) AnalyticsEvents.Send(AnalyticsEvents.StartGame);
    }

    private IEnumerator Delay()
    {
        yield return WaitSeconds.For(1f);
        fillMount = 0f;
        yield return Progress();
    }

    private IEnumerator Progress()
    {
        for (int i = 0; i < 100; i++)
        {
            fillMount += 0.01f;
            if (imgLoading is not null) imgLoading.FillAmount = fillMount;
            if (txtLoading is not null) txtLoading.Text = Label(fillMount);
            yield return WaitSeconds.For(0f);
        }
        yield return WaitSeconds.For(3f);
        Ads?.ShowAppOpenAd();
        yield return WaitSeconds.For(1f);
        SceneLoads.LoadAsync(MenuScene);
    }

    /// <summary>The percentage shown for a fill: "100%" past 0.97, otherwise the whole part of fill x 100 in single precision.</summary>
    public static string Label(float fill)
    {
        if (fill > 0.97f) return "100%";
        float percent = (float)(fill * 100f);
        return ((int)percent).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
