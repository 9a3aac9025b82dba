using System.Collections;
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Level;
using Fireline.Platform.Animation;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Player.DamageProtocol;

namespace Fireline.Game.Player;

/// <summary>
/// The hit resolver on the main camera: every gun's shot is cast here as rays with spread that push, damage and
/// mark what they strike; it also drives the crosshair and auto-shoot, resolves quick melee strikes, and runs
/// the slow-motion bullet camera of a head shot.
/// </summary>
public sealed class raycastfire : Behaviour
{
    static raycastfire() => StaticReset.Register(() => playerDetected = AlreadyAutoShoot = GunCameraState = BulletClonned = false);

    /// <summary>Length of the crosshair's ray.</summary>
    internal const float CrosshairRange = 1_000_000f;

    /// <summary>Time scale while the bullet camera runs.</summary>
    internal const float BulletCameraTimeScale = 0.6f;

    /// <summary>Scaled seconds from the head shot to the cameras' return, and to the head image's hiding.</summary>
    internal const float BulletCameraSeconds = 4f, HeadImageSeconds = 1.5f;

    /// <summary>The bullet's launch: the camera's forward times this step times <see cref="BulletLaunchFactor"/>.</summary>
    internal const float BulletLaunchStep = 1f / 60f, BulletLaunchFactor = 400f;

    internal const float MeleeRange = 3f, MeleeSpread = 0.1f, MeleeForce = 500f, BloodSplashLife = 1.2f;

    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    public float force = 500f;
    public float damage = 50f;
    public float range = 100f;
    public int projectilecount = 1;
    public float inaccuracy = 0.1f;
    public LayerMask mask = LayerMask.Everything;
    public Transform? currentmuzzle;
    public Template? linetemplate;
    public Template?[] impactblood = [];
    public Template? impactmelee;
    public Template? BloodSplashTemplate;
    public UIImage? AIM, AimEdges, RotateImage;
    public GameObject? ShootingButton;
    public GameObject? FireButton;
    public Transform? Raypos;
    public Template? Bullet;
    public Transform? BulletPosition;
    public GameObject? HeadImage;
    public AudioClip? HeadShot;

    /// <summary>The crosshair rests on an enemy and auto-shoot is on: the guns fire while it is set.</summary>
    public static bool playerDetected;

    /// <summary>Auto-shoot was on when the running bullet camera began.</summary>
    public static bool AlreadyAutoShoot;

    /// <summary>Set when the bullet camera ends by a collision; nothing reads it.</summary>
    public static bool GunCameraState;

    /// <summary>Cleared when the bullet camera ends; nothing reads it.</summary>
    public static bool BulletClonned;

    private AudioSource? _audio;
    private GameObject? tempHead;
    private bool _bloodListChecked;

    /// <summary>True from a head shot until its auto-shoot restore: a second head hit meanwhile counts as a body hit.</summary>
    internal bool BulletCameraRunning { get; private set; }

    // The enemy frozen for the running bullet camera, given back at the restore if it is still there.
    private Animator? _frozenAnimator;
    private NavAgent? _frozenAgent;
    private EnemyAIController? _frozenController;

    protected override void OnStart()
    {
        AlreadyAutoShoot = false;
        _audio = GetComponent<AudioSource>();
    }

    // ---- crosshair and auto-shoot ----

    protected override void OnFrame()
    {
        var reload = checkreload.instance;
        if (!reload.Alive() || reload!.isreload) return;
        var eye = Transform;
        if (!Physics.Raycast(eye.Position, eye.Forward, out var hit, CrosshairRange))
        {
            playerDetected = false;
            Paint(AIM, Color.White);
        }
        else
        {
            var struck = hit.Collider.GameObject;
            if (struck.CompareTag(Head)) { }
            else if (struck.CompareTag(Flesh) || struck.CompareTag(Body) || struck.CompareTag(Satelite) || struck.CompareTag(PagalEnemy)) shoot();
            else
            {
                playerDetected = false;
                Paint(RotateImage, Color.White);
                Paint(AIM, Color.White);
            }
        }
        if (ShootingButton.Alive()) ShootingButton!.SetActive(Prefs.GetInt(PrefKeys.AutoShoot, 0) != 1);
    }

    /// <summary>The crosshair's reaction to an enemy under it; with auto-shoot on the guns start firing.</summary>
    public void shoot()
    {
        Paint(RotateImage, Red);
        if (Prefs.GetInt(PrefKeys.AutoShoot, 1) == 1)
        {
            if (AimEdges.Alive())
            {
                Tweens.ShakeScale(AimEdges!.GameObject, new Vector3(0f, 1f, 0f), 0.1f);
                Tweens.RotateTo(AimEdges.GameObject, new Vector3(180f, 0f, 0f));
            }
            Paint(AimEdges, Red);
            playerDetected = true;
        }
        else playerDetected = false;
    }

