using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.EnemyFigures;

namespace Fireline.Game.Scenes;

/// <summary>
/// The primitive figures of the mutants and the spider, each of its own build and hue so it reads as its kind at a glance:
/// the hunched crimson biter, the horned teal fire-breather, the tall golden one-eyed laser mutant, the armoured blue heavy
/// laser mutant and the low magenta spider. Glowing parts (mouths, eyes) are fixed; the rest wears the figure's skins.
/// </summary>
public static class MutantFigures
{
    // Declared before the figures that read them: static fields are set in the order they are written.
    private static readonly Color Bone = new(0.95f, 0.9f, 0.75f), Glow = new(1f, 0.12f, 0.08f), Fire = new(1f, 0.55f, 0.05f);
    private static readonly Color BiterSkin = new(0.7f, 0.1f, 0.08f), DragonSkin = new(0.05f, 0.55f, 0.5f);
    private static readonly Color LaserSkin = new(0.85f, 0.7f, 0.05f), HeavySkin = new(0.15f, 0.25f, 0.7f), Steel = new(0.3f, 0.33f, 0.4f);
    private static readonly Color SpiderLegs = new(0.18f, 0.06f, 0.16f);

    /// <summary>Body zones of every mutant weigh half a soldier's, legs less: a torso hit costs 100.</summary>
    private const float BodyWeight = 0.5f, LegWeight = 0.3f;

    /// <summary>The spider's body zones: it is small and light, so a hit costs more (120).</summary>
    private const float SpiderWeight = 0.6f;

    /// <summary>
    /// The biting mutant: hunched under a hump, great reaching arms with bone claws, a jaw of bone. Each claw follows its
    /// arm: the parts of one joint stay together, so the renderers keep the parts' order for the skins.
    /// </summary>
    public static readonly FigurePart[] Biter =
    [
        new("Body", PrimitiveShape.Cube, new(0f, 1.1f, 0.1f), new(0.8f, 0.75f, 0.5f), BiterSkin, new(25f, 0f, 0f), Dress.Cloth, BodyWeight),
        new("Hump", PrimitiveShape.Sphere, new(0f, 1.45f, -0.05f), new(0.62f, 0.42f, 0.5f), BiterSkin, Dress: Dress.Cloth),
        new("Head", PrimitiveShape.Sphere, new(0f, 1.52f, 0.45f), new(0.38f, 0.34f, 0.4f), BiterSkin, ZoneWeight: 1f, Head: true),
        new("Jaw", PrimitiveShape.Cube, new(0f, 1.38f, 0.62f), new(0.3f, 0.1f, 0.2f), Bone),
        new("LegL", PrimitiveShape.Cube, new(-0.22f, 0.4f, 0f), new(0.28f, 0.8f, 0.3f), BiterSkin, Dress: Dress.Trousers, ZoneWeight: LegWeight, Joint: "HipL"),
        new("LegR", PrimitiveShape.Cube, new(0.22f, 0.4f, 0f), new(0.28f, 0.8f, 0.3f), BiterSkin, Dress: Dress.Trousers, ZoneWeight: LegWeight, Joint: "HipR"),
        new("ArmL", PrimitiveShape.Cube, new(-0.52f, 1.05f, 0.4f), new(0.22f, 0.22f, 0.9f), BiterSkin, new(15f, 0f, 0f), Joint: "ShoulderL"),
        new("ClawL", PrimitiveShape.Cube, new(-0.52f, 0.92f, 0.88f), new(0.26f, 0.06f, 0.2f), Bone, Joint: "ShoulderL"),
        new("ArmR", PrimitiveShape.Cube, new(0.52f, 1.05f, 0.4f), new(0.22f, 0.22f, 0.9f), BiterSkin, new(15f, 0f, 0f), Joint: "ShoulderR"),
        new("ClawR", PrimitiveShape.Cube, new(0.52f, 0.92f, 0.88f), new(0.26f, 0.06f, 0.2f), Bone, Joint: "ShoulderR"),
    ];

    public static readonly FigureJoint[] BiterJoints =
    [
        new("HipL", new(-0.22f, 0.8f, 0f)), new("HipR", new(0.22f, 0.8f, 0f)),
        new("ShoulderL", new(-0.52f, 1.3f, 0.05f)), new("ShoulderR", new(0.52f, 1.3f, 0.05f)),
    ];

