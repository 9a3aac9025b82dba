using System.Globalization;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Scenes;

/// <summary>The story HUD's "MISSION n": the stored mission + 1 (1 + 1 with none stored), rewritten when it changes.</summary>
public sealed class StoryMissionLabel : Behaviour
{
    public UIText? Label;

    private int _shown = int.MinValue;

    protected override void OnFrame()
    {
        int mission = Prefs.GetInt(PrefKeys.StoryLevelNo, 1);
        if (mission == _shown || Label is null) return;
        _shown = mission;
        Label.Text = "MISSION " + (mission + 1).ToString(CultureInfo.InvariantCulture);
    }
}
