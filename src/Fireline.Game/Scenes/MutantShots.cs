using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>The mutants' shots, both harmless to touch (the cycle's own damage hurts): the fireball and the laser beam.</summary>
public static class MutantShots
{
    /// <summary>Length of a laser beam: from the emitter past the player at the laser mutants' longest reach.</summary>
    public const float BeamLength = 12f;

    /// <summary>A glowing ball of fire trailing embers, roaring as it leaves, flying at where the player was.</summary>
    public static Template Fireball() => new("MutantFireball", () =>
    {
        var root = new GameObject("MutantFireball");
        var core = Part(root.Transform, "Core", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.3f), new Color(1f, 0.6f, 0.1f));
        var renderer = core.GetComponent<MeshRenderer>()!;
        renderer.Material.Emission = 1f;
        renderer.CastShadows = false;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Radius = 0.2f;
        trigger.IsTrigger = true;
        var embers = root.AddComponent<ParticleSystem>();
        embers.PlayOnStart = true;
        embers.Rate = 30f;
        embers.MaxParticles = 48;
        embers.Lifetime = 0.5f;
        embers.Speed = 0.6f;
        embers.SpreadDegrees = 180f;
        embers.StartSize = 0.25f;
        embers.EndSize = 0.05f;
        embers.StartColor = new Color(1f, 0.75f, 0.2f, 1f);
        embers.EndColor = new Color(0.8f, 0.15f, 0.02f, 0f);
        var sound = root.AddComponent<AudioSource>();
        sound.Clip = SoundBank.FireballLaunch();
        sound.SpatialBlend = 1f;
        sound.Volume = 0.6f;
        sound.PlayOnAwake = true;
        root.AddComponent<Fireline.Game.Enemies.Fireball>();
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 4, Cap: 48),
    };

    /// <summary>A red beam along the laser's forward axis, sparking at the emitter, with its buzz.</summary>
    public static Template Laser(Color color) => new("MutantLaser", () =>
    {
        var root = new GameObject("MutantLaser");
        var beam = Part(root.Transform, "Beam", PrimitiveShape.Cube, new Vector3(0f, 0f, BeamLength / 2f), new Vector3(0.06f, 0.06f, BeamLength), color);
        var renderer = beam.GetComponent<MeshRenderer>()!;
        renderer.Material.Emission = 1f;
        renderer.CastShadows = false;
        var sparks = root.AddComponent<ParticleSystem>();
        sparks.Rate = 40f;
        sparks.MaxParticles = 48;
        sparks.Lifetime = 0.3f;
        sparks.Speed = 1.5f;
        sparks.SpreadDegrees = 70f;
        sparks.StartSize = 0.12f;
        sparks.EndSize = 0.02f;
        sparks.StartColor = color;
        sparks.EndColor = color.WithAlpha(0f);
        var sound = root.AddComponent<AudioSource>();
        sound.Clip = SoundBank.LaserBeam();
        sound.SpatialBlend = 1f;
        sound.Volume = 0.5f;
        sound.PlayOnAwake = true;
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 2, Cap: 32),
    };
}
