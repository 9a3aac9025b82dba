using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Utilities;

/// <summary>The broken shape a destructible prop takes as it goes.</summary>
public sealed class meshreplace : Behaviour
{
    public PrimitiveShape? replacemesh;
}
