using System.Collections;
using System.Globalization;
using System.Numerics;
using Fireline.Game.Level;
using Fireline.Platform.Animation;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Player.DamageProtocol;

namespace Fireline.Game.Player;

/// <summary>How a gun of the family treats the crosshair.</summary>
public enum CrosshairRule
{
    /// <summary>Shown while the gun can fire, hidden while aiming.</summary>
    HideWhileAiming,

    /// <summary>Shown whenever the gun can fire, aiming or not.</summary>
    ShowWhenAble,

    /// <summary>Hidden by the ready step and never shown.</summary>
    Never,

    /// <summary>Left as it is.</summary>
    Untouched,
}

/// <summary>
/// What every gun held before the weapon camera shares (the default gun, the family and the kit's leftovers): the
/// hip, aim, run and lowered poses driven once a frame, the clip player's ready, hide, fire and reload clips, the ready
/// step ("doNormal"), the hide step ("doRetract"), the reserve update ("pickAmmo"), the grenade and quick-melee
/// hand-offs, the HUD texts and the empty click. Each member says how it fires, reloads and treats the crosshair, the
/// zoom and the head-shot switch.
/// </summary>
public abstract class GunKit : Behaviour
{
    internal const float MuzzleSeconds = 0.05f, GrenadeInterval = 1f, LoweredSpeed = 5f;

    public Vector3 normalposition, aimposition, retractPos;
    public Vector3 runposition = Vector3.Zero;
    public float runXrotation = 20f, runYrotation;
    public float aimFOV = 45f, normalFOV = 65f;
    public float weaponaimFOV = 20f, weaponnormalFOV = 32f;
    public float speed = 1f;
    public AudioSource? myAudioSource, fireAudioSource;
    public AudioClip? emptySound, fireSound, readySound, reloadSound;
    public float recoil = 5f;
    public string fireAnim = "", reloadAnim = "", readyAnim = "", hideAnim = "";
    public float fireAnimSpeed = 1.1f;
    public Template? shell;
    public Transform? shellPos;
    public float shellejectdelay;
    public Transform? muzzle, muzzlesmoke, clipShell;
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
    public UIText? TotalAmmo, Remaining_Ammo;

    // Hit-resolver parameters of the members that fire rays.
    public int projectilecount = 1;
    public float inaccuracy = 0.02f;
    public float spreadNormal = 0.08f, spreadAim = 0.02f;
    public float force = 500f, damage = 50f, range = 100f;

    private Camera? _mainCamera;
    private bool _lowered;
    private float _muzzleHideAt;
    private Transform? _flashShown;
    private string _shownTotal = "", _shownRounds = "";
    private float _shownTotalValue = float.NaN, _shownRoundsValue = float.NaN;

    /// <summary>This frame's pose step took the aiming branch.</summary>
    protected bool AimedThisFrame { get; private set; }

    // ---- what each member says ----

    /// <summary>Rounds (or fuel) in the clip, the reserve and the clip's capacity.</summary>
    protected abstract float Clip { get; set; }
    protected abstract float Reserve { get; set; }
    protected abstract float Capacity { get; set; }

    /// <summary>The shot itself, once the gun has decided to fire.</summary>
    public abstract void fire();

    protected virtual bool UsesResolver => true;
    protected virtual bool FreeReload => true;
    protected virtual bool DrivesMainCamera => true;
    protected virtual bool MovesLoweredAtFixedSpeed => false;
    protected virtual bool HasGrenade => true;
    protected virtual bool HasMelee => true;
    protected virtual bool HasTexts => true;
    protected virtual bool HasAimPose => true;
    protected virtual CrosshairRule Crosshair => CrosshairRule.HideWhileAiming;

    /// <summary>The gate the grenade and melee test (the minigun's own flag).</summary>
    protected virtual bool HandOffGate => canfire;

    /// <summary>Reload phases: the share of the reload clip before the rounds go in.</summary>
    protected virtual float ReloadSplit => 0.5f;

    /// <summary>A clip topped up keeps its rounds; otherwise they are dropped and a whole clip is taken.</summary>
    protected virtual bool TopsUp => false;

    /// <summary>Turns head shots on or off for the level when enabled; null leaves them.</summary>
    protected virtual bool? HeadShotsWhenEnabled => null;

    protected static bool SoundOn => Prefs.GetInt(PrefKeys.Sound, PrefKeys.SoundDefault) == 1;

    protected static bool FireHeld => Input.GetButton("Fire1") || Input.GetAxis("Fire1") > 0.1f;

