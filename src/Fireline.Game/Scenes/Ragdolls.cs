using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The bodies that replace dead enemies: the enemy's figure without colliders, on a pivot at its feet that
/// is thrown and topples, wearing the same skins and crying out as it appears. Its shadow goes with the pivot.
/// </summary>
public static class Ragdolls
{
    /// <summary>Mass of a body's pivot: the death push of up to 50 throws it at up to 5 m/s.</summary>
    public const float BodyMass = 10f;

    public static Template Terrorist(EnenmyTextures.EnemyMaterials[] skins) => new("TerroristRagdoll", () =>
    {
        var root = Body("TerroristRagdoll", EnemyFigures.Terrorist, skins);
        var cry = root.AddComponent<enemydeathsound>();
        cry.audioClips = [SoundBank.SoldierDeath(), SoundBank.SoldierHurt()];
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 2, Cap: 16),
    };

    public static Template Zombie(EnenmyTextures.EnemyMaterials[] skins) => new("ZombieRagdoll", () =>
    {
        var root = Body("ZombieRagdoll", EnemyFigures.Zombie, skins);
        var cry = root.AddComponent<PlaySoundOnDeath>();
        cry.audioSource = root.GetComponent<AudioSource>();
        cry.death = SoundBank.ZombieDeath();
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 2, Cap: 16),
    };

    internal static GameObject Body(string name, EnemyFigures.FigurePart[] parts, EnenmyTextures.EnemyMaterials[] skins)
    {
        var root = new GameObject(name);
        var source = root.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        var pivot = Empty("Pivot", root.Transform);
        var fall = pivot.AddComponent<RagdollPart>();
        fall.mass = BodyMass;
        fall.topple = true;
        FigureShadow.Under(pivot);
        foreach (var p in parts) Part(pivot.Transform, p.Name, p.Shape, p.Position, p.Scale, p.Color, p.Euler);
        var skin = root.AddComponent<EnenmyTextures>();
        skin.EnemyMesh = root;
        skin.EnemySkins = skins;
        return root;
    }
}
