using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.Physics;

namespace Fireline.Game.Player;

/// <summary>
/// A remote-bomb layer: "Fire1" sticks a bomb on the surface just ahead (within 2 units of the camera) when none is
/// placed, and with one placed sets it off and reloads.
/// </summary>
public sealed class remoter : LeftoverGun
{
    /// <summary>How far ahead of the camera a bomb can be placed.</summary>
    internal const float Reach = 2f;

    public Transform? handbomb;
    public Template? bomb;
    public Transform? bombposition;
    public GameObject? bombInstance;
    public bool bombready;
    public LayerMask mask = LayerMask.Everything;

    public remoter()
    {
        currentammo = clipSize = 1;
    }

    protected override void Trigger()
    {
        if (isreloading || !canfire || ClipPlaying || !Input.GetButtonDown("Fire1")) return;
        if (!bombready)
        {
            if (currentammo >= 1) placebomb();
            return;
        }
        bombready = false;
        if (bombInstance.Alive()) bombInstance!.GetComponent<remotebomb>()?.detonate();
        bombInstance = null;
        currentammo -= 1;
        reload();
    }

    /// <summary>A ray from the main camera; on a hit the bomb is set there, turned to the surface and stuck to it.</summary>
    public void placebomb()
    {
        var eye = rayfirer.Alive() ? rayfirer! : Transform;
        if (bomb is null || !Physics.Raycast(eye.Position, eye.Forward, out var hit, Reach, mask)) return;
        var placed = GameObject.Instantiate(bomb, hit.Point, Mathx.FromToRotation(System.Numerics.Vector3.UnitY, hit.Normal));
        placed.Transform.SetParent(hit.Collider.Transform, keepWorldPose: true);
        // Stuck where it was set: its body rides with the surface instead of falling.
        if (placed.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        bombInstance = placed;
        bombready = true;
        Show(handbomb, false);
        PlayClip(fireAnim);
        if (fireSound is not null) fireAudioSource?.PlayOneShot(fireSound);
    }

    protected override void OnReady() => Show(handbomb, !bombready && currentammo > 0);

    protected override void OnReloadPhase(int index)
    {
        base.OnReloadPhase(index);
        if (index == 0) Show(handbomb, true);
    }

    protected override void Shoot() { }
}
