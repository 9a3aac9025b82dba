using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Services;

/// <summary>A button that hides itself once the stored flag it watches is 1.</summary>
public sealed class RemoveRewardBtn : Behaviour
{
    /// <summary>The preferences key it watches.</summary>
    public string stringName = "";

    protected override void OnCreate()
    {
        if (string.IsNullOrEmpty(stringName)) return;
        GameObject.SetActive(Prefs.GetInt(stringName, 0) != 1);
    }
}
