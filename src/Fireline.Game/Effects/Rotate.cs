using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Game.Effects;

/// <summary>Turns its object by its three angles times its speed each second, in its own space unless told otherwise.</summary>
public sealed class Rotate : Behaviour
{
    public float xAngle, yAngle, zAngle;
    public bool is_self = true;
    private readonly float speed = 50f;

    protected override void OnFrame() =>
        Transform.Rotate(new Vector3(xAngle, yAngle, zAngle) * (speed * Time.Delta), is_self);
}
