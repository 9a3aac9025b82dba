/*
 * Resets the four mode bars each time the screen is enabled, then starts a routine for each usable
 * mode that raises its bar and label to the share of levels done. That share comes from the stored
 * unlocked count and the scene's level total. Choosing a mode stores it, opens the level screen
 * and closes this one, while cf_Canvas follows the screen's own enabling and disabling.
 */
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Services;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>The older mode screen: four progress bars that fill as the chapter bars do, and the buttons that store the mode.</summary>
public sealed class ModeSelection : Behaviour
{
    public GameObject? GunSelection, LevelSelection, cf_Canvas;
    public int[] TotalLevelsinModes = [];
    public UIImage?[] ModesImageProgress = [];
    public UIText?[] ModesTextProgress = [];

    private const int Modes = 4;

    private readonly SceneArrays _arrays = new(nameof(ModeSelection));
    private readonly HashSet<int> _emptyModesWarned = new();

    protected override void OnEnable()
    {
        // Modes skipped in the loop below keep this zero state.
        foreach (var label in ModesTextProgress)
            if (label.Alive()) label!.Text = "00%";
        foreach (var fill in ModesImageProgress)
            if (fill.Alive()) fill!.FillAmount = 0f;
        for (int k = 0; k < Modes; k++)
        {
            if (!_arrays.TryValue(TotalLevelsinModes, k, nameof(TotalLevelsinModes), out int total)) continue;
            if (total <= 0)
            {
                // Add returns true only the first time, so reopening the screen does not repeat
                // the warning.
                if (_emptyModesWarned.Add(k)) Log.Warning($"ModeSelection: mode {k} has {total} levels; its bar is skipped.");
                continue;
            }
            // The newest unlocked level does not count as done: 6 unlocked of 20 gives 5 / 20 =
            // 0.25, and nothing stored gives 0. The float cast prevents integer division.
            float target = (Prefs.GetInt(PrefKeys.LevelsUnlocked(k), 1) - 1) / (float)total;
            var label = _arrays.Entry(ModesTextProgress, k, nameof(ModesTextProgress));
            var fill = _arrays.Entry(ModesImageProgress, k, nameof(ModesImageProgress));
            StartRoutine(ChapterSelectionController.Rise(target, label, fill));
        }
        cf_Canvas?.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (cf_Canvas.Alive() && cf_Canvas!.ActiveSelf) cf_Canvas.SetActive(false);
    }

    /// <summary>A mode button: stores the mode and opens the level screen.</summary>
    public void SelectMode(int mode)
    {
        Prefs.SetInt(PrefKeys.ModeSelected, mode);
        LevelSelection?.SetActive(true);
        GameObject.SetActive(false);
        EngineAnalytics.CustomEvent("Mode No", new Dictionary<string, int> { ["Mode Select by User"] = mode });
    }

    /// <summary>Back to the gun screen.</summary>
    public void BackButton()
    {
        GunSelection?.SetActive(true);
        GameObject.SetActive(false);
    }
}
