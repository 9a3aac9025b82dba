/*
 * Describes what appears when an enemy dies, as templates whose build functions put an object
 * together from primitives or UI parts. EnemyTemplates hands All() to an enemy's rewards and
 * KillPopup() to its separate Kill slot, which is why the pop-up is not in the array.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>What a dead enemy leaves: an ammunition box, a health kit or a grenade, and the kill pop-up over it.</summary>
public static class Drops
{
    /// <summary>
    /// Each call makes new templates, so the enemy templates call it once, outside their build
    /// function, and share the array among their figures.
    /// </summary>
    public static Template[] All() => [Ammo(), Health(), Grenade()];

    public static Template Ammo() => new("AmmoDrop", () =>
    {
        var root = new GameObject("AmmoDrop");
        Part(root.Transform, "Box", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.45f, 0.25f, 0.3f), new Color(0.3f, 0.34f, 0.2f));
        // Slightly larger than the box in width and depth, so the band stands 0.01 proud on each
        // side instead of sharing its faces.
        Part(root.Transform, "Band", PrimitiveShape.Cube, new Vector3(0f, 0.02f, 0f), new Vector3(0.47f, 0.06f, 0.32f), new Color(0.9f, 0.75f, 0.2f));
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 2, Cap: 32),
    };

    public static Template Health() => new("HealthDrop", () =>
    {
        var root = new GameObject("HealthDrop");
        Part(root.Transform, "Case", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.4f, 0.3f, 0.2f), new Color(0.92f, 0.92f, 0.9f));
        // The case is 0.2 deep, so z = 0.1 is its front face; half of the bar's 0.02 thickness
        // shows.
        Part(root.Transform, "CrossUp", PrimitiveShape.Cube, new Vector3(0f, 0f, 0.1f), new Vector3(0.07f, 0.2f, 0.02f), new Color(0.85f, 0.1f, 0.1f));
        Part(root.Transform, "CrossSide", PrimitiveShape.Cube, new Vector3(0f, 0f, 0.1f), new Vector3(0.2f, 0.07f, 0.02f), new Color(0.85f, 0.1f, 0.1f));
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 2, Cap: 32),
    };

    public static Template Grenade() => new("GrenadeDrop", () =>
    {
        var root = new GameObject("GrenadeDrop");
        Part(root.Transform, "Shell", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.22f, 0.26f, 0.22f), new Color(0.22f, 0.3f, 0.16f));
        // Reaches from y = 0.09 to 0.19, so its foot is sunk in the shell, whose top is at 0.13.
        Part(root.Transform, "Lever", PrimitiveShape.Cube, new Vector3(0.04f, 0.14f, 0f), new Vector3(0.04f, 0.1f, 0.06f), new Color(0.6f, 0.6f, 0.6f));
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 2, Cap: 32),
    };

    /// <summary>"KILL" in red, standing 2.2 m over the spot where it is placed on a world canvas.</summary>
    public static Template KillPopup() => new("KillPopup", () =>
    {
        var root = new GameObject("KillPopup");
        var rect = root.AddComponent<UIRect>();
        rect.Size = new Vector2(160f, 54f);
        // Negative y is up; 220 units for 2.2 m means 100 units to the metre, which makes the
        // pop-up 1.6 m wide.
        rect.Offset = new Vector2(0f, -220f);
        var text = root.AddComponent<UIText>();
        text.Text = "KILL";
        text.FontSize = 44f;
        text.Color = new Color(0.95f, 0.15f, 0.1f);
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 2, Cap: 32),
    };
}
