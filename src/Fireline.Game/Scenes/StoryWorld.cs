using System.Numerics;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The story's places in the forest: the longhouse north of the clearing, whose inner walls and ceiling are the
/// "Crawler" area and whose inside is the "Up" zone, and the ravine to the east, a gully between rock walls that
/// is the "Down" zone. Both belong to the forest map, so they show only with it.
/// </summary>
public static class StoryWorld
{
    /// <summary>The longhouse's inside: centre and edge lengths.</summary>
    public static readonly Vector3 LonghouseCentre = new(0f, 2.5f, 34f), LonghouseInside = new(25f, 5f, 9f);

    /// <summary>The ravine's floor between its walls: centre and edge lengths.</summary>
    public static readonly Vector3 RavineCentre = new(33f, 1.5f, -14f), RavineInside = new(9f, 3f, 24f);

    /// <summary>
    /// The box the inner "Crawler" surfaces are found in: from the inner face of each wall to the opposite one, up to
    /// the ceiling. The rays that find the walls run between the box's sides, so a box short of the faces finds the
    /// ceiling alone and leaves a spider there no way down.
    /// </summary>
    public static readonly Vector3 CrawlerInside = new(25.4f, 5f, 9.4f);

    /// <summary>
    /// The box the outer "Crawler" surfaces are found in: a little beyond the walls' outer faces, and under their tops
    /// (a wall's top would be a floor of the area, a way through the wall where it meets the ceiling). Its outer faces
    /// and door jambs let a spider come out through a door to a player outside, in his sight, not behind a wall.
    /// </summary>
    public static readonly Vector3 CrawlerShell = new(26.9f, 4.9f, 11f);

    /// <summary>Height above the longhouse's floor where its "Crawler" area begins.</summary>
    public const float CrawlerFloorGap = 0.5f;

    /// <summary>Height of the longhouse's ceiling points, just under its ceiling.</summary>
    public const float CeilingPointHeight = 4.6f;

    /// <summary>Boxes (centre x, z and half sizes) no enemy is spawned in: huts, the longhouse's walls and the ravine's.</summary>
    public static readonly (float X, float Z, float HalfX, float HalfZ)[] Solids =
    [
        (-20f, 10f, 3.5f, 3f), (22f, -8f, 3.5f, 3f), (0f, -26f, 3.5f, 3f),
        (0f, 29f, 13.5f, 0.8f), (0f, 39f, 13.5f, 0.8f), (-13f, 34f, 0.8f, 5.5f), (13f, 34f, 0.8f, 5.5f),
        (28f, -14f, 0.9f, 12.5f), (38f, -14f, 0.9f, 12.5f),
    ];

    public sealed record Places(Transform[] CeilingPoints, Transform[] RavinePoints);

    public static Places Build(Transform forest)
    {
        var root = Empty("StoryPlaces", forest);
        Longhouse(root.Transform);
        Ravine(root.Transform);
        var ceiling = new Transform[6];
        for (int i = 0; i < ceiling.Length; i++)
            ceiling[i] = Empty($"CeilingPoint{i}", root.Transform, new Vector3(-10f + i * 4f, CeilingPointHeight, 34f + (i % 2 == 0 ? -2f : 2f))).Transform;
        var ravine = new Transform[6];
        for (int i = 0; i < ravine.Length; i++)
            ravine[i] = Empty($"RavinePoint{i}", root.Transform, new Vector3(31.5f + (i % 2) * 3f, 0f, -23f + i * 3.5f)).Transform;
        return new Places(ceiling, ravine);
    }

