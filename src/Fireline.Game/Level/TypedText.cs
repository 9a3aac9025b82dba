using System.Collections;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Level;

/// <summary>
/// The typing of the story's texts: one more character per interval with the typing sound, and the end reached one
/// interval after the whole text shows.
/// </summary>
internal static class TypedText
{
    /// <summary>Seconds per character of a text typed over a total time; 0 for an empty text.</summary>
    public static float PerCharacter(string text, float totalTime) => text.Length == 0 ? 0f : totalTime / text.Length;

    public static IEnumerator Type(UIText? label, string text, float perCharacter, bool realTime, AudioSource? source, AudioClip? sound, Action done)
    {
        for (int k = 0; k <= text.Length; k++)
        {
            if (label is not null) label.Text = text[..k];
            if (sound is not null && source is not null) source.PlayOneShot(sound);
            yield return realTime ? WaitRealSeconds.For(perCharacter) : WaitSeconds.For(perCharacter);
        }
        done();
    }
}
