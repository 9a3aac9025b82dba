using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>Hides the podium's gun models each time its panel opens.</summary>
public sealed class Gunspnl : Behaviour
{
    public GameObject? guns;

    protected override void OnEnable() => guns?.SetActive(false);
}
