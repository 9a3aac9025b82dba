using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Game.Utilities;

/// <summary>Turns a cash pickup about the world up axis by 100 degrees per second.</summary>
public sealed class CashRotating : Behaviour
{
    protected override void OnFrame() => Transform.Rotate(new Vector3(0f, 100f * Time.Delta, 0f), relativeToSelf: false);
}
