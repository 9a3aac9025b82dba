using Fireline.Platform.Core;

namespace Fireline.Game.Services;

/// <summary>A panel that shows the medium rectangle while it is open.</summary>
public sealed class bigbanner : Behaviour
{
    protected override void OnEnable()
    {
        if (AdManagerAdmobMax.Instance.Alive()) AdManagerAdmobMax.Instance!.ShowBigBanner();
    }

    protected override void OnDisable()
    {
        if (AdManagerAdmobMax.Instance.Alive()) AdManagerAdmobMax.Instance!.HideBigBanner();
    }
}
