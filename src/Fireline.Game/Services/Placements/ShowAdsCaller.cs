using Fireline.Platform.Core;

namespace Fireline.Game.Services;

/// <summary>A marker carrying a banner flag; no behaviour.</summary>
public sealed class ShowAdsCaller : Behaviour
{
    public bool banner;
}
