using System.Collections;
using System.Globalization;
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Services;
using Fireline.Platform.Animation;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Input;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Player;

/// <summary>
/// The first-person player: moves the capsule character controller from the sticks (walk, run, crouch, jump,
/// fall, climb ladders), keeps the health with regeneration and fall damage, reacts to damage with a camera
/// kick, a hurt sound and a red flash, shows the health in the HUD, opens the revive offer when health first
/// becomes critical and reports the level lost when it runs out after that.
/// </summary>
public sealed class playercontroller : Behaviour
{
    static playercontroller() => StaticReset.Register(() => isTakingDamage = false);

    public static playercontroller? instance;

    /// <summary>The red flash is held.</summary>
    public static bool isTakingDamage;

    public bool respondstoInput = true;
    public Transform? mycamera;
    public float jumpHeight = 2f;
    public float jumpinterval = 1.5f;
    public float maxhitpoints = 100f;
    public float hitpoints = 100f;
    public float regen = 100f;
    public UIText? healthtext;
    public UIImage? HealthBar;
    public AudioClip?[] hurtsounds = [];
    public UIRawImage?[] painflashtexture = [];
    public Transform? recoilCamera;
    public string healthstring = "";
    public float gravity = 20f;
    public float normalspeed = 4f;
    public float runspeed = 8f;
    public float crouchspeed = 1f;
    public float normalHeight = 2f;
    public float crouchHeight = 1f;
    public float camerahighposition = 1.75f;
    public float cameralowposition = 0.9f;
    public float dampTime = 2f;
    public GameObject?[] DamageEffect = [];
    public UIImage? DamageColor;
    public Vector3 localvelocity;

    // Written by the ladder.
    public bool climbladder;
    public Quaternion ladderRotation = Quaternion.Identity;
    public Vector3 ladderposition;
    public Vector3 ladderforward;
    public Vector3 climbdirection;

    public float climbspeed = 2f;
    public bool canclimb = true;
    public bool running;
    public bool canrun = true;
    public AudioSource? myAudioSource;
    public AudioSource? myAudioSource2;
    public AudioClip? walkloop, runloop, crouchloop, climbloop;
    public AudioClip? jumpclip, landclip;
    public float falldamage;
    public float falltreshold = 4f;
    public Transform? weaponroot;
    public Transform? head;
    public LayerMask mask;
    public bool checkR;

    /// <summary>Ray length of the crouch test: no standing up or crouching with anything this close above.</summary>
    public const float CrouchClearance = 2.2f;

    private static readonly Color FlashColor = new(0.9f, 0f, 0f, 0.7f);

    private readonly RoutineRecycler<DamageFlash> _flashes;

    public playercontroller() => _flashes = new RoutineRecycler<DamageFlash>(() => new DamageFlash(this));

    private float speed;
    private bool crouching;
    private float nextjump = 1.2f;
    private float airTime;
    private bool prevGrounded;
    private float nextcheck;
    private float cameranextposition;
    private Vector3 forward;
    private Vector3 right;
    private Vector3 moveDirection;
    private Vector3 addVector;
    private bool failonce;
    private int levelnumber;

    private CharacterController? controller;
    private Animator? weaponAnimator;
    private Animator? headAnimator;
    private playerrotate? rotator;
    private weaponselector? inventory;
    private Camera? cameraComponent;
    private Transform? mainCamera;
    private float shownPercent;
    private string? shownText;
    private bool warnedHurtSounds, warnedController, warnedNoLevel, warnedHealthScale;

    /// <summary>True while crouched.</summary>
    internal bool Crouching => crouching;

    /// <summary>Seconds in the air so far.</summary>
    internal float AirTime => airTime;

    /// <summary>The level is lost: the player takes no damage, does not heal and does not move any more.</summary>
    public bool IsDead => failonce;

    /// <summary>
    /// The level was lost, by health, by the timer or by a declined offer: the loss is reported once per level, so
    /// the player's own gate closes, and from now on nothing hurts, heals or moves the player.
    /// </summary>
    public void LevelLost()
    {
        failonce = true;
        checkR = false;
        respondstoInput = false;
    }

