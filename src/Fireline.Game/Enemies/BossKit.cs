using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.UI;

namespace Fireline.Game.Enemies;

/// <summary>
/// What the two bosses and the butcher do alike: their own sound, the sphere tests, turning on the player, the bar and
/// the body left at death.
/// </summary>
internal static class BossKit
{
    /// <summary>Seconds the body left at a death stays.</summary>
    public const float BodySeconds = 3f;

    /// <summary>Plays a clip on the source unless that clip is already playing there.</summary>
    public static void PlayOwn(AudioSource? source, AudioClip? clip)
    {
        if (!source.Alive() || clip is null) return;
        if (source!.Clip == clip && source.IsPlaying) return;
        source.Stop();
        source.Clip = clip;
        source.Play();
    }

    /// <summary>Some collider of the mask's layers touches the sphere round the enemy.</summary>
    public static bool Senses(Transform enemy, float radius, LayerMask mask) =>
        radius > 0f && Physics.CheckSphere(enemy.Position, radius, mask);

    /// <summary>Turns an upright figure about its vertical axis to face a point.</summary>
    public static void Face(Transform figure, Vector3 target)
    {
        var way = target - figure.Position;
        way.Y = 0f;
        if (way.LengthSquared() < 1e-8f) return;
        figure.Rotation = Mathx.LookRotation(Vector3.Normalize(way));
    }

    /// <summary>The bar shows the health; an enemy without one goes on without it.</summary>
    public static void Show(UISlider? bar, float health)
    {
        if (bar.Alive()) bar!.Value = health;
    }

    /// <summary>The body left where the enemy fell, gone after <see cref="BodySeconds"/>.</summary>
    public static void LeaveBody(Template? deadbody, Transform at)
    {
        if (deadbody is null) return;
        var body = GameObject.Instantiate(deadbody, at.Position, at.Rotation);
        GameObject.Destroy(body, BodySeconds);
    }

    /// <summary>The scene's player controller, or null (the caller warns once and idles).</summary>
    public static playercontroller? FindPlayer() => GameObject.FindObjectOfType<playercontroller>();

    /// <summary>
    /// Draws a patrol point within the range along z and x at the enemy's height; it is taken when a ray 2 units down
    /// from it meets the ground, else the next frame tries again.
    /// </summary>
    public static void Search(Transform enemy, float range, LayerMask ground, ref Vector3 walkPoint, ref bool walkPointSet)
    {
        float z = Rand.Range(-range, range);
        float x = Rand.Range(-range, range);
        var here = enemy.Position;
        var candidate = new Vector3(here.X + x, here.Y, here.Z + z);
        if (!Physics.Raycast(candidate, -enemy.Up, 2f, ground)) return;
        walkPoint = candidate;
        walkPointSet = true;
    }

    private static readonly HashSet<Template> Warned = new();

    /// <summary>A projectile template without a rigid body: one warning per template; the shot is made all the same.</summary>
    public static void WarnNoBody(Template template, string owner)
    {
        lock (Warned)
            if (!Warned.Add(template)) return;
        Log.Warning($"{owner}: the projectile template '{template.Name}' has no rigid body; its shots are made but not set moving.");
    }
}
