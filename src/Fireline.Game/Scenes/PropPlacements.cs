using System.Numerics;
using Fireline.Platform.Core;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// Where the kit's props stand in a map of the level scene: on a ring 28 m out, between the players' start poses
/// and short of the enemies' spawn points (those lie 16 m or more ahead of a start pose), clear of the buildings.
/// </summary>
public static class PropPlacements
{
    public const float Ring = 28f;

    /// <summary>The gun the weapon box holds, and the rounds of an ammunition box for the default rifle.</summary>
    public const int BoxedGun = 3, BoxedRifleRounds = 60;

    /// <summary>How many of each breakable prop a map places: all of them may break within the few seconds their leftovers stay.</summary>
    public const int CratesAMap = 3, BarrelsAMap = 6, LampsAMap = 2;

    /// <summary>Builds the props of one map under its root.</summary>
    public static void Place(Transform map)
    {
        var root = Empty("KitProps", map);
        var t = root.Transform;
        var kit = new PropTemplates.Kit();

        PropTemplates.Crate(t, kit, Spot(24f), 10f);
        PropTemplates.Crate(t, kit, Spot(24f, 1.3f), -15f);
        PropTemplates.Barrel(t, kit, Spot(54f));
        PropTemplates.Barrel(t, kit, Spot(54f, 1.1f));
        PropTemplates.Barrel(t, kit, Spot(54f, 0.5f, 1f));
        PropTemplates.Lamp(t, kit, Spot(90f), Facing(90f));
        PropTemplates.AmmoBox(t, Spot(126f), 0, BoxedRifleRounds);
        PropTemplates.Door(t, Spot(162f), Facing(162f));
        PropTemplates.Crate(t, kit, Spot(204f), 30f);
        PropTemplates.Barrel(t, kit, Spot(204f, 1.4f));
        PropTemplates.WeaponBox(t, Spot(234f), BoxedGun);
        PropTemplates.Lamp(t, kit, Spot(264f), Facing(264f));
        PropTemplates.GrenadeBox(t, Spot(306f));
        PropTemplates.Barrel(t, kit, Spot(342f));
        PropTemplates.Barrel(t, kit, Spot(342f, -1.1f));
        kit.Warm();
    }

    /// <summary>A point of the ring at a bearing from +z, moved sideways (clockwise) and outward by a little.</summary>
    private static Vector3 Spot(float degrees, float side = 0f, float outward = 0f)
    {
        float a = degrees * Mathx.Deg2Rad;
        var out_ = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
        var across = new Vector3(out_.Z, 0f, -out_.X);
        return out_ * (Ring + outward) + across * side;
    }

    /// <summary>Facing the middle of the yard from a bearing.</summary>
    private static float Facing(float degrees) => degrees + 180f;
}
