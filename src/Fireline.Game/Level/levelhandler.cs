using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Level;

/// <summary>The level's hint arrows: hidden from the start on the first levels of mode 0, and by <see cref="levels"/>.</summary>
public sealed class levelhandler : Behaviour
{
    public static levelhandler? instance;

    public GameObject?[] levelarrow = [];
    public int levelNo;

    protected override void OnStart()
    {
        instance = this;
        levelNo = Prefs.GetInt(PrefKeys.LevelNo, 0);
        if (Prefs.GetInt(PrefKeys.ModeSelected, 0) == 0 && levelNo <= 4) levels();
    }

    /// <summary>Hides every hint arrow.</summary>
    public void levels()
    {
        foreach (var arrow in levelarrow)
            if (arrow.Alive()) arrow!.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