    /// <summary>The trigger as the family reads it: held, or an enemy under the crosshair with auto-shoot on.</summary>
    protected static bool TriggerActive => FireHeld || raycastfire.playerDetected;

    /// <summary>A clip other than an idle move plays: the idle moves give way to anything the weapon does.</summary>
    protected bool ClipPlaying => myanimation is not null && myanimation.IsPlaying() && !IsIdle(myanimation.CurrentClip);

    /// <summary>The weapon's idle moves, played while nothing else is.</summary>
    protected virtual bool IsIdle(string clip) => false;

    // ---- lifecycle ----

    protected override void OnCreate()
    {
        weaponfirer = rayfirer?.GameObject.GetComponent<raycastfire>();
        playercontrol = player?.GameObject.GetComponent<playercontroller>();
        myanimation = GetComponent<ClipPlayer>();
        cameracontroller = recoilCamera?.GameObject.GetComponent<camerarotate>();
        _mainCamera = recoilCamera?.GameObject.GetComponent<Camera>();
    }

    protected override void OnEnable()
    {
        if (HeadShotsWhenEnabled is { } on && GameManager.instance.Alive()) GameManager.instance!.CanHeadShot = on;
    }

    protected override void OnStart()
    {
        Capacity = Clip;
        nextField = normalFOV;
        weaponnextfield = weaponnormalFOV;
        myanimation?.Stop();
        onstart();
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(EjectShell));
        // Routines stop with the object; what they would have put back is put back here, so the gun works again.
        if (isreloading)
        {
            EndReload();
            Show(clipShell, true);
        }
        if (_lowered)
        {
            _lowered = false;
            retract = false;
            canaim = canfire = true;
            Show(grenadethrower, false);
            Show(meleeweapon, false);
        }
        Show(_flashShown, false);
        CutOff();
    }

    /// <summary>What a member stops when it is put away mid-sequence (loops, objects in hand).</summary>
    protected virtual void CutOff() { }

    /// <summary>The ready step; also the receiver of "doNormal".</summary>
    public virtual void onstart()
    {
        myAudioSource?.Stop();
        fireAudioSource?.Stop();
        if (UsesResolver) CopyToResolver();
        if (inventory is null)
        {
            inventory = player?.GameObject.GetComponent<weaponselector>();
            inventory?.InitCurrentWeaponAmmo(ReserveForInventory);
        }
        if (Crosshair != CrosshairRule.Untouched) inventory?.showAIM(false);
        if (isreloading)
        {
            reload();
            return;
        }
        Show(clipShell, true);
        OnReady();
        if (SoundOn && readySound is not null) myAudioSource?.PlayOneShot(readySound, 1f);
        myanimation?.Play(readyAnim);
        canaim = true;
        if (ReadySetsCanFire) canfire = true;
        if (Crosshair is CrosshairRule.HideWhileAiming or CrosshairRule.ShowWhenAble) inventory?.showAIM(true);
    }

    /// <summary>The ready step sets the fire gate (the minigun leaves it to its barrels).</summary>
    protected virtual bool ReadySetsCanFire => true;

    /// <summary>What a member shows again when it is readied (a loaded rocket or arrow).</summary>
    protected virtual void OnReady() { }

    /// <summary>The gun's spread, damage, range, ray count and force handed to the hit resolver.</summary>
    protected void CopyToResolver()
    {
        if (weaponfirer is null) return;
        weaponfirer.inaccuracy = inaccuracy;
        weaponfirer.damage = damage;
        weaponfirer.range = range;
        weaponfirer.projectilecount = projectilecount;
        weaponfirer.force = force;
    }

    public void doNormal() => onstart();

    public virtual void doRetract() => myanimation?.Play(hideAnim);

    public void pickAmmo(int inventoryAmmo) => Reserve = inventoryAmmo;

    /// <summary>The reserve as the inventory keeps it (whole rounds).</summary>
    protected int ReserveForInventory => (int)MathF.Round(Reserve, MidpointRounding.AwayFromZero);

    // ---- the frame ----

    protected override void OnFrame()
    {
        if (HeadShotsEveryFrame is { } every && GameManager.instance.Alive()) GameManager.instance!.CanHeadShot = every;
        RefreshTexts();
        ReloadButton();
        if (UsesResolver && weaponfirer is not null) weaponfirer.inaccuracy = inaccuracy;
        float blend = Mathx.Clamp01(2f * Time.Delta);
        if (weaponcamera is not null) weaponcamera.FieldOfView += (weaponnextfield - weaponcamera.FieldOfView) * blend;
        if (DrivesMainCamera && _mainCamera is not null) _mainCamera.FieldOfView += (nextField - _mainCamera.FieldOfView) * blend;
        if (inventory is not null && CountsRounds) inventory.currentammo = (int)Clip;
        if (HasGrenade) GrenadeButton();
        if (HasMelee && Input.GetButton("Melee") && MeleeAllowed) StartMelee();
        Pose();
        FrameExtras();
        if (_flashShown.Alive() && _flashShown!.GameObject.ActiveSelf && Time.Now >= _muzzleHideAt) _flashShown.GameObject.SetActive(false);
        if (EmptyGun()) return;
        Trigger();
    }

    /// <summary>The gun tells the inventory the rounds in its clip each frame (the blades and clubs have none).</summary>
    protected virtual bool CountsRounds => true;

    /// <summary>Head shots set every frame (the shotgun); null sets nothing.</summary>
    protected virtual bool? HeadShotsEveryFrame => null;

    protected virtual bool MeleeAllowed => !ClipPlaying && HandOffGate;

    protected virtual bool GrenadeAllowed => !ClipPlaying && HandOffGate && inventory is not null && inventory.grenade >= 1;

    /// <summary>A member's own work each frame after the pose (barrel spin, visible rounds).</summary>
    protected virtual void FrameExtras() { }

    /// <summary>The reload button: a free reload while the clip is short and rounds are in reserve.</summary>
    protected virtual void ReloadButton()
    {
        if (FreeReload && Input.GetButton("Reload") && Clip < Capacity && Reserve > 0f) reload();
    }

    private void RefreshTexts()
    {
        if (!HasTexts) return;
        SetText(TotalAmmo, Capacity, ref _shownTotalValue, ref _shownTotal);
        SetText(Remaining_Ammo, Clip, ref _shownRoundsValue, ref _shownRounds);
    }

    private void SetText(UIText? text, float value, ref float shownValue, ref string shown)
    {
        if (text is null || value == shownValue) return;
        shownValue = value;
        shown = FormatCount(value);
        text.Text = shown;
    }

    /// <summary>Rounds as a whole number; the flamethrower's tank as a decimal.</summary>
    protected virtual string FormatCount(float value) => HudNumbers.Of((int)value);

    /// <summary>The grenade button: a throw while it is held, allowed, and the last throw is a second old.</summary>
    protected virtual void GrenadeButton()
    {
        if (!Input.GetButton("ThrowGrenade") || !GrenadeAllowed || inventory is null) return;
        if (TakeGrenadeTurn(inventory)) HandOff(grenadethrower, ThrowStuff);
    }

    /// <summary>True, and the throw's time noted, unless the last throw is less than a second old.</summary>
    protected static bool TakeGrenadeTurn(weaponselector pouch)
    {
        float now = pouch.TimeSinceLevelLoad;
        if (now <= pouch.lastGrenade + GrenadeInterval) return false;
        pouch.lastGrenade = now;
        return true;
    }

    private void StartMelee()
    {
        if (!meleeweapon.Alive() || meleeweapon!.GameObject.ActiveSelf) return;
        HandOff(meleeweapon, DamageProtocol.Melee);
    }

    /// <summary>The gun is lowered while a helper (the throwing arm, the knife) plays its own clip on a message.</summary>
    protected void HandOff(Transform? helper, string message) => StartRoutine(LoweredSequence(helper, message));

    private IEnumerator LoweredSequence(Transform? handOff, string message)
    {
        _lowered = true;
        retract = true;
        canfire = false;
        float wait = 0f;
        if (handOff.Alive())
        {
            handOff!.GameObject.SetActive(true);
            handOff.GameObject.BroadcastMessage(message, requireReceiver: true);
            wait = OwnClipLength(handOff);
        }
        yield return WaitSeconds.For(wait);
        canaim = canfire = true;
        retract = false;
        _lowered = false;
        Show(handOff, false);
    }

    /// <summary>The pose step: lowered, running, aiming or at the hip.</summary>
    protected virtual void Pose()
    {
        float p = speed * Time.Delta;
        bool running = playercontrol is not null && playercontrol.running;
        AimedThisFrame = false;
        if (retract)
        {
            canaim = false;
            canfire = false;
            MoveToward(retractPos, MovesLoweredAtFixedSpeed ? LoweredSpeed * Time.Delta : 2f * p);
            nextField = normalFOV;
            weaponnextfield = weaponnormalFOV;
            PoseChanged(GunPose.Lowered);
        }
        else if (running)
        {
            canfire = false;
            MoveToward(runposition, p);
            nextField = normalFOV;
            weaponnextfield = weaponnormalFOV;
            wantedrotation = new Vector3(runXrotation, runYrotation, 0f);
            PoseChanged(GunPose.Running);
        }
        else
        {
            canfire = true;
            wantedrotation = Vector3.Zero;
            if (WantsAim && canaim)
            {
                AimedThisFrame = true;
                inaccuracy = spreadAim;
                MoveToward(aimposition, p);
                nextField = aimFOV;
                weaponnextfield = weaponaimFOV;
                PoseChanged(GunPose.Aiming);
            }
            else
            {
                inaccuracy = spreadNormal;
                MoveToward(normalposition, p);
                nextField = normalFOV;
                weaponnextfield = weaponnormalFOV;
                PoseChanged(GunPose.Hip);
            }
        }
        Transform.LocalRotation = Quaternion.Lerp(Transform.LocalRotation, Mathx.Euler(wantedrotation), MathF.Min(3f * p, 1f));
    }

    /// <summary>Whether the pose step takes the aiming branch; the guns with a stance of their own change it.</summary>
    protected virtual bool WantsAim => HasAimPose && (Input.GetButton("Aim") || Input.GetAxis("Aim") > 0.1f);

    /// <summary>The pose branch taken this frame, for members that follow it (the minigun's spin targets).</summary>
    protected virtual void PoseChanged(GunPose pose) { }

    protected void MoveToward(Vector3 target, float step) => Transform.LocalPosition = Mathx.MoveTowards(Transform.LocalPosition, target, step);

    /// <summary>No rounds anywhere: no fire, no reload, a click while the trigger is active. True when the frame stops here.</summary>
    protected virtual bool EmptyGun()
    {
        if (Clip > 0f) return false;
        if (Reserve <= 0f)
        {
            canfire = canreload = false;
            if (EmptyClickOnAutoShoot ? TriggerActive : FireHeld)
            {
                if ((!FollowsSoundSetting || SoundOn) && emptySound is not null && myAudioSource is not null && !myAudioSource.IsPlaying) myAudioSource.PlayOneShot(emptySound);
            }
            else canreload = true;
            return EmptyStopsFrame;
        }
        reload();
        return false;
    }

    /// <summary>The empty click keeps to the "Sound" setting (the leftovers click whatever it says).</summary>
    protected virtual bool FollowsSoundSetting => true;

    /// <summary>An empty gun clicks for an enemy under the crosshair too, not only for the held trigger.</summary>
    protected virtual bool EmptyClickOnAutoShoot => true;

    /// <summary>An empty gun with no reserve skips the trigger step (which would hide the crosshair).</summary>
    protected virtual bool EmptyStopsFrame => true;

    protected virtual void Trigger()
    {
        if (!isreloading && canfire)
        {
            ShowCrosshairWhileAble();
            if (Clip >= 1f && TriggerActive) fire();
        }
        else if (Crosshair != CrosshairRule.Untouched) inventory?.showAIM(false);
    }

    protected void ShowCrosshairWhileAble()
    {
        switch (Crosshair)
        {
            case CrosshairRule.HideWhileAiming:
                inventory?.showAIM(weaponnextfield != weaponaimFOV);
                break;
            case CrosshairRule.ShowWhenAble:
                inventory?.showAIM(true);
                break;
            case CrosshairRule.Never:
                inventory?.showAIM(false);
                break;
        }
    }

    // ---- shots ----

    /// <summary>The kick of a shot: the gun slides back a little and the view climbs.</summary>
    protected void Kick(float fromZ, float toZ, bool halveWhenAiming)
    {
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { Z = position.Z + Rand.Range(fromZ, toZ) };
        cameracontroller?.dorecoil(halveWhenAiming && AimedThisFrame ? recoil * 0.5f : recoil);
    }

    /// <summary>Flash, smoke and the ray of a shot from a muzzle.</summary>
    protected void FlashAndFire(Transform? flash, Transform? smoke)
    {
        smoke?.GameObject.GetComponent<ParticleSystem>()?.Emit(1);
        if (flash.Alive())
        {
            flash!.LocalRotation = Mathx.Euler(0f, 0f, Rand.Range(0f, 360f));
            flash.GameObject.SetActive(true);
            _flashShown = flash;
            _muzzleHideAt = Time.Now + MuzzleSeconds;
        }
        if (weaponfirer is not null)
        {
            weaponfirer.currentmuzzle = flash ?? muzzle;
            weaponfirer.fire();
        }
    }

    protected void PlayShot(AudioSource? source, AudioClip? clip, float pitchSpread = 0.1f)
    {
        if (source is null) return;
        source.Clip = clip;
        source.Pitch = 0.9f + Rand.Value * pitchSpread;
        if (SoundOn) source.Play();
    }

    protected void PlayClip(string name, float clipSpeed)
    {
        if (myanimation is null) return;
        myanimation.SetSpeed(name, clipSpeed);
        myanimation.Play(name);
    }

    protected void PlayOnce(AudioClip? clip)
    {
        if (SoundOn && clip is not null) myAudioSource?.PlayOneShot(clip, 1f);
    }

    protected void EjectShellLater(float delay)
    {
        if (shell is not null) Invoke(nameof(EjectShell), delay);
    }

    private void EjectShell() => EjectShellFrom(shellPos);

    /// <summary>A case thrown out of a port (pooled; its push comes from its own body's start speed).</summary>
    protected void EjectShellFrom(Transform? port)
    {
        if (shell is null || !port.Alive()) return;
        var cases = GameObject.Instantiate(shell, port!.Position, port.Rotation);
        var body = cases.GetComponent<Fireline.Platform.Physics.Rigidbody>();
        if (body is null) return;
        body.AddRelativeForce(new Vector3(60f, 70f, 0f));
        body.AddRelativeTorque(new Vector3(500f, 20f, 800f));
    }

    // ---- reload ----

    /// <summary>Starts the timed reload unless a clip plays, the gun cannot reload or a reload runs; true when it started.</summary>
    public virtual bool reload()
    {
        if (ClipPlaying || !canreload || isreloading) return false;
        StartReload(reloadAnim, reloadSound);
        return true;
    }

    protected void StartReload(string clip, AudioClip? sound)
    {
        float length = myanimation?.Length(clip) ?? 0f;
        StartRoutine(ReloadSequence(length));
        StartRoutine(MagazineSequence(length / 2f));
        PlayOnce(sound);
        myanimation?.Play(clip);
    }

    private IEnumerator ReloadSequence(float length)
    {
        BeginReload();
        yield return WaitSeconds.For(length * ReloadSplit);
        LoadRounds();
        OnReloadSplit();
        yield return WaitSeconds.For(length * (1f - ReloadSplit));
        EndReload();
    }

    /// <summary>The rounds go in: a whole clip taken from the reserve (rounds left dropped), or a top-up.</summary>
    protected void LoadRounds()
    {
        float n = TopsUp ? MathF.Max(0f, MathF.Min(Capacity - Clip, Reserve)) : MathF.Min(Capacity, Reserve);
        Reserve -= n;
        Clip = TopsUp ? Clip + n : n;
        inventory?.UpdateCurrentWeaponAmmo(ReserveForInventory);
    }

    /// <summary>What a member shows again half way through its reload (a loaded rocket or arrow).</summary>
    protected virtual void OnReloadSplit() { }

    protected virtual void BeginReload()
    {
        if (playercontrol is not null) playercontrol.canclimb = false;
        isreloading = true;
        if (inventory is not null) inventory.canswitch = false;
        var flag = GetComponent<checkreload>();
        if (flag is not null) flag.isreload = true;
        canaim = false;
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

    private IEnumerator MagazineSequence(float half)
    {
        Show(clipShell, false);
        yield return WaitSeconds.For(half);
        Show(clipShell, true);
    }

    // ---- helpers ----

    /// <summary>Length of the clip an object's clip player is playing, or of its default clip.</summary>
    private static float OwnClipLength(Transform target)
    {
        var clips = target.GameObject.GetComponent<ClipPlayer>();
        if (clips is null) return 0f;
        var name = clips.CurrentClip.Length > 0 ? clips.CurrentClip : clips.DefaultClip;
        return name.Length > 0 ? clips.Length(name) : 0f;
    }

    protected static void Show(Transform? target, bool show)
    {
        if (target.Alive() && target!.GameObject.ActiveSelf != show) target.GameObject.SetActive(show);
    }

    /// <summary>The particle emitters under an object, gathered once.</summary>
    protected static ParticleSystem[] EmittersUnder(Transform? root) =>
        root.Alive() ? root!.GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true) : [];

    /// <summary>Every emitter of a group gets an emission rate.</summary>
    protected static void SetEmission(ParticleSystem[] emitters, float rate)
    {
        foreach (var emitter in emitters)
            if (emitter.IsAlive) emitter.Rate = rate;
    }
}

/// <summary>The pose branch a gun took in a frame.</summary>
public enum GunPose
{
    Hip,
    Aiming,
    Running,
    Lowered,
}
