using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Vantrel;

/// <summary>A peg of the fortune wheel; the wheel ticks when one passes the pointer.</summary>
public sealed class DotForSound : Behaviour
{
    public UIImage? pointSprite;
}
