using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.Physics;
using static Fireline.Game.Player.DamageProtocol;

namespace Fireline.Game.Player;

/// <summary>
/// The standard instant-hit gun held before the weapon camera: hip, aim, run and lowered poses, clip and reserve,
/// the timed reload, sounds and effects, and the hand-off to the grenade throw and the quick melee. Its shots are
/// resolved by the hit resolver. A manual reload, and a grenade with none left, are granted by a rewarded advertisement.
/// </summary>
public sealed class genericShooter : GunKit
{
    /// <summary>Reward ids of the rewarded reload and of the rewarded grenades.</summary>
    internal const int ReloadRewardId = 18, GrenadeRewardId = 4;

    private static readonly Vector3 ShellForce = new(60f, 70f, 0f), ShellTorque = new(500f, 20f, 800f);

    public int ammo = 200;
    public int currentammo = 20;
    public int clipSize = 20;
    public Transform? MainBulletPos, ExactBulletPos;
    public bool isGrenadeClicked, isReloadClicked;

    /// <summary>The enabled default gun.</summary>
    public static genericShooter? localInstance;

    private bool _rewardReloadPending;
    private bool _warnedNoRewards;

    // Cases made at the port, each with the frame it was made on, waiting to be thrown out on the next one.
    private readonly List<(GameObject Case, int MadeOn)> _casesToThrow = new(4);

    public genericShooter() => recoil = 0f;

    protected override float Clip { get => currentammo; set => currentammo = (int)value; }
    protected override float Reserve { get => ammo; set => ammo = (int)value; }
    protected override float Capacity { get => clipSize; set => clipSize = (int)value; }
    protected override bool FreeReload => false;
    protected override bool DrivesMainCamera => false;
    protected override bool EmptyClickOnAutoShoot => false;
    protected override bool EmptyStopsFrame => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (MainBulletPos is not null && ExactBulletPos is not null) MainBulletPos.Position = ExactBulletPos.Position;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        localInstance = this;
    }

    protected override void OnDisable()
    {
        if (localInstance == this) localInstance = null;
        base.OnDisable();
    }

    /// <summary>A case due to be thrown out is not once the gun is put away.</summary>
    protected override void CutOff()
    {
        CancelInvoke(nameof(ThrowShells));
        _casesToThrow.Clear();
    }

    protected override void OnStart()
    {
        if (StoredMode.Played != 2 && GameManager.instance.Alive()) GameManager.instance!.CanHeadShot = true;
        base.OnStart();
    }

    // ---- buttons ----

    /// <summary>A manual reload is asked of a rewarded advertisement; the reward reloads through <see cref="RewardReload"/>.</summary>
    protected override void ReloadButton()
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

    /// <summary>One throw a press; with no grenade left the press asks a rewarded advertisement for more.</summary>
    protected override void GrenadeButton()
    {
        bool held = Input.GetButton("ThrowGrenade");
        if (held && !ClipPlaying && canfire && !isGrenadeClicked && inventory is not null)
        {
            isGrenadeClicked = true;
            if (inventory.grenade >= 1)
            {
                if (TakeGrenadeTurn(inventory)) HandOff(grenadethrower, ThrowStuff);
            }
            else if (!LevelCompleted) AskForReward(GrenadeRewardId);
        }
        if (!held) isGrenadeClicked = false;
    }

    // ---- shots ----

    /// <summary>One shot, unless a clip is playing: the fire clip's length over its speed sets the rate of fire.</summary>
    public override void fire()
    {
        if (ClipPlaying) return;
        Kick(-0.05f, -0.01f, halveWhenAiming: true);
        FlashAndFire(muzzle, muzzlesmoke);
        PlayShot(fireAudioSource, fireSound);
        PlayClip(fireAnim, fireAnimSpeed);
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

    /// <summary>The reload the rewarded advertisement grants; it waits for the first frame a reload is allowed.</summary>
    public void RewardReload()
    {
        if (!reload()) _rewardReloadPending = true;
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

    private static bool LevelCompleted => GameManager.instance.Alive() && GameManager.instance!.isLevelCompleted;
}
