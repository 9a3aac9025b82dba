using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Bot;

/// <summary>
/// The tanks and helicopters a level scene was built with. They are there from the start, hidden, and the level's
/// manager holds them, so they are found once, in their own small trees.
/// </summary>
public sealed record BotMachines(destroyTank[] Tanks, destroyheli[] Helicopters)
{
    public static readonly BotMachines None = new([], []);

    public static BotMachines Find(GameManager? level) => level is null ? None :
        new(In<destroyTank>(level.TankAI), In<destroyheli>(level.helicopter));

    private static T[] In<T>(GameObject? root) where T : class =>
        root.Alive() ? root!.GetComponentsInChildren<T>(includeInactive: true) : [];
}

/// <summary>An enemy the player can see: its root, the point to aim at and how far it is from the eye.</summary>
public readonly record struct SeenEnemy(GameObject Root, Vector3 AimPoint, float Distance);

/// <summary>
/// What the player's eye shows: living enemies whose body or head lies inside the camera's field of view with a clear
/// ray from the eye (level geometry and other figures hide them), the fights' standing machines likewise, and whether
/// the crosshair rests on an enemy or a machine.
/// </summary>
public static class BotSight
{
    /// <summary>The reference screen's shape: the horizontal field of view follows from the vertical one.</summary>
    public const float Aspect = 16f / 9f;

    /// <summary>
    /// Metres below the torso's middle that the bot aims: the spread and the recoil's climb then stay off the head,
    /// whose hit starts the slow-motion bullet camera, blind for seconds while the rest of a wave fires on.
    /// </summary>
    public const float BellyDrop = 0.3f;

    /// <summary>Metres within which the bullet camera's slow bullet reaches the head before the view comes back.</summary>
    public const float HeadShotReach = 15f;

    private const string BodyTag = "Body", HeadTag = "Head", EnemyTag = "enemy";

    // Scratch lists, one set per thread (tests run side by side), so a look makes no garbage.
    [ThreadStatic] private static List<GameObject>? _roots;
    [ThreadStatic] private static List<Collider>? _zones;

    /// <summary>An enemy's health and colliders (inactive ones too), gathered once while it lives: its figure is built once.</summary>
    private sealed record Figure(GameObject Root, EnemyDamageController? Health, Collider[] Zones);

    // The figures of the enemies seen lately, by root: a level has a few dozen out at most, so those of roots gone are
    // dropped only once there are more.
    [ThreadStatic] private static Dictionary<GameObject, Figure>? _figures;
    private const int FiguresKept = 64;

    private static readonly Comparison<SeenEnemy> Nearer = static (a, b) => a.Distance.CompareTo(b.Distance);

    /// <summary>The enemies in view and in line of sight, nearest first.</summary>
    public static List<SeenEnemy> Enemies(Camera eye)
    {
        var seen = new List<SeenEnemy>();
        Enemies(eye, seen);
        return seen;
    }

    /// <summary>
    /// Fills a list (cleared first) with the enemies in view and in line of sight, nearest first; the machines the scene
    /// was built with (found once by the caller) count as enemies while they stand.
    /// </summary>
    public static void Enemies(Camera eye, List<SeenEnemy> seen, BotMachines? machines = null)
    {
        seen.Clear();
        var roots = _roots ??= new List<GameObject>(32);
        var origin = eye.Transform.Position;
        GameObject.FindAllWithTag(EnemyTag, roots);
        foreach (var root in roots)
        {
            if (!root.ActiveInHierarchy) continue;
            var figure = FigureOf(root);
            if (figure.Health is { isDead: true }) continue;
            if (Visible(eye, figure, out var point)) seen.Add(new SeenEnemy(root, point, Vector3.Distance(origin, point)));
        }
        roots.Clear();
        Machines(eye, seen, machines ?? BotMachines.None);
        seen.Sort(Nearer);
    }

    /// <summary>The fights' machines standing and in sight: the tank, the helicopter and the satellite dishes.</summary>
    private static void Machines(Camera eye, List<SeenEnemy> seen, BotMachines machines)
    {
        foreach (var tank in machines.Tanks)
            if (tank.IsAlive && !tank.onetime) Machine(eye, tank.GameObject, seen);
        foreach (var heli in machines.Helicopters)
            if (heli.IsAlive && !heli.onetime) Machine(eye, heli.GameObject, seen);
        // The dishes stand only once their fight has put the mast up.
        var dishes = _roots ??= new List<GameObject>(32);
        GameObject.FindAllWithTag(DamageProtocol.Satelite, dishes);
        foreach (var dish in dishes)
            if (dish.GetComponent<satelite>() is { first: false }) Machine(eye, dish, seen);
        dishes.Clear();
    }

