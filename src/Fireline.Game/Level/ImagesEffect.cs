using System.Numerics;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.UI;

namespace Fireline.Game.Level;

/// <summary>Shakes the crosshair frame's scale while "Fire1" is held and the frame is shown.</summary>
public sealed class ImagesEffect : Behaviour
{
    private static readonly Vector3 Shake = new(0f, 1f, 0f);

    public UIImage? AimEdges;

    protected override void OnFrame()
    {
        if (AimEdges is null || !AimEdges.IsAlive || !Input.GetButton("Fire1")) return;
        // A hidden frame's tweens wait until it shows again; asking for one every frame would pile them up.
        if (!AimEdges.GameObject.ActiveInHierarchy) return;
        Tweens.ShakeScale(AimEdges.GameObject, Shake, 0.1f);
    }

    /// <summary>Scales by 1 on x and z, which leaves the frame as it is.</summary>
    public void ChangeBackSize()
    {
        if (AimEdges is null || !AimEdges.IsAlive) return;
        Tweens.ScaleBy(AimEdges.GameObject, new Vector3(1f, 1f, 1f));
    }
}
