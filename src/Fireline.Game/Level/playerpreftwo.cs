using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Level;

/// <summary>Reports the second intro video's start each time its object is shown, marking a start after the first in "videotwo".</summary>
public sealed class playerpreftwo : Behaviour
{
    protected override void OnEnable()
    {
        if (Prefs.GetInt(PrefKeys.Two, 0) == 1) Prefs.SetInt(PrefKeys.Videotwo, 1);
        Prefs.SetInt(PrefKeys.Two, 1);
        AnalyticsEvents.Send(AnalyticsEvents.VideoTwoStart);
    }
}
