/*
 * Turns the command strings of the menu's buttons into panel switches, links, adverts, quitting
 * and scene loads. Commands match exactly, case included, and an unknown one does nothing. Which
 * panels are active is the only record of where the player is, and BackBtnAction reads it, so a
 * step that opens one panel also closes the one it leaves. Scene loads go through LoadScene to the
 * loading controller: the story at once, a deathmatch after its timed wait.
 */
using System.Collections;
using System.Globalization;
using Fireline.Game.Level;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Services;

namespace Fireline.Game.Frontend;

/// <summary>The menu controller's button commands: panel switches, links, the exit answers and the level requests.</summary>
public sealed partial class MainMenuController
{
    /// <summary>Scaled seconds the deathmatch waiting panel shows before the level loads.</summary>
    internal const float DeathmatchWait = 15f;

    /// <summary>Scaled seconds the timed loading overlay stays up.</summary>
    internal const float LoadingOverlaySeconds = 6f;

    internal const string GameplayScene = "Gameplay", StoryModeScene = "StoryMode";

    public void MainMenuBtnAction(string command)
    {
        switch (command)
        {
            case "start":
                ModeSelectionPanel?.SetActive(true);
                MainMenuPanel?.SetActive(false);
                break;
            case "Settings":
                SettingsPanel?.SetActive(true);
                MainMenuPanel?.SetActive(false);
                break;
            case "exit":
                MainMenuPanel?.SetActive(false);
                ExitPanel?.SetActive(true);
                break;
            case "more":
            case "openURL":
                OpenLink(MoreGamesURL, "store page");
                break;
            case "closeMore":
                MoreGames?.SetActive(false);
                break;
            case "rate":
                OpenLink(RateUsURL, "rating page");
                break;
            case "policy":
                OpenLink(PrivacyPolicyURL, "privacy policy");
                break;
        }
    }

    /// <summary>
    /// "no" exactly undoes the step that opened the question, main panel back on and exit panel
    /// off; the back key sends it too while the question is up.
    /// </summary>
    public void ExitBtnAction(string command)
    {
        switch (command)
        {
            case "yes":
                Application.Quit();
                break;
            case "no":
                ExitPanel?.SetActive(false);
                MainMenuPanel?.SetActive(true);
                break;
        }
    }

    public void ModeSelectionBtnAction(string command)
    {
        switch (command)
        {
            case "gun":
                // A mode never stored reads as 0 and opens the level map, as 1 does; a stored 2
                // goes to the deathmatch wait instead. There the mode panel stays on underneath,
                // and OnFrame ignores the back key while the waiting panel is up.
                if (Prefs.GetInt(PrefKeys.ModeSelected, 0) is 0 or 1)
                {
                    ModeSelectionPanel?.SetActive(false);
                    LevelSelectionPanel?.SetActive(true);
                    if (AdManagerAdmobMax.Instance.Alive() && Prefs.GetInt(PrefKeys.Tutorial, 0) == 1) BBLoadingNew();
                }
                else
                {
                    deathmatchpanel?.SetActive(true);
                    StartRoutine(LoadDeathmatch());
                }
                break;
            case "Story":
                LoadScene(StoryModeScene);
                break;
        }
    }

    public void GunSelectionBtnAction(string command)
    {
        if (command != "start") return;
        // The stored gun index becomes part of the event name: index 3 sends "gunselection3".
        AnalyticsEvents.Send("gunselection" + Prefs.GetInt(PrefKeys.SelectedGun, 0).ToString(CultureInfo.InvariantCulture));
        GunsSelectionPanel?.SetActive(false);
        ModeSelectionPanel?.SetActive(true);
        // The gun models are an object apart from the panel, so hiding the panel alone is not
        // relied on to hide them; BackBtnAction does the same on this step.
        guns?.SetActive(false);
    }

    /// <summary>The gun panel on, the mode panel off.</summary>
    public void Mode_to_GunSelection()
    {
        GunsSelectionPanel?.SetActive(true);
        ModeSelectionPanel?.SetActive(false);
    }

    /// <summary>The timed loading overlay for 6 s of scaled time.</summary>
    public void BBLoadingNew()
    {
        // Tested before the routine starts because its first step uses the overlay without a
        // check.
        if (!LoadingWithBigBanner.Alive()) return;
        StartRoutine(ShowLoadingOverlay());
    }

    public void modebackad()
    {
        if (Prefs.GetInt(PrefKeys.Tutorial, 0) == 1) ShowInterstitial();
    }

    public void levelbackads()
    {
        if (AdManagerAdmobMax.Instance.Alive() && RemoteKeys.Levels_backbutton_inter_ad_active_fps) ShowInterstitial();
    }

    public void ShowInterstitial()
    {
        if (AdManagerAdmobMax.Instance.Alive()) AdManagerAdmobMax.Instance!.ShowInterstitial();
    }

    /// <summary>
    /// Shows only the interstitial; the LoadingWithBigBanner overlay is raised by BBLoadingNew.
    /// </summary>
    public void ShowLoadingWithBigBanner() => ShowInterstitial();

    public void setpref()
    {
        // With Tutorial at 1, OnEnable no longer turns on tutorialpaneltwo, and the adverts of
        // modebackad and the overlay on the way to the level map are let through.
        Prefs.SetInt(PrefKeys.Spin, 1);
        Prefs.SetInt(PrefKeys.Tutorial, 1);
    }

    /// <summary>Flips "alternatead", which nothing reads.</summary>
    public void coinstoread() => Prefs.SetInt(PrefKeys.Alternatead, Prefs.GetInt(PrefKeys.Alternatead, 0) == 0 ? 1 : 0);

    // Hooks the scenes bind to buttons; they do nothing.
    public void Interstitial() { }
    public void gunbackbackads() { }
    public void InterTutAds() { }
    public void ClickEffect() { }

    private IEnumerator ShowLoadingOverlay()
    {
        LoadingWithBigBanner!.SetActive(true);
        yield return WaitSeconds.For(LoadingOverlaySeconds);
        // Tested again because the overlay may have gone during the wait.
        if (LoadingWithBigBanner.Alive()) LoadingWithBigBanner.SetActive(false);
    }

    // Nothing cancels the wait; leaving the menu scene ends it.
    private IEnumerator LoadDeathmatch()
    {
        yield return WaitSeconds.For(DeathmatchWait);
        LoadScene(GameplayScene);
    }

    private static void LoadScene(string scene)
    {
        // Looked up at the moment of loading, so a deathmatch uses the loader present when its 15
        // s end.
        var loader = LoadingLevelController.instance;
        if (!loader.Alive())
        {
            Log.Warning($"MainMenuController: there is no scene loader in this scene; \"{scene}\" is not loaded.");
            return;
        }
        loader!.LoadLevel(scene);
    }

    private static void OpenLink(string url, string what)
    {
        // The link fields default to empty text, so a link the scene leaves unset ends here with a
        // warning that names it.
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Warning($"MainMenuController: no {what} link is set; nothing opened.");
            return;
        }
        Urls.Open(url);
    }
}
