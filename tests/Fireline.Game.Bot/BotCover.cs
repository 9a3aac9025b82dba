using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Bot;

/// <summary>
/// Finds a spot near the player that the remembered foes cannot see, as a player looks for a wall or a crate to
/// duck behind: points on rings round him, reachable in a straight walk, where the ray each soldier would look along
/// (a metre up, toward the player's middle) meets the level's geometry before the spot. The nearest such spot wins.
/// </summary>
public static class BotCover
{
    /// <summary>Rings searched round the player, in metres, and the directions tried on each.</summary>
    public static readonly float[] Rings = [2.5f, 4.5f, 7f, 10f, 13f];

    public const int Directions = 24;

    /// <summary>Metres up from the feet at which the soldiers look (their eye ray starts a metre up) and the player is seen.</summary>
    private const float SoldierEye = 1f, PlayerMiddle = 1f, Knee = 0.5f;

    /// <summary>The player's half width, kept clear of walls on the walk; and the yard's usable half size.</summary>
    private const float Shoulder = 0.45f, YardEdge = 57f;

    /// <summary>The nearest hidden spot within the rings, or none.</summary>
    public static Vector3? Find(Vector3 player, BotThreats threats)
    {
        if (threats.Count == 0) return null;
        if (Hidden(player, threats)) return player;
        foreach (float ring in Rings)
        {
            Vector3? best = null;
            float bestScore = float.MaxValue;
            for (int i = 0; i < Directions; i++)
            {
                float angle = i * MathF.PI * 2f / Directions;
                var spot = player + new Vector3(MathF.Sin(angle) * ring, 0f, MathF.Cos(angle) * ring);
                if (MathF.Abs(spot.X) > YardEdge || MathF.Abs(spot.Z) > YardEdge) continue;
                if (!Reachable(player, spot) || !Hidden(spot, threats)) continue;
                // Of the spots on one ring, the one farthest from the nearest foe.
                var foe = threats.Nearest(spot) ?? spot;
                float score = -Vector3.DistanceSquared(spot, foe);
                if (score >= bestScore) continue;
                bestScore = score;
                best = spot;
            }
            if (best is not null) return best;
        }
        return null;
    }

    /// <summary>Every remembered soldier's look toward the spot meets the level's geometry first.</summary>
    public static bool Hidden(Vector3 spot, BotThreats threats)
    {
        var target = spot + new Vector3(0f, PlayerMiddle, 0f);
        for (int i = 0; i < threats.Count; i++)
        {
            var eye = threats[i] + new Vector3(0f, SoldierEye, 0f);
            var way = target - eye;
            float distance = way.Length();
            if (distance < 1e-3f) return false;
            if (!Physics.Raycast(eye, way / distance, out var hit, distance) || !IsGeometry(hit.Collider)) return false;
        }
        return true;
    }

    /// <summary>A straight walk to the spot meets nothing at the knees on either shoulder.</summary>
    private static bool Reachable(Vector3 from, Vector3 to)
    {
        var way = to - from;
        way.Y = 0f;
        float distance = way.Length();
        if (distance < 1e-3f) return true;
        var along = way / distance;
        var side = new Vector3(along.Z, 0f, -along.X) * Shoulder;
        var knee = new Vector3(0f, Knee, 0f);
        return !Physics.Raycast(from + knee + side, along, distance + Shoulder)
            && !Physics.Raycast(from + knee - side, along, distance + Shoulder);
    }

    /// <summary>A wall, crate, house or other part of the level: not a figure that moves or the player himself.</summary>
    private static bool IsGeometry(Collider collider)
    {
        var struck = collider.GameObject;
        if (struck.CompareTag("Player") || struck.CompareTag("Body") || struck.CompareTag("Head")) return false;
        return collider.GetComponentInParent<EnemyDamageController>(includeInactive: true) is null;
    }
}