    public void hideBtn()
    {
        if (FireButton.Alive()) FireButton!.SetActive(false);
    }

    private static void Paint(UIImage? image, Color color)
    {
        if (image.Alive()) image!.Color = color;
    }

    // ---- shots ----

    /// <summary>One shot of the current gun: <see cref="projectilecount"/> rays.</summary>
    public void fire()
    {
        for (int i = 0; i < projectilecount; i++) firebullet();
    }

    /// <summary>One ray of the current gun's spread; the single-bullet guns (revolver, shield) fire with it directly.</summary>
    public void firebullet()
    {
        var eye = Transform;
        var forward = eye.Forward;
        float a = Rand.Range(-inaccuracy, inaccuracy);
        float b = Rand.Range(-inaccuracy, inaccuracy);
        var direction = Mathx.NormalizedOrZero(forward + eye.Up * a + eye.Right * b);
        if (direction == Vector3.Zero || !(range > 0f)) return;
        if (!Physics.Raycast(eye.Position, direction, out var hit, range, mask)) return;

        var collider = hit.Collider;
        var body = collider.AttachedRigidbody;
        body?.AddForceAtPosition(forward * force, hit.Point);
        var struck = body is not null ? body.Transform : collider.Transform;
        struck.GameObject.SendMessageUpwards(DamageProtocol.Damage, damage);

        Tracer(hit.Point);

        var zone = collider.GameObject;
        if (zone.CompareTag(Flesh) || zone.CompareTag(Body))
        {
            Decal(BloodEntry(1), hit, struck);
            if (BloodSplashTemplate is not null)
                GameObject.Destroy(GameObject.Instantiate(BloodSplashTemplate, hit.Point, Mathx.LookRotation(hit.Normal)), BloodSplashLife);
            zone.GetComponent<BodyPartsDamage>()?.Damage(damage);
            struck.GameObject.SendMessage(DamageProtocol.Damage, damage);
        }

        zone.GetComponent<EnemyAiTutorial>()?.TakeDamage(4);
        zone.GetComponent<BossEnemyAi>()?.TakeDamage(4);
        zone.GetComponent<destroyheli>()?.TakeDamage(1);
        zone.GetComponent<destroyTank>()?.TakeDamage(1);
        zone.GetComponent<satelite>()?.TakeDamage(1);
        zone.GetComponent<drumdestroyed>()?.TakeDamage(1);
        zone.GetComponent<MutantBossEnemy>()?.TakeDamage(5);

        var level = GameManager.instance;
        bool headShot = (zone.Layer == HeadShotNow || zone.CompareTag(Head)) && level.Alive() && level!.CanHeadShot && !BulletCameraRunning;
        if (!headShot)
        {
            struck.GameObject.SendMessageUpwards(DamageProtocol.Damage, StrikeDamage);
            return;
        }
        if (StoredMode.Played == 2) return;
        StartBulletCamera(hit, struck);
    }

    private void Tracer(Vector3 end)
    {
        if (linetemplate is null) return;
        var eye = Transform;
        var tracer = GameObject.Instantiate(linetemplate, eye.Position, eye.Rotation);
        var line = tracer.GetComponent<LineRenderer>();
        if (line is null) return;
        line.SetPosition(0, currentmuzzle.Alive() ? currentmuzzle!.Position : eye.Position);
        line.SetPosition(1, end);
    }

    /// <summary>A decal at the hit, its up axis along the surface, turned a random whole number of degrees, stuck to what was hit.</summary>
    private static void Decal(Template? template, in RaycastHit hit, Transform onto)
    {
        if (template is null) return;
        var rotation = Mathx.FromToRotation(Vector3.UnitY, hit.Normal);
        var decal = GameObject.Instantiate(template, hit.Point, rotation);
        decal.Transform.Rotate(new Vector3(0f, Rand.Range(-90, 90), 0f));
        decal.Transform.SetParent(onto, keepWorldPose: true);
    }

    private Template? BloodEntry(int index)
    {
        CheckBloodList();
        return index < impactblood.Length ? impactblood[index] : null;
    }

    private void CheckBloodList()
    {
        if (_bloodListChecked) return;
        _bloodListChecked = true;
        if (impactblood.Length < 2)
            Log.Error($"raycastfire on '{Name}': impactblood holds {impactblood.Length} entries, 2 are needed (melee, shot); the missing decals are skipped.");
    }

    // ---- quick melee ----

