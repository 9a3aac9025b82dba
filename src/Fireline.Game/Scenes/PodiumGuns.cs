using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The gun models of the menu's podium, one per gun index, made of primitives about a metre long, centred on
/// their holder with the barrel along +z: each has its own silhouette and colours.
/// </summary>
public static class PodiumGuns
{
    private static readonly Color Metal = new(0.16f, 0.17f, 0.18f), Polymer = new(0.24f, 0.22f, 0.19f), Tan = new(0.55f, 0.47f, 0.34f);
    private static readonly Color Wood = new(0.45f, 0.28f, 0.14f), Olive = new(0.3f, 0.36f, 0.2f), Steel = new(0.6f, 0.62f, 0.65f);
    private static readonly Color Orange = new(0.95f, 0.45f, 0.08f), Purple = new(0.45f, 0.2f, 0.6f), Green = new(0.35f, 0.8f, 0.25f);
    private static readonly Color Gold = new(0.9f, 0.72f, 0.25f), Blue = new(0.15f, 0.3f, 0.7f), Red = new(0.8f, 0.12f, 0.1f);

    private static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    /// <summary>The models of guns 0 to 13 under the holder, each inactive; the parts that paint recolours are gun 0's body.</summary>
    public static (GameObject[] Models, GameObject[] PaintParts) Build(Transform holder)
    {
        Func<Transform, GameObject[]>[] builders =
        [
            Rifle, Carbine, Launcher, TwinPistols, Sniper, HalloweenLmg, Smg,
            ArachnidG36, JokerMinigun, PharaohShotgun, GrenadeLauncher, MachineGun, HandCannon, DoubleBarrel,
        ];
        var models = new GameObject[builders.Length];
        GameObject[] paint = [];
        for (int i = 0; i < builders.Length; i++)
        {
            var model = Empty($"Gun{i}", holder);
            var parts = builders[i](model.Transform);
            if (i == 0) paint = parts;
            model.SetActive(false);
            models[i] = model;
        }
        return (models, paint);
    }

    private static GameObject[] Rifle(Transform t)
    {
        var receiver = Part(t, "Receiver", PrimitiveShape.Cube, new(0f, 0f, 0f), new(0.07f, 0.11f, 0.42f), Metal);
        Part(t, "Handguard", PrimitiveShape.Cube, new(0f, -0.005f, 0.35f), new(0.066f, 0.085f, 0.3f), Tan);
        Barrel(t, new(0f, 0.01f, 0.62f), 0.026f, 0.26f, Metal);
        var stock = Part(t, "Stock", PrimitiveShape.Cube, new(0f, -0.025f, -0.35f), new(0.06f, 0.1f, 0.3f), Polymer);
        Grip(t, new(0f, -0.11f, -0.1f), Polymer);
        Part(t, "Magazine", PrimitiveShape.Cube, new(0f, -0.14f, 0.08f), new(0.045f, 0.17f, 0.08f), Tan, new(10f, 0f, 0f));
        Part(t, "Rail", PrimitiveShape.Cube, new(0f, 0.065f, 0.05f), new(0.03f, 0.015f, 0.36f), Metal);
        Part(t, "Sight", PrimitiveShape.Cylinder, new(0f, 0.095f, -0.02f), new(0.04f, 0.12f, 0.04f), Metal, AlongZ);
        return [receiver, stock];
    }

    private static GameObject[] Carbine(Transform t)
    {
        Part(t, "Receiver", PrimitiveShape.Cube, new(0f, 0f, 0f), new(0.075f, 0.12f, 0.36f), Polymer);
        Part(t, "Handguard", PrimitiveShape.Cube, new(0f, 0f, 0.28f), new(0.07f, 0.09f, 0.22f), Metal);
        Barrel(t, new(0f, 0.01f, 0.46f), 0.03f, 0.16f, Metal);
        Part(t, "FoldedStock", PrimitiveShape.Cube, new(0.05f, -0.01f, -0.28f), new(0.02f, 0.08f, 0.24f), Metal);
        Grip(t, new(0f, -0.11f, -0.08f), Metal);
        Part(t, "Magazine", PrimitiveShape.Cube, new(0f, -0.13f, 0.07f), new(0.045f, 0.15f, 0.075f), Metal, new(12f, 0f, 0f));
        Part(t, "RedDot", PrimitiveShape.Cube, new(0f, 0.1f, 0.02f), new(0.05f, 0.06f, 0.08f), Metal);
        Glow(Part(t, "Dot", PrimitiveShape.Sphere, new(0f, 0.105f, 0.065f), new(0.015f, 0.015f, 0.01f), Red));
        return [];
    }

