using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>
/// Keeps a piece of a turning wheel (a label, a pin, a light) on its circle: its rectangle is placed each frame at a
/// distance from its parent's centre, in the direction its own turn points (anticlockwise from straight up).
/// </summary>
public sealed class RingPlacement : Behaviour
{
    public float radius;

    /// <summary>Added to the object's turn before placing it.</summary>
    public float degrees;

    private UIRect? _rect;

    protected override void OnStart() => Place();

    protected override void OnLateFrame() => Place();

    private void Place()
    {
        _rect ??= GetComponent<UIRect>();
        if (_rect is null) return;
        float angle = (Transform.EulerAngles.Z + degrees) * Mathx.Deg2Rad;
        _rect.Offset = new Vector2(-MathF.Sin(angle) * radius, -MathF.Cos(angle) * radius);
    }
}
