using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Level;

/// <summary>
/// The stored mode as the level plays it, read at every call: 0 terrorists, 1 zombies, 2 the story. A chapter
/// index of 3 plays as the story mode, as the menu does; any other value plays as mode 0, with one warning per value.
/// </summary>
public static class StoredMode
{
    static StoredMode() => StaticReset.Register(() => _warned = int.MinValue);

    private static int _warned = int.MinValue;

    /// <summary>The mode the level plays for the stored "ModeSelected".</summary>
    public static int Played
    {
        get
        {
            int stored = Prefs.GetInt(PrefKeys.ModeSelected, 0);
            int played = PlaysAs(stored);
            if (played != stored && stored != 3 && _warned != stored)
            {
                _warned = stored;
                Log.Warning($"Stored mode {stored} is not a mode of this scene; playing mode 0.");
            }
            return played;
        }
    }

    /// <summary>The mode a stored value plays as.</summary>
    public static int PlaysAs(int stored) => stored switch
    {
        0 or 1 or 2 => stored,
        3 => 2,
        _ => 0,
    };

    /// <summary>The level index the mode reads: "StoryLevelNo" in the story mode, "LevelNo" otherwise.</summary>
    public static int StoredLevel(int playedMode) =>
        playedMode == 2 ? Prefs.GetInt(PrefKeys.StoryLevelNo, 0) : Prefs.GetInt(PrefKeys.LevelNo, 0);
}
