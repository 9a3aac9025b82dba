/*
 * Specialises LeftoverGun through overrides: firing goes to weaponfirer, while idle moves, the
 * extra reload clip and grenades are handled here. OnFrame runs the base frame first, then may
 * start a random ambient clip. A grenade is paid for at once in ThrowGrenade and spawned later by
 * the Throw coroutine.
 */
using System.Collections;
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Player;

/// <summary>An automatic ray rifle that throws its own grenades, idles with small moves and reloads with a magazine clip.</summary>
public sealed class AutoShooter : LeftoverGun
{
    public Template? grenade;
    public float throwforce = 200f;
    public float throwdelay = 0.4f;
    public string meleeAnim = "", reloadClipAnim = "";
    public string[] ambientAnim = [];
    public float nextambient;
    public bool isaiming;

    protected override void Shoot() => weaponfirer?.fire();

    protected override bool IsIdle(string clip) => Array.IndexOf(ambientAnim, clip) >= 0;

    protected override void OnFrame()
    {
        base.OnFrame();
        isaiming = weaponnextfield == weaponaimFOV;
        if (ambientAnim.Length == 0 || myanimation is null || myanimation.IsPlaying() || FireHeld || Time.Now < nextambient) return;
        // Counted from this move's start, so the next one waits 4 to 8 seconds and also until no
        // clip is playing and fire is released.
        nextambient = Time.Now + Rand.Range(4f, 8f);
        myanimation?.Play(ambientAnim[Rand.Range(0, ambientAnim.Length)]);
    }

    protected override void OnReloadPhase(int index)
    {
        base.OnReloadPhase(index);
        if (index == 0 && reloadClipAnim.Length > 0) myanimation?.PlayQueued(reloadClipAnim);
    }

    /// <summary>Throws one of the inventory's grenades itself, a moment into the throw.</summary>
    protected override void ThrowGrenade()
    {
        if (inventory is null || grenade is null || inventory.grenade < 1) return;
        inventory.grenade -= 1;
        if (meleeAnim.Length > 0) myanimation?.Play(meleeAnim);
        StartRoutine(Throw());
    }

    private IEnumerator Throw()
    {
        yield return WaitSeconds.For(throwdelay);
        var from = muzzle.Alive() ? muzzle! : Transform;
        var eye = rayfirer.Alive() ? rayfirer! : Transform;
        var thrown = GameObject.Instantiate(grenade!, from.Position, eye.Rotation);
        yield return null;
        // The push comes a frame after the spawn, and the grenade may be gone by then. A
        // throwforce of 200 gives 50 along its own Y and 200 along its Z, axes taken from the
        // eye's rotation.
        if (thrown.IsAlive) thrown.GetComponent<Rigidbody>()?.AddRelativeForce(new Vector3(0f, throwforce * 0.25f, throwforce));
    }
}