    protected override void OnCreate()
    {
        weaponAnimator = weaponroot?.GameObject.GetComponent<Animator>();
        headAnimator = head?.GameObject.GetComponent<Animator>();
        controller = GetComponent<CharacterController>();
        rotator = GetComponent<playerrotate>();
        inventory = GetComponent<weaponselector>();
    }

    protected override void OnEnable()
    {
        instance = this;
        checkR = true;
    }

    protected override void OnStart()
    {
        speed = normalspeed;
        cameranextposition = camerahighposition;
        cameraComponent = mycamera?.GameObject.GetComponent<Camera>();
        if (hurtsounds is null || hurtsounds.Length < 2)
        {
            warnedHurtSounds = true;
            Log.Error("hurtsounds array is either null or doesn't have at least 2 elements.");
        }
        if (painflashtexture is null || painflashtexture.Length < 2)
        {
            Log.Error("painflashtexture array is either null or doesn't have at least 2 elements.");
            return;
        }
        var picture = painflashtexture[Rand.Range(0, 2)];
        if (picture.Alive()) picture!.Color = picture.Color.WithAlpha(0f);
    }

    protected override void OnFrame()
    {
        if (!controller.Alive())
        {
            if (!warnedController) Log.Warning($"playercontroller on '{Name}' has no character controller; the player cannot move.");
            warnedController = true;
            return;
        }
        var cc = controller!;
        float dt = Time.Delta;
        float now = Time.Now;
        if (failonce)
        {
            FallWhileDead(cc, dt);
            return;
        }
        bool sound = SoundOn;

        // 1. Orientation from the camera's yaw alone.
        float yaw = mycamera.Alive() ? mycamera!.EulerAngles.Y : Transform.EulerAngles.Y;
        forward = Mathx.Rotate(Mathx.Euler(0f, yaw, 0f), Vector3.UnitZ);
        right = new Vector3(forward.Z, 0f, -forward.X);

        // 2. Input.
        float h = Input.GetAxis("Horizontal");
        float v = Input.GetAxis("Vertical");
        localvelocity = Transform.InverseTransformDirection(cc.Velocity);
        bool wantsRun = v >= 0.95f;
        speed = wantsRun ? runspeed : normalspeed;
        float provisional = speed;
        float moving = speed != 0f ? localvelocity.Length() / speed : 0f;

        // 3. Movement mode.
        bool grounded = cc.IsGrounded;
        if (climbladder && !grounded && canclimb) Climb(v, moving, sound);
        else
        {
            if (inventory.Alive()) inventory!.hideweapons = false;
            if (rotator.Alive()) rotator!.climbing = false;
            var stick = forward * v + right * h;
            var direction = stick.Length() > 0.00001f ? Vector3.Normalize(stick) : Vector3.Zero;
            if (!grounded)
            {
                airTime += dt;
                moveDirection.Y -= gravity * dt;
                nextjump = now + jumpinterval;
                if (myAudioSource.Alive()) myAudioSource!.Pause();
            }
            else
            {
                airTime = 0f;
                if (Input.GetButtonDown("Crouch")) crouchcheck();
                ApplyStance(cc);
                Jump(now, sound);
                Footsteps(moving, provisional, sound);
            }
            PickSpeed(wantsRun);
            if (respondstoInput)
            {
                moveDirection.X = direction.X * speed;
                moveDirection.Z = direction.Z * speed;
            }
            else moveDirection.X = moveDirection.Z = 0f;
        }

        // 4. Health gates. While the offer is armed, any health of 5 or less opens it, a blow that goes straight
        // past 0 included: otherwise health would sit below zero with neither an offer nor a loss.
        // An offer opened at 0 or below is answered first: the revive, or the loss when it is declined.
        if (hitpoints <= 5f && checkR) OpenReviveOffer();
        else if (hitpoints <= 0f && !checkR && !failonce && !ReviveOfferShowing()) ReportLoss();

        // 5-7. Camera height and animators.
        CameraAndAnimators(grounded, dt);

        // 8. Move.
        prevGrounded = grounded;
        cc.Move(moveDirection * dt);

        // 9. Ground transitions.
        GroundTransitions(cc.IsGrounded, now, sound);

        // 10. Regeneration and the HUD.
        if (hitpoints < maxhitpoints)
        {
            hitpoints += regen * dt;
            RefreshHud();
        }

        // 11. Red flash.
        if (DamageColor.Alive())
        {
            if (isTakingDamage)
            {
                DamageColor!.GameObject.SetActive(true);
                DamageColor.Color = FlashColor;
            }
            else DamageColor!.Color = Color.Lerp(DamageColor.Color, Color.Clear, Mathx.Clamp01(dt * 1.8f));
        }
    }

