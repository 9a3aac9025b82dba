/*
 * Runs a saw that cuts for as long as the button is held, instead of firing single shots. Trigger
 * decides whether it cuts, and from that switches the blade's collider, scrolls the chain and
 * picks the fire or idle clip. SetCutting is the one place that touches the collider.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Player;

/// <summary>A motor saw: while "Fire1" is held the blade's collider is on, its chain runs and the cut clip loops.</summary>
public sealed class chainsaw : LeftoverGun
{
    /// <summary>The blade material's property that scrolls the chain.</summary>
    public const string Panning = "_panning";

    public Collider? bladecollider;
    public MeshRenderer? blade;
    public Vector2 matpanning = new(0f, 4f);
    public string idleAnim = "";
    public float idleAnimSpeed = 1f;

    private Vector2 _offset;

    protected override bool UsesAmmo => false;

    protected override void OnReady() => SetCutting(false);

    protected override bool IsIdle(string clip) => clip.Length > 0 && clip == idleAnim;

    protected override void Trigger()
    {
        bool cutting = canfire && Input.GetButton("Fire1");
        SetCutting(cutting);
        if (cutting)
        {
            // Scaled by frame time, so the speed is per second: at (0, 4), half a second of
            // cutting adds 2 to y.
            _offset += matpanning * Time.Delta;
            if (blade.Alive()) blade!.Material.SetVector(Panning, new Vector4(_offset, 0f, 0f));
            if (myanimation is not null && !myanimation.IsPlaying(fireAnim)) myanimation.Play(fireAnim);
        }
        else if (myanimation is not null && idleAnim.Length > 0 && !ClipPlaying && !myanimation.IsPlaying(idleAnim))
        {
            myanimation.SetSpeed(idleAnim, idleAnimSpeed);
            myanimation.Play(idleAnim);
        }
    }

    private void SetCutting(bool on)
    {
        // Trigger calls this repeatedly, so the collider is written only when its state changes.
        if (bladecollider.Alive() && bladecollider!.Enabled != on) bladecollider.Enabled = on;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // A saw disabled in mid-cut would otherwise keep its blade collider on.
        SetCutting(false);
    }

    /// <summary>
    /// Cutting is done in Trigger, so there is no single shot to make here.
    /// </summary>
    protected override void Shoot() { }
}
