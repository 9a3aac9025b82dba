using System.Collections;
using System.Numerics;
using Fireline.Platform.Animation;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.Rendering;
using static Fireline.Game.Player.DamageProtocol;

namespace Fireline.Game.Player;

/// <summary>
/// What the weapon kit's plain guns share with the default gun: hip, aim, run and lowered poses, the ready step on
/// "doNormal", the hide clip on "doRetract", "pickAmmo", the grenade and melee hand-offs, and a reload in timed phases
/// of its clip. Unlike the scene-wired guns they show no ammunition texts, play their sounds whatever the "Sound"
/// setting, fire only on the trigger (never on an enemy under the crosshair), leave the crosshair as it is and the
/// head-shot switch alone.
/// </summary>
public abstract class LeftoverGun : Behaviour
{
    internal const float GrenadeInterval = 1f, MeleeStrikeDelay = 0.3f;

    public Vector3 normalposition, aimposition, retractPos;
    public Vector3 runposition = Vector3.Zero;
    public float runXrotation = 20f, runYrotation;
    public float aimFOV = 45f, normalFOV = 65f;
    public float weaponaimFOV = 20f, weaponnormalFOV = 32f;
    public float speed = 1f;
    public AudioSource? myAudioSource, fireAudioSource;
    public AudioClip? emptySound, fireSound, readySound, reloadSound;
    public int projectilecount = 1;
    public float inaccuracy = 0.02f;
    public float spreadNormal = 0.08f, spreadAim = 0.02f;
    public float force = 500f, damage = 50f, range = 100f;
    public float recoil;
    public string fireAnim = "", reloadAnim = "", readyAnim = "", hideAnim = "";
    public float fireAnimSpeed = 1.1f;
    public Template? shell;
    public Transform? shellPos;
    public int ammo = 200;
    public int currentammo = 20;
    public int clipSize = 20;
    public Transform? muzzle, clipShell;
    public Camera? weaponcamera;
    public Transform? recoilCamera;
    public float nextField, weaponnextfield;
    public Vector3 wantedrotation;
    public bool canaim = true, canfire = true, canreload = true;
    public bool retract;
    public bool isreloading;
    public Transform? grenadethrower, meleeweapon;
    public Transform? rayfirer, player;
    public raycastfire? weaponfirer;
    public playercontroller? playercontrol;
    public weaponselector? inventory;
    public camerarotate? cameracontroller;
    public ClipPlayer? myanimation;

    private bool _lowered;
    private bool _aimedThisFrame;

    /// <summary>False for the blades and clubs: they register a reserve of −1 and never reload.</summary>
    protected virtual bool UsesAmmo => true;

    /// <summary>The grenade throw waits for the gun to be able to fire (the knife's does not).</summary>
    protected virtual bool GrenadeNeedsFire => true;

    /// <summary>Fractions of the reload clip, in order; the new rounds go in at the end of the first.</summary>
    protected virtual float[] ReloadPhases => Halves;

    protected static readonly float[] Halves = [0.5f, 0.5f];

    /// <summary>The gun's own business of one shot: rays through the hit resolver, a projectile, a bomb...</summary>
    protected abstract void Shoot();

    protected override void OnCreate()
    {
        weaponfirer = rayfirer?.GameObject.GetComponent<raycastfire>();
        playercontrol = player?.GameObject.GetComponent<playercontroller>();
        myanimation = GetComponent<ClipPlayer>();
        cameracontroller = recoilCamera?.GameObject.GetComponent<camerarotate>();
    }

    protected override void OnStart()
    {
        clipSize = currentammo;
        nextField = normalFOV;
        weaponnextfield = weaponnormalFOV;
        myanimation?.Stop();
        onstart();
    }

