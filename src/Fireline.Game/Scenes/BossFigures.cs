using System.Numerics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.EnemyFigures;

namespace Fireline.Game.Scenes;

/// <summary>
/// The primitive figures of the two bosses and the butcher, each of its own shape and colour: the brute in charcoal
/// armour with red eyes and huge fists, the towering violet mutant with the green eye in its chest, the pale butcher in
/// his bloody apron with a cleaver. Parts hang from hips and shoulders so the animations can swing them.
/// </summary>
public static class BossFigures
{
    private static readonly Color Armour = new(0.2f, 0.2f, 0.24f), ArmourLight = new(0.36f, 0.34f, 0.38f), RedEye = new(1f, 0.1f, 0.05f);

    /// <summary>The brute: 2.6 m, shoulders at 2 m, arms long enough that a slam reaches a player at arm's length.</summary>
    public static readonly FigurePart[] Brute =
    [
        new("LegL", PrimitiveShape.Cube, new(-0.26f, 0.55f, 0f), new(0.36f, 1.1f, 0.4f), Armour, Joint: "HipL"),
        new("LegR", PrimitiveShape.Cube, new(0.26f, 0.55f, 0f), new(0.36f, 1.1f, 0.4f), Armour, Joint: "HipR"),
        new("Pelvis", PrimitiveShape.Cube, new(0f, 1.2f, 0f), new(0.8f, 0.3f, 0.46f), ArmourLight),
        new("Body", PrimitiveShape.Cube, new(0f, 1.7f, 0f), new(1.15f, 0.9f, 0.62f), Armour),
        new("Plate", PrimitiveShape.Cube, new(0f, 1.75f, 0.32f), new(0.8f, 0.55f, 0.06f), new(0.55f, 0.08f, 0.06f)),
        new("Head", PrimitiveShape.Sphere, new(0f, 2.34f, 0.05f), new(0.5f, 0.5f, 0.5f), ArmourLight),
        new("EyeL", PrimitiveShape.Sphere, new(-0.1f, 2.4f, 0.27f), new(0.09f, 0.06f, 0.06f), RedEye),
        new("EyeR", PrimitiveShape.Sphere, new(0.1f, 2.4f, 0.27f), new(0.09f, 0.06f, 0.06f), RedEye),
        new("ArmL", PrimitiveShape.Cube, new(-0.76f, 1.45f, 0f), new(0.32f, 1.1f, 0.36f), Armour, Joint: "ShoulderL"),
        new("FistL", PrimitiveShape.Cube, new(-0.76f, 0.78f, 0f), new(0.46f, 0.44f, 0.46f), ArmourLight, Joint: "ShoulderL"),
        new("ArmR", PrimitiveShape.Cube, new(0.76f, 1.45f, 0f), new(0.32f, 1.1f, 0.36f), Armour, Joint: "ShoulderR"),
        new("FistR", PrimitiveShape.Cube, new(0.76f, 0.78f, 0f), new(0.46f, 0.44f, 0.46f), ArmourLight, Joint: "ShoulderR"),
    ];

    public static readonly FigureJoint[] BruteJoints =
    [
        new("HipL", new(-0.26f, 1.1f, 0f)), new("HipR", new(0.26f, 1.1f, 0f)),
        new("ShoulderL", new(-0.76f, 2.0f, 0f)), new("ShoulderR", new(0.76f, 2.0f, 0f)),
    ];

    private static readonly Color Hide = new(0.5f, 0.3f, 0.65f), HideDark = new(0.34f, 0.2f, 0.46f), ChestEye = new(0.3f, 1f, 0.35f);

