using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Level;

/// <summary>
/// The results panel's last-level button: hidden except after level index 29, where it shows, asks the menu to
/// open its mode panel and raises the mode's frontier by 29 each time the panel opens.
/// </summary>
public sealed class LoadMainMenu : Behaviour
{
    public GameObject? NewNext;

    protected override void OnEnable()
    {
        if (Prefs.GetInt(PrefKeys.LevelNo, 0) != 29)
        {
            if (NewNext.Alive()) NewNext!.SetActive(false);
            return;
        }
        Prefs.SetInt(PrefKeys.ShowModePanel, 1);
        if (NewNext.Alive()) NewNext!.SetActive(true);
        string frontier = PrefKeys.LevelsUnlocked(Prefs.GetInt(PrefKeys.ModeSelected, 0));
        Prefs.SetInt(frontier, Prefs.GetInt(frontier, 0) + 29);
    }
}
