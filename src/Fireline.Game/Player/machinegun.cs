using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>
/// The belt- and magazine-fed automatic rifles: rays through the hit resolver, a long and a short reload, and the
/// rounds seen in the magazine going one by one.
/// </summary>
public sealed class machinegun : GunKit
{
    public int ammo = 200;
    public int currentammo = 20;
    public int clipSize = 20;
    public AudioClip? reload2Sound;
    public string reload2Anim = "";
    public Transform? bullet1, bullet2, bullet3, bullet4, bullet5, bullet6, bullet7, bullet8;
    public Transform? nextbullet;

    private Transform?[] _bullets = [];

    protected override float Clip { get => currentammo; set => currentammo = (int)value; }
    protected override float Reserve { get => ammo; set => ammo = (int)value; }
    protected override float Capacity { get => clipSize; set => clipSize = (int)value; }
    protected override bool HasMelee => false;
    protected override bool MovesLoweredAtFixedSpeed => true;
    protected override float ReloadSplit => 0.35f;

    protected override void OnCreate()
    {
        base.OnCreate();
        _bullets = [bullet1, bullet2, bullet3, bullet4, bullet5, bullet6, bullet7, bullet8];
        if (GameManager.instance.Alive()) GameManager.instance!.CanHeadShot = false;
    }

    /// <summary>The rounds seen: all eight above 7, none at 0, the ones above the next round hidden in between.</summary>
    protected override void FrameExtras()
    {
        int n = currentammo;
        if (n > 7)
        {
            for (int i = 0; i < _bullets.Length; i++) Show(_bullets[i], true);
            nextbullet = null;
        }
        else if (n >= 1 && n <= 6)
        {
            for (int i = n + 1; i < _bullets.Length; i++) Show(_bullets[i], false);
            nextbullet = _bullets[n];
        }
        else if (n <= 0)
        {
            for (int i = 0; i < _bullets.Length; i++) Show(_bullets[i], false);
            nextbullet = _bullets[0];
        }
    }

    public override void fire()
    {
        if (ClipPlaying)
        {
            Show(nextbullet, true);
            return;
        }
        Show(nextbullet, false);
        Kick(-0.05f, 0.05f, halveWhenAiming: false);
        FlashAndFire(muzzle, muzzlesmoke);
        PlayShot(fireAudioSource, fireSound, 0.2f);
        PlayClip(fireAnim, fireAnimSpeed);
        currentammo -= 1;
        EjectShellLater(shellejectdelay);
        if (currentammo <= 0) reload();
    }

    /// <summary>The short reload for a clip holding 1 to 6 rounds or a reserve under 6; the long one otherwise.</summary>
    public override bool reload()
    {
        if (ClipPlaying || !canreload || isreloading) return false;
        bool short_ = (currentammo >= 1 && currentammo <= 6) || ammo < 6;
        if (short_) StartReload(reload2Anim, reload2Sound);
        else StartReload(reloadAnim, reloadSound);
        return true;
    }
}
