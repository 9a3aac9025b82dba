namespace Fireline.Game.Player;

/// <summary>A bolt-action ray rifle: each shot is followed by the bolt, throwing out a case; it reloads in two halves.</summary>
public sealed class sniper : LeftoverGun
{
    public string ejectshellAnim = "";

    protected override void Shoot() => weaponfirer?.fire();

    protected override void AfterShot()
    {
        if (ejectshellAnim.Length > 0) myanimation?.PlayQueued(ejectshellAnim);
        EjectShell();
    }
}