    private static GameObject[] Launcher(Transform t)
    {
        Part(t, "Tube", PrimitiveShape.Cylinder, new(0f, 0.02f, -0.05f), new(0.1f, 0.9f, 0.1f), Olive, AlongZ);
        Part(t, "Warhead", PrimitiveShape.Sphere, new(0f, 0.02f, 0.48f), new(0.16f, 0.16f, 0.22f), Olive);
        Part(t, "Tip", PrimitiveShape.Sphere, new(0f, 0.02f, 0.6f), new(0.06f, 0.06f, 0.1f), Metal);
        Part(t, "Flare", PrimitiveShape.Cylinder, new(0f, 0.02f, -0.52f), new(0.15f, 0.06f, 0.15f), Metal, AlongZ);
        Grip(t, new(0f, -0.09f, -0.1f), Wood);
        Grip(t, new(0f, -0.09f, 0.12f), Wood);
        Part(t, "Sight", PrimitiveShape.Cube, new(0.06f, 0.1f, 0.08f), new(0.03f, 0.06f, 0.1f), Metal);
        return [];
    }

    private static GameObject[] TwinPistols(Transform t)
    {
        foreach (var (side, x) in new[] { ("L", -0.12f), ("R", 0.12f) })
        {
            Part(t, "Slide" + side, PrimitiveShape.Cube, new(x, 0.05f, 0.05f), new(0.045f, 0.06f, 0.3f), Steel);
            Part(t, "Frame" + side, PrimitiveShape.Cube, new(x, 0f, 0.04f), new(0.04f, 0.05f, 0.26f), Metal);
            Part(t, "Grip" + side, PrimitiveShape.Cube, new(x, -0.1f, -0.06f), new(0.04f, 0.17f, 0.07f), Wood, new(-12f, 0f, 0f));
            Barrel(t, new(x, 0.05f, 0.22f), 0.02f, 0.04f, Metal);
        }
        return [];
    }

    private static GameObject[] Sniper(Transform t)
    {
        Part(t, "Receiver", PrimitiveShape.Cube, new(0f, 0f, -0.05f), new(0.07f, 0.1f, 0.36f), Olive);
        Barrel(t, new(0f, 0.01f, 0.45f), 0.028f, 0.64f, Metal);
        Part(t, "MuzzleBrake", PrimitiveShape.Cube, new(0f, 0.01f, 0.78f), new(0.05f, 0.04f, 0.06f), Metal);
        Part(t, "Stock", PrimitiveShape.Cube, new(0f, -0.03f, -0.42f), new(0.06f, 0.13f, 0.34f), Olive);
        Part(t, "Cheek", PrimitiveShape.Cube, new(0f, 0.05f, -0.38f), new(0.055f, 0.04f, 0.16f), Polymer);
        Grip(t, new(0f, -0.1f, -0.16f), Polymer);
        Part(t, "Scope", PrimitiveShape.Cylinder, new(0f, 0.12f, 0f), new(0.06f, 0.36f, 0.06f), Metal, AlongZ);
        Part(t, "ScopeBell", PrimitiveShape.Cylinder, new(0f, 0.12f, 0.2f), new(0.08f, 0.06f, 0.08f), Metal, AlongZ);
        Part(t, "BipodL", PrimitiveShape.Cube, new(-0.04f, -0.12f, 0.32f), new(0.015f, 0.2f, 0.015f), Metal, new(0f, 0f, 15f));
        Part(t, "BipodR", PrimitiveShape.Cube, new(0.04f, -0.12f, 0.32f), new(0.015f, 0.2f, 0.015f), Metal, new(0f, 0f, -15f));
        return [];
    }

