using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Enemies;

/// <summary>
/// A flat floor with the game's player rig standing at the origin facing +z (health that does not come back by itself),
/// and the game's enemy templates placed on it facing him. No level controller.
/// </summary>
internal sealed class EnemyArena : IDisposable
{
    public const string SceneName = "Enemy Arena";

    private EnemyArena(MemoryPrefsStore prefs)
    {
        Host = HeadlessHost.Start(SceneName, scenes => scenes.Register(SceneName, () =>
        {
            World = new GameObject("World").Transform;
            SceneKit.Floor(World, "Floor", new Vector2(80f, 80f), Color.Grey, SurfacePattern.None);
            var parts = PlayerRig.Build();
            PlayerHud.Build(parts.Controller, null);
            Player = parts.Controller;
            Player.regen = 0f;
        }), prefs);
        Host.Frames(2);
    }

    public static EnemyArena Start(MemoryPrefsStore? prefs = null) => new(prefs ?? new MemoryPrefsStore());

    public HeadlessHost Host { get; }
    public Transform World { get; private set; } = null!;
    public playercontroller Player { get; private set; } = null!;

    /// <summary>A solid wall on the floor, centred over a point.</summary>
    public GameObject Wall(Vector3 centre, Vector3 size) => SceneKit.Block(World, "Wall", new Vector3(centre.X, 0f, centre.Z), size, Color.Grey);

    /// <summary>An enemy from a template at a point, turned toward the player, after its first frame.</summary>
    public GameObject Spawn(Template template, Vector3 at)
    {
        var rotation = Mathx.Euler(0f, SceneKit.Heading(at, Player.Transform.Position), 0f);
        var enemy = GameObject.Instantiate(template, at, rotation);
        Host.Frames(1);
        return enemy;
    }

    /// <summary>A soldier with known ranges once it has started: detection 30, shooting 10, a burst due after 1 s of firing time.</summary>
    public EnemyAIController Soldier(Vector3 at, Template? bullet = null)
    {
        var soldier = Spawn(EnemyTemplates.Terrorist(), at).GetComponent<EnemyAIController>()!;
        soldier.PlayerDetectDistance = 30f;
        soldier.shootRange = 10f;
        soldier.shootDelay = 1f;
        soldier.shootDelayTemp = 0f;
        if (bullet is not null) soldier.BulletObj = bullet;
        return soldier;
    }

    /// <summary>A bullet template that notes the time each bullet is made; with or without a rigid body.</summary>
    public static Template ProbeBullet(List<float> made, bool body = true) => new("ProbeBullet", () =>
    {
        made.Add(Time.Now);
        var bullet = new GameObject("ProbeBullet");
        if (body) bullet.AddComponent<Fireline.Platform.Physics.Rigidbody>().UseGravity = false;
        GameObject.Destroy(bullet, 0.5f);
        return bullet;
    });

    public void Dispose() => Host.Dispose();
}
