/*
 * Sets up a helicopter range around a tower. Build places the tower, the lookout and the shared
 * impact effects first, then makes one helicopter template that Patrol and Gunship each
 * instantiate. The two differ only in what is set on their instances: Patrol supplies a fixed ring
 * of nodes, while Gunship supplies a movable node, missiles and the lookout as target.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The demo's range: a tower with a lookout on top, one kit helicopter patrolling a ring of nodes and a gunship that
/// roams about the tower and turns on the lookout with its gun and missiles.
/// </summary>
public static class DemoHelicopters
{
    /// <summary>
    /// Also the centre of the gunship's nodes; the patrol ring is centred on the world origin
    /// instead.
    /// </summary>
    public static readonly Vector3 TowerBase = new(14f, 0f, 18f);
    public const float TowerHeight = 12f;

    /// <summary>The gunship's ceiling: half of it lies below the tower's top, so it turns on the lookout up there.</summary>
    public const float GunshipMaxHeight = 20f;

    /// <summary>
    /// Ten metres above the gunship's ceiling, which keeps the two flight levels apart.
    /// </summary>
    public const float PatrolHeight = 30f;
    public const float PatrolRadius = 45f;
    public const int PatrolNodes = 6;

    public static void Build()
    {
        var range = new GameObject("Range").Transform;
        Block(range, "Tower", TowerBase, new Vector3(4f, TowerHeight, 4f), new Color(0.5f, 0.46f, 0.4f));
        Block(range, "TowerRoof", TowerBase + new Vector3(0f, TowerHeight, 0f), new Vector3(5f, 0.3f, 5f), new Color(0.36f, 0.3f, 0.25f));
        var lookout = Primitives.Create(PrimitiveShape.Capsule, "Lookout", new Color(0.25f, 0.42f, 0.3f), range);
        // With this tag, a search for the player finds the lookout.
        lookout.Tag = "Player";
        // 1.3 is the roof's 0.3 thickness plus half a 2 m capsule, so the feet rest on the roof at
        // 12.3.
        lookout.Transform.Position = TowerBase + new Vector3(0f, TowerHeight + 1.3f, 0f);
        lookout.Transform.LocalScale = new Vector3(0.8f, 1f, 0.8f);
        lookout.AddComponent<CapsuleCollider>();

        // The effect holders are in the scene before any helicopter is instantiated.
        new GameObject("GunParticlesParent");
        var impacts = new GameObject(KitTemplates.ImpactPoolName).AddComponent<KXOptimizeEffect>();
        var dust = Empty("Dust", impacts.Transform).AddComponent<ParticleSystem>();
        dust.Lifetime = 0.6f;
        dust.Speed = 1.5f;
        dust.SpreadDegrees = 180f;
        dust.StartSize = 0.3f;
        dust.EndSize = 0.9f;
        dust.StartColor = new Color(0.55f, 0.5f, 0.42f, 0.7f);
        // Same colour as the start with zero alpha, so a puff fades out as it grows, drifting
        // about 0.9 m (1.5 m/s for 0.6 s).
        dust.EndColor = new Color(0.55f, 0.5f, 0.42f, 0f);
        impacts.Trails = [dust];

        var helicopter = KitTemplates.Helicopter();
        var missiles = KitTemplates.Missile();
        Patrol(helicopter);
        Gunship(helicopter, missiles, lookout.Transform);
    }

    /// <summary>A helicopter flying round a ring of nodes for ever.</summary>
    private static void Patrol(Template template)
    {
        var path = new GameObject("Patrol Path").Transform;
        for (int i = 0; i < PatrolNodes; i++)
        {
            // Steps of 60 degrees with sine on x and cosine on z: node 1 is at (0, 30, 45), node 2
            // near (39, 30, 22.5). With six nodes, neighbours lie one radius, 45 m, apart.
            float angle = i * MathF.PI * 2f / PatrolNodes;
            Empty($"Node {i + 1}", path, new Vector3(MathF.Sin(angle) * PatrolRadius, PatrolHeight, MathF.Cos(angle) * PatrolRadius));
        }
        var helicopter = GameObject.Instantiate(template, new Vector3(-30f, 1.3f, -10f), Quaternion.Identity);
        helicopter.Name = "Patrol Helicopter";
        var controller = helicopter.GetComponent<KX_AI_Heli_Controller>()!;
        controller.followpathtype = KX_AI_Heli_Controller.FollowPathType.SpecifiedPath;
        controller.wrapmode = KX_AI_Heli_Controller.WrapMode.Continuos;
        controller.path = path;
        controller.distanceapart = 12f;
        // Equal to the nodes' height, so the ceiling does not keep the helicopter below its path.
        controller.MaxHeight = PatrolHeight;
        controller.MaxSpeed = 60f;
        controller.SmoothTargetSpeed = 40f;
        controller.SmoothTargetSpeedModifier = 10f;
        // Switched on only after the path and limits are set.
        controller.Iginition = true;
    }

    /// <summary>A gunship roaming round the tower between random nodes, turning on the lookout once it is up.</summary>
    private static void Gunship(Template template, Template missiles, Transform lookout)
    {
        var nodeRoot = Empty("Gunship Nodes", null, TowerBase);
        // The position is local to the tower's base, so the node starts at (54, 20, 18) in the
        // world. The path controller and the helicopter hold this same transform, so moving it
        // moves the helicopter's target.
        var node = Empty("Gunship Node", nodeRoot.Transform, new Vector3(40f, GunshipMaxHeight, 0f));
        var nodes = nodeRoot.AddComponent<KXAIPathController>();
        nodes.SpawnNode = node.Transform;
        nodes.SpawnDist = 55f;

        // Starts about 87 m from the tower across the ground, outside the 70 set as AttackDistance
        // below.
        var helicopter = GameObject.Instantiate(template, new Vector3(-40f, 1.3f, -50f), Quaternion.Identity);
        helicopter.Name = "Gunship";
        var controller = helicopter.GetComponent<KX_AI_Heli_Controller>()!;
        controller.followpathtype = KX_AI_Heli_Controller.FollowPathType.RandomUnitSPhere;
        controller.TargetNode = node.Transform;
        controller.distanceapart = 10f;
        controller.MaxHeight = GunshipMaxHeight;
        controller.MaxSpeed = 80f;
        controller.SmoothTargetSpeed = 50f;
        controller.TargetDistance = 60f;
        controller.AttackDistance = 70f;
        controller.Iginition = true;
        helicopter.GetComponent<KXMissileLaucherAI>()!.TargetDelay = 0.8f;
        // Arms this instance alone; the patrol helicopter from the same template is given no
        // missiles or target here.
        KitTemplates.Arm(helicopter, missiles, 6, lookout);
    }
}
