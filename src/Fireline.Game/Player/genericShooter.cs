using System.Collections;
using System.Globalization;
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Services;
using Fireline.Platform.Animation;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Player.DamageProtocol;

namespace Fireline.Game.Player;

/// <summary>
/// The standard instant-hit gun held before the weapon camera: hip, aim, run and lowered poses, clip and reserve,
/// the timed reload, sounds and effects, and the hand-off to the grenade throw and the quick melee. Its shots are
/// resolved by the hit resolver. A manual reload, and a grenade with none left, are granted by a rewarded advertisement.
/// </summary>
public sealed class genericShooter : Behaviour
{
    /// <summary>Reward ids of the rewarded reload and of the rewarded grenades.</summary>
    internal const int ReloadRewardId = 18, GrenadeRewardId = 4;

    internal const float MuzzleSeconds = 0.05f, GrenadeInterval = 1f;

    private static readonly Vector3 ShellForce = new(60f, 70f, 0f), ShellTorque = new(500f, 20f, 800f);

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
    public float shellejectdelay;
    public int ammo = 200;
    public int currentammo = 20;
    public int clipSize = 20;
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
    public Transform? MainBulletPos, ExactBulletPos;
    public bool isGrenadeClicked, isReloadClicked;

    /// <summary>The enabled default gun.</summary>
    public static genericShooter? localInstance;

    private bool _aimedThisFrame;
    private bool _rewardReloadPending;
    private bool _lowered;
    private float _muzzleHideAt;
    private bool _warnedNoRewards;
    private int _shownClipSize = int.MinValue, _shownRounds = int.MinValue;

    // Cases made at the port, each with the frame it was made on, waiting to be thrown out on the next one.
    private readonly List<(GameObject Case, int MadeOn)> _casesToThrow = new(4);

    protected override void OnCreate()
    {
        weaponfirer = rayfirer?.GameObject.GetComponent<raycastfire>();
        playercontrol = player?.GameObject.GetComponent<playercontroller>();
        myanimation = GetComponent<ClipPlayer>();
        cameracontroller = recoilCamera?.GameObject.GetComponent<camerarotate>();
        if (MainBulletPos is not null && ExactBulletPos is not null) MainBulletPos.Position = ExactBulletPos.Position;
    }

    protected override void OnEnable() => localInstance = this;

    protected override void OnDisable()
    {
        if (localInstance == this) localInstance = null;
        // A case due to be ejected, or to be thrown out, is not once the gun is put away.
        CancelInvoke(nameof(EjectShell));
        CancelInvoke(nameof(ThrowShells));
        _casesToThrow.Clear();
        // Routines stop with the object; whatever they would have put back is put back here, so the gun fires again.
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
    }

    protected override void OnStart()
    {
        if (StoredMode.Played != 2 && GameManager.instance.Alive()) GameManager.instance!.CanHeadShot = true;
        clipSize = currentammo;
        nextField = normalFOV;
        weaponnextfield = weaponnormalFOV;
        myanimation?.Stop();
        onstart();
    }

    /// <summary>The ready step; also the receiver of "doNormal".</summary>
    public void onstart()
    {
        myAudioSource?.Stop();
        fireAudioSource?.Stop();
        if (weaponfirer is not null)
        {
            weaponfirer.inaccuracy = inaccuracy;
            weaponfirer.damage = damage;
            weaponfirer.range = range;
            weaponfirer.projectilecount = projectilecount;
            weaponfirer.force = force;
        }
        if (inventory is null)
        {
            inventory = player?.GameObject.GetComponent<weaponselector>();
            inventory?.InitCurrentWeaponAmmo(ammo);
        }
        inventory?.showAIM(false);
        if (isreloading)
        {
            reload();
            return;
        }
        Show(clipShell, true);
        if (SoundOn && readySound is not null) myAudioSource?.PlayOneShot(readySound, 1f);
        myanimation?.Play(readyAnim);
        canaim = canfire = true;
        inventory?.showAIM(true);
    }

    public void doNormal() => onstart();

    public void doRetract() => myanimation?.Play(hideAnim);

    public void pickAmmo(int inventoryAmmo) => ammo = inventoryAmmo;

    // ---- the frame ----

    protected override void OnFrame()
    {
        RefreshTexts();
        RewardedReloadButton();
        if (weaponfirer is not null) weaponfirer.inaccuracy = inaccuracy;
        if (weaponcamera is not null)
            weaponcamera.FieldOfView += (weaponnextfield - weaponcamera.FieldOfView) * Mathx.Clamp01(2f * Time.Delta);
        if (inventory is not null) inventory.currentammo = currentammo;
        GrenadeButton();
        if (Input.GetButton("Melee") && !ClipPlaying && canfire) StartMelee();
        Pose();
        if (muzzle.Alive() && muzzle!.GameObject.ActiveSelf && Time.Now >= _muzzleHideAt) muzzle.GameObject.SetActive(false);
        EmptyClip();
        Trigger();
    }

