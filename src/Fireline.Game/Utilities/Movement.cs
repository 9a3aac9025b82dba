using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Game.Utilities;

/// <summary>Moves its object by a vector in units per second, in world space.</summary>
public sealed class Movement : Behaviour
{
    public Vector3 movementVector;

    protected override void OnFrame() => Transform.Position += movementVector * Time.Delta;
}
