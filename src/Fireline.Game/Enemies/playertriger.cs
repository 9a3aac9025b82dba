using System.Numerics;
using Fireline.Game.Level;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;

namespace Fireline.Game.Enemies;

/// <summary>
/// A simple walker: when the player is within a short distance it turns on him and closes in with its attack
/// animation on; the step is laid along its own axes, not the world's.
/// </summary>
public sealed class playertriger : Behaviour
{
    public Animator? animator;
    public GameObject? targetObject;
    public float moveSpeed = 3f;
    public float distanceThreshold = 3f;

    private bool _warnedTarget;

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
        var level = GameManager.instance;
        targetObject = level.Alive() && level!.Player.Alive() ? level.Player!.GameObject : null;
    }

    protected override void OnFrame()
    {
        if (!targetObject.Alive())
        {
            if (!_warnedTarget) Log.Warning($"playertriger on '{Name}' has no player to walk to.");
            _warnedTarget = true;
            return;
        }
        var player = targetObject!.Transform.Position;
        if (Vector3.Distance(Transform.Position, player) > distanceThreshold)
        {
            animator?.SetBool("attack", false);
            return;
        }
        animator?.SetBool("attack", true);
        Transform.LookAt(player);
        var d = Mathx.NormalizedOrZero(player - Transform.Position) * moveSpeed * Time.Delta;
        Transform.Position += Transform.Right * d.X + Transform.Up * d.Y + Transform.Forward * d.Z;
    }
}
