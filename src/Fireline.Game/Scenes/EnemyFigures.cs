using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Scenes;

/// <summary>
/// The primitive figures of the enemies, shared by the living enemy and its ragdoll so a skin (one material
/// per part, in part order) dresses both alike. Each part says what it is: clothing and trousers take the
/// skin's colours; zone parts carry a hit collider on the living figure.
/// </summary>
public static class EnemyFigures
{
    public enum Dress { Fixed, Cloth, Trousers }

    /// <summary>
    /// One primitive of a figure. A zone weight above 0 makes it a hit zone; "Head" zones are tagged so. On the living
    /// figure a part with a joint hangs from it, so the animations can swing it about the joint.
    /// </summary>
    public sealed record FigurePart(string Name, PrimitiveShape Shape, Vector3 Position, Vector3 Scale, Color Color,
        Vector3 Euler = default, Dress Dress = Dress.Fixed, float ZoneWeight = 0f, bool Head = false, string? Joint = null);

    /// <summary>An empty pivot of the living figure, at a position in figure space (hips, shoulders).</summary>
    public sealed record FigureJoint(string Name, Vector3 Position);

    /// <summary>The soldier: orange fatigues, dark helmet, mask and rifle.</summary>
    public static readonly FigurePart[] Terrorist =
    [
        new("Body", PrimitiveShape.Cube, new(0f, 1.15f, 0f), new(0.55f, 0.7f, 0.32f), new(1f, 0.45f, 0.02f), Dress: Dress.Cloth, ZoneWeight: 1f),
        new("Head", PrimitiveShape.Sphere, new(0f, 1.66f, 0f), new(0.3f, 0.3f, 0.3f), new(0.85f, 0.64f, 0.48f), ZoneWeight: 1f, Head: true),
        new("Helmet", PrimitiveShape.Sphere, new(0f, 1.74f, 0f), new(0.34f, 0.2f, 0.36f), new(0.3f, 0.07f, 0.05f)),
        new("Mask", PrimitiveShape.Cube, new(0f, 1.6f, 0.12f), new(0.24f, 0.1f, 0.08f), new(0.1f, 0.1f, 0.1f)),
        new("LegL", PrimitiveShape.Cube, new(-0.14f, 0.4f, 0f), new(0.2f, 0.8f, 0.22f), new(1f, 0.3f, 0.05f), Dress: Dress.Trousers, ZoneWeight: 0.6f, Joint: "HipL"),
        new("LegR", PrimitiveShape.Cube, new(0.14f, 0.4f, 0f), new(0.2f, 0.8f, 0.22f), new(1f, 0.3f, 0.05f), Dress: Dress.Trousers, ZoneWeight: 0.6f, Joint: "HipR"),
        new("ArmL", PrimitiveShape.Cube, new(-0.36f, 1.15f, 0.12f), new(0.14f, 0.6f, 0.14f), new(1f, 0.45f, 0.02f), new(-60f, 0f, 0f), Dress.Cloth),
        new("ArmR", PrimitiveShape.Cube, new(0.36f, 1.15f, 0.12f), new(0.14f, 0.6f, 0.14f), new(1f, 0.45f, 0.02f), new(-60f, 0f, 0f), Dress.Cloth),
        new("Rifle", PrimitiveShape.Cube, new(0.1f, 1.2f, 0.45f), new(0.08f, 0.1f, 0.8f), new(0.08f, 0.08f, 0.08f)),
    ];

    // Declared before the figure that reads it: static fields are set in the order they are written.
    private static readonly Color ZombieSkin = new(0.55f, 0.9f, 0.2f);

    /// <summary>
    /// The zombie's body zones take half a soldier's: it soaks four torso hits on fewer hit points, so the head
    /// shot's fixed 500 still kills it.
    /// </summary>
    private const float ZombieBodyWeight = 0.5f, ZombieLegWeight = 0.3f;

