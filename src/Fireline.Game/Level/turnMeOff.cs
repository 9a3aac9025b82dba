using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Level;

/// <summary>Once the tutorial key reads 1, keeps its object shown or hidden as <see cref="tooBeOn"/> says.</summary>
public sealed class turnMeOff : Behaviour
{
    public bool tooBeOn;

    protected override void OnFrame()
    {
        // Nothing writes the key, so in play the object keeps its scene state.
        if (Prefs.GetInt(PrefKeys.TutCompletd, 0) == 1) GameObject.SetActive(tooBeOn);
    }
}
