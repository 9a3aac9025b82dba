using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// Enemy figures made of primitives. Each has a root collider tagged "enemy" (a trigger, so shots reach
/// the body parts inside it) carrying the hit points, its skin and its death, and hit-zone colliders
/// tagged "Head" and "Body", each a <see cref="BodyPartsDamage"/>.
/// </summary>
public static class EnemyTemplates
{
    /// <summary>Hit points of the two regular enemies: three body hits drop a soldier, four a zombie.</summary>
    public const float TerroristHealth = 150f, ZombieHealth = 200f;

    /// <summary>An upright soldier in fatigues of one of four patterns, with a helmet and a rifle.</summary>
    public static Template Terrorist()
    {
        var skins = EnemyFigures.SoldierSkins();
        var body = Ragdolls.Terrorist(skins);
        var drops = Drops.All();
        var popup = Drops.KillPopup();
        return new Template("Terrorist", () => Build("Terrorist", 1.85f, EnemyFigures.Terrorist, skins, TerroristHealth, body, drops, popup))
        {
            Rotation = Mathx.Euler(0f, 180f, 0f),
        };
    }

    /// <summary>A hunched, green-skinned zombie in one of four torn shirts, arms reaching forward.</summary>
    public static Template Zombie()
    {
        var skins = EnemyFigures.ZombieSkins();
        var body = Ragdolls.Zombie(skins);
        var drops = Drops.All();
        var popup = Drops.KillPopup();
        return new Template("Zombie", () => Build("Zombie", 1.7f, EnemyFigures.Zombie, skins, ZombieHealth, body, drops, popup))
        {
            Rotation = Quaternion.Identity,
        };
    }

    private static GameObject Build(string name, float height, EnemyFigures.FigurePart[] parts, EnenmyTextures.EnemyMaterials[] skins,
        float health, Template ragdoll, Template[] drops, Template popup)
    {
        var root = Figure(name, height);
        foreach (var part in parts) BodyPart(root.Transform, part);
        var damage = root.AddComponent<EnemyDamageController>();
        damage.Health = health;
        damage.DeadbodyReplacement = ragdoll;
        damage.RewardSpawnOnDeath = drops;
        damage.Kill = popup;
        var skin = root.AddComponent<EnenmyTextures>();
        skin.EnemyMesh = root;
        skin.EnemySkins = skins;
        return root;
    }

    private static GameObject Figure(string name, float height)
    {
        var root = new GameObject(name) { Tag = "enemy" };
        var collider = root.AddComponent<CapsuleCollider>();
        collider.IsTrigger = true;
        collider.Radius = 0.45f;
        collider.Height = height;
        collider.Center = new Vector3(0f, height / 2f, 0f);
        return root;
    }

    private static void BodyPart(Transform parent, EnemyFigures.FigurePart p)
    {
        var part = Part(parent, p.Name, p.Shape, p.Position, p.Scale, p.Color, p.Euler);
        if (p.ZoneWeight <= 0f) return;
        part.Tag = p.Head ? "Head" : "Body";
        if (p.Shape == PrimitiveShape.Sphere) part.AddComponent<SphereCollider>();
        else part.AddComponent<BoxCollider>();
        part.AddComponent<BodyPartsDamage>().DamageMultiplayer = p.ZoneWeight;
    }
}
