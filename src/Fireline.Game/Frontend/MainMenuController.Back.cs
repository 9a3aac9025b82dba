using Fireline.Platform.Core;
using Fireline.Platform.Input;

namespace Fireline.Game.Frontend;

/// <summary>The menu controller's back command, and the desktop's back key that reaches it.</summary>
public sealed partial class MainMenuController
{
    /// <summary>The named button of the phone's back key (Esc on the desktop).</summary>
    public const string BackButton = "Back";

    /// <summary>
    /// One step back from the open panel; only the first test that matches acts: main panel to the exit question,
    /// mode panel to the gun panel, gun panel to the mode panel, level map to the mode panel, settings to the main
    /// panel. The exit question stays.
    /// </summary>
    public void BackBtnAction()
    {
        if (Open(MainMenuPanel))
        {
            MainMenuPanel!.SetActive(false);
            ExitPanel?.SetActive(true);
        }
        else if (Open(ModeSelectionPanel))
        {
            GunsSelectionPanel?.SetActive(true);
            ModeSelectionPanel!.SetActive(false);
        }
        else if (Open(GunsSelectionPanel))
        {
            GunsSelectionPanel!.SetActive(false);
            guns?.SetActive(false);
            ModeSelectionPanel?.SetActive(true);
        }
        else if (Open(LevelSelectionPanel))
        {
            ModeSelectionPanel?.SetActive(true);
            LevelSelectionPanel!.SetActive(false);
        }
        else if (Open(SettingsPanel))
        {
            SettingsPanel!.SetActive(false);
            MainMenuPanel?.SetActive(true);
        }
    }

    // The back key closes an open overlay first; it waits while a panel that must be answered or waited out is up.
    protected override void OnFrame()
    {
        if (!Input.GetButtonDown(BackButton)) return;
        if (Open(avatarPanel) || Open(deathmatchpanel) || Open(LoadingWithBigBanner)) return;
        if (Open(MoreGames)) MainMenuBtnAction("closeMore");
        else if (Open(ExitPanel)) ExitBtnAction("no");
        else BackBtnAction();
    }

    private static bool Open(GameObject? panel) => panel.Alive() && panel!.ActiveInHierarchy;
}
