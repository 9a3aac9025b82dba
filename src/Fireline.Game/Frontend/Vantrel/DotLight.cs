using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Vantrel;

/// <summary>One light of the ring round the fortune wheel.</summary>
public sealed class DotLight : Behaviour
{
    public UIImage? spRend;
}
