using System.Collections;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>The pump gun: a shot then the pump, and a reload shell by shell that ends with a closing clip.</summary>
public sealed class shotgun : GunKit
{
    public int ammo = 200;
    public int currentammo = 20;
    public int clipSize = 20;
    public Transform? handshell;
    public AudioClip? pumpSound, reloadonceSound, reloadlastSound;
    public string toreloadAnim = "", reloadonceAnim = "", reloadlastAnim = "", pumpAnim = "";

    protected override float Clip { get => currentammo; set => currentammo = (int)value; }
    protected override float Reserve { get => ammo; set => ammo = (int)value; }
    protected override float Capacity { get => clipSize; set => clipSize = (int)value; }
    protected override bool HasMelee => false;
    protected override bool DrivesMainCamera => false;
    protected override bool? HeadShotsWhenEnabled => false;
    protected override bool? HeadShotsEveryFrame => false;

    public override void fire()
    {
        if (ClipPlaying) return;
        Kick(-0.05f, -0.01f, halveWhenAiming: true);
        StartRoutine(FireSequence(pump: currentammo >= 2));
    }

    private IEnumerator FireSequence(bool pump)
    {
        FlashAndFire(muzzle, muzzlesmoke);
        PlayShot(fireAudioSource, fireSound);
        myanimation?.Play(fireAnim);
        currentammo -= 1;
        if (!pump) yield break;
        yield return WaitSeconds.For(myanimation?.Length(fireAnim) ?? 0f);
        PlayOnce(pumpSound);
        myanimation?.Play(pumpAnim);
        EjectShellLater(shellejectdelay);
        yield return WaitSeconds.For(myanimation?.Length(pumpAnim) ?? 0f);
    }

    public override bool reload()
    {
        if (ClipPlaying || !canreload || isreloading) return false;
        StartRoutine(ShellByShell());
        return true;
    }

    private IEnumerator ShellByShell()
    {
        BeginReload();
        myanimation?.Play(toreloadAnim);
        yield return WaitSeconds.For(myanimation?.Length(toreloadAnim) ?? 0f);
        float once = myanimation?.Length(reloadonceAnim) ?? 0f;
        while (currentammo < clipSize && ammo >= 1)
        {
            myanimation?.Play(reloadonceAnim);
            PlayOnce(reloadonceSound);
            Show(handshell, true);
            yield return WaitSeconds.For(once * 0.4f);
            ammo -= 1;
            currentammo += 1;
            Show(handshell, false);
            inventory?.UpdateCurrentWeaponAmmo(ammo);
            yield return WaitSeconds.For(once * 0.6f);
        }
        PlayOnce(reloadlastSound);
        myanimation?.Play(reloadlastAnim);
        EjectShellLater(1.5f * shellejectdelay);
        yield return WaitSeconds.For(myanimation?.Length(reloadlastAnim) ?? 0f);
        EndReload();
    }

    protected override void CutOff() => Show(handshell, false);
}