    /// <summary>After the loss the body only comes to rest on the ground: no input, no health, no HUD.</summary>
    private void FallWhileDead(CharacterController cc, float dt)
    {
        if (cc.IsGrounded) moveDirection = Vector3.Zero;
        else
        {
            moveDirection.X = moveDirection.Z = 0f;
            moveDirection.Y -= gravity * dt;
        }
        cc.Move(moveDirection * dt);
    }

    /// <summary>Ladder mode: no air time, weapons away, standing, the climb loop, pulled to the ladder line, no gravity.</summary>
    private void Climb(float v, float moving, bool sound)
    {
        airTime = 0f;
        if (inventory.Alive()) inventory!.hideweapons = true;
        crouching = false;
        if (myAudioSource.Alive())
        {
            if (moving >= 0.1f && sound) Loop(myAudioSource!, climbloop);
            else myAudioSource!.Stop();
        }
        var toLadder = ladderposition - Transform.Position;
        addVector = toLadder.Length() > 0.05f ? Mathx.NormalizedOrZero(toLadder) : Vector3.Zero;
        if (rotator.Alive())
        {
            rotator!.climbing = true;
            rotator.ladderforward = ladderforward;
        }
        var direction = (v != 0f ? Mathx.NormalizedOrZero(climbdirection) * v : Vector3.Zero) + addVector;
        moveDirection = direction * climbspeed;
    }

    /// <summary>A jump while "Jump" is held and the interval since the last airborne frame has passed.</summary>
    private void Jump(float now, bool sound)
    {
        if (!(Input.GetButton("Jump") && now > nextjump))
        {
            SetJump(false);
            return;
        }
        moveDirection.Y = jumpHeight;
        nextjump = now + jumpinterval;
        if (sound && myAudioSource.Alive()) myAudioSource!.PlayOneShot(jumpclip);
        SetJump(true);
        // Standing up when there is room; the stance follows on the ground.
        if (crouching) crouchcheck();
    }

    private void PickSpeed(bool wantsRun)
    {
        if (crouching)
        {
            speed = crouchspeed;
            running = false;
        }
        else
        {
            speed = wantsRun ? runspeed : normalspeed;
            running = wantsRun;
        }
    }

    private void CameraAndAnimators(bool grounded, float dt)
    {
        bool cameraOn = cameraComponent.Alive() && cameraComponent!.IsActiveAndEnabled;
        var main = cameraOn ? MainCamera() : null;
        float cameraHeight = main is null ? 0f : Mathx.Lerp(main.LocalPosition.Y, cameranextposition, Mathx.Clamp01(dt * 4f));
        float speedParameter = localvelocity.Length();
        Animate(weaponAnimator, grounded, speedParameter);
        Animate(headAnimator, grounded, speedParameter);
        if (main is null) return;
        var p = main.LocalPosition;
        main.LocalPosition = new Vector3(p.X, cameraHeight, p.Z);
    }

    /// <summary>Landing (with fall damage after a long fall) and leaving the ground, by the grounded state before and after the move.</summary>
    private void GroundTransitions(bool groundedNow, float now, bool sound)
    {
        if (!prevGrounded && groundedNow)
        {
            if (airTime > falltreshold) Damage(airTime * falldamage);
            bool firstSilent = !(myAudioSource.Alive() && myAudioSource!.IsPlaying);
            if (myAudioSource2.Alive() && firstSilent && now > nextcheck && sound) myAudioSource2!.PlayOneShot(landclip);
            nextcheck = now + 0.8f;
        }
        else if (prevGrounded && !groundedNow && sound && myAudioSource2.Alive())
            myAudioSource2!.PlayOneShot(jumpclip);
    }

