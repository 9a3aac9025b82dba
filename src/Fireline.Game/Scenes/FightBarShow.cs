using Fireline.Platform.Core;

namespace Fireline.Game.Scenes;

/// <summary>Shows a machine's health bar while the machine is shown, and hides it with the machine.</summary>
public sealed class FightBarShow : Behaviour
{
    public GameObject? Bar;

    protected override void OnEnable() => Bar?.SetActive(true);

    protected override void OnDisable() => Bar?.SetActive(false);
}
