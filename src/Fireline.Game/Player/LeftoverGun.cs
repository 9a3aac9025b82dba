using System.Collections;
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using static Fireline.Game.Player.DamageProtocol;

namespace Fireline.Game.Player;

/// <summary>
/// The weapon kit's plain guns: members of the gun family (its poses, ready step on "doNormal", hide clip on
/// "doRetract", "pickAmmo", grenade and melee hand-offs) with a reload in timed phases of their clip. Unlike the
/// scene-wired guns they show no ammunition texts, play their sounds whatever the "Sound" setting, fire only on the
/// trigger (never on an enemy under the crosshair), leave the crosshair as it is and the head-shot switch alone.
/// </summary>
public abstract class LeftoverGun : GunKit
{
    internal const float MeleeStrikeDelay = 0.3f;

    public int ammo = 200;
    public int currentammo = 20;
    public int clipSize = 20;

    protected LeftoverGun() => recoil = 0f;

    protected override float Clip { get => currentammo; set => currentammo = (int)value; }
    protected override float Reserve { get => ammo; set => ammo = (int)value; }
    protected override float Capacity { get => clipSize; set => clipSize = (int)value; }
    protected override bool FreeReload => false;
    protected override bool DrivesMainCamera => false;
    protected override bool HasTexts => false;
    protected override CrosshairRule Crosshair => CrosshairRule.Untouched;
    protected override bool CountsRounds => UsesAmmo;
    protected override bool FollowsSoundSetting => false;
    protected override bool EmptyClickOnAutoShoot => false;
    protected override bool EmptyStopsFrame => false;

    /// <summary>False for the blades and clubs: they register a reserve of −1 and never reload.</summary>
    protected virtual bool UsesAmmo => true;

    /// <summary>The grenade throw waits for the gun to be able to fire (the knife's does not).</summary>
    protected virtual bool GrenadeNeedsFire => true;

    /// <summary>Fractions of the reload clip, in order; the new rounds go in at the end of the first.</summary>
    protected virtual float[] ReloadPhases => Halves;

    protected static readonly float[] Halves = [0.5f, 0.5f];

    /// <summary>The gun's own business of one shot: rays through the hit resolver, a projectile, a bomb...</summary>
    protected abstract void Shoot();

    /// <summary>The magazine is shown again whatever the gun was doing when it was put away.</summary>
    protected override void CutOff() => Show(clipShell, true);

    /// <summary>The ready step; also the receiver of "doNormal". The gun's hook is called at its end.</summary>
    public override void onstart()
    {
        myAudioSource?.Stop();
        fireAudioSource?.Stop();
        CopyToResolver();
        if (inventory is null)
        {
            inventory = player?.GameObject.GetComponent<weaponselector>();
            if (UsesAmmo) inventory?.InitCurrentWeaponAmmo(ammo);
            else inventory?.UpdateCurrentWeaponAmmo(-1);
        }
        Show(clipShell, true);
        if (readySound is not null) myAudioSource?.PlayOneShot(readySound, 1f);
        PlayClip(readyAnim);
        canaim = canfire = true;
        OnReady();
    }

    public override void doRetract() => PlayClip(hideAnim);

    protected override bool EmptyGun() => UsesAmmo && base.EmptyGun();

    /// <summary>Fires while the trigger is held and a round is in the clip; the clips set the rate.</summary>
    protected override void Trigger()
    {
        if (!isreloading && canfire && currentammo >= 1 && FireHeld) fire();
    }

    // ---- shots ----

    /// <summary>One shot, unless a clip is playing: a kick, the gun's own business, its sound and clip, a round spent.</summary>
    public sealed override void fire()
    {
        if (ClipPlaying) return;
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { Z = position.Z + Rand.Range(-0.05f, -0.01f) };
        Kick(AimedThisFrame ? recoil * 0.5f : recoil);
        if (weaponfirer is not null) weaponfirer.currentmuzzle = muzzle;
        Shoot();
        if (fireAudioSource is not null && fireSound is not null)
        {
            fireAudioSource.Clip = fireSound;
            fireAudioSource.Pitch = 0.9f + Rand.Value * 0.1f;
            fireAudioSource.Play();
        }
        if (myanimation is not null && fireAnim.Length > 0)
        {
            myanimation.SetSpeed(fireAnim, fireAnimSpeed);
            myanimation.Play(fireAnim);
        }
        currentammo -= 1;
        AfterShot();
        if (currentammo <= 0) reload();
    }