    /// <summary>The mutant boss: 3.1 m of violet hide, a crest of horns, and the glowing eye in its chest its laser leaves from.</summary>
    public static readonly FigurePart[] Mutant =
    [
        new("LegL", PrimitiveShape.Cube, new(-0.32f, 0.6f, 0f), new(0.46f, 1.2f, 0.5f), HideDark, Joint: "HipL"),
        new("LegR", PrimitiveShape.Cube, new(0.32f, 0.6f, 0f), new(0.46f, 1.2f, 0.5f), HideDark, Joint: "HipR"),
        new("Body", PrimitiveShape.Sphere, new(0f, 1.85f, 0f), new(1.5f, 1.5f, 1.1f), Hide),
        new("Eye", PrimitiveShape.Sphere, new(0f, 2f, 0.52f), new(0.34f, 0.34f, 0.2f), ChestEye),
        new("Head", PrimitiveShape.Sphere, new(0f, 2.8f, 0.15f), new(0.55f, 0.5f, 0.55f), Hide),
        new("HornL", PrimitiveShape.Cube, new(-0.22f, 3.05f, 0.1f), new(0.1f, 0.4f, 0.1f), new(0.9f, 0.85f, 0.7f), new(0f, 0f, 25f)),
        new("HornR", PrimitiveShape.Cube, new(0.22f, 3.05f, 0.1f), new(0.1f, 0.4f, 0.1f), new(0.9f, 0.85f, 0.7f), new(0f, 0f, -25f)),
        new("ArmL", PrimitiveShape.Cube, new(-0.95f, 1.7f, 0.1f), new(0.38f, 1.3f, 0.4f), HideDark, Joint: "ShoulderL"),
        new("ArmR", PrimitiveShape.Cube, new(0.95f, 1.7f, 0.1f), new(0.38f, 1.3f, 0.4f), HideDark, Joint: "ShoulderR"),
    ];

    public static readonly FigureJoint[] MutantJoints =
    [
        new("HipL", new(-0.32f, 1.2f, 0f)), new("HipR", new(0.32f, 1.2f, 0f)),
        new("ShoulderL", new(-0.95f, 2.35f, 0.1f)), new("ShoulderR", new(0.95f, 2.35f, 0.1f)),
    ];

    private static readonly Color Skin = new(0.92f, 0.78f, 0.68f), Apron = new(0.95f, 0.95f, 0.92f), Blood = new(0.65f, 0.05f, 0.05f);

    /// <summary>The butcher: a heavy man of 1.9 m in a white apron splashed red, a cleaver in his right hand.</summary>
    public static readonly FigurePart[] Butcher =
    [
        new("LegL", PrimitiveShape.Cube, new(-0.15f, 0.42f, 0f), new(0.22f, 0.84f, 0.24f), new(0.25f, 0.25f, 0.3f), Joint: "HipL"),
        new("LegR", PrimitiveShape.Cube, new(0.15f, 0.42f, 0f), new(0.22f, 0.84f, 0.24f), new(0.25f, 0.25f, 0.3f), Joint: "HipR"),
        new("Body", PrimitiveShape.Cube, new(0f, 1.2f, 0f), new(0.66f, 0.78f, 0.42f), Apron),
        new("Stain", PrimitiveShape.Cube, new(0.08f, 1.1f, 0.215f), new(0.3f, 0.34f, 0.02f), Blood),
        new("Head", PrimitiveShape.Sphere, new(0f, 1.76f, 0f), new(0.32f, 0.34f, 0.32f), Skin),
        new("ArmL", PrimitiveShape.Cube, new(-0.42f, 1.2f, 0f), new(0.16f, 0.62f, 0.16f), Skin, Joint: "ShoulderL"),
        new("ArmR", PrimitiveShape.Cube, new(0.42f, 1.2f, 0f), new(0.16f, 0.62f, 0.16f), Skin, Joint: "ShoulderR"),
        new("Cleaver", PrimitiveShape.Cube, new(0.42f, 0.8f, 0.2f), new(0.04f, 0.22f, 0.4f), new(0.75f, 0.78f, 0.8f), Joint: "ShoulderR"),
    ];

    public static readonly FigureJoint[] ButcherJoints =
    [
        new("HipL", new(-0.15f, 0.84f, 0f)), new("HipR", new(0.15f, 0.84f, 0f)),
        new("ShoulderL", new(-0.42f, 1.5f, 0f)), new("ShoulderR", new(0.42f, 1.5f, 0f)),
    ];

    /// <summary>One skin per figure: the parts' own colours.</summary>
    public static Fireline.Game.Enemies.EnenmyTextures.EnemyMaterials[] Skins(FigurePart[] parts) =>
        EnemyFigures.Skins(parts, [(Apron, Apron)]);
}
