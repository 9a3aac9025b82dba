using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Bot;

/// <summary>An enemy the player can see: its root, the point to aim at and how far it is from the eye.</summary>
public readonly record struct SeenEnemy(GameObject Root, Vector3 AimPoint, float Distance);

/// <summary>
/// What the player's eye shows: living enemies whose body or head lies inside the camera's field of view with a clear
/// ray from the eye (level geometry and other figures hide them), and whether the crosshair rests on an enemy.
/// </summary>
public static class BotSight
{
    /// <summary>The reference screen's shape: the horizontal field of view follows from the vertical one.</summary>
    public const float Aspect = 16f / 9f;

    private const string BodyTag = "Body", HeadTag = "Head", EnemyTag = "enemy";

    /// <summary>The enemies in view and in line of sight, nearest first.</summary>
    public static List<SeenEnemy> Enemies(Camera eye)
    {
        var seen = new List<SeenEnemy>();
        var origin = eye.Transform.Position;
        foreach (var root in GameObject.FindAllWithTag(EnemyTag))
        {
            if (!root.ActiveInHierarchy) continue;
            var health = root.GetComponent<EnemyDamageController>();
            if (health is not null && health.isDead) continue;
            if (Visible(eye, root, BodyTag, out var point) || Visible(eye, root, HeadTag, out point))
                seen.Add(new SeenEnemy(root, point, Vector3.Distance(origin, point)));
        }
        seen.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return seen;
    }

    /// <summary>The crosshair (the camera's centre ray) rests on an enemy's body or head.</summary>
    public static bool CrosshairOnEnemy(Camera eye)
    {
        var t = eye.Transform;
        if (!Physics.Raycast(t.Position, t.Forward, out var hit, eye.Far)) return false;
        var struck = hit.Collider.GameObject;
        return struck.CompareTag(BodyTag) || struck.CompareTag(HeadTag);
    }

    /// <summary>The first zone with this tag that is in view and not hidden; the torso comes before the legs.</summary>
    private static bool Visible(Camera eye, GameObject root, string tag, out Vector3 point)
    {
        GameObject? best = null;
        foreach (var zone in root.Transform.GetComponentsInChildren<Collider>())
        {
            var part = zone.GameObject;
            if (!part.CompareTag(tag) || zone.IsTrigger) continue;
            // The highest zone of a tag is the torso (or the head); legs only when nothing higher shows.
            if (best is null || part.Transform.Position.Y > best.Transform.Position.Y) best = part;
        }
        point = best?.Transform.Position ?? default;
        return best is not null && InView(eye, point) && Clear(eye, root, point);
    }

    private static bool InView(Camera eye, Vector3 point)
    {
        var local = eye.Transform.InverseTransformDirection(point - eye.Transform.Position);
        if (local.Z <= eye.Near || local.Z > eye.Far) return false;
        float tanHalf = MathF.Tan(eye.FieldOfView * 0.5f * Mathx.Deg2Rad);
        return MathF.Abs(local.Y / local.Z) <= tanHalf && MathF.Abs(local.X / local.Z) <= tanHalf * Aspect;
    }

    private static bool Clear(Camera eye, GameObject root, Vector3 point)
    {
        var origin = eye.Transform.Position;
        var toPoint = point - origin;
        float distance = toPoint.Length();
        if (distance < 1e-3f) return true;
        if (!Physics.Raycast(origin, toPoint / distance, out var hit, distance + 0.5f)) return false;
        return hit.Collider.Transform.IsChildOf(root.Transform);
    }
}
