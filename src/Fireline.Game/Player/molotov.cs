/*
 * Throws a bottle as a timed sequence instead of firing a ray. Trigger decides when a throw may
 * begin, fire() plays the clip and starts the reusable ThrowSequence, and that routine shows and
 * hides the props, spends the round, launches the projectile and loads the next bottle.
 * currentammo is the bottle in hand and ammo the reserve. onstart() and CutOff() put the props
 * back to rest, since a throw may be interrupted at any phase.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Player;

/// <summary>
/// The burning bottle: the lighter flares, the rag catches, the bottle is thrown, and the next one comes to hand on
/// its own. No aim pose, no crosshair, no grenade; a strike only while the idle clip plays.
/// </summary>
public sealed class molotov : GunKit
{
    /// <summary>The throw's phases as shares of the fire clip: lighter, rag alight, follow-through.</summary>
    internal const float LighterShare = 0.3f, RagShare = 0.34f, FollowShare = 0.36f;

    public int ammo = 5;
    public int currentammo = 1;
    public int clipSize = 1;
    public string emptyAnim = "", idleAnim = "";
    public float idleAnimSpeed = 0.4f;
    public Template? projectile;
    public float throwforce = 200f;
    public Transform? lighterparticles, bottleparticles, handmolotov;

    public molotov()
    {
        speed = 3f;
        recoil = 0f;
        // Built in the constructor because the factory captures this, which a field initializer
        // cannot do.
        _throws = new RoutineRecycler<ThrowSequence>(() => new ThrowSequence(this));
    }

    protected override float Clip { get => currentammo; set => currentammo = (int)value; }
    protected override float Reserve { get => ammo; set => ammo = (int)value; }
    protected override float Capacity { get => clipSize; set => clipSize = (int)value; }
    protected override bool UsesResolver => false;
    protected override bool FreeReload => false;
    protected override bool HasGrenade => false;
    protected override bool HasAimPose => false;
    protected override CrosshairRule Crosshair => CrosshairRule.Never;
    /// <summary>
    /// Limits the quick melee to the idle clip, so it cannot break into a throw or a reload.
    /// </summary>
    protected override bool MeleeAllowed => myanimation is not null && myanimation.IsPlaying(idleAnim);

    public override void onstart()
    {
        Show(lighterparticles, false);
        Show(bottleparticles, false);
        Show(handmolotov, true);
        // With hand and reserve both empty the base start is skipped, so the inventory is looked
        // up here to hide the crosshair.
        if (currentammo < 1 && ammo < 1)
        {
            inventory ??= player?.GameObject.GetComponent<weaponselector>();
            inventory?.showAIM(false);
            myanimation?.Play(emptyAnim);
            canfire = false;
            return;
        }
        // A throw cut off before the next bottle came to hand: it comes now.
        if (currentammo < 1 && !isreloading) LoadRounds();
        base.onstart();
        // Queued after the base start, so the idle follows whatever clip that started.
        Idle();
    }

    protected override bool EmptyGun()
    {
        // True is returned only when both hand and reserve are empty; one bottle in either place
        // leaves the flags untouched.
        if (currentammo >= 1 || ammo >= 1) return false;
        canfire = canreload = false;
        if (TriggerActive)
        {
            // The check on the source keeps a held trigger from stacking the click on itself.
            if (SoundOn && emptySound is not null && myAudioSource is not null && !myAudioSource.IsPlaying) myAudioSource.PlayOneShot(emptySound);
        }
        else canreload = true;
        return true;
    }

    protected override void Trigger()
    {
        inventory?.showAIM(false);
        if (!canfire || isreloading || currentammo < 1) return;
        bool idle = myanimation is not null && myanimation.IsPlaying(idleAnim);
        // The button counts during any clip, but the axis only while the idle plays. A detected
        // player also triggers the throw, without any input.
        if (Fireline.Platform.Input.Input.GetButton("Fire1") || (idle && Fireline.Platform.Input.Input.GetAxis("Fire1") > 0.1f) || raycastfire.playerDetected)
        {
            // The idle is stopped first, because fire() does nothing while ClipPlaying holds.
            myanimation?.Stop(idleAnim);
            fire();
        }
    }

    private readonly RoutineRecycler<ThrowSequence> _throws;

    public override void fire()
    {
        if (ClipPlaying) return;
        PlayShot(fireAudioSource, fireSound);
        PlayClip(fireAnim, fireAnimSpeed);
        _throws.Start(this);
    }

    /// <summary>
    /// The throw over the fire clip's length t: lighter 0.3 t, rag alight 0.34 t, the bottle away (pushed the frame
    /// after it leaves the hand) and 0.36 t of follow-through; then the next bottle is loaded. Reused from throw to throw.
    /// </summary>
    private sealed class ThrowSequence(molotov gun) : RestartableRoutine
    {
        private float _t, _reload;
        private GameObject? _bottle;

        public override bool MoveNext()
        {
            switch (Step)
            {
                case 0:
                    // Without an animation player the length is 0, so the waits are zero seconds
                    // long and the sequence still runs through.
                    _t = gun.myanimation?.Length(gun.fireAnim) ?? 0f;
                    Show(gun.lighterparticles, true);
                    return Wait(1, LighterShare * _t);
                case 1:
                    Show(gun.lighterparticles, false);
                    Show(gun.bottleparticles, true);
                    return Wait(2, RagShare * _t);
                case 2:
                    Show(gun.handmolotov, false);
                    // The round is spent as the bottle leaves the hand, not at the press, and also
                    // when no projectile is set. The inventory is then given the reserve count,
                    // not the count in hand.
                    gun.currentammo -= 1;
                    gun.inventory?.UpdateCurrentWeaponAmmo(gun.ammo);
                    _bottle = gun.projectile is not null ? GameObject.Instantiate(gun.projectile, gun.Transform.Position, gun.Transform.Rotation) : null;
                    Step = 3;
                    // A null wait resumes on the next frame, so the new bottle exists for a frame
                    // before it is pushed.
                    Current = null;
                    return true;
                case 3:
                    // The bottle may have been destroyed during that frame. The push is relative
                    // to the bottle: a throwforce of 200 gives 50 up and 200 forward.
                    if (_bottle is not null && _bottle.IsAlive)
                        _bottle.GetComponent<Rigidbody>()?.AddRelativeForce(new Vector3(0f, gun.throwforce * 0.25f, gun.throwforce));
                    _bottle = null;
                    return Wait(4, FollowShare * _t);
                case 4:
                    Show(gun.handmolotov, true);
                    Show(gun.bottleparticles, false);
                    // Only the reserve matters here, as the bottle in hand is already gone. With
                    // none left the sequence ends before any reload begins.
                    if (gun.ammo < 1)
                    {
                        gun.myanimation?.Play(gun.emptyAnim);
                        gun.canfire = false;
                        return End();
                    }
                    gun.PlayOnce(gun.readySound);
                    gun.myanimation?.Play(gun.reloadAnim);
                    _reload = gun.myanimation?.Length(gun.reloadAnim) ?? 0f;
                    gun.BeginReload();
                    return Wait(5, _reload * 0.5f);
                case 5:
                    // The round arrives halfway through the reload clip, but Trigger refuses a
                    // throw for as long as isreloading is set.
                    gun.LoadRounds();
                    return Wait(6, _reload * 0.5f);
                case 6:
                    gun.EndReload();
                    gun.Idle();
                    return End();
                default:
                    return End();
            }
        }

        private bool Wait(int next, float seconds)
        {
            // The step is stored before returning, so the next MoveNext call resumes at the
            // following phase.
            Step = next;
            Current = WaitSeconds.For(seconds);
            return true;
        }

        private bool End()
        {
            // No case matches 99, so further calls land in the default branch and keep returning
            // false.
            Step = 99;
            Current = null;
            return false;
        }
    }

    /// <summary>The idle clip, slow, after whatever plays now.</summary>
    private void Idle()
    {
        if (myanimation is null) return;
        // The speed is set before queuing, so the idle starts at idleAnimSpeed.
        myanimation.SetSpeed(idleAnim, idleAnimSpeed);
        myanimation.PlayQueued(idleAnim);
    }

    /// <summary>The molotov reloads only after a throw.</summary>
    public override bool reload() => false;

    protected override void CutOff()
    {
        // Clears the flames and shows the bottle again, whichever phase of the throw was cut off.
        Show(lighterparticles, false);
        Show(bottleparticles, false);
        Show(handmolotov, true);
    }
}
