using System.Numerics;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Level;

/// <summary>What the small level scene of a test is made of; every part has a default that plays cleanly.</summary>
internal sealed record LevelSetup
{
    public int Mode { get; init; }
    public int Level { get; init; } = 12;
    public int StoryLevel { get; init; }

    /// <summary>Kills needed on every level of the table.</summary>
    public int Target { get; init; } = 10;

    /// <summary>Levels in the kill and head-shot tables.</summary>
    public int Levels { get; init; } = 30;

    /// <summary>Points of the fixed spawn-point list shared by levels 0-9.</summary>
    public int FixedPoints { get; init; } = 70;

    /// <summary>Distances from the player of the wave spawn points, in child order.</summary>
    public float[] WaveDistances { get; init; } = [25f, 30f, 35f, 40f, 45f, 50f];

    public int Env01Poses { get; init; } = 7;
    public int Env02Poses { get; init; } = 7;
    public int ModePoses { get; init; } = 7;
    public int ArmSkins { get; init; } = 2;
    public int MemoryMB { get; init; } = 8192;
    public int Seed { get; init; } = 1;

    /// <summary>Further keys stored before the scene starts.</summary>
    public Action<MemoryPrefsStore>? Prefs { get; init; }
}

/// <summary>
/// A one-scene game holding a level controller with its tables and templates, three holders of start poses,
/// a player, a fixed spawn-point list and a wave spawn-point picker. Every start pose stands at
/// <see cref="PlayerSpot"/> and differs only by its facing, so wave points sit at known distances from the player.
/// </summary>
internal sealed class LevelScene : IDisposable
{
    public const string SceneName = "Level Test";

    /// <summary>Where every start pose stands.</summary>
    public static readonly Vector3 PlayerSpot = new(100f, 0f, 0f);

    public static readonly Quaternion TerroristRotation = Yaw(30f);
    public static readonly Quaternion ZombieRotation = Yaw(120f);

    private static readonly Vector3[] Directions = [Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitZ];