    /// <summary>The camera's kick for a shot; the blaster adds its own straight to the pitch.</summary>
    protected virtual void Kick(float amount) => cameracontroller?.dorecoil(amount);

    /// <summary>After the shot's clip has started: a pump or bolt clip, a case thrown out.</summary>
    protected virtual void AfterShot() { }

    /// <summary>A case thrown out of the port, from the pool.</summary>
    protected void EjectShell()
    {
        if (shell is null || !shellPos.Alive()) return;
        var cases = GameObject.Instantiate(shell, shellPos!.Position, shellPos.Rotation);
        cases.GetComponent<Fireline.Platform.Physics.Rigidbody>()?.AddRelativeForce(new Vector3(60f, 70f, 0f));
    }

    // ---- reload ----

    /// <summary>Starts the timed reload unless a clip plays, the gun cannot reload or a reload runs; true when it started.</summary>
    public sealed override bool reload()
    {
        if (!UsesAmmo || ClipPlaying || !canreload || isreloading) return false;
        float length = reloadAnim.Length > 0 ? myanimation?.Length(reloadAnim) ?? 0f : 0f;
        isreloading = true;
        StartRoutine(ReloadSequence(length));
        if (reloadSound is not null) myAudioSource?.PlayOneShot(reloadSound, 1f);
        PlayClip(reloadAnim);
        return true;
    }

    /// <summary>The phases of the reload clip; the gun's hook is told at the end of each but the last.</summary>
    protected virtual IEnumerator ReloadSequence(float length)
    {
        BeginReload();
        var phases = ReloadPhases;
        for (int i = 0; i < phases.Length; i++)
        {
            yield return WaitSeconds.For(length * phases[i]);
            if (i == 0) LoadRounds();
            if (i < phases.Length - 1) OnReloadPhase(i);
        }
        EndReload();
    }

    /// <summary>Shows and hides the gun's parts as the reload goes; the magazine is shown again after the first phase.</summary>
    protected virtual void OnReloadPhase(int index)
    {
        if (index == 0) Show(clipShell, true);
    }

    /// <summary>The family's reload start, with the magazine taken out.</summary>
    protected override void BeginReload()
    {
        base.BeginReload();
        Show(clipShell, false);
    }

    // ---- grenade hand-off ----

    /// <summary>One throw a press, a second apart, while grenades are left.</summary>
    protected override void GrenadeButton()
    {
        if (!Input.GetButtonDown("ThrowGrenade") || ClipPlaying || (GrenadeNeedsFire && !canfire) || inventory is null) return;
        if (inventory.grenade < 1) return;
        if (TakeGrenadeTurn(inventory)) ThrowGrenade();
    }

    /// <summary>Hands the throw to the throwing arm; a gun with its own throw does it itself.</summary>
    protected virtual void ThrowGrenade()
    {
        if (grenadethrower.Alive()) HandOff(grenadethrower, ThrowStuff);
    }

    // ---- helpers ----

    /// <summary>Plays a clip of the gun's clip player; a gun given no name for it plays nothing.</summary>
    protected void PlayClip(string clip)
    {
        if (clip.Length > 0) myanimation?.Play(clip);
    }

    /// <summary>A random clip of a list; a list of none is reported once and no clip is played.</summary>
    protected string? PickClip(string[] list, ref bool reported, string listName)
    {
        if (list.Length == 0)
        {
            if (!reported) Log.Error($"{GetType().Name} on '{Name}': {listName} is empty; the clip is skipped.");
            reported = true;
            return null;
        }
        return list[Rand.Range(0, list.Length)];
    }
}
