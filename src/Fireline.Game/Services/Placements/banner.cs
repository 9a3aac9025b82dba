using Fireline.Platform.Core;

namespace Fireline.Game.Services;

/// <summary>A banner marker with no behaviour.</summary>
public sealed class banner : Behaviour
{
}