    /// <summary>The fire-breathing mutant: upright on a tail, bone horns, a spined back and a mouth that glows.</summary>
    public static readonly FigurePart[] Dragon =
    [
        new("Body", PrimitiveShape.Cube, new(0f, 1.15f, 0f), new(0.6f, 0.8f, 0.4f), DragonSkin, Dress: Dress.Cloth, ZoneWeight: BodyWeight),
        new("Neck", PrimitiveShape.Cube, new(0f, 1.66f, 0.08f), new(0.22f, 0.3f, 0.22f), DragonSkin, new(-15f, 0f, 0f), Dress.Cloth),
        new("Head", PrimitiveShape.Sphere, new(0f, 1.86f, 0.18f), new(0.34f, 0.3f, 0.44f), DragonSkin, ZoneWeight: 1f, Head: true),
        new("Mouth", PrimitiveShape.Cube, new(0f, 1.8f, 0.4f), new(0.2f, 0.08f, 0.06f), Fire),
        new("HornL", PrimitiveShape.Cube, new(-0.12f, 2.04f, 0.08f), new(0.06f, 0.24f, 0.06f), Bone, new(-30f, 0f, 15f)),
        new("HornR", PrimitiveShape.Cube, new(0.12f, 2.04f, 0.08f), new(0.06f, 0.24f, 0.06f), Bone, new(-30f, 0f, -15f)),
        new("SpineTop", PrimitiveShape.Cube, new(0f, 1.45f, -0.24f), new(0.06f, 0.24f, 0.16f), Bone, new(-20f, 0f, 0f)),
        new("SpineLow", PrimitiveShape.Cube, new(0f, 1.1f, -0.24f), new(0.06f, 0.2f, 0.14f), Bone, new(-20f, 0f, 0f)),
        new("Tail", PrimitiveShape.Cube, new(0f, 0.6f, -0.5f), new(0.14f, 0.14f, 0.7f), DragonSkin, new(30f, 0f, 0f), Dress.Trousers),
        new("LegL", PrimitiveShape.Cube, new(-0.16f, 0.4f, 0f), new(0.22f, 0.8f, 0.24f), DragonSkin, Dress: Dress.Trousers, ZoneWeight: LegWeight, Joint: "HipL"),
        new("LegR", PrimitiveShape.Cube, new(0.16f, 0.4f, 0f), new(0.22f, 0.8f, 0.24f), DragonSkin, Dress: Dress.Trousers, ZoneWeight: LegWeight, Joint: "HipR"),
        new("ArmL", PrimitiveShape.Cube, new(-0.38f, 1.15f, 0.1f), new(0.14f, 0.65f, 0.14f), DragonSkin, new(-20f, 0f, 0f), Joint: "ShoulderL"),
        new("ArmR", PrimitiveShape.Cube, new(0.38f, 1.15f, 0.1f), new(0.14f, 0.65f, 0.14f), DragonSkin, new(-20f, 0f, 0f), Joint: "ShoulderR"),
    ];

    public static readonly FigureJoint[] DragonJoints =
    [
        new("HipL", new(-0.16f, 0.8f, 0f)), new("HipR", new(0.16f, 0.8f, 0f)),
        new("ShoulderL", new(-0.38f, 1.45f, 0.05f)), new("ShoulderR", new(0.38f, 1.45f, 0.05f)),
    ];

    /// <summary>The laser mutant: tall and thin on long legs, a round head with one great glowing eye and two feelers.</summary>
    public static readonly FigurePart[] Laser =
    [
        new("Body", PrimitiveShape.Cube, new(0f, 1.3f, 0f), new(0.48f, 0.85f, 0.3f), LaserSkin, Dress: Dress.Cloth, ZoneWeight: BodyWeight),
        new("Head", PrimitiveShape.Sphere, new(0f, 1.94f, 0.02f), new(0.38f, 0.38f, 0.38f), LaserSkin, ZoneWeight: 1f, Head: true),
        new("Eye", PrimitiveShape.Sphere, new(0f, 1.96f, 0.18f), new(0.18f, 0.18f, 0.1f), Glow),
        new("FeelerL", PrimitiveShape.Cube, new(-0.1f, 2.22f, 0f), new(0.04f, 0.26f, 0.04f), Steel, new(0f, 0f, 20f)),
        new("FeelerR", PrimitiveShape.Cube, new(0.1f, 2.22f, 0f), new(0.04f, 0.26f, 0.04f), Steel, new(0f, 0f, -20f)),
        new("LegL", PrimitiveShape.Cube, new(-0.13f, 0.44f, 0f), new(0.16f, 0.88f, 0.18f), LaserSkin, Dress: Dress.Trousers, ZoneWeight: LegWeight, Joint: "HipL"),
        new("LegR", PrimitiveShape.Cube, new(0.13f, 0.44f, 0f), new(0.16f, 0.88f, 0.18f), LaserSkin, Dress: Dress.Trousers, ZoneWeight: LegWeight, Joint: "HipR"),
        new("ArmL", PrimitiveShape.Cube, new(-0.32f, 1.25f, 0f), new(0.1f, 0.85f, 0.1f), LaserSkin, Joint: "ShoulderL"),
        new("ArmR", PrimitiveShape.Cube, new(0.32f, 1.25f, 0f), new(0.1f, 0.85f, 0.1f), LaserSkin, Joint: "ShoulderR"),
    ];

