using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Level;

/// <summary>An older clean-up keyed by "Level_No": destroys that level's listed objects. No scene carries it.</summary>
public sealed class ObectsToDestroy : Behaviour
{
    /// <summary>One level's objects to destroy.</summary>
    public sealed class Entry
    {
        public GameObject?[] DestrObj = [];
    }

    public Entry?[] objectToDestry = [];

    protected override void OnStart()
    {
        int level = Prefs.GetInt(PrefKeys.Level_No, 0);
        if ((uint)level >= (uint)objectToDestry.Length || objectToDestry[level] is not { } entry)
        {
            Log.Warning($"ObectsToDestroy has no entry for Level_No {level}; nothing is destroyed.");
            return;
        }
        foreach (var target in entry.DestrObj)
            if (target.Alive()) GameObject.Destroy(target!);
    }
}
