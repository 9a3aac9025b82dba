using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Game.Utilities;

/// <summary>Turns its object about an axis of its own by a speed in degrees per second.</summary>
public sealed class ObjectRotator : Behaviour
{
    public Vector3 rotationAxis = Vector3.UnitY;
    public float rotationSpeed = 90f;

    protected override void OnFrame() => Transform.Rotate(rotationAxis * (rotationSpeed * Time.Delta));
}