    public static readonly FigureJoint[] LaserJoints =
    [
        new("HipL", new(-0.13f, 0.88f, 0f)), new("HipR", new(0.13f, 0.88f, 0f)),
        new("ShoulderL", new(-0.32f, 1.66f, 0f)), new("ShoulderR", new(0.32f, 1.66f, 0f)),
    ];

    /// <summary>The heavy laser mutant: broad and armoured, steel shoulder plates, a cannon on the right, two glowing eyes.</summary>
    public static readonly FigurePart[] HeavyLaser =
    [
        new("Body", PrimitiveShape.Cube, new(0f, 1.55f, 0f), new(0.95f, 1.1f, 0.6f), HeavySkin, Dress: Dress.Cloth, ZoneWeight: BodyWeight),
        new("Head", PrimitiveShape.Sphere, new(0f, 2.3f, 0.05f), new(0.46f, 0.4f, 0.46f), HeavySkin, ZoneWeight: 1f, Head: true),
        new("EyeL", PrimitiveShape.Sphere, new(-0.1f, 2.33f, 0.25f), new(0.1f, 0.1f, 0.06f), Glow),
        new("EyeR", PrimitiveShape.Sphere, new(0.1f, 2.33f, 0.25f), new(0.1f, 0.1f, 0.06f), Glow),
        new("PadL", PrimitiveShape.Cube, new(-0.62f, 2.02f, 0f), new(0.42f, 0.26f, 0.52f), Steel),
        new("PadR", PrimitiveShape.Cube, new(0.62f, 2.02f, 0f), new(0.42f, 0.26f, 0.52f), Steel),
        new("Cannon", PrimitiveShape.Cube, new(0.62f, 2.22f, 0.3f), new(0.16f, 0.16f, 0.65f), Steel),
        new("LegL", PrimitiveShape.Cube, new(-0.28f, 0.5f, 0f), new(0.34f, 1f, 0.38f), HeavySkin, Dress: Dress.Trousers, ZoneWeight: LegWeight, Joint: "HipL"),
        new("LegR", PrimitiveShape.Cube, new(0.28f, 0.5f, 0f), new(0.34f, 1f, 0.38f), HeavySkin, Dress: Dress.Trousers, ZoneWeight: LegWeight, Joint: "HipR"),
        new("ArmL", PrimitiveShape.Cube, new(-0.66f, 1.45f, 0.05f), new(0.24f, 0.9f, 0.24f), HeavySkin, Dress: Dress.Cloth, Joint: "ShoulderL"),
        new("ArmR", PrimitiveShape.Cube, new(0.66f, 1.45f, 0.05f), new(0.24f, 0.9f, 0.24f), HeavySkin, Dress: Dress.Cloth, Joint: "ShoulderR"),
    ];

    public static readonly FigureJoint[] HeavyLaserJoints =
    [
        new("HipL", new(-0.28f, 1f, 0f)), new("HipR", new(0.28f, 1f, 0f)),
        new("ShoulderL", new(-0.66f, 1.9f, 0.05f)), new("ShoulderR", new(0.66f, 1.9f, 0.05f)),
    ];

    /// <summary>The legs' joints along the spider's body, front pair first: each leg hangs from its joint.</summary>
    private static readonly float[] LegRows = [0.34f, 0.12f, -0.1f, -0.32f];

    /// <summary>The spider: a great magenta abdomen behind a small body and head, red eyes, and eight splayed dark legs.</summary>
    public static readonly FigurePart[] Spider = SpiderParts();

    public static readonly FigureJoint[] SpiderJoints = SpiderLegJoints();

