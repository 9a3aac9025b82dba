using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Services;

namespace Fireline.Game.Frontend;

/// <summary>The older level screen: level buttons locked past "Levels", and the choice that stores "Level_No" and loads.</summary>
public sealed class LevelSelection : Behaviour
{
    /// <summary>The build index a chosen level loads: the second boot scene, as the screen was bound.</summary>
    public const int LevelScene = 1;

    public GameObject?[] Levels = [];
    public GameObject? LoadingScreen;

    protected override void OnEnable()
    {
        int open = Prefs.GetInt(PrefKeys.Levels, 0);
        for (int i = 0; i < Levels.Length; i++)
        {
            var padlock = Levels[i].Alive() ? Levels[i]!.Transform.Find("Lock") : null;
            if (padlock is null)
            {
                Log.Warning($"LevelSelection: level button {i} has no \"Lock\"; it is skipped.");
                continue;
            }
            padlock.GameObject.SetActive(open < i);
        }
    }

    /// <summary>A level button: opens the loading screen, whose loader then loads the level scene.</summary>
    public void SelectLevels(int level)
    {
        MainMenuSound.Click();
        LoadingScreen?.SetActive(true);
        var loader = GameObject.FindObjectOfType<Loadings>();
        if (loader is null) Log.Warning("LevelSelection: the scene has no Loadings; nothing is loaded.");
        else loader.scen_index = LevelScene;
        Prefs.SetInt(PrefKeys.Level_No, level);
        EngineAnalytics.CustomEvent("GamePlay", new Dictionary<string, int> { ["Level Select by User"] = Prefs.GetInt(PrefKeys.Level_No, 0) });
    }
}
