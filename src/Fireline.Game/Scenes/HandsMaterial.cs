using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The one material the hands of every first-person gun model wear: the avatar's skin is copied into it when the
/// level starts, so every gun shows the same hands. Each gun's first child carries it for the heal swap to read.
/// </summary>
public static class HandsMaterial
{
    /// <summary>Name of the skin carrier every gun root gets as its first child.</summary>
    public const string CarrierName = "HandsSkin";

    public static readonly Color DefaultSkin = new(0.78f, 0.6f, 0.45f);

    private static Material? _shared;

    static HandsMaterial() => StaticReset.Register(() => _shared = null);

    /// <summary>The shared hands material.</summary>
    public static Material Shared => _shared ??= new Material(DefaultSkin, "Hands");

    /// <summary>Dresses a hand part in the shared material.</summary>
    public static GameObject Wear(GameObject part)
    {
        var renderer = part.GetComponent<MeshRenderer>();
        if (renderer is not null) renderer.Material = Shared;
        return part;
    }

    /// <summary>
    /// Gives a gun root its first child holding the hands' skin (a renderer that draws nothing: the visible hands are
    /// the model's own parts); a root that has one keeps it.
    /// </summary>
    public static GameObject Carrier(Transform gunRoot)
    {
        if (gunRoot.ChildCount > 0 && gunRoot.GetChild(0).Name == CarrierName) return gunRoot.GetChild(0).GameObject;
        var carrier = Empty(CarrierName, gunRoot);
        carrier.Layer = gunRoot.GameObject.Layer;
        var renderer = carrier.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Sphere;
        renderer.Material = Shared;
        renderer.Enabled = false;
        carrier.Transform.SetAsFirstSibling();
        return carrier;
    }
}