    private static void Longhouse(Transform parent)
    {
        var house = Empty("Longhouse", parent);
        var t = house.Transform;
        var log = new Color(0.42f, 0.3f, 0.18f);
        var dark = new Color(0.27f, 0.19f, 0.11f);
        float c = LonghouseCentre.Z, h = LonghouseInside.Y;
        // The south wall has a wide door in its middle; the ends have doors too.
        Block(t, "WallSouthW", new Vector3(-8f, 0f, c - 5f), new Vector3(11f, h, 0.6f), log);
        Block(t, "WallSouthE", new Vector3(8f, 0f, c - 5f), new Vector3(11f, h, 0.6f), log);
        Block(t, "WallNorth", new Vector3(0f, 0f, c + 5f), new Vector3(27f, h, 0.6f), log);
        Block(t, "WallWestS", new Vector3(-13f, 0f, c - 3f), new Vector3(0.6f, h, 3.4f), log);
        Block(t, "WallWestN", new Vector3(-13f, 0f, c + 3f), new Vector3(0.6f, h, 3.4f), log);
        Block(t, "WallEastS", new Vector3(13f, 0f, c - 3f), new Vector3(0.6f, h, 3.4f), log);
        Block(t, "WallEastN", new Vector3(13f, 0f, c + 3f), new Vector3(0.6f, h, 3.4f), log);
        Block(t, "Ceiling", new Vector3(0f, h, c), new Vector3(27f, 0.4f, 10.6f), dark);
        Block(t, "RoofRidge", new Vector3(0f, h + 0.4f, c), new Vector3(28f, 1f, 6f), dark);
        foreach (float x in new[] { -8f, 0f, 8f })
            Part(t, "Beam", PrimitiveShape.Cube, new Vector3(x, h - 0.3f, c), new Vector3(0.4f, 0.4f, 9.4f), dark);

        // The boxes start above the floor: the walls and the ceiling are the crawlers', the floor stays everyone's.
        CrawlerArea(t, "CrawlerArea", CrawlerInside);
        CrawlerArea(t, "CrawlerShell", CrawlerShell);
        Zone(t, "Up", LonghouseCentre, LonghouseInside);
    }

    private static void CrawlerArea(Transform parent, string name, Vector3 reach)
    {
        var height = reach.Y - CrawlerFloorGap;
        var box = Empty(name, parent, new Vector3(LonghouseCentre.X, CrawlerFloorGap + height / 2f, LonghouseCentre.Z));
        var area = box.AddComponent<NavArea>();
        area.AreaName = "Crawler";
        area.Size = new Vector3(reach.X, height, reach.Z);
    }

    private static void Ravine(Transform parent)
    {
        var ravine = Empty("Ravine", parent);
        var t = ravine.Transform;
        var rock = new Color(0.4f, 0.38f, 0.35f);
        float length = RavineInside.Z + 1f;
        Block(t, "RockWallWest", new Vector3(RavineCentre.X - 5f, 0f, RavineCentre.Z), new Vector3(1.8f, 3.5f, length), rock);
        Block(t, "RockWallEast", new Vector3(RavineCentre.X + 5f, 0f, RavineCentre.Z), new Vector3(1.8f, 3.5f, length), rock);
        var bed = Part(t, "RavineBed", PrimitiveShape.Plane, new Vector3(RavineCentre.X, 0.02f, RavineCentre.Z), new Vector3(8.2f, 1f, length), new Color(0.28f, 0.25f, 0.2f));
        bed.GetComponent<MeshRenderer>()!.Material.Pattern = SurfacePattern.Noise;
        Zone(t, "Down", RavineCentre, RavineInside);
    }

    /// <summary>A trigger zone tagged "Up" or "Down" that counts the enemies inside it.</summary>
    private static void Zone(Transform parent, string tag, Vector3 centre, Vector3 size)
    {
        var zone = Empty(tag + "Zone", parent, centre);
        zone.Tag = tag;
        var box = zone.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        // Triggers meet what bodies and controllers move, and enemies walk by their agents alone: a still, kinematic
        // body makes the zone itself look for what is inside it at every step.
        var body = zone.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        zone.AddComponent<EnemyDetection>();
    }

    /// <summary>True when a ground point lies clear of every solid, with a margin.</summary>
    public static bool Clear(Vector3 p, float margin = 1.5f)
    {
        foreach (var (x, z, hx, hz) in Solids)
            if (MathF.Abs(p.X - x) < hx + margin && MathF.Abs(p.Z - z) < hz + margin) return false;
        return MathF.Abs(p.X) < GameplayMaps.HalfSize - 4f && MathF.Abs(p.Z) < GameplayMaps.HalfSize - 4f;
    }
}
