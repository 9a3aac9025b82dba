using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Level;

/// <summary>Shows the objective text of the mode chosen on the mode screen, hiding the others.</summary>
public sealed class Objective : Behaviour
{
    public GameObject?[] objectiveText = [];

    protected override void OnEnable()
    {
        foreach (var entry in objectiveText)
            if (entry.Alive()) entry!.SetActive(false);
        int mode = Prefs.GetInt(PrefKeys.SelectedMode, 0);
        if ((uint)mode >= (uint)objectiveText.Length || !objectiveText[mode].Alive())
        {
            Log.Warning($"Objective has no objectiveText for mode {mode}; none is shown.");
            return;
        }
        objectiveText[mode]!.SetActive(true);
    }
}
