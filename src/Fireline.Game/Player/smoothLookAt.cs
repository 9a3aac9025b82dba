using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>Turns its object toward a target after every frame's updates, by frame time × damping of the way.</summary>
public sealed class smoothLookAt : Behaviour
{
    public Transform? target;
    public float damping = 6f;

    private bool warned;

    protected override void OnLateFrame()
    {
        if (!target.Alive())
        {
            if (!warned) Log.Warning($"smoothLookAt on '{Name}' has no target; it keeps its facing.");
            warned = true;
            return;
        }
        var toward = target!.Position - Transform.Position;
        // Standing on the target there is no direction to face.
        if (toward.LengthSquared() < Mathx.Epsilon) return;
        var wanted = Mathx.LookRotation(toward);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted, Mathx.Clamp01(Time.Delta * damping));
    }
}
