using Fireline.Platform.Audio;
using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>
/// A random clip of a list other than the one played last: picked from the second entry on, then swapped to the
/// front, so no clip plays twice in a row. A list of fewer than two is reported once and nothing is picked.
/// </summary>
internal static class ClipPick
{
    public static AudioClip? Next(AudioClip?[] clips, ref bool reported, string owner, string list)
    {
        if (clips.Length < 2)
        {
            if (!reported) Log.Error($"{owner}: {list} holds {clips.Length} clips, at least 2 are needed; the sound is skipped.");
            reported = true;
            return null;
        }
        int n = Rand.Range(1, clips.Length);
        var clip = clips[n];
        clips[n] = clips[0];
        clips[0] = clip;
        return clip;
    }
}
