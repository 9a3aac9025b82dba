/*
 * Builds each environment as a tree under one root object and returns that root, so a whole map
 * can be switched on or off at once. Every builder takes the same path: floor, boundary walls,
 * then buildings and cover from tables of coordinates, and last the props and pickups, which
 * receive the root's transform. Block takes the position of a piece's base, so y 0 stands on the
 * ground and a roof goes at its wall's height. The builders share only HalfSize, Boundary and the
 * scene helpers, and keep no state between calls.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The three environments of the level scene, each a 120 m square yard centred on the origin
/// (only one is switched on at a time): a desert town, an industrial yard and a forest compound.
/// </summary>
public static class GameplayMaps
{
    /// <summary>
    /// Sizes the floors and places the boundary walls, but the objects inside use fixed
    /// coordinates. Trees stand up to 52 from the centre, so a much smaller value would leave some
    /// of them outside the walls.
    /// </summary>
    public const float HalfSize = 60f;

    /// <summary>Maps[0]: sand, flat-roofed houses, crates and sandbag walls.</summary>
    public static GameObject DesertTown()
    {
        var root = Empty("Env_01_DesertTown");
        var t = root.Transform;
        Floor(t, "Sand", new Vector2(HalfSize * 2f, HalfSize * 2f), new Color(0.76f, 0.66f, 0.47f), SurfacePattern.Noise);
        Boundary(t, new Color(0.7f, 0.6f, 0.45f));
        var wall = new Color(0.82f, 0.74f, 0.58f);
        var roof = new Color(0.55f, 0.42f, 0.3f);
        // Each entry is x, z, width, depth, height, while Block takes its size as width, height,
        // depth. The last house is 14 wide, 6 deep and 5 high, so its front wall is at z 48 - 3 =
        // 45; the ladder below is set by hand to match it and must move if this entry changes.
        foreach (var (x, z, w, d, h) in new[] { (-40f, -40f, 10f, 12f, 6f), (40f, 40f, 12f, 10f, 7f), (-40f, 40f, 9f, 9f, 5f), (40f, -40f, 11f, 9f, 6f), (0f, 48f, 14f, 6f, 5f) })
        {
            Block(t, "House", new Vector3(x, 0f, z), new Vector3(w, h, d), wall);
            // The extra 0.6 in width and depth is split between two sides, an overhang of 0.3 on
            // each.
            Block(t, "Roof", new Vector3(x, h, z), new Vector3(w + 0.6f, 0.4f, d + 0.6f), roof);
        }
        var crate = new Color(0.55f, 0.38f, 0.2f);
        // Each point gets a large crate and a smaller one beside it. The turns come from the
        // coordinates, so they look irregular yet are the same on every build: for (-12, 8) the
        // large crate turns -36 degrees and the small one, at (-9.8, 8.4), turns 40.
        foreach (var (x, z) in new[] { (-12f, 8f), (14f, -10f), (8f, 14f), (-16f, -14f), (30f, 6f), (-30f, -6f) })
        {
            Block(t, "Crate", new Vector3(x, 0f, z), new Vector3(2f, 2f, 2f), crate, yaw: x * 3f);
            Block(t, "Crate", new Vector3(x + 2.2f, 0f, z + 0.4f), new Vector3(1.6f, 1.6f, 1.6f), crate, yaw: z * 5f);
        }
        var sandbag = new Color(0.6f, 0.55f, 0.4f);
        // A yaw of 90 turns the 6 m length from the x axis to the z axis.
        foreach (var (x, z, yaw) in new[] { (-6f, -30f, 0f), (6f, 30f, 0f), (-30f, 18f, 90f), (30f, -18f, 90f) })
            Block(t, "Sandbags", new Vector3(x, 0f, z), new Vector3(6f, 1.1f, 1.2f), sandbag, yaw);
        // Up the front wall of the house at (0, 48), whose roof's top is at 5.4 and overhangs the wall by 0.3.
        ClimbProps.Ladder(t, "Ladder", new Vector3(4f, 0f, 44.2f), 5.4f, 0f);
        ClimbProps.Crawlway(t, "Crawlway", new Vector3(7f, 0f, 24f), 0f, 1.4f, 6f);
        PropPlacements.Place(t);
        LevelPickups.Place(t);
        return root;
    }

    /// <summary>Maps[1]: concrete, warehouses, shipping containers and oil drums.</summary>
    public static GameObject IndustrialYard()
    {
        var root = Empty("Env_02_IndustrialYard");
        var t = root.Transform;
        Floor(t, "Concrete", new Vector2(HalfSize * 2f, HalfSize * 2f), new Color(0.45f, 0.46f, 0.48f), SurfacePattern.Checker);
        Boundary(t, new Color(0.35f, 0.37f, 0.4f));
        var shed = new Color(0.38f, 0.45f, 0.55f);
        Block(t, "Warehouse", new Vector3(-42f, 0f, 0f), new Vector3(12f, 9f, 26f), shed);
        Block(t, "Warehouse", new Vector3(42f, 0f, 8f), new Vector3(12f, 8f, 20f), shed);
        var containers = new[] { new Color(0.7f, 0.2f, 0.15f), new Color(0.15f, 0.35f, 0.65f), new Color(0.2f, 0.5f, 0.25f) };
        // Counts containers to cycle through the three colours: the indices run 0, 1, 2, 0, 1, 2
        // over the six entries, so a longer list needs no more colours.
        int i = 0;
        foreach (var (x, z, yaw) in new[] { (-14f, 16f, 0f), (14f, -16f, 0f), (10f, 12f, 90f), (-10f, -12f, 90f), (-18f, 38f, 0f), (18f, -38f, 0f) })
            Block(t, "Container", new Vector3(x, 0f, z), new Vector3(2.6f, 2.8f, 7f), containers[i++ % containers.Length], yaw);
        var drum = new Color(0.2f, 0.3f, 0.55f);
        foreach (var (x, z) in new[] { (4f, -4f), (-4f, 5f), (28f, 28f), (-28f, -28f) })
        {
            // Part is given a raised centre here, not a base at y 0 as Block is, and the collider
            // is added separately.
            var d = Part(t, "Drum", PrimitiveShape.Cylinder, new Vector3(x, 0.6f, z), new Vector3(0.9f, 1.2f, 0.9f), drum);
            d.AddComponent<Fireline.Platform.Physics.CapsuleCollider>().Height = 1.2f;
        }
        PropPlacements.Place(t);
        LevelPickups.Place(t);
        return root;
    }

    /// <summary>Maps[3]: grass, trees and wooden huts of the story missions.</summary>
    public static GameObject ForestCompound()
    {
        var root = Empty("Env_Story_ForestCompound");
        var t = root.Transform;
        Floor(t, "Grass", new Vector2(HalfSize * 2f, HalfSize * 2f), new Color(0.3f, 0.45f, 0.22f), SurfacePattern.Noise);
        Boundary(t, new Color(0.25f, 0.3f, 0.2f));
        var bark = new Color(0.35f, 0.24f, 0.15f);
        var leaves = new Color(0.18f, 0.38f, 0.16f);
        // Sixteen steps of 22.5 degrees close a full circle of trees.
        for (int k = 0; k < 16; k++)
        {
            float angle = k * 22.5f * Mathx.Deg2Rad;
            // The radius cycles through 44, 48 and 52 to break up the ring. Since 16 is not a
            // multiple of 3, the last tree and the first both stand at 44.
            float r = 44f + (k % 3) * 4f;
            // The angle starts at +z and turns towards +x: k = 0 gives (0, 0, 44), and k = 4, at
            // 90 degrees with radius 48, gives (48, 0, 0).
            var p = new Vector3(MathF.Sin(angle) * r, 0f, MathF.Cos(angle) * r);
            var trunk = Part(t, "Trunk", PrimitiveShape.Cylinder, p + new Vector3(0f, 2f, 0f), new Vector3(0.7f, 4f, 0.7f), bark);
            // The collider goes on the trunk; this loop adds none to the crown.
            trunk.AddComponent<Fireline.Platform.Physics.CapsuleCollider>().Height = 4f;
            Part(t, "Crown", PrimitiveShape.Sphere, p + new Vector3(0f, 5f, 0f), new Vector3(4f, 4f, 4f), leaves);
        }
        var hut = new Color(0.5f, 0.36f, 0.22f);
        foreach (var (x, z) in new[] { (-20f, 10f), (22f, -8f), (0f, -26f) })
        {
            Block(t, "Hut", new Vector3(x, 0f, z), new Vector3(6f, 3.5f, 5f), hut);
            Block(t, "HutRoof", new Vector3(x, 3.5f, z), new Vector3(7f, 0.5f, 6f), new Color(0.3f, 0.22f, 0.12f));
        }
        PropPlacements.Place(t);
        LevelPickups.Place(t);
        return root;
    }

    /// <summary>
    /// Encloses the yard with four walls 1 m thick. Their centres lie half a metre beyond HalfSize,
    /// so the inner faces stand exactly at 60, on the floor's edge.
    /// </summary>
    private static void Boundary(Transform t, Color color)
    {
        float h = 4f;
        // The extra 2 m carries each wall from -61 to 61, past the thickness of its neighbours, so
        // the corners have no gaps.
        float len = HalfSize * 2f + 2f;
        Block(t, "Boundary", new Vector3(0f, 0f, HalfSize + 0.5f), new Vector3(len, h, 1f), color);
        Block(t, "Boundary", new Vector3(0f, 0f, -HalfSize - 0.5f), new Vector3(len, h, 1f), color);
        Block(t, "Boundary", new Vector3(HalfSize + 0.5f, 0f, 0f), new Vector3(1f, h, len), color);
        Block(t, "Boundary", new Vector3(-HalfSize - 0.5f, 0f, 0f), new Vector3(1f, h, len), color);
    }

    /// <summary>Sky materials: the colour is the top of the sky, the texture's second colour the horizon.</summary>
    public static Material Sky(string name, Color top, Color horizon) =>
        new(top, name) { MainTexture = new Texture(name, top, SurfacePattern.None, horizon) };
}
