/*
 * Fills the two texts at start from the entry whose index is the stored Level_No, and switches
 * that entry's objects when ObjecttobeOn is called. Both look the entry up afresh, so a level
 * stored in between selects another one.
 */
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Level;

/// <summary>An older objective panel keyed by "Level_No". No scene carries it.</summary>
public sealed class GameObjective : Behaviour
{
    public UIText? ObjectiveText, DetailText;
    public ObjectiveAndDetails?[] objective = [];

    protected override void OnStart()
    {
        var entry = Entry();
        if (entry is null) return;
        if (ObjectiveText is not null && ObjectiveText.IsAlive) ObjectiveText.Text = entry.Objectives;
        if (DetailText is not null && DetailText.IsAlive) DetailText.Text = entry.ObjectivesDetail;
    }

    public void ObjecttobeOn()
    {
        var entry = Entry();
        if (entry is null) return;
        foreach (var on in entry.ThingstoOn)
            if (on.Alive()) on!.SetActive(true);
        // Runs after the first loop, so an object in both lists ends up hidden.
        foreach (var off in entry.ThingstoOff)
            if (off.Alive()) off!.SetActive(false);
    }

    private ObjectiveAndDetails? Entry()
    {
        int level = Prefs.GetInt(PrefKeys.Level_No, 0);
        // The unsigned cast turns -1 into 4294967295, so one comparison rejects negative and too
        // large levels.
        if ((uint)level < (uint)objective.Length && objective[level] is { } entry) return entry;
        Log.Warning($"GameObjective has no objective for Level_No {level}; skipped.");
        return null;
    }
}
