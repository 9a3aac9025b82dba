using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Frontend;

/// <summary>The profile's flag emblem: one of its emblems shows, chosen by the stored "flag".</summary>
public sealed class spriterender : Behaviour
{
    static spriterender() => StaticReset.Register(() => instance = null);

    public static spriterender? instance;

    /// <summary>The emblems; the flags use the first six.</summary>
    public GameObject?[] sprites = [];

    public int flagno;

    private readonly SceneArrays _arrays = new(nameof(spriterender));

    protected override void OnStart()
    {
        instance = this;
        ChangeSprite();
    }

    /// <summary>Every emblem hides, then the stored flag's shows.</summary>
    public void ChangeSprite()
    {
        foreach (var sprite in sprites)
            if (sprite.Alive()) sprite!.SetActive(false);
        flagno = Prefs.GetInt(PrefKeys.Flag, 0);
        _arrays.Entry(sprites, EmblemOf(flagno), nameof(sprites))?.SetActive(true);
    }

    /// <summary>Which emblem a flag shows.</summary>
    internal static int EmblemOf(int flag) => flag switch
    {
        0 => 4,
        1 => 1,
        2 => 5,
        3 => 0,
        4 or 5 or 6 => 4,
        7 => 3,
        8 => 2,
        _ => 4,
    };
}