    protected override void OnDisable()
    {
        // Routines stop with the object: what they would have put back is put back here, so the gun works again.
        if (isreloading) EndReload();
        Show(clipShell, true);
        if (_lowered)
        {
            _lowered = false;
            retract = false;
            canaim = canfire = true;
            Show(grenadethrower, false);
            Show(meleeweapon, false);
        }
    }

    /// <summary>The ready step; also the receiver of "doNormal".</summary>
    public void onstart()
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

    public void doNormal() => onstart();

    public void doRetract() => PlayClip(hideAnim);

    public void pickAmmo(int inventoryAmmo) => ammo = inventoryAmmo;

    /// <summary>Called at the end of the ready step.</summary>
    protected virtual void OnReady() { }

    protected void CopyToResolver()
    {
        if (weaponfirer is null) return;
        weaponfirer.inaccuracy = inaccuracy;
        weaponfirer.damage = damage;
        weaponfirer.range = range;
        weaponfirer.projectilecount = projectilecount;
        weaponfirer.force = force;
    }

    // ---- the frame ----

    protected override void OnFrame()
    {
        if (weaponfirer is not null) weaponfirer.inaccuracy = inaccuracy;
        if (weaponcamera is not null)
            weaponcamera.FieldOfView += (weaponnextfield - weaponcamera.FieldOfView) * Mathx.Clamp01(2f * Time.Delta);
        if (inventory is not null && UsesAmmo) inventory.currentammo = currentammo;
        Grenade();
        if (meleeweapon is not null && Input.GetButton("Melee") && !ClipPlaying && canfire) StartMelee();
        Pose();
        if (UsesAmmo) EmptyClip();
        Trigger();
    }

    /// <summary>Whether the pose step takes the aiming branch; the guns with a stance of their own change it.</summary>
    protected virtual bool WantsAim => Input.GetButton("Aim") || Input.GetAxis("Aim") > 0.1f;

    private void Pose()
    {
        float p = speed * Time.Delta;
        bool running = playercontrol is not null && playercontrol.running;
        _aimedThisFrame = false;
        if (retract)
        {
            canaim = canfire = false;
            MoveToward(retractPos, 2f * p);
            nextField = normalFOV;
            weaponnextfield = weaponnormalFOV;
        }
        else if (running)
        {
            canfire = false;
            MoveToward(runposition, p);
            nextField = normalFOV;
            weaponnextfield = weaponnormalFOV;
            wantedrotation = new Vector3(runXrotation, runYrotation, 0f);
        }
        else
        {
            canfire = true;
            wantedrotation = Vector3.Zero;
            if (WantsAim && canaim)
            {
                _aimedThisFrame = true;
                inaccuracy = spreadAim;
                MoveToward(aimposition, p);
                nextField = aimFOV;
                weaponnextfield = weaponaimFOV;
            }
            else
            {
                inaccuracy = spreadNormal;
                MoveToward(normalposition, p);
                nextField = normalFOV;
                weaponnextfield = weaponnormalFOV;
            }
        }
        Transform.LocalRotation = Quaternion.Lerp(Transform.LocalRotation, Mathx.Euler(wantedrotation), MathF.Min(3f * p, 1f));
    }

    private void MoveToward(Vector3 target, float step) => Transform.LocalPosition = Mathx.MoveTowards(Transform.LocalPosition, target, step);

    private void EmptyClip()
    {
        if (currentammo > 0) return;
        if (ammo <= 0)
        {
            canfire = canreload = false;
            if (FireHeld)
            {
                if (emptySound is not null && myAudioSource is not null && !myAudioSource.IsPlaying) myAudioSource.PlayOneShot(emptySound);
            }
            else canreload = true;
        }
        else reload();
    }

    /// <summary>Fires while the trigger is held and a round is in the clip; the clips set the rate.</summary>
    protected virtual void Trigger()
    {
        if (!isreloading && canfire && currentammo >= 1 && FireHeld) fire();
    }

    // ---- shots ----

