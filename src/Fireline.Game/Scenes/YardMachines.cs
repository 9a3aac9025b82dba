/*
 * Turns the yard's drum objects into destructible ones and places the patrol robot. Build walks
 * the finished yard, attaches a drumdestroyed to each object named Drum, gives the list to the
 * level controller and then calls Robot with the controller's player. The yard's drums must
 * therefore exist, and gm.Player should be set, before Build runs.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Level;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>The industrial yard's oil drums, which burst under fire, and its patrol robot, which follows the player it sees.</summary>
public static class YardMachines
{
    public const float DrumHealth = 3f;

    public static readonly Vector3 RobotPost = new(-30f, 0f, 22f);

    private static readonly Color RobotGrey = new(0.42f, 0.44f, 0.48f), Eye = new(0.2f, 0.9f, 1f);

    public static void Build(GameManager gm, GameObject yard)
    {
        // One template serves all the drums, so they share its pool instead of each having its
        // own.
        var wreck = DrumWreck();
        var drums = new List<GameObject?>();
        foreach (var child in yard.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            // The match is exact and case-sensitive: a drum named "Drum2" would stay plain
            // scenery. Inactive drums are included by the search above.
            if (child.Name != "Drum") continue;
            var drum = child.GameObject.AddComponent<drumdestroyed>();
            drum.health = DrumHealth;
            drum.destroydrum = wreck;
            drums.Add(child.GameObject);
        }
        // With no matching object this is an empty array, not null.
        gm.oildrums = drums.ToArray();
        Robot(yard.Transform, gm.Player);
    }

    /// <summary>A burst drum lying on its side, left for a while.</summary>
    public static Template DrumWreck() => new("DrumWreck", () =>
    {
        var root = new GameObject("DrumWreck");
        Part(root.Transform, "Shell", PrimitiveShape.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.9f, 0.9f, 0.9f), new Color(0.15f, 0.15f, 0.18f));
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 2, Cap: 8),
    };

    /// <summary>
    /// Returns the component so that a caller can adjust it further; Build ignores the result. The
    /// player may be null and is passed on as it is.
    /// </summary>
    internal static robotattack Robot(Transform yard, Transform? player)
    {
        var root = Empty("PatrolRobot", yard, RobotPost, 135f);
        var body = root.AddComponent<CapsuleCollider>();
        body.Radius = 0.5f;
        body.Height = 2.2f;
        // A centre at half of the 2.2 height puts the capsule's foot at the root's origin and its
        // top level with the head's (2 + 0.4 / 2 = 2.2). Change the body parts and the capsule
        // together.
        body.Center = new Vector3(0f, 1.1f, 0f);
        Part(root.Transform, "Torso", PrimitiveShape.Cube, new Vector3(0f, 1.3f, 0f), new Vector3(0.9f, 0.9f, 0.6f), RobotGrey);
        Part(root.Transform, "Head", PrimitiveShape.Cube, new Vector3(0f, 2f, 0f), new Vector3(0.5f, 0.4f, 0.45f), RobotGrey);
        // The visor's front reaches z 0.255 while the head's face ends at 0.225, so it stands out
        // by 0.03 instead of being buried in the head.
        Part(root.Transform, "Visor", PrimitiveShape.Cube, new Vector3(0f, 2f, 0.23f), new Vector3(0.4f, 0.1f, 0.05f), Eye).GetComponent<MeshRenderer>()!.Material.Emission = 1f;
        Part(root.Transform, "LegL", PrimitiveShape.Cube, new Vector3(-0.25f, 0.45f, 0f), new Vector3(0.25f, 0.9f, 0.3f), RobotGrey);
        Part(root.Transform, "LegR", PrimitiveShape.Cube, new Vector3(0.25f, 0.45f, 0f), new Vector3(0.25f, 0.9f, 0.3f), RobotGrey);

        var controller = new AnimatorController("RobotMotion").AddBool("walk").AddBool("attack").AddBool("dead");
        controller.AddState("Idle", 1f, loop: true);
        root.AddComponent<Animator>().Controller = controller;
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = 2.5f;
        agent.AngularSpeed = 240f;
        // Kept below the attackRange of 2.5 set further down, so that an agent which stops at this
        // distance from the player is already within striking range.
        agent.StoppingDistance = 2f;
        agent.Radius = 0.5f;
        root.AddComponent<Fireline.Platform.Audio.AudioSource>().SpatialBlend = 1f;

        var robot = root.AddComponent<robotattack>();
        robot.player = player;
        // The mask has to name the layer the player rig uses, hence the shared constant.
        robot.whatIsPlayer = LayerMask.Of(PlayerRig.PlayerLayer);
        robot.health = 10f;
        robot.sightRange = 18f;
        robot.attackRange = 2.5f;
        robot.distanceThreshold = 25f;
        robot.timeBetweenAttacks = 3f;
        robot.walkPointRange = 10f;
        return robot;
    }
}
