using Fireline.Game.Level;
using Fireline.Game.Services;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Frontend;

/// <summary>The menu controller's enable and start steps, which decide the panel a visit opens on.</summary>
public sealed partial class MainMenuController
{
    /// <summary>At or above this frontier in the current mode every visit opens on the main panel.</summary>
    internal const int MainPanelFrontier = 16;

    protected override void OnEnable()
    {
        Input.CursorLocked = false;
        if (Prefs.GetInt(PrefKeys.Tutorial, 0) == 0) tutorialpaneltwo?.SetActive(true);
        instance = this;
        thisSources = GameObject.GetComponents<AudioSource>();
        UpdateCashTexts();
        CheckToggleSound();
        CheckToggleMusic();
        if (fromGameplay)
        {
            ShowMainPanel();
            fromGameplay = false;
        }
    }

    protected override void OnStart()
    {
        if (Prefs.GetInt(PrefKeys.Lottery, 0) != 0) lottery?.SetActive(false);
        UpdateCashTexts();
        int mode = Prefs.GetInt(PrefKeys.ModeSelected, 0);
        if (Prefs.GetInt(PrefKeys.LevelsUnlocked(mode), 0) >= MainPanelFrontier)
        {
            ShowMainPanel();
            fromGameplay = false;
        }
        if (Prefs.GetInt(PrefKeys.FromGamePlayHome, 0) == 1 && mode <= MainPanelFrontier) ShowMainPanel();
        characterCheck();
        flagcheck();
        if (RemoteConfig.instance.Alive()) RemoteConfig.instance!.FetchDataAsync();
        if (Prefs.GetInt(PrefKeys.Open, 0) == 0) avatarPanel?.SetActive(true);
        AnalyticsEvents.Send("main_menu_enter");
    }

    /// <summary>The main panel on, the mode panel and the level map off.</summary>
    private void ShowMainPanel()
    {
        MainMenuPanel?.SetActive(true);
        LevelSelectionPanel?.SetActive(false);
        ModeSelectionPanel?.SetActive(false);
    }
}