    /// <summary>One shot, unless a clip is playing: a kick, the gun's own business, its sound and clip, a round spent.</summary>
    public void fire()
    {
        if (ClipPlaying) return;
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { Z = position.Z + Rand.Range(-0.05f, -0.01f) };
        Kick(_aimedThisFrame ? recoil * 0.5f : recoil);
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
    public bool reload()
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

    protected void BeginReload()
    {
        if (playercontrol is not null) playercontrol.canclimb = false;
        isreloading = true;
        if (inventory is not null) inventory.canswitch = false;
        var flag = GetComponent<checkreload>();
        if (flag is not null) flag.isreload = true;
        canaim = false;
        Show(clipShell, false);
    }

    /// <summary>A whole clip from the reserve; the rounds left in the clip are dropped.</summary>
    protected void LoadRounds()
    {
        int rounds = Math.Min(clipSize, ammo);
        ammo -= rounds;
        currentammo = rounds;
        inventory?.UpdateCurrentWeaponAmmo(ammo);
    }

    protected void EndReload()
    {
        isreloading = false;
        var flag = GetComponent<checkreload>();
        if (flag is not null) flag.isreload = false;
        canaim = true;
        if (inventory is not null) inventory.canswitch = true;
        if (playercontrol is not null) playercontrol.canclimb = true;
    }

    // ---- grenade and melee hand-offs ----

    private void Grenade()
    {
        if (!Input.GetButtonDown("ThrowGrenade") || ClipPlaying || (GrenadeNeedsFire && !canfire) || inventory is null) return;
        if (inventory.grenade < 1) return;
        float now = inventory.TimeSinceLevelLoad;
        if (now <= inventory.lastGrenade + GrenadeInterval) return;
        inventory.lastGrenade = now;
        ThrowGrenade();
    }

    /// <summary>Hands the throw to the throwing arm; a gun with its own throw does it itself.</summary>
    protected virtual void ThrowGrenade()
    {
        if (grenadethrower.Alive()) StartRoutine(HandOff(grenadethrower!, ThrowStuff));
    }

    private void StartMelee()
    {
        if (!meleeweapon.Alive() || meleeweapon!.GameObject.ActiveSelf) return;
        StartRoutine(HandOff(meleeweapon, DamageProtocol.Melee));
    }

    private IEnumerator HandOff(Transform helper, string message)
    {
        _lowered = true;
        retract = true;
        canfire = false;
        helper.GameObject.SetActive(true);
        helper.GameObject.BroadcastMessage(message, requireReceiver: true);
        yield return WaitSeconds.For(OwnClipLength(helper));
        canaim = canfire = true;
        retract = false;
        _lowered = false;
        Show(helper, false);
    }

    private static float OwnClipLength(Transform target)
    {
        var clips = target.GameObject.GetComponent<ClipPlayer>();
        if (clips is null) return 0f;
        var name = clips.CurrentClip.Length > 0 ? clips.CurrentClip : clips.DefaultClip;
        return name.Length > 0 ? clips.Length(name) : 0f;
    }

    // ---- helpers ----

    /// <summary>Plays a clip of the gun's clip player; a gun given no name for it plays nothing.</summary>
    protected void PlayClip(string clip)
    {
        if (clip.Length > 0) myanimation?.Play(clip);
    }

    /// <summary>A clip other than an idle move plays: the idle moves give way to anything the weapon does.</summary>
    protected bool ClipPlaying => myanimation is not null && myanimation.IsPlaying() && !IsIdle(myanimation.CurrentClip);

    /// <summary>The weapon's idle moves, played while nothing else is.</summary>
    protected virtual bool IsIdle(string clip) => false;

    protected static bool FireHeld => Input.GetButton("Fire1") || Input.GetAxis("Fire1") > 0.1f;

    protected static void Show(Transform? target, bool show)
    {
        if (target.Alive() && target!.GameObject.ActiveSelf != show) target.GameObject.SetActive(show);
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
