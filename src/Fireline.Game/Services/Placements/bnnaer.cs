using Fireline.Platform.Core;

namespace Fireline.Game.Services;

/// <summary>A second banner marker with no behaviour.</summary>
public sealed class bnnaer : Behaviour
{
}
