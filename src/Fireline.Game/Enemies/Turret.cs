/*
 * Tracks the player on two clocks: a repeating call begun in OnStart sets or clears target, and
 * OnFrame reads it to turn the parts and draw the beam. Between two searches the aim follows the
 * target's live position, so a player who steps out of range is still tracked until the next
 * search. The line renderer's Enabled flag also records whether the beam is on, so the impact
 * effect and light are switched only when that state changes.
 */
using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Enemies;

/// <summary>
/// The tank's turret: every 0.5 s it looks for the player within <see cref="range"/>; with him there its base turns
/// toward him about the vertical axis only, its barrel aims straight at him and, with <see cref="useLaser"/>, it draws
/// its laser onto him. It never fires.
/// </summary>
public class Turret : Behaviour
{
    internal const float RetargetSeconds = 0.5f;

    public Transform? target;
    public playercontroller? targetEnemy;
    public float range = 15f;
    public float fireRate = 1f;
    public float fireCountdown;
    public bool useLaser;
    public LineRenderer? lineRenderer;
    public ParticleSystem? impactEffect;
    public Light? impactLight;
    public Transform? partToRotate;
    public Transform? partToRotateUpDown;
    public float turnSpeed = 10f;
    public Transform? firePoint;

    // Kept with the other fields; nothing uses them.
    public Template? bulletPrefab;
    public float bulletspeed = 100f;
    public int damageOverTime = 30;
    public float slowAmount = 0.5f;
    public string enemyTag = "Animal";

    /// <summary>
    /// Limits the missing-player warning to one per turret, since the search repeats twice a
    /// second; it is not reset when a player appears.
    /// </summary>
    private bool _noPlayerSaid;

    protected override void OnStart() => InvokeRepeating(nameof(UpdateTarget), 0f, RetargetSeconds);

    /// <summary>Takes the player as the target when he is within range, else none.</summary>
    public void UpdateTarget()
    {
        var player = GameObject.FindObjectOfType<playercontroller>();
        if (player is null)
        {
            if (!_noPlayerSaid) Log.Warning($"{GetType().Name} on '{Name}': no player controller in the scene; the turret idles.");
            _noPlayerSaid = true;
            target = null;
            return;
        }
        float d = Vector3.Distance(Transform.Position, player.Transform.Position);
        if (d <= range)
        {
            target = player.Transform;
            targetEnemy = player;
        }
        else target = null;
    }

    protected override void OnFrame()
    {
        // The target can be destroyed between two searches, so it is tested each frame before its
        // position is read.
        if (!target.Alive())
        {
            if (useLaser && lineRenderer.Alive() && lineRenderer!.Enabled)
            {
                lineRenderer.Enabled = false;
                impactEffect?.Stop();
                if (impactLight.Alive()) impactLight!.Enabled = false;
            }
            return;
        }
        LockOnTarget();
        if (useLaser) Laser();
        else
        {
            if (fireCountdown <= 0f) fireCountdown = 1f / fireRate;
            fireCountdown -= Time.Delta;
        }
    }

    private void LockOnTarget()
    {
        var to = target!.Position - Transform.Position;
        if (partToRotate.Alive() && to.LengthSquared() > 1e-8f)
        {
            var look = Mathx.LookRotation(Vector3.Normalize(to));
            // Covers only a fraction of the remaining turn per frame: at turnSpeed 10 and a 0.02 s
            // frame, 0.2 of it, so the base eases toward the player.
            var blend = Quaternion.Normalize(Quaternion.Lerp(partToRotate!.Rotation, look, Time.Delta * turnSpeed));
            var forward = Vector3.Transform(Vector3.UnitZ, blend);
            // Keeps only the heading and drops pitch and roll: a forward of (1, 0, 0) gives 90
            // degrees about Y, whatever the player's height.
            partToRotate.Rotation = Mathx.Euler(0f, MathF.Atan2(forward.X, forward.Z) * Mathx.Rad2Deg, 0f);
        }
        if (partToRotateUpDown.Alive())
        {
            // Measured from the barrel's own position, so its offset from the turret's origin
            // counts; unlike the base, the barrel snaps to the aim without easing.
            var aim = target.Position - partToRotateUpDown!.Position;
            if (aim.LengthSquared() > 1e-8f) partToRotateUpDown.Rotation = Mathx.LookRotation(Vector3.Normalize(aim));
        }
    }

    private void Laser()
    {
        if (!lineRenderer.Alive() || !firePoint.Alive()) return;
        if (!lineRenderer!.Enabled)
        {
            lineRenderer.Enabled = true;
            impactEffect?.Play();
            if (impactLight.Alive()) impactLight!.Enabled = true;
        }
        var from = firePoint!.Position;
        var to = target!.Position;
        lineRenderer.SetPosition(0, from);
        lineRenderer.SetPosition(1, to);
        if (!impactEffect.Alive()) return;
        var back = from - to;
        var effect = impactEffect!.Transform;
        // Places the effect one unit short of the target, on the muzzle's side: from z = 0 to z =
        // 10 it sits at z = 9. Coinciding points give no direction to normalize, so the target's
        // position is used as it is.
        effect.Position = back.LengthSquared() > 1e-8f ? to + Vector3.Normalize(back) : to;
        if (back.LengthSquared() > 1e-8f) effect.Rotation = Mathx.LookRotation(Vector3.Normalize(back));
    }
}