    private static void Machine(Camera eye, GameObject machine, List<SeenEnemy> seen)
    {
        // A machine still hidden for its fight shows nothing.
        if (!machine.ActiveInHierarchy) return;
        var collider = machine.GetComponent<Collider>();
        if (collider is null || !collider.IsActiveAndEnabled) return;
        var point = collider.Bounds.Center;
        if (InView(eye, point) && Clear(eye, machine, point)) seen.Add(new SeenEnemy(machine, point, Vector3.Distance(eye.Transform.Position, point)));
    }

    /// <summary>The struck collider belongs to a fight's machine that is still standing.</summary>
    private static bool IsMachine(GameObject struck) =>
        struck.GetComponent<destroyTank>() is { onetime: false } || struck.GetComponent<destroyheli>() is { onetime: false } || struck.GetComponent<satelite>() is { first: false };

    /// <summary>
    /// The crosshair (the camera's centre ray) rests on an enemy's body, or on a head near enough for the head shot's
    /// slow bullet to arrive (a far one leaves the player blind for the bullet camera's seconds and kills nothing).
    /// </summary>
    public static bool CrosshairOnEnemy(Camera eye)
    {
        var t = eye.Transform;
        if (!Physics.Raycast(t.Position, t.Forward, out var hit, eye.Far)) return false;
        var struck = hit.Collider.GameObject;
        // A boss is one hull tagged as the enemy itself.
        return struck.CompareTag(BodyTag) || (struck.CompareTag(HeadTag) && hit.Distance <= HeadShotReach) || struck.CompareTag(EnemyTag) || IsMachine(struck);
    }

    /// <summary>
    /// The body if it is in view and not hidden, else the head. Of each tag the highest zone counts: the torso comes
    /// before the legs. An enemy without zones (a boss) shows the middle of its hull.
    /// </summary>
    private static bool Visible(Camera eye, Figure figure, out Vector3 point)
    {
        var (root, _, zones) = figure;
        GameObject? body = null, head = null;
        float bodyY = 0f, headY = 0f;
        Collider? hull = null;
        foreach (var zone in zones)
        {
            if (zone.IsTrigger) continue;
            var part = zone.GameObject;
            if (!part.ActiveInHierarchy) continue;
            if (part.CompareTag(BodyTag)) Highest(part, ref body, ref bodyY);
            else if (part.CompareTag(HeadTag)) Highest(part, ref head, ref headY);
            else if (part == root && part.Layer != Layers.IgnoreRaycast) hull = zone;
        }
        if (body is null && head is null && hull is not null)
        {
            point = hull.Bounds.Center;
            return InView(eye, point) && Clear(eye, root, point);
        }
        if (body is not null)
        {
            point = body.Transform.Position - new Vector3(0f, BellyDrop, 0f);
            if (InView(eye, point) && Clear(eye, root, point)) return true;
        }
        point = head?.Transform.Position ?? default;
        return head is not null && InView(eye, point) && Clear(eye, root, point);
    }

    /// <summary>The enemy's figure, its colliders in hierarchy order; gathered again once its health or a collider is gone.</summary>
    private static Figure FigureOf(GameObject root)
    {
        var figures = _figures ??= new Dictionary<GameObject, Figure>(FiguresKept);
        if (figures.TryGetValue(root, out var known) && Intact(known)) return known;
        if (figures.Count >= FiguresKept)
        {
            foreach (var gone in figures.Keys.Where(r => !r.IsAlive).ToList()) figures.Remove(gone);
            if (figures.Count >= FiguresKept) figures.Clear();
        }
        var zones = _zones ??= new List<Collider>(16);
        root.GetComponentsInChildren(zones, includeInactive: true);
        var figure = new Figure(root, root.GetComponent<EnemyDamageController>(), zones.ToArray());
        zones.Clear();
        figures[root] = figure;
        return figure;
    }

    private static bool Intact(Figure figure)
    {
        if (figure.Health is { IsAlive: false }) return false;
        foreach (var zone in figure.Zones)
            if (!zone.IsAlive) return false;
        return true;
    }

    private static void Highest(GameObject part, ref GameObject? best, ref float bestY)
    {
        float y = part.Transform.Position.Y;
        if (best is not null && !(y > bestY)) return;
        best = part;
        bestY = y;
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