    /// <summary>Takes damage: a camera kick, a hurt sound with the red flash when the first source is silent, the health lost.</summary>
    public void Damage(float damage)
    {
        if (!float.IsFinite(damage))
        {
            Log.Warning($"playercontroller: a damage of {damage} was ignored.");
            return;
        }
        if (failonce) return;
        if (recoilCamera.Alive()) recoilCamera!.GameObject.SendMessage("dorecoil", damage / 3f);
        bool firstSilent = !(myAudioSource.Alive() && myAudioSource!.IsPlaying);
        if (firstSilent && hitpoints >= 0f && SoundOn)
        {
            var clip = DrawHurtSound(out int index);
            isTakingDamage = true;
            _flashes.Start(this);
            if (myAudioSource2.Alive())
            {
                myAudioSource2!.Clip = clip;
                myAudioSource2.Pitch = 0.9f + 0.1f * Rand.Value;
                if (clip is not null) myAudioSource2.Play();
            }
            if (index > 0)
            {
                hurtsounds[index] = hurtsounds[0];
                hurtsounds[0] = clip;
            }
        }
        hitpoints -= damage;
    }

    /// <summary>After a revive: the damage overlays but the last are hidden, the label shows the health and the bar is full.</summary>
    public void HealthRestore()
    {
        var effects = DamageEffect ?? [];
        for (int i = 0; i < effects.Length - 1; i++)
            if (effects[i].Alive()) effects[i]!.SetActive(false);
        if (healthtext.Alive()) healthtext!.Text = Format(hitpoints);
        if (HealthBar.Alive()) HealthBar!.FillAmount = 1f;
    }

    /// <summary>The cash pickup: 100 more coins stored.</summary>
    public void CashReward() => Coins.Add(100);

    /// <summary>Toggles crouching unless something is within reach straight above.</summary>
    public void crouchcheck()
    {
        if (!Physics.Raycast(Transform.Position, Vector3.UnitY, CrouchClearance, mask)) crouching = !crouching;
    }

    /// <summary>Holds the red flash 2 s (scaled), then hides it.</summary>
    public IEnumerator DamageTrue() => new DamageFlash(this);

    /// <summary>The red flash's end two seconds after a hurt sound, as a reusable routine (one starts at many hits).</summary>
    private sealed class DamageFlash(playercontroller player) : RestartableRoutine
    {
        public override bool MoveNext()
        {
            if (Step == 0)
            {
                Step = 1;
                Current = WaitSeconds.For(2f);
                return true;
            }
            if (Step == 1)
            {
                Step = 2;
                Current = null;
                if (player.DamageColor.Alive()) player.DamageColor!.GameObject.SetActive(false);
                isTakingDamage = false;
            }
            return false;
        }
    }

    private static bool SoundOn => Prefs.GetInt(PrefKeys.Sound, PrefKeys.SoundDefault) == 1;

    private void ApplyStance(CharacterController cc)
    {
        float height = crouching ? crouchHeight : normalHeight;
        cc.Center = new Vector3(0f, height / 2f, 0f);
        cc.Height = height;
        canrun = canclimb = !crouching;
        cameranextposition = crouching ? cameralowposition : camerahighposition;
    }

    private void SetJump(bool jumping)
    {
        if (weaponAnimator.Alive()) weaponAnimator!.SetBool("jump", jumping);
        if (headAnimator.Alive()) headAnimator!.SetBool("jump", jumping);
    }

    private void Animate(Animator? animator, bool grounded, float speedParameter)
    {
        if (!animator.Alive()) return;
        animator!.SetBool("grounded", grounded);
        animator.SetFloat("speed", speedParameter, dampTime, 0.1f);
    }

    /// <summary>The loop follows the provisional speed: running replaces walking or crouching steps, crouching replaces walking or running.</summary>
    private void Footsteps(float moving, float provisional, bool sound)
    {
        if (!myAudioSource.Alive()) return;
        var source = myAudioSource!;
        if (moving < 0.1f)
        {
            source.Pause();
            return;
        }
        var clip = source.Clip;
        if (provisional == runspeed)
        {
            if (clip is not null && (clip == walkloop || clip == crouchloop)) clip = runloop;
        }
        else if (provisional == crouchspeed)
        {
            if (clip is not null && (clip == walkloop || clip == runloop)) clip = crouchloop;
        }
        else clip = walkloop;
        Replace(source, clip);
        if (!source.IsPlaying && sound)
        {
            source.Loop = true;
            source.Play();
        }
    }

