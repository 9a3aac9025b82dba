using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Scenes;

/// <summary>The frame around the chosen chapter of the mode panel: the stored mode's, redrawn on opening and on each choice.</summary>
public sealed class ChapterMarks : Behaviour
{
    public GameObject?[] Frames = [];

    protected override void OnEnable() => Show();

    public void Show()
    {
        int chosen = Prefs.GetInt(PrefKeys.ModeSelected, 0);
        for (int k = 0; k < Frames.Length; k++)
            if (Frames[k].Alive()) Frames[k]!.SetActive(k == chosen);
    }
}
