/*
 * Takes the caption from the object's text component, blanks it, and has a routine write back ever
 * longer prefixes of it.
 */
using System.Collections;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Utilities;

/// <summary>A typewriter caption: its text is emptied when made, then written back one character every 0.05 s.</summary>
public sealed class text : Behaviour
{
    public UIText? txt;

    private string story = "";

    protected override void OnCreate()
    {
        txt = GetComponent<UIText>();
        if (txt is null)
        {
            Log.Warning($"text on {GameObject.Name} has no text component; nothing is typed.");
            return;
        }
        // Must be read before the label is blanked, since PlayText types from this copy.
        story = txt.Text;
        txt.Text = "";
        StartRoutine(PlayText());
    }

    private IEnumerator PlayText()
    {
        // "cat" appears as "c", "ca", "cat"; an empty caption ends at once.
        for (int shown = 1; shown <= story.Length; shown++)
        {
            yield return WaitSeconds.For(0.05f);
            if (txt is null || !txt.IsAlive) yield break;
            txt.Text = story[..shown];
        }
    }
}
