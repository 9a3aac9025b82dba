using Fireline.Platform.Core;

namespace Fireline.Platform.Rendering;

/// <summary>The primitive shapes the renderer draws, each one unit across.</summary>
public enum PrimitiveShape { Cube, Sphere, Capsule, Cylinder, Plane }

/// <summary>Draws a primitive shape at its object's transform with a material.</summary>
public sealed class MeshRenderer : Behaviour
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;
    public Material Material { get; set; } = new(Color.White);
    public bool CastShadows { get; set; } = true;
}

/// <summary>Makes objects that draw a primitive shape.</summary>
public static class Primitives
{
    public static GameObject Create(PrimitiveShape shape, string name, Color color, Transform? parent = null)
    {
        var gameObject = new GameObject(name);
        if (parent is not null) gameObject.Transform.SetParent(parent, keepWorldPose: false);
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = new Material(color, name);
        return gameObject;
    }
}
