using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>The picture and name of the gun being earned on a level-completion panel, by the stored level index.</summary>
public sealed class unlockguns : Behaviour
{
    public int levelNo;
    public UIText? textname;
    public GameObject?[] guns = [];

    protected override void OnEnable() => gunsunlockafterallfill();

    /// <summary>Shows the picture of the band of the stored level index, and the gun's name on the band's last level; pictures are never hidden.</summary>
    public void gunsunlockafterallfill()
    {
        levelNo = Prefs.GetInt(PrefKeys.LevelNo, 0);
        (int picture, string? name) = levelNo switch
        {
            >= 0 and <= 2 => (0, null),
            3 => (1, "JOKER M134"),
            >= 5 and <= 7 => (2, null),
            8 => (2, "ARACHNID G36"),
            >= 10 and <= 12 => (3, null),
            13 => (3, "PHARAOH SHOT GUN"),
            _ => (-1, (string?)null),
        };
        if (picture < 0) return;
        if (picture < guns.Length && guns[picture].Alive()) guns[picture]!.SetActive(true);
        else Log.Warning($"unlockguns on '{Name}': there is no gun picture {picture}; it is not shown.");
        if (name is not null && textname.Alive()) textname!.Text = name;
    }
}