    private void RefreshTexts()
    {
        if (TotalAmmo is not null && _shownClipSize != clipSize)
        {
            _shownClipSize = clipSize;
            TotalAmmo.Text = HudNumbers.Of(clipSize);
        }
        if (Remaining_Ammo is not null && _shownRounds != currentammo)
        {
            _shownRounds = currentammo;
            Remaining_Ammo.Text = HudNumbers.Of(currentammo);
        }
    }

    private void RewardedReloadButton()
    {
        bool held = Input.GetButton("Reload");
        if (held && currentammo != clipSize && ammo >= 1 && !isReloadClicked)
        {
            if (!LevelCompleted) AskForReward(ReloadRewardId);
            isReloadClicked = true;
        }
        if (!held) isReloadClicked = false;
        if (!_rewardReloadPending) return;
        // A reward that came while a clip played reloads now; one that came during a reload was that reload.
        if (isreloading) _rewardReloadPending = false;
        else if (reload()) _rewardReloadPending = false;
    }

    private void GrenadeButton()
    {
        bool held = Input.GetButton("ThrowGrenade");
        if (held && !ClipPlaying && canfire && !isGrenadeClicked && inventory is not null)
        {
            isGrenadeClicked = true;
            if (inventory.grenade >= 1)
            {
                float now = inventory.TimeSinceLevelLoad;
                if (now > inventory.lastGrenade + GrenadeInterval)
                {
                    inventory.lastGrenade = now;
                    StartRoutine(GrenadeSequence());
                }
            }
            else if (!LevelCompleted) AskForReward(GrenadeRewardId);
        }
        if (!held) isGrenadeClicked = false;
    }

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
            bool aiming = Input.GetButton("Aim") || Input.GetAxis("Aim") > 0.1f;
            if (aiming && canaim)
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
                if (SoundOn && emptySound is not null && myAudioSource is not null && !myAudioSource.IsPlaying) myAudioSource.PlayOneShot(emptySound);
            }
            else canreload = true;
        }
        else reload();
    }

    private void Trigger()
    {
        if (!isreloading && canfire)
        {
            inventory?.showAIM(weaponnextfield != weaponaimFOV);
            if (currentammo >= 1 && (FireHeld || raycastfire.playerDetected)) fire();
        }
        else inventory?.showAIM(false);
    }

    // ---- shots ----

    /// <summary>One shot, unless a clip is playing: the fire clip's length over its speed sets the rate of fire.</summary>
    public void fire()
    {
        if (ClipPlaying) return;
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { Z = position.Z + Rand.Range(-0.05f, -0.01f) };
        cameracontroller?.dorecoil(_aimedThisFrame ? recoil * 0.5f : recoil);

        muzzlesmoke?.GameObject.GetComponent<ParticleSystem>()?.Emit(1);
        if (muzzle.Alive())
        {
            muzzle!.LocalRotation = Mathx.Euler(0f, 0f, Rand.Range(0f, 360f));
            muzzle.GameObject.SetActive(true);
            _muzzleHideAt = Time.Now + MuzzleSeconds;
        }

        if (weaponfirer is not null)
        {
            weaponfirer.currentmuzzle = muzzle;
            weaponfirer.fire();
        }

        if (fireAudioSource is not null)
        {
            fireAudioSource.Clip = fireSound;
            fireAudioSource.Pitch = 0.9f + Rand.Value * 0.1f;
            if (SoundOn) fireAudioSource.Play();
        }
        if (myanimation is not null)
        {
            myanimation.SetSpeed(fireAnim, fireAnimSpeed);
            myanimation.Play(fireAnim);
        }
        currentammo -= 1;
        if (shell is not null) Invoke(nameof(EjectShell), shellejectdelay);
        if (currentammo <= 0) reload();
    }

    /// <summary>The case of a shot appears at the port after the eject delay; it is thrown out on the frame after.</summary>
    private void EjectShell()
    {
        if (shell is null || !shellPos.Alive()) return;
        var cases = GameObject.Instantiate(shell, shellPos!.Position, shellPos.Rotation);
        _casesToThrow.Add((cases, Time.FrameCount));
        Invoke(nameof(ThrowShells), 0f);
    }

    private void ThrowShells()
    {
        int frame = Time.FrameCount, kept = 0;
        for (int i = 0; i < _casesToThrow.Count; i++)
        {
            var (cases, madeOn) = _casesToThrow[i];
            if (madeOn >= frame)
            {
                _casesToThrow[kept++] = _casesToThrow[i];
                continue;
            }
            if (!cases.IsAlive) continue;
            var body = cases.GetComponent<Rigidbody>();
            if (body is not null)
            {
                body.AddRelativeForce(ShellForce);
                body.AddRelativeTorque(ShellTorque);
            }
            cases.Transform.LocalRotation = Transform.LocalRotation * Mathx.Euler(0f, Rand.Range(-90f, 90f), 0f);
        }
        _casesToThrow.RemoveRange(kept, _casesToThrow.Count - kept);
    }

    // ---- reload ----

    /// <summary>Starts the timed reload unless a clip plays, the gun cannot reload or a reload runs; true when it started.</summary>
    public bool reload()
    {
        if (ClipPlaying || !canreload || isreloading) return false;
        float length = myanimation?.Length(reloadAnim) ?? 0f;
        StartRoutine(ReloadSequence(length));
        StartRoutine(MagazineSequence(length / 2f));
        if (SoundOn && reloadSound is not null) myAudioSource?.PlayOneShot(reloadSound, 1f);
        myanimation?.Play(reloadAnim);
        return true;
    }

    /// <summary>The reload the rewarded advertisement grants; it waits for the first frame a reload is allowed.</summary>
    public void RewardReload()
    {
        if (!reload()) _rewardReloadPending = true;
    }

    private IEnumerator ReloadSequence(float length)
    {
        if (playercontrol is not null) playercontrol.canclimb = false;
        isreloading = true;
        if (inventory is not null) inventory.canswitch = false;
        var flag = GetComponent<checkreload>();
        if (flag is not null) flag.isreload = true;
        canaim = false;
        yield return WaitSeconds.For(length / 2f);
        // The rounds left in the clip are dropped: a reload costs a whole clip from the reserve.
        int rounds = Math.Min(clipSize, ammo);
        ammo -= rounds;
        currentammo = rounds;
        inventory?.UpdateCurrentWeaponAmmo(ammo);
        yield return WaitSeconds.For(length / 2f);
        EndReload();
    }

    private void EndReload()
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

    // ---- grenade and melee hand-offs ----

    private IEnumerator GrenadeSequence()
    {
        _lowered = true;
        retract = true;
        canfire = false;
        float wait = 0f;
        if (grenadethrower.Alive())
        {
            grenadethrower!.GameObject.SetActive(true);
            grenadethrower.GameObject.BroadcastMessage(ThrowStuff, requireReceiver: true);
            wait = OwnClipLength(grenadethrower);
        }
        yield return WaitSeconds.For(wait);
        canaim = canfire = true;
        retract = false;
        _lowered = false;
        Show(grenadethrower, false);
    }

    private void StartMelee()
    {
        if (!meleeweapon.Alive() || meleeweapon!.GameObject.ActiveSelf) return;
        StartRoutine(MeleeSequence());
    }

    private IEnumerator MeleeSequence()
    {
        _lowered = true;
        canfire = false;
        retract = true;
        meleeweapon!.GameObject.SetActive(true);
        meleeweapon.GameObject.BroadcastMessage(DamageProtocol.Melee, requireReceiver: true);
        yield return WaitSeconds.For(OwnClipLength(meleeweapon));
        canaim = canfire = true;
        retract = false;
        _lowered = false;
        Show(meleeweapon, false);
    }

    /// <summary>Length of the clip an object's clip player is playing, or of its default clip.</summary>
    private static float OwnClipLength(Transform target)
    {
        var clips = target.GameObject.GetComponent<ClipPlayer>();
        if (clips is null) return 0f;
        var name = clips.CurrentClip.Length > 0 ? clips.CurrentClip : clips.DefaultClip;
        return name.Length > 0 ? clips.Length(name) : 0f;
    }

    // ---- helpers ----

    private void AskForReward(int rewardId)
    {
        // The id is stored first: the reward may come back before the request returns.
        var rewards = RewardManager.Instance;
        if (rewards.Alive()) rewards!._ID = rewardId;
        else if (!_warnedNoRewards)
        {
            _warnedNoRewards = true;
            Log.Warning("genericShooter: there is no reward dispatcher in the scene; rewarded reloads and grenades cannot be granted.");
        }
        var ads = AdManagerAdmobMax.Instance;
        if (ads.Alive()) ads!.ShowRewardedAd();
    }

    private bool ClipPlaying => myanimation is not null && myanimation.IsPlaying();

    private static bool FireHeld => Input.GetButton("Fire1") || Input.GetAxis("Fire1") > 0.1f;

    private static bool SoundOn => Prefs.GetInt(PrefKeys.Sound, PrefKeys.SoundDefault) == 1;

    private static bool LevelCompleted => GameManager.instance.Alive() && GameManager.instance!.isLevelCompleted;

    private static void Show(Transform? target, bool show)
    {
        if (target.Alive() && target!.GameObject.ActiveSelf != show) target.GameObject.SetActive(show);
    }
}
