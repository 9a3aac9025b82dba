using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>A marker on the gun-unlock panel with no behaviour of its own.</summary>
public sealed class gunsunlockpercentage : Behaviour
{
}