    private static GameObject[] HalloweenLmg(Transform t)
    {
        Part(t, "Receiver", PrimitiveShape.Cube, new(0f, 0f, 0f), new(0.09f, 0.14f, 0.46f), Metal);
        Part(t, "Shroud", PrimitiveShape.Cube, new(0f, 0f, 0.38f), new(0.08f, 0.09f, 0.32f), Orange);
        Barrel(t, new(0f, 0f, 0.64f), 0.035f, 0.22f, Metal);
        Part(t, "Stock", PrimitiveShape.Cube, new(0f, -0.02f, -0.36f), new(0.07f, 0.12f, 0.28f), Orange);
        Grip(t, new(0f, -0.12f, -0.1f), Metal);
        // A pumpkin drum with glowing eyes.
        Part(t, "Drum", PrimitiveShape.Sphere, new(0f, -0.16f, 0.1f), new(0.16f, 0.14f, 0.16f), Orange);
        Glow(Part(t, "EyeL", PrimitiveShape.Cube, new(-0.085f, -0.14f, 0.07f), new(0.01f, 0.025f, 0.025f), new Color(1f, 0.9f, 0.2f)));
        Glow(Part(t, "EyeR", PrimitiveShape.Cube, new(-0.085f, -0.14f, 0.13f), new(0.01f, 0.025f, 0.025f), new Color(1f, 0.9f, 0.2f)));
        Part(t, "Handle", PrimitiveShape.Cube, new(0f, 0.11f, 0.02f), new(0.03f, 0.03f, 0.18f), Metal);
        Part(t, "BipodL", PrimitiveShape.Cube, new(-0.05f, -0.12f, 0.45f), new(0.015f, 0.2f, 0.015f), Metal, new(0f, 0f, 18f));
        Part(t, "BipodR", PrimitiveShape.Cube, new(0.05f, -0.12f, 0.45f), new(0.015f, 0.2f, 0.015f), Metal, new(0f, 0f, -18f));
        return [];
    }

    private static GameObject[] Smg(Transform t)
    {
        Part(t, "Receiver", PrimitiveShape.Cube, new(0f, 0f, 0.02f), new(0.07f, 0.11f, 0.34f), Metal);
        Barrel(t, new(0f, 0.01f, 0.25f), 0.04f, 0.12f, Metal);
        Part(t, "WireStock", PrimitiveShape.Cube, new(0f, 0f, -0.25f), new(0.015f, 0.07f, 0.2f), Steel);
        Grip(t, new(0f, -0.1f, -0.06f), Polymer);
        Part(t, "ForeGrip", PrimitiveShape.Cube, new(0f, -0.1f, 0.15f), new(0.035f, 0.1f, 0.035f), Polymer);
        Part(t, "LongMag", PrimitiveShape.Cube, new(0f, -0.17f, 0.05f), new(0.035f, 0.24f, 0.05f), Green);
        Part(t, "Stripe", PrimitiveShape.Cube, new(0f, 0.056f, 0.02f), new(0.072f, 0.008f, 0.3f), Green);
        return [];
    }

    private static GameObject[] ArachnidG36(Transform t)
    {
        Part(t, "Receiver", PrimitiveShape.Cube, new(0f, 0f, 0f), new(0.08f, 0.12f, 0.44f), new Color(0.1f, 0.12f, 0.1f));
        Part(t, "Handguard", PrimitiveShape.Cube, new(0f, -0.01f, 0.34f), new(0.075f, 0.09f, 0.26f), new Color(0.1f, 0.12f, 0.1f));
        Barrel(t, new(0f, 0.01f, 0.57f), 0.026f, 0.22f, Metal);
        Part(t, "Stock", PrimitiveShape.Cube, new(0f, -0.02f, -0.34f), new(0.06f, 0.11f, 0.26f), new Color(0.1f, 0.12f, 0.1f));
        Grip(t, new(0f, -0.11f, -0.1f), Metal);
        Part(t, "Magazine", PrimitiveShape.Cube, new(0f, -0.14f, 0.08f), new(0.04f, 0.17f, 0.08f), Red, new(10f, 0f, 0f));
        Part(t, "CarryHandle", PrimitiveShape.Cube, new(0f, 0.12f, 0f), new(0.04f, 0.04f, 0.3f), Metal);
        // Spider legs along the handguard.
        for (int i = 0; i < 3; i++)
        {
            float z = 0.26f + i * 0.07f;
            Part(t, $"LegL{i}", PrimitiveShape.Cube, new(-0.06f, -0.02f, z), new(0.06f, 0.012f, 0.012f), Red, new(0f, 0f, -30f));
            Part(t, $"LegR{i}", PrimitiveShape.Cube, new(0.06f, -0.02f, z), new(0.06f, 0.012f, 0.012f), Red, new(0f, 0f, 30f));
        }
        return [];
    }