    /// <summary>A short ray just ahead of the camera: push, "Damage" 50 upwards and a decal.</summary>
    public void fireMelee()
    {
        var eye = Transform;
        var forward = eye.Forward;
        float a = Rand.Range(-MeleeSpread, MeleeSpread);
        float b = Rand.Range(-MeleeSpread, MeleeSpread);
        var direction = Mathx.NormalizedOrZero(forward + eye.Up * a + eye.Right * b);
        if (direction == Vector3.Zero) return;
        if (!Physics.Raycast(eye.Position, direction, out var hit, MeleeRange, mask)) return;

        var struck = hit.Collider.Transform;
        Raypos = struck;
        hit.Collider.AttachedRigidbody?.AddForceAtPosition(forward * MeleeForce, hit.Point);
        struck.GameObject.SendMessageUpwards(DamageProtocol.Damage, StrikeDamage);
        Decal(struck.GameObject.CompareTag(Flesh) ? BloodEntry(0) : impactmelee, hit, struck);
    }

    // ---- head-shot bullet camera ----

    private void StartBulletCamera(in RaycastHit hit, Transform struck)
    {
        BulletCameraRunning = true;
        var eye = Transform;
        var camera = GetComponent<Camera>();
        if (camera is not null) camera.Enabled = false;
        tempHead = struck.GameObject;
        AlreadyAutoShoot = Prefs.GetInt(PrefKeys.AutoShoot, 0) == 1;
        Prefs.SetInt(PrefKeys.AutoShoot, 0);
        hit.Collider.GameObject.Layer = HeadShotDone;
        BulletPosition?.LookAt(hit.Point);

        if (Bullet is not null)
        {
            var bullet = GameObject.Instantiate(Bullet, eye.Position, eye.Rotation);
            bullet.Transform.LookAt(hit.Point);
            var body = bullet.GetComponent<Rigidbody>();
            if (body is not null)
            {
                // A fixed launch step rather than this frame's time, so the bullet flies alike at any frame rate.
                body.AddForceAtPosition(eye.Forward * BulletLaunchStep * BulletLaunchFactor, hit.Point, ForceMode.VelocityChange);
                bullet.Transform.LookAt(struck.Position);
            }
        }

        Freeze(hit.Collider.Transform.Root.GameObject);
        Time.Scale = BulletCameraTimeScale;
        StartRoutine(HeadShotSequence());
        StartRoutine(CameraSequence());
    }

    private void Freeze(GameObject root)
    {
        _frozenAnimator = root.GetComponentInChildren<Animator>(includeInactive: true);
        if (_frozenAnimator is not null) _frozenAnimator.Enabled = false;
        _frozenAgent = root.GetComponentInChildren<NavAgent>(includeInactive: true);
        if (_frozenAgent is not null) _frozenAgent.Enabled = false;
        _frozenController = root.GetComponentInChildren<EnemyAIController>(includeInactive: true);
        if (_frozenController is not null) _frozenController.Enabled = false;
    }

    private void Unfreeze()
    {
        if (_frozenAnimator.Alive()) _frozenAnimator!.Enabled = true;
        if (_frozenAgent.Alive()) _frozenAgent!.Enabled = true;
        if (_frozenController.Alive()) _frozenController!.Enabled = true;
        _frozenAnimator = null;
        _frozenAgent = null;
        _frozenController = null;
    }

    private IEnumerator HeadShotSequence()
    {
        if (_audio is not null && HeadShot is not null)
        {
            _audio.Clip = HeadShot;
            _audio.Play();
        }
        GameManager.HeadShotVisual = true;
        yield return WaitSeconds.For(HeadImageSeconds);
        if (HeadImage.Alive()) HeadImage!.SetActive(false);
        yield return WaitSeconds.For(BulletCameraSeconds - HeadImageSeconds);
        Prefs.SetInt(PrefKeys.AutoShoot, AlreadyAutoShoot ? 1 : 0);
        BulletCameraRunning = false;
    }

    private IEnumerator CameraSequence()
    {
        if (tempHead.Alive()) tempHead!.Layer = HeadShotNow;
        var player = GameObject.FindWithTag(PlayerTag);
        if (player is not null)
        {
            var mover = player.GetComponent<CharacterController>();
            if (mover is not null) mover.Enabled = true;
            var controller = player.GetComponent<playercontroller>();
            if (controller is not null) controller.Enabled = true;
        }
        yield return WaitSeconds.For(BulletCameraSeconds);
        var main = GameObject.FindWithTag(MainCameraTag) ?? GameObject;
        main.SetActive(true);
        var camera = main.GetComponent<Camera>();
        if (camera is not null) camera.Enabled = true;
        GameObject.Destroy(GameObject.FindWithTag(ActionBullet));
        var fireButton = GameObject.FindWithTag(FireButtonTag)?.GetComponent<UIButton>();
        if (fireButton is not null) fireButton.Enabled = true;
        Time.Scale = 1f;
        Unfreeze();
    }

    /// <summary>Waits 3 s and does nothing else; started when a bullet camera ends on a body part.</summary>
    public static IEnumerator AutoShootActive()
    {
        yield return WaitSeconds.For(3f);
    }
}
