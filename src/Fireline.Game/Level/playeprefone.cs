using Fireline.Game.Services;
using Fireline.Platform.Core;

namespace Fireline.Game.Level;

/// <summary>Reports the first intro video's start each time its object is shown.</summary>
public sealed class playeprefone : Behaviour
{
    protected override void OnEnable() => AnalyticsEvents.Send(AnalyticsEvents.VideoOneStart);
}