    /// <summary>The zombie: hunched, lime-green skin, torn violet shirt, arms reaching forward.</summary>
    public static readonly FigurePart[] Zombie =
    [
        new("Body", PrimitiveShape.Cube, new(0f, 1.0f, 0.08f), new(0.6f, 0.65f, 0.34f), new(0.62f, 0.18f, 0.88f), new(20f, 0f, 0f), Dress.Cloth, ZombieBodyWeight),
        new("Head", PrimitiveShape.Sphere, new(0.05f, 1.45f, 0.28f), new(0.32f, 0.34f, 0.32f), ZombieSkin, new(0f, 0f, 15f), ZoneWeight: 1f, Head: true),
        new("LegL", PrimitiveShape.Cube, new(-0.15f, 0.38f, 0f), new(0.2f, 0.76f, 0.22f), new(0.5f, 0.15f, 0.75f), Dress: Dress.Trousers, ZoneWeight: ZombieLegWeight, Joint: "HipL"),
        new("LegR", PrimitiveShape.Cube, new(0.16f, 0.38f, -0.05f), new(0.2f, 0.76f, 0.22f), new(0.5f, 0.15f, 0.75f), new(-10f, 0f, 0f), Dress.Trousers, ZombieLegWeight, Joint: "HipR"),
        new("ArmL", PrimitiveShape.Cube, new(-0.32f, 1.2f, 0.4f), new(0.13f, 0.13f, 0.7f), ZombieSkin, new(-5f, 0f, 0f), Joint: "ShoulderL"),
        new("ArmR", PrimitiveShape.Cube, new(0.32f, 1.15f, 0.42f), new(0.13f, 0.13f, 0.7f), ZombieSkin, new(8f, 0f, 0f), Joint: "ShoulderR"),
    ];

    /// <summary>The soldier's hips, at the top of each leg.</summary>
    public static readonly FigureJoint[] TerroristJoints = [new("HipL", new(-0.14f, 0.8f, 0f)), new("HipR", new(0.14f, 0.8f, 0f))];

    /// <summary>The zombie's hips and the shoulders its reaching arms swing from.</summary>
    public static readonly FigureJoint[] ZombieJoints =
    [
        new("HipL", new(-0.15f, 0.76f, 0f)), new("HipR", new(0.16f, 0.76f, -0.05f)),
        new("ShoulderL", new(-0.32f, 1.22f, 0.06f)), new("ShoulderR", new(0.32f, 1.17f, 0.08f)),
    ];

    /// <summary>
    /// Four (clothing, trousers) colours per figure, all in the figure's own saturated hue so that it stands out of
    /// the sand, concrete and grass of every map and reads as its kind at a glance: oranges for soldiers,
    /// violets for zombies. Trousers are another bright shade of it: dark legs would read as a dark figure again.
    /// </summary>
    private static readonly (Color Cloth, Color Trousers)[] SoldierDress =
    [
        (new(1f, 0.45f, 0.02f), new(1f, 0.3f, 0.05f)),
        (new(1f, 0.3f, 0.05f), new(1f, 0.45f, 0.05f)),
        (new(1f, 0.58f, 0f), new(0.95f, 0.35f, 0f)),
        (new(1f, 0.4f, 0f), new(1f, 0.25f, 0.08f)),
    ];

    private static readonly (Color Cloth, Color Trousers)[] ZombieDress =
    [
        (new(0.62f, 0.18f, 0.88f), new(0.5f, 0.15f, 0.75f)),
        (new(0.85f, 0.2f, 0.75f), new(0.6f, 0.15f, 0.8f)),
        (new(0.45f, 0.22f, 0.95f), new(0.7f, 0.2f, 0.9f)),
        (new(0.75f, 0.3f, 0.95f), new(0.5f, 0.2f, 0.8f)),
    ];

    /// <summary>
    /// Light every skin gives off by itself, so a figure's side turned from the sun keeps its colour instead of
    /// going as dark as the shaded walls behind it.
    /// </summary>
    public const float SkinGlow = 0.55f;

    public static EnenmyTextures.EnemyMaterials[] SoldierSkins() => Skins(Terrorist, SoldierDress);

    public static EnenmyTextures.EnemyMaterials[] ZombieSkins() => Skins(Zombie, ZombieDress);

    internal static EnenmyTextures.EnemyMaterials[] Skins(FigurePart[] parts, (Color Cloth, Color Trousers)[] dresses) =>
        dresses.Select((dress, i) => new EnenmyTextures.EnemyMaterials
        {
            EnemyMats = parts.Select(p => new Material(p.Dress switch
            {
                Dress.Cloth => dress.Cloth,
                Dress.Trousers => dress.Trousers,
                _ => p.Color,
            }, $"{p.Name} skin {i}") { Emission = SkinGlow }).ToArray(),
        }).ToArray();
}
