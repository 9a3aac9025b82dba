namespace Fireline.Platform.Audio;

/// <summary>
/// The random stream sound players choose their clips from, apart from the game's own, so that what plays
/// never shifts what a level spawns.
/// </summary>
public static class SoundPick
{
    private static Random _random = new(1);

    static SoundPick() => Hosting.StaticReset.Register(() => _random = new Random(1));

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);
}
