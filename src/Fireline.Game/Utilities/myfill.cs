using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Game.Utilities;

/// <summary>Turns its object about its own z axis by -20 degrees per second.</summary>
public sealed class myfill : Behaviour
{
    private readonly float degreesPerSecond = -20f;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0f, 0f, degreesPerSecond * Time.Delta));
}
