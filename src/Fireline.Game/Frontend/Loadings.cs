using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using SceneLoads = Fireline.Platform.Core.Scenes;

namespace Fireline.Game.Frontend;

/// <summary>An older scene loader: loads build index <see cref="scen_index"/> when it starts; or the one stored under "Mode_no", held until released.</summary>
public sealed class Loadings : Behaviour
{
    public int scen_index;
    public SceneLoad? operation;

    protected override void OnStart()
    {
        if (!InBuildList(scen_index, nameof(scen_index))) return;
        operation = SceneLoads.LoadAsync(scen_index);
    }

    /// <summary>Starts loading the stored mode's scene in the background, held back until <see cref="LoadScene"/>.</summary>
    public void StartLoadin()
    {
        int index = Prefs.GetInt(PrefKeys.Mode_no, 0);
        if (!InBuildList(index, "\"" + PrefKeys.Mode_no + "\"")) return;
        operation = SceneLoads.LoadAsync(index);
        if (operation is not null) operation.AllowActivation = false;
    }

    /// <summary>Lets the held load finish.</summary>
    public void LoadScene()
    {
        if (operation is null)
        {
            Log.Warning("Loadings: LoadScene was asked before any load was started; nothing happens.");
            return;
        }
        operation.AllowActivation = true;
    }

    /// <summary>True when the build list has this index; otherwise a warning and the load is skipped.</summary>
    internal static bool InBuildList(int index, string what)
    {
        if (index >= 0 && index < SceneLoads.Count) return true;
        Log.Warning($"Build index {index} ({what}) is outside the {SceneLoads.Count} scenes of the build list; nothing is loaded.");
        return false;
    }
}
