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

    // ---- pooled reuse ----

    private (PrimitiveShape Shape, Material Material, bool Shadows, string Name, Color Color, float Emission, SurfacePattern Pattern, Texture? Texture) _initial;

    internal override void CaptureInitial()
    {
        var m = Material;
        _initial = (Shape, m, CastShadows, m.Name, m.Color, m.Emission, m.Pattern, m.MainTexture);
    }

    /// <summary>Shape, shadows and the built material, with that material's own settings, as built.</summary>
    internal override void RestoreInitial()
    {
        var i = _initial;
        Shape = i.Shape;
        CastShadows = i.Shadows;
        Material = i.Material;
        i.Material.Name = i.Name;
        i.Material.Color = i.Color;
        i.Material.Emission = i.Emission;
        i.Material.Pattern = i.Pattern;
        i.Material.MainTexture = i.Texture;
    }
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
