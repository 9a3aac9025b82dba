using System.Collections;

namespace Fireline.Game.Level;

/// <summary>The scripted fights of mode 0: not built yet, each says so.</summary>
public sealed partial class GameManager
{
    /// <summary>Level 1: the tank fight.</summary>
    public IEnumerator StartCutsceneTank() => FightNotBuilt(nameof(StartCutsceneTank));

    /// <summary>Level 3: the satellite fight.</summary>
    public IEnumerator offsatelite() => FightNotBuilt(nameof(offsatelite));

    /// <summary>Level 4: the boss fight.</summary>
    public IEnumerator offcutsceneboss() => FightNotBuilt(nameof(offcutsceneboss));

    /// <summary>Level 7: the helicopter fight.</summary>
    public IEnumerator offcutscene() => FightNotBuilt(nameof(offcutscene));

    /// <summary>The boss of level 4 has died: the boss fight's completion.</summary>
    public void completeforcutscneboss() => NotBuilt(nameof(completeforcutscneboss), "scripted fights");

    private static IEnumerator FightNotBuilt(string fight)
    {
        NotBuilt(fight, "scripted fights");
        yield break;
    }
}