    private static GameObject[] JokerMinigun(Transform t)
    {
        Part(t, "Motor", PrimitiveShape.Cube, new(0f, 0f, -0.22f), new(0.18f, 0.18f, 0.3f), Purple);
        Part(t, "Hub", PrimitiveShape.Cylinder, new(0f, 0f, 0.0f), new(0.16f, 0.08f, 0.16f), Green, AlongZ);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            Part(t, $"Barrel{i}", PrimitiveShape.Cylinder, new(MathF.Cos(a) * 0.05f, MathF.Sin(a) * 0.05f, 0.3f), new(0.025f, 0.58f, 0.025f), Steel, AlongZ);
        }
        Part(t, "Clamp", PrimitiveShape.Cylinder, new(0f, 0f, 0.45f), new(0.14f, 0.03f, 0.14f), Green, AlongZ);
        Part(t, "Handle", PrimitiveShape.Cube, new(0f, 0.13f, -0.2f), new(0.04f, 0.04f, 0.22f), Metal);
        Part(t, "AmmoBox", PrimitiveShape.Cube, new(-0.14f, -0.06f, -0.22f), new(0.1f, 0.14f, 0.18f), Green);
        Grip(t, new(0f, -0.14f, -0.3f), Metal);
        return [];
    }

    private static GameObject[] PharaohShotgun(Transform t)
    {
        Part(t, "Receiver", PrimitiveShape.Cube, new(0f, 0f, -0.02f), new(0.07f, 0.1f, 0.3f), Gold);
        Barrel(t, new(0f, 0.02f, 0.38f), 0.035f, 0.5f, Blue);
        Part(t, "TubeMag", PrimitiveShape.Cylinder, new(0f, -0.035f, 0.32f), new(0.03f, 0.4f, 0.03f), Gold, AlongZ);
        Part(t, "Pump", PrimitiveShape.Cylinder, new(0f, -0.035f, 0.26f), new(0.05f, 0.14f, 0.05f), Blue, AlongZ);
        Part(t, "Stock", PrimitiveShape.Cube, new(0f, -0.04f, -0.34f), new(0.06f, 0.12f, 0.34f), Blue, new(-6f, 0f, 0f));
        Part(t, "StockBand", PrimitiveShape.Cube, new(0f, -0.05f, -0.44f), new(0.065f, 0.125f, 0.03f), Gold, new(-6f, 0f, 0f));
        Grip(t, new(0f, -0.1f, -0.12f), Gold);
        Glow(Part(t, "Eye", PrimitiveShape.Sphere, new(0f, 0.055f, -0.02f), new(0.03f, 0.02f, 0.05f), new Color(0.3f, 0.8f, 1f)));
        return [];
    }

    private static GameObject[] GrenadeLauncher(Transform t)
    {
        Part(t, "Drum", PrimitiveShape.Cylinder, new(0f, 0f, 0f), new(0.2f, 0.16f, 0.2f), Olive, AlongZ);
        Part(t, "Barrel", PrimitiveShape.Cylinder, new(0f, 0.03f, 0.24f), new(0.08f, 0.34f, 0.08f), Metal, AlongZ);
        Part(t, "Frame", PrimitiveShape.Cube, new(0f, 0.08f, 0.05f), new(0.04f, 0.03f, 0.4f), Metal);
        Part(t, "Stock", PrimitiveShape.Cube, new(0f, -0.02f, -0.3f), new(0.05f, 0.09f, 0.3f), Olive);
        Grip(t, new(0f, -0.12f, -0.12f), Polymer);
        Grip(t, new(0f, -0.1f, 0.2f), Polymer);
        return [];
    }

    private static GameObject[] MachineGun(Transform t)
    {
        Part(t, "Receiver", PrimitiveShape.Cube, new(0f, 0f, -0.1f), new(0.1f, 0.14f, 0.4f), Olive);
        Part(t, "Jacket", PrimitiveShape.Cylinder, new(0f, 0.01f, 0.32f), new(0.07f, 0.44f, 0.07f), Metal, AlongZ);
        for (int i = 0; i < 4; i++)
            Part(t, $"Ring{i}", PrimitiveShape.Cylinder, new(0f, 0.01f, 0.16f + i * 0.1f), new(0.085f, 0.015f, 0.085f), Steel, AlongZ);
        Barrel(t, new(0f, 0.01f, 0.6f), 0.025f, 0.12f, Metal);
        Part(t, "BeltBox", PrimitiveShape.Cube, new(-0.12f, -0.06f, -0.08f), new(0.12f, 0.14f, 0.2f), Olive);
        Part(t, "Belt", PrimitiveShape.Cube, new(-0.06f, 0.02f, -0.08f), new(0.06f, 0.02f, 0.05f), Gold);
        Grip(t, new(0f, -0.12f, -0.22f), Wood);
        Part(t, "Stock", PrimitiveShape.Cube, new(0f, -0.02f, -0.42f), new(0.07f, 0.12f, 0.22f), Wood);
        Part(t, "Leg", PrimitiveShape.Cube, new(0f, -0.16f, 0.2f), new(0.02f, 0.22f, 0.02f), Metal);
        return [];
    }

    private static GameObject[] HandCannon(Transform t)
    {
        Part(t, "Frame", PrimitiveShape.Cube, new(0f, 0.02f, 0f), new(0.06f, 0.09f, 0.2f), Steel);
        Part(t, "Cylinder", PrimitiveShape.Cylinder, new(0f, 0.02f, 0.02f), new(0.11f, 0.1f, 0.11f), Steel, AlongZ);
        Barrel(t, new(0f, 0.05f, 0.22f), 0.045f, 0.3f, Steel);
        Part(t, "Rib", PrimitiveShape.Cube, new(0f, 0.08f, 0.22f), new(0.02f, 0.015f, 0.3f), Metal);
        Part(t, "Grip", PrimitiveShape.Cube, new(0f, -0.1f, -0.1f), new(0.05f, 0.2f, 0.08f), Wood, new(-20f, 0f, 0f));
        Part(t, "Hammer", PrimitiveShape.Cube, new(0f, 0.08f, -0.1f), new(0.02f, 0.04f, 0.03f), Metal);
        return [];
    }

    private static GameObject[] DoubleBarrel(Transform t)
    {
        Part(t, "Action", PrimitiveShape.Cube, new(0f, 0f, -0.05f), new(0.07f, 0.09f, 0.16f), Steel);
        Barrel(t, new(-0.02f, 0.02f, 0.3f), 0.04f, 0.56f, Metal);
        Barrel(t, new(0.02f, 0.02f, 0.3f), 0.04f, 0.56f, Metal);
        Part(t, "Forend", PrimitiveShape.Cube, new(0f, -0.025f, 0.16f), new(0.07f, 0.05f, 0.22f), Wood);
        Part(t, "Stock", PrimitiveShape.Cube, new(0f, -0.05f, -0.34f), new(0.06f, 0.12f, 0.4f), Wood, new(-8f, 0f, 0f));
        Part(t, "Trigger", PrimitiveShape.Cube, new(0f, -0.07f, -0.08f), new(0.01f, 0.05f, 0.04f), Metal);
        return [];
    }

    private static void Barrel(Transform t, Vector3 centre, float diameter, float length, Color color) =>
        Part(t, "Barrel", PrimitiveShape.Cylinder, centre, new(diameter, length, diameter), color, AlongZ);

    private static void Grip(Transform t, Vector3 position, Color color) =>
        Part(t, "Grip", PrimitiveShape.Cube, position, new(0.045f, 0.13f, 0.055f), color, new(-15f, 0f, 0f));

    private static GameObject Glow(GameObject part)
    {
        part.GetComponent<MeshRenderer>()!.Material.Emission = 1.2f;
        return part;
    }
}
