using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Game.Utilities;

/// <summary>Turns its object about its own y axis by 30 degrees per second.</summary>
public sealed class LocalRotate : Behaviour
{
    protected override void OnFrame() => Transform.Rotate(new Vector3(0f, 30f * Time.Delta, 0f));
}
