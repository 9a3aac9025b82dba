using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Game.Utilities;

/// <summary>Turns its object about its own up axis by a speed in degrees per second.</summary>
public sealed class rotation : Behaviour
{
    public float rotationSpeed = 10f;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0f, rotationSpeed * Time.Delta, 0f));
}
