using System.Numerics;
using System.Runtime.CompilerServices;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Enemies;

/// <summary>
/// Pushes a projectile made from a template through its rigid body. A template whose projectiles have no rigid body is
/// reported once, however many of them are fired; the projectile itself is left where it was made.
/// </summary>
internal static class ProjectileLaunch
{
    private static readonly ConditionalWeakTable<Template, object> Warned = new();

    /// <summary>Adds an impulse (a change of momentum) to the projectile's body.</summary>
    public static void Impulse(GameObject projectile, Template template, Vector3 impulse, Component shooter)
    {
        var body = BodyOf(projectile, template, shooter);
        body?.AddForce(impulse, ForceMode.Impulse);
    }

    /// <summary>Sets the projectile body's velocity.</summary>
    public static void Velocity(GameObject projectile, Template template, Vector3 velocity, Component shooter)
    {
        var body = BodyOf(projectile, template, shooter);
        if (body is not null) body.Velocity = velocity;
    }

    private static Rigidbody? BodyOf(GameObject projectile, Template template, Component shooter)
    {
        var body = projectile.GetComponent<Rigidbody>();
        if (body is not null) return body;
        if (Warned.TryAdd(template, template))
            Log.Warning($"{shooter.GetType().Name} on '{shooter.Name}': the projectile template '{template.Name}' has no rigid body; its shots are made but not launched.");
        return null;
    }
}
