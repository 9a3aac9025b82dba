/*
 * Ties firing to the spin of the barrels. PoseChanged sets the target spin and servo pitch, and
 * FrameExtras eases the current values toward them, turns the barrels and works out canfire again.
 * fire() then spends one round per fire clip and reloads on the last. Since FrameExtras rewrites
 * canfire on each run, a value set elsewhere lasts only until then.
 */
using System.Numerics;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>
/// The rotary gun: its barrels spin up before it fires (about 0.9 s from rest), a servo whines while they turn, and
/// a reload tops the clip up.
/// </summary>
public sealed class minigun : GunKit
{
    /// <summary>The spin the barrels need to fire, and the spin from which the servo is heard.</summary>
    internal const float FiringSpin = 500f, ServoSpin = 0.35f;

    public int ammo = 200;
    public int currentammo = 20;
    public int clipSize = 20;
    public AudioSource? servoAudioSource;
    public AudioClip? servosound;
    public Transform? barrels;
    public Vector3 barrelrotatedirection = new(0f, 0f, 1f);
    public float barrelsrotatespeed, wantedspeed, wantedpitch, pitchspeed;
    public bool canfire2 = true;

    private GunPose _pose = GunPose.Hip;

    public minigun() => canfire = false;

    protected override float Clip { get => currentammo; set => currentammo = (int)value; }
    protected override float Reserve { get => ammo; set => ammo = (int)value; }
    protected override float Capacity { get => clipSize; set => clipSize = (int)value; }
    protected override bool TopsUp => true;
    protected override bool ReadySetsCanFire => false;
    /// <summary>
    /// Hand-offs look at canfire2, because canfire is false whenever the barrels are too slow and
    /// would block them during spin-up.
    /// </summary>
    protected override bool HandOffGate => canfire2;
    protected override CrosshairRule Crosshair => CrosshairRule.ShowWhenAble;
    protected override bool? HeadShotsWhenEnabled => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        canfire = false;
    }

    protected override void PoseChanged(GunPose pose)
    {
        _pose = pose;
        // A pose with no case here keeps the previous targets, so the barrels go on as they were,
        // though FrameExtras refuses fire in it.
        switch (pose)
        {
            case GunPose.Running:
                barrelsrotatespeed = 0f;
                pitchspeed = 0.3f;
                break;
            case GunPose.Hip:
                barrelsrotatespeed = 600f;
                pitchspeed = 0.3f;
                wantedrotation = new Vector3(-9f, 0f, 0f);
                break;
            case GunPose.Aiming:
                barrelsrotatespeed = 600f;
                pitchspeed = 1f;
                break;
        }
    }

    /// <summary>The spin follows its target; only a spin of 500 or more in a pose that allows it lets the gun fire.</summary>
    protected override void FrameExtras()
    {
        float blend = Mathx.Clamp01(2f * Time.Delta);
        // Each frame closes a share of the gap: at 60 frames a second blend is about 0.033, so the
        // first frame from rest adds 20 of the 600. The clamp on blend keeps a long frame from
        // overshooting the target.
        wantedspeed += (barrelsrotatespeed - wantedspeed) * blend;
        wantedpitch += (pitchspeed - wantedpitch) * blend;
        if (servoAudioSource is not null) servoAudioSource.Pitch = wantedpitch;
        if (barrels.Alive())
            barrels!.LocalRotation *= Mathx.Euler(barrelrotatedirection * (wantedspeed * Time.Delta));
        // Easing toward 0 only creeps up on it, so the whine ends at a small threshold instead of
        // at zero.
        if (wantedspeed >= ServoSpin)
        {
            if (servoAudioSource is not null && !servoAudioSource.IsPlaying && SoundOn)
            {
                servoAudioSource.Clip = servosound;
                servoAudioSource.Loop = true;
                servoAudioSource.Play();
            }
        }
        else servoAudioSource?.Stop();
        // The pattern's "or" binds tighter than the "&&", so hip and aim both need the spin.
        // Running blocks fire at once, even while the barrels are still above 500.
        canfire = _pose is GunPose.Hip or GunPose.Aiming && wantedspeed >= FiringSpin;
    }

    public override void fire()
    {
        // The fire clip's length over its speed limits the rate of fire.
        if (ClipPlaying) return;
        Kick(-0.05f, -0.01f, halveWhenAiming: true);
        FlashAndFire(muzzle, muzzlesmoke);
        PlayShot(fireAudioSource, fireSound);
        PlayClip(fireAnim, fireAnimSpeed);
        currentammo -= 1;
        EjectShellLater(shellejectdelay);
        if (currentammo <= 0) reload();
    }

    protected override void CutOff()
    {
        servoAudioSource?.Stop();
        // The next draw has to spin up from rest again.
        wantedspeed = 0f;
        canfire = false;
    }
}
