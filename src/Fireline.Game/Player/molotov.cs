using System.Collections;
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
    }

    protected override float Clip { get => currentammo; set => currentammo = (int)value; }
    protected override float Reserve { get => ammo; set => ammo = (int)value; }
    protected override float Capacity { get => clipSize; set => clipSize = (int)value; }
    protected override bool UsesResolver => false;
    protected override bool FreeReload => false;
    protected override bool HasGrenade => false;
    protected override bool HasAimPose => false;
    protected override CrosshairRule Crosshair => CrosshairRule.Never;
    protected override bool MeleeAllowed => myanimation is not null && myanimation.IsPlaying(idleAnim);

    public override void onstart()
    {
        Show(lighterparticles, false);
        Show(bottleparticles, false);
        Show(handmolotov, true);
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
        if (myanimation is not null)
        {
            myanimation.SetSpeed(idleAnim, idleAnimSpeed);
            myanimation.PlayQueued(idleAnim);
        }
    }

    protected override bool EmptyGun()
    {
        if (currentammo >= 1 || ammo >= 1) return false;
        canfire = canreload = false;
        if (TriggerActive)
        {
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
        if (Fireline.Platform.Input.Input.GetButton("Fire1") || (idle && Fireline.Platform.Input.Input.GetAxis("Fire1") > 0.1f) || raycastfire.playerDetected)
        {
            myanimation?.Stop(idleAnim);
            fire();
        }
    }

    public override void fire()
    {
        if (ClipPlaying) return;
        PlayShot(fireAudioSource, fireSound);
        PlayClip(fireAnim, fireAnimSpeed);
        StartRoutine(Throw(myanimation?.Length(fireAnim) ?? 0f));
    }

    private IEnumerator Throw(float t)
    {
        Show(lighterparticles, true);
        yield return WaitSeconds.For(LighterShare * t);
        Show(lighterparticles, false);
        Show(bottleparticles, true);
        yield return WaitSeconds.For(RagShare * t);
        Show(handmolotov, false);
        currentammo -= 1;
        inventory?.UpdateCurrentWeaponAmmo(ammo);
        GameObject? bottle = projectile is not null ? GameObject.Instantiate(projectile, Transform.Position, Transform.Rotation) : null;
        yield return null;
        if (bottle is not null && bottle.IsAlive) bottle.GetComponent<Rigidbody>()?.AddRelativeForce(new Vector3(0f, throwforce * 0.25f, throwforce));
        yield return WaitSeconds.For(FollowShare * t);
        Show(handmolotov, true);
        Show(bottleparticles, false);
        if (ammo < 1)
        {
            myanimation?.Play(emptyAnim);
            canfire = false;
            yield break;
        }
        PlayOnce(readySound);
        myanimation?.Play(reloadAnim);
        float length = myanimation?.Length(reloadAnim) ?? 0f;
        BeginReload();
        yield return WaitSeconds.For(length * 0.5f);
        LoadRounds();
        yield return WaitSeconds.For(length * 0.5f);
        EndReload();
        if (myanimation is not null)
        {
            myanimation.SetSpeed(idleAnim, idleAnimSpeed);
            myanimation.PlayQueued(idleAnim);
        }
    }

    /// <summary>The molotov reloads only after a throw.</summary>
    public override bool reload() => false;

    protected override void CutOff()
    {
        Show(lighterparticles, false);
        Show(bottleparticles, false);
        Show(handmolotov, true);
    }
}
