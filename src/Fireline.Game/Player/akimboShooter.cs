/*
 * Fires two pistols in turn from one shared clip, on top of the GunKit base. The fireleft flag
 * picks the side of each shot and is flipped by it. The case is thrown out later through a delayed
 * call, which learns its side from _port.
 */
using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>Twin pistols: the right and the left gun fire in turn, each with its own muzzle, sound, clip and port.</summary>
public sealed class akimboShooter : GunKit
{
    public int ammo = 200;
    public int currentammo = 20;
    public int clipSize = 20;
    public AudioSource? fireAudioSource1, fireAudioSource2;
    public string fireAnim1 = "", fireAnim2 = "";
    public Transform? shellPos1, shellPos2;
    public Transform? muzzle1, muzzlesmoke1, muzzle2, muzzlesmoke2;

    /// <summary>The next shot is the left gun's.</summary>
    public bool fireleft;

    private Transform? _port;

    protected override float Clip { get => currentammo; set => currentammo = (int)value; }
    protected override float Reserve { get => ammo; set => ammo = (int)value; }
    protected override float Capacity { get => clipSize; set => clipSize = (int)value; }
    protected override bool DrivesMainCamera => false;
    protected override CrosshairRule Crosshair => CrosshairRule.ShowWhenAble;
    protected override bool? HeadShotsWhenEnabled => StoredMode.Played != 2 ? true : null;

    public override void fire()
    {
        if (ClipPlaying) return;
        Kick(-0.05f, -0.01f, halveWhenAiming: false);
        // Read once before the flip below, so muzzle, smoke, sound, clip and port agree; starting
        // from false, shots go right, left, right.
        bool left = fireleft;
        FlashAndFire(left ? muzzle2 : muzzle1, left ? muzzlesmoke2 : muzzlesmoke1);
        PlayShot(left ? fireAudioSource2 : fireAudioSource1, fireSound);
        PlayClip(left ? fireAnim2 : fireAnim1, fireAnimSpeed);
        fireleft = !left;
        currentammo -= 1;
        // By the time the delayed call runs, fireleft already names the other gun, so this shot's
        // port is kept in a field; a call made by name passes no argument.
        _port = left ? shellPos2 : shellPos1;
        if (shell is not null) Invoke(nameof(EjectFromLastPort), shellejectdelay);
        if (currentammo <= 0) reload();
    }

    private void EjectFromLastPort() => EjectShellFrom(_port);
}
