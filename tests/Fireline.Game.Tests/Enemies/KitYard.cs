using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Enemies;

/// <summary>
/// A flat yard for the helicopter kit: a floor tagged "Ground", the bullets' parent and their impact pool, and nothing
/// tagged "Player". Gravity is on; the helpers make bodies that float unless asked.
/// </summary>
internal sealed class KitYard : IDisposable
{
    public const string SceneName = "Kit Yard";

    private KitYard()
    {
        Host = HeadlessHost.Start(SceneName, scenes => scenes.Register(SceneName, () =>
        {
            World = new GameObject("World").Transform;
            SceneKit.Floor(World, "Floor", new Vector2(200f, 200f), Color.Grey, SurfacePattern.None).Tag = "Ground";
            new GameObject("GunParticlesParent");
            Impacts = new GameObject(KitTemplates.ImpactPoolName).AddComponent<KXOptimizeEffect>();
        }));
        Host.Frames(1);
    }

    public static KitYard Start() => new();

    public HeadlessHost Host { get; }
    public Transform World { get; private set; } = null!;
    public KXOptimizeEffect Impacts { get; private set; } = null!;

    /// <summary>A floating helicopter controller on a box body (no gravity), in path mode unless changed.</summary>
    public KX_AI_Heli_Controller Controller(Vector3 at, bool kinematic = false)
    {
        var helicopter = new GameObject("Helicopter");
        helicopter.Transform.Position = at;
        helicopter.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 6f);
        var body = helicopter.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.IsKinematic = kinematic;
        return helicopter.AddComponent<KX_AI_Heli_Controller>();
    }

    /// <summary>A solid block standing on the floor.</summary>
    public GameObject Wall(Vector3 basePosition, Vector3 size, string tag = "Untagged")
    {
        var wall = SceneKit.Block(World, "Wall", basePosition, size, Color.Grey);
        wall.Tag = tag;
        return wall;
    }

    public void Dispose() => Host.Dispose();
}
