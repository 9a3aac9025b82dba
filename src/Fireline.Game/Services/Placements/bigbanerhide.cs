using Fireline.Platform.Core;

namespace Fireline.Game.Services;

/// <summary>A panel that hides the medium rectangle when it opens.</summary>
public sealed class bigbanerhide : Behaviour
{
    protected override void OnEnable()
    {
        if (AdManagerAdmobMax.Instance.Alive()) AdManagerAdmobMax.Instance!.HideBigBanner();
    }
}
