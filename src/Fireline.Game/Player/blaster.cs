using Fireline.Platform.Input;

namespace Fireline.Game.Player;

/// <summary>A pump-action ray gun: each shot is pumped, throwing out a case; "Reload" reloads at once.</summary>
public sealed class blaster : LeftoverGun
{
    public string pumpAnim = "";
    public Fireline.Platform.Audio.AudioClip? pumpSound;

    /// <summary>Flipped every frame "Aim" is held, and by the screen's aim button.</summary>
    public bool isAiming;

    protected override bool WantsAim => isAiming;

    /// <summary>The aim toggle for a screen button.</summary>
    public void AimToggle() => isAiming = !isAiming;

    protected override void OnFrame()
    {
        if (Input.GetButton("Aim")) isAiming = !isAiming;
        if (Input.GetButtonDown("Reload")) reload();
        base.OnFrame();
    }

    protected override void Trigger()
    {
        if (!isreloading && canfire && currentammo >= 1 && Input.GetButton("Fire1")) fire();
    }

    protected override void Shoot() => weaponfirer?.fire();

    protected override void AfterShot()
    {
        if (pumpAnim.Length > 0) myanimation?.PlayQueued(pumpAnim);
        if (pumpSound is not null) myAudioSource?.PlayOneShot(pumpSound);
        EjectShell();
    }
}
