using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// Enemy figures made of primitives. Each has a root collider tagged "enemy" (a trigger, so shots
/// reach the body parts inside it) and body-part colliders tagged "Head" and "Body".
/// </summary>
public static class EnemyTemplates
{
    /// <summary>An upright soldier in olive fatigues with a helmet and a rifle.</summary>
    public static Template Terrorist() => new("Terrorist", BuildTerrorist) { Rotation = Mathx.Euler(0f, 180f, 0f) };

    /// <summary>A hunched, green-skinned zombie with arms reaching forward.</summary>
    public static Template Zombie() => new("Zombie", BuildZombie) { Rotation = Quaternion.Identity };

    private static GameObject BuildTerrorist()
    {
        var root = Figure("Terrorist", height: 1.85f);
        var t = root.Transform;
        var fatigues = new Color(0.33f, 0.36f, 0.22f);
        var skin = new Color(0.78f, 0.6f, 0.45f);
        BodyPart(t, "Body", PrimitiveShape.Cube, new Vector3(0f, 1.15f, 0f), new Vector3(0.55f, 0.7f, 0.32f), fatigues);
        BodyPart(t, "Head", PrimitiveShape.Sphere, new Vector3(0f, 1.66f, 0f), new Vector3(0.3f, 0.3f, 0.3f), skin, tag: "Head");
        Part(t, "Helmet", PrimitiveShape.Sphere, new Vector3(0f, 1.74f, 0f), new Vector3(0.34f, 0.2f, 0.36f), new Color(0.2f, 0.22f, 0.15f));
        Part(t, "Mask", PrimitiveShape.Cube, new Vector3(0f, 1.6f, 0.12f), new Vector3(0.24f, 0.1f, 0.08f), new Color(0.1f, 0.1f, 0.1f));
        Part(t, "LegL", PrimitiveShape.Cube, new Vector3(-0.14f, 0.4f, 0f), new Vector3(0.2f, 0.8f, 0.22f), new Color(0.25f, 0.27f, 0.17f));
        Part(t, "LegR", PrimitiveShape.Cube, new Vector3(0.14f, 0.4f, 0f), new Vector3(0.2f, 0.8f, 0.22f), new Color(0.25f, 0.27f, 0.17f));
        Part(t, "ArmL", PrimitiveShape.Cube, new Vector3(-0.36f, 1.15f, 0.12f), new Vector3(0.14f, 0.6f, 0.14f), fatigues, new Vector3(-60f, 0f, 0f));
        Part(t, "ArmR", PrimitiveShape.Cube, new Vector3(0.36f, 1.15f, 0.12f), new Vector3(0.14f, 0.6f, 0.14f), fatigues, new Vector3(-60f, 0f, 0f));
        Part(t, "Rifle", PrimitiveShape.Cube, new Vector3(0.1f, 1.2f, 0.45f), new Vector3(0.08f, 0.1f, 0.8f), new Color(0.08f, 0.08f, 0.08f));
        return root;
    }

    private static GameObject BuildZombie()
    {
        var root = Figure("Zombie", height: 1.7f);
        var t = root.Transform;
        var skin = new Color(0.45f, 0.6f, 0.35f);
        var shirt = new Color(0.55f, 0.12f, 0.1f);
        BodyPart(t, "Body", PrimitiveShape.Cube, new Vector3(0f, 1.0f, 0.08f), new Vector3(0.6f, 0.65f, 0.34f), shirt, new Vector3(20f, 0f, 0f));
        BodyPart(t, "Head", PrimitiveShape.Sphere, new Vector3(0.05f, 1.45f, 0.28f), new Vector3(0.32f, 0.34f, 0.32f), skin, new Vector3(0f, 0f, 15f), tag: "Head");
        Part(t, "LegL", PrimitiveShape.Cube, new Vector3(-0.15f, 0.38f, 0f), new Vector3(0.2f, 0.76f, 0.22f), new Color(0.25f, 0.22f, 0.3f));
        Part(t, "LegR", PrimitiveShape.Cube, new Vector3(0.16f, 0.38f, -0.05f), new Vector3(0.2f, 0.76f, 0.22f), new Color(0.25f, 0.22f, 0.3f), new Vector3(-10f, 0f, 0f));
        Part(t, "ArmL", PrimitiveShape.Cube, new Vector3(-0.32f, 1.2f, 0.4f), new Vector3(0.13f, 0.13f, 0.7f), skin, new Vector3(-5f, 0f, 0f));
        Part(t, "ArmR", PrimitiveShape.Cube, new Vector3(0.32f, 1.15f, 0.42f), new Vector3(0.13f, 0.13f, 0.7f), skin, new Vector3(8f, 0f, 0f));
        return root;
    }

    private static GameObject Figure(string name, float height)
    {
        var root = new GameObject(name) { Tag = "enemy" };
        var collider = root.AddComponent<CapsuleCollider>();
        collider.IsTrigger = true;
        collider.Radius = 0.45f;
        collider.Height = height;
        collider.Center = new Vector3(0f, height / 2f, 0f);
        return root;
    }

    private static void BodyPart(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, Vector3 euler = default, string tag = "Body")
    {
        var part = Part(parent, name, shape, position, scale, color, euler);
        part.Tag = tag;
        if (shape == PrimitiveShape.Sphere) part.AddComponent<SphereCollider>();
        else part.AddComponent<BoxCollider>();
    }
}