    private LevelScene(LevelSetup setup)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.ModeSelected, setup.Mode);
        prefs.SetInt(PrefKeys.LevelNo, setup.Level);
        prefs.SetInt(PrefKeys.StoryLevelNo, setup.StoryLevel);
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        setup.Prefs?.Invoke(prefs);
        Host = HeadlessHost.Start(SceneName, scenes => scenes.Register(SceneName, () => Build(setup)), prefs,
            new DeviceProfile { SystemMemoryMB = setup.MemoryMB, ScreenWidth = 640, ScreenHeight = 360 }, setup.Seed);
    }

    /// <summary>Starts the scene: the controller has been created and enabled, no frame has run yet.</summary>
    public static LevelScene Start(LevelSetup setup) => new(setup);

    public HeadlessHost Host { get; }
    public GameManager Controller => GameManager.instance ?? throw new InvalidOperationException("No level controller.");
    public Transform Player { get; private set; } = null!;
    public Transform Env01 { get; private set; } = null!;
    public Transform Env02 { get; private set; } = null!;
    public Transform ModePoses { get; private set; } = null!;
    public Transform[] FixedPoints { get; private set; } = [];
    public GameObject[] Maps { get; private set; } = [];
    public UIText BodyCounts { get; private set; } = null!;
    public UIToggle AutoShoot { get; private set; } = null!;

    /// <summary>The enemies alive now.</summary>
    public GameObject[] Enemies => GameObject.FindAllWithTag("enemy");

    /// <summary>Destroys every enemy, as deaths would, and lets the destruction happen.</summary>
    public void KillAll()
    {
        foreach (var enemy in Enemies) GameObject.Destroy(enemy);
        Host.Frames(1);
    }

    public void Dispose() => Host.Dispose();

    /// <summary>The wave spawn point at this distance from the player, in the direction the fixture gives the i-th point.</summary>
    public static Vector3 WavePoint(int i, float distance) => PlayerSpot + Directions[i % Directions.Length] * distance;

    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    private void Build(LevelSetup setup)
    {
        Maps = Enumerable.Range(0, 4).Select(i =>
        {
            var map = new GameObject($"Map {i}");
            map.SetActive(false);
            return map;
        }).ToArray();

        Player = new GameObject("Player").Transform;
        Env01 = Holder("Env01 poses", setup.Env01Poses, 0f);
        Env02 = Holder("Env02 poses", setup.Env02Poses, 90f);
        var mode0Poses = Holder("Mode 0 poses", 5, 180f);
        ModePoses = Holder("Mode 1 poses", setup.ModePoses, 270f);

        var fixedRoot = new GameObject("Fixed spawn points").Transform;
        FixedPoints = Enumerable.Range(0, setup.FixedPoints).Select(i =>
        {
            var point = new GameObject($"Fixed point {i}").Transform;
            point.SetParent(fixedRoot);
            point.Position = new Vector3(-50f - i, 0f, 10f + i);
            point.Rotation = Yaw(i);
            return point;
        }).ToArray();

        BodyCounts = new GameObject("Body counts").AddComponent<UIText>();
        AutoShoot = new GameObject("Auto shoot").AddComponent<UIToggle>();

        var controller = new GameObject("GameManager").AddComponent<GameManager>();
        controller.LevelEnemies = Enumerable.Repeat(setup.Target, setup.Levels).ToArray();
        controller.LevelHeadShotsCount = Enumerable.Repeat(3, setup.Levels).ToArray();
        controller.LevelTime = Enumerable.Repeat(120f, setup.Levels).ToArray();
        controller.spawnPoints = FixedPoints;
        controller.TerroristEnemyTemplate = EnemyTemplate("Terrorist", TerroristRotation);
        controller.ZombieEnemyTemplate = EnemyTemplate("Zombie", ZombieRotation);
        controller.Maps = Maps;
        // Ten story missions with nothing in them, so a story level sets up without its content.
        controller.LevelsInfo = Enumerable.Range(0, 10).Select(_ => new StoryLevelsInfo()).ToList();
        controller.SkyBoxes = Enumerable.Range(0, 6).Select(i => new Material(Color.White, $"Sky {i}")).ToArray();
        controller.ModesPlayerPositions = [mode0Poses, ModePoses];
        controller.Env01_PlayerTransform_Holder = Env01;
        controller.Env02_PlayerTransform_Holder = Env02;
        controller.ArmMaterial = new Material(Color.White, "Arms");
        controller.ArmsTextures = Enumerable.Range(0, setup.ArmSkins).Select(i => new Texture($"Skin {i}", Color.White)).ToArray();
        controller.Player = Player;
        controller.BodyCountsText = BodyCounts;
        controller.AutoShootToggle = AutoShoot;

        var wavePoints = new GameObject("Wave spawn points");
        wavePoints.AddComponent<SpawnPointsGetter>();
        for (int i = 0; i < setup.WaveDistances.Length; i++)
        {
            var point = new GameObject($"Wave point {i}").Transform;
            point.SetParent(wavePoints.Transform);
            point.Position = WavePoint(i, setup.WaveDistances[i]);
        }
    }

    /// <summary>A holder of start poses, all standing at the player spot, pose i facing <paramref name="yawBase"/> + 10 i degrees.</summary>
    private static Transform Holder(string name, int poses, float yawBase)
    {
        var holder = new GameObject(name).Transform;
        for (int i = 0; i < poses; i++)
        {
            var pose = new GameObject($"{name} {i}").Transform;
            pose.SetParent(holder);
            pose.Position = PlayerSpot;
            pose.Rotation = Yaw(yawBase + 10f * i);
        }
        return holder;
    }

    private static Template EnemyTemplate(string name, Quaternion rotation) =>
        new(name, () => new GameObject(name) { Tag = "enemy" }) { Rotation = rotation };
}

internal static class PoseAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected rotation {expected}, got {actual}");

    public static void SamePose(Transform expected, Transform actual)
    {
        Near(expected.Position, actual.Position);
        Near(expected.Rotation, actual.Rotation);
    }

    /// <summary>Index of the child of a holder whose facing the transform has, or -1.</summary>
    public static int PoseIndex(Transform holder, Transform placed)
    {
        for (int i = 0; i < holder.ChildCount; i++)
        {
            var pose = holder.GetChild(i);
            if (Vector3.Distance(pose.Position, placed.Position) <= 1e-3f && MathF.Abs(Quaternion.Dot(pose.Rotation, placed.Rotation)) > 0.9999f)
                return i;
        }
        return -1;
    }
}