    private static FigurePart[] SpiderParts()
    {
        var magenta = new Color(0.95f, 0.15f, 0.55f);
        var parts = new List<FigurePart>
        {
            new("Body", PrimitiveShape.Sphere, new(0f, 0.55f, -0.5f), new(0.9f, 0.62f, 1f), magenta, Dress: Dress.Cloth, ZoneWeight: SpiderWeight),
            new("Thorax", PrimitiveShape.Sphere, new(0f, 0.48f, 0.18f), new(0.55f, 0.38f, 0.6f), SpiderLegs, Dress: Dress.Trousers, ZoneWeight: SpiderWeight),
            new("Head", PrimitiveShape.Sphere, new(0f, 0.48f, 0.55f), new(0.32f, 0.28f, 0.32f), SpiderLegs, ZoneWeight: 1f, Head: true),
            new("Eyes", PrimitiveShape.Cube, new(0f, 0.55f, 0.7f), new(0.2f, 0.06f, 0.04f), Glow),
        };
        for (int row = 0; row < LegRows.Length; row++)
        {
            foreach (var (side, letter) in new[] { (-1f, "L"), (1f, "R") })
            {
                // Splayed outward and down to the ground, the front legs reaching forward, the back ones back.
                float yaw = (1.5f - row) * 22f * side;
                parts.Add(new($"Leg{letter}{row}", PrimitiveShape.Cube, new(side * 0.7f, 0.28f, LegRows[row]), new(1f, 0.09f, 0.09f),
                    SpiderLegs, new(0f, -yaw, -32f * side), Joint: $"Hip{letter}{row}"));
            }
        }
        return parts.ToArray();
    }

    private static FigureJoint[] SpiderLegJoints()
    {
        var joints = new List<FigureJoint>();
        for (int row = 0; row < LegRows.Length; row++)
        {
            joints.Add(new($"HipL{row}", new(-0.25f, 0.48f, LegRows[row])));
            joints.Add(new($"HipR{row}", new(0.25f, 0.48f, LegRows[row])));
        }
        return joints.ToArray();
    }

    /// <summary>Four (skin, legs) shades per figure, all of the figure's own hue.</summary>
    private static readonly (Color Cloth, Color Trousers)[] BiterDress =
    [
        (new(0.75f, 0.1f, 0.08f), new(0.55f, 0.08f, 0.06f)), (new(0.85f, 0.15f, 0.1f), new(0.6f, 0.1f, 0.08f)),
        (new(0.65f, 0.08f, 0.12f), new(0.5f, 0.06f, 0.1f)), (new(0.8f, 0.2f, 0.12f), new(0.62f, 0.12f, 0.08f)),
    ];

    private static readonly (Color Cloth, Color Trousers)[] DragonDress =
    [
        (new(0.05f, 0.6f, 0.55f), new(0.04f, 0.45f, 0.42f)), (new(0.1f, 0.7f, 0.6f), new(0.06f, 0.5f, 0.45f)),
        (new(0.04f, 0.55f, 0.65f), new(0.03f, 0.42f, 0.5f)), (new(0.12f, 0.65f, 0.5f), new(0.08f, 0.48f, 0.38f)),
    ];

    private static readonly (Color Cloth, Color Trousers)[] LaserDress =
    [
        (new(0.9f, 0.75f, 0.05f), new(0.75f, 0.6f, 0.04f)), (new(0.95f, 0.82f, 0.1f), new(0.8f, 0.65f, 0.06f)),
        (new(0.85f, 0.68f, 0.08f), new(0.7f, 0.55f, 0.05f)), (new(1f, 0.78f, 0.15f), new(0.82f, 0.62f, 0.1f)),
    ];

    private static readonly (Color Cloth, Color Trousers)[] HeavyDress =
    [
        (new(0.15f, 0.25f, 0.75f), new(0.12f, 0.2f, 0.6f)), (new(0.2f, 0.3f, 0.8f), new(0.15f, 0.22f, 0.62f)),
        (new(0.12f, 0.22f, 0.7f), new(0.1f, 0.18f, 0.55f)), (new(0.18f, 0.32f, 0.85f), new(0.14f, 0.24f, 0.66f)),
    ];

    private static readonly (Color Cloth, Color Trousers)[] SpiderDress =
    [
        (new(0.95f, 0.15f, 0.55f), new(0.2f, 0.06f, 0.18f)), (new(1f, 0.2f, 0.65f), new(0.22f, 0.05f, 0.2f)),
        (new(0.9f, 0.1f, 0.45f), new(0.18f, 0.06f, 0.14f)), (new(1f, 0.3f, 0.6f), new(0.24f, 0.08f, 0.2f)),
    ];

    public static EnenmyTextures.EnemyMaterials[] BiterSkins() => Skins(Biter, BiterDress);

    public static EnenmyTextures.EnemyMaterials[] DragonSkins() => Skins(Dragon, DragonDress);

    public static EnenmyTextures.EnemyMaterials[] LaserSkins() => Skins(Laser, LaserDress);

    public static EnenmyTextures.EnemyMaterials[] HeavyLaserSkins() => Skins(HeavyLaser, HeavyDress);

    public static EnenmyTextures.EnemyMaterials[] SpiderSkins() => Skins(Spider, SpiderDress);
}