    /// <summary>Sets a looped clip and plays it when the source is silent.</summary>
    private static void Loop(AudioSource source, AudioClip? clip)
    {
        Replace(source, clip);
        if (source.IsPlaying) return;
        source.Loop = true;
        source.Play();
    }

    /// <summary>A new clip on a source stops the old one, so the new loop starts.</summary>
    private static void Replace(AudioSource source, AudioClip? clip)
    {
        if (source.Clip == clip) return;
        source.Stop();
        source.Clip = clip;
    }

    private AudioClip? DrawHurtSound(out int index)
    {
        index = -1;
        var clips = hurtsounds;
        if (clips is null || clips.Length == 0)
        {
            if (!warnedHurtSounds) Log.Error("hurtsounds array is either null or doesn't have at least 2 elements.");
            warnedHurtSounds = true;
            return null;
        }
        // With a single clip there is nothing to alternate with: it plays every time.
        index = clips.Length < 2 ? 0 : Rand.Range(1, clips.Length);
        return clips[index];
    }

    private void OpenReviveOffer()
    {
        var gm = GameManager.instance;
        if (gm.Alive())
        {
            if (gm!.rewardIntersitialPanal is { } panel && panel.IsAlive) panel.SetActive(true);
            else Log.Warning("The level controller has no revive offer panel (rewardIntersitialPanal).");
        }
        else WarnNoLevel();
        Time.Scale = 0f;
        checkR = false;
        respondstoInput = false;
        if (sounds.instance.Alive()) sounds.instance!.StopSound();
    }

    private static bool ReviveOfferShowing()
    {
        var gm = GameManager.instance;
        if (!gm.Alive()) return false;
        return gm!.rewardIntersitialPanal is { IsAlive: true, ActiveInHierarchy: true }
            || gm.rewardedIadStoryMode is { IsAlive: true, ActiveInHierarchy: true };
    }

    private void ReportLoss()
    {
        int mode = StoredMode.Played;
        levelnumber = StoredMode.StoredLevel(mode);
        AnalyticsEvents.Send(AnalyticsEvents.LevelFailHealth(mode, levelnumber, levelnumber));
        failonce = true;
        var gm = GameManager.instance;
        if (gm.Alive()) gm!.LevelFail();
        else WarnNoLevel();
        LevelLost();
    }

    private void WarnNoLevel()
    {
        if (!warnedNoLevel) Log.Warning("playercontroller: there is no level controller (GameManager) in the scene.");
        warnedNoLevel = true;
    }

    private void RefreshHud()
    {
        if (!(maxhitpoints > 0f) || !float.IsFinite(maxhitpoints))
        {
            // A zero or broken full health has no percentage: the HUD is left as it is.
            if (!warnedHealthScale) Log.Warning($"playercontroller: maxhitpoints is {maxhitpoints}; the health HUD is not updated.");
            warnedHealthScale = true;
            return;
        }
        float p = MathF.Round(hitpoints / maxhitpoints * 100f, MidpointRounding.ToEven);
        // Health below zero shows as 0, never as "-0" or "-22".
        if (p <= 0f) p = 0f;
        // The text is made again only when the number changes: no new string every regenerating frame.
        if (p != shownPercent || shownText is null)
        {
            shownPercent = p;
            shownText = HudNumbers.Of(p);
        }
        healthstring = shownText;
        if (healthtext.Alive()) healthtext!.Text = healthstring;
        if (HealthBar.Alive()) HealthBar!.FillAmount = p / 100f;
    }

    private static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The scene camera tagged "MainCamera", found once and again only when it goes.</summary>
    private Transform? MainCamera()
    {
        if (mainCamera.Alive() && mainCamera!.GameObject.ActiveInHierarchy) return mainCamera;
        mainCamera = GameObject.FindWithTag("MainCamera")?.Transform;
        return mainCamera;
    }
}
