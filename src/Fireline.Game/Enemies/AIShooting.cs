/*
 * Fires shells from a muzzle while a target is in range, measuring the distance every frame and
 * timing the shots in a routine. The two sides meet in is_shoot: true lets the next frame in range
 * start a loop, false keeps the running loop going. OnEnable sets it and finds a target, OnFrame
 * flips it, and FiringLoop reads it only after a shot.
 */
using System.Collections;
using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Enemies;

/// <summary>
/// The tank's gun: once the player is within <see cref="maximumdistancetoshoot"/> it fires a shell every
/// <see cref="bulletspowntime"/> seconds, one more after he leaves; leaving and coming back before a pending shell
/// starts a second loop beside the first.
/// </summary>
public sealed class AIShooting : Behaviour
{
    public Transform? Target;
    public float distance;
    public float maximumdistancetoshoot;
    public Template? bullet;
    public Transform? bulletpoint;
    public float bulletspeed;
    public float bulletspowntime = 2.5f;
    public bool is_shoot;

    private bool _noTargetSaid, _noBodySaid;

    protected override void OnEnable()
    {
        is_shoot = true;
        if (Target.Alive()) return;
        Target = GameObject.FindObjectOfType<playercontroller>()?.Transform;
        if (Target is null && !_noTargetSaid)
        {
            _noTargetSaid = true;
            Log.Warning($"{nameof(AIShooting)} on '{Name}': no player controller in the scene; the gun idles.");
        }
    }

    protected override void OnFrame()
    {
        // The target is looked up only in OnEnable; without a live one is_shoot keeps its last
        // value.
        if (!Target.Alive()) return;
        distance = Vector3.Distance(Transform.Position, Target!.Position);
        if (distance < maximumdistancetoshoot)
        {
            if (!is_shoot) return;
            StartRoutine(FiringLoop());
            is_shoot = false;
        }
        else is_shoot = true;
    }

    private IEnumerator FiringLoop()
    {
        // The wait precedes the shot and the test follows it: at 2.5 seconds, entering at 0 and
        // leaving at 6 gives shells at about 2.5, 5 and 7.5, then the loop ends.
        do
        {
            yield return WaitSeconds.For(bulletspowntime);
            Fire();
        }
        while (!is_shoot);
    }

    private void Fire()
    {
        if (bullet is null || !bulletpoint.Alive())
        {
            Log.Warning($"{nameof(AIShooting)} on '{Name}': no shell template or muzzle; nothing fired.");
            return;
        }
        var shell = GameObject.Instantiate(bullet, bulletpoint!.Position, bulletpoint.Rotation);
        var body = shell.GetComponent<Rigidbody>();
        if (body is null)
        {
            if (!_noBodySaid) Log.Warning($"{nameof(AIShooting)} on '{Name}': the shell '{bullet.Name}' has no rigid body; it is made but does not fly.");
            _noBodySaid = true;
            return;
        }
        // The shell flies along the muzzle's forward axis; the target's position plays no part in
        // the aim.
        body.Velocity = bulletpoint.Forward * bulletspeed;
    }
}
