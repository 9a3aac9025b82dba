using System.Numerics;
using Fireline.Game.Level;
using Fireline.Game.Services;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>The level scene: environments, skies, start poses, spawn points, the player, the HUD and the level controller.</summary>
public static class GameplayScene
{
    /// <summary>Radius of the ring of start poses of the two environments of mode 0.</summary>
    public const float PoseRing = 35f;

    /// <summary>
    /// The fog stays clear a little past the farthest an enemy notices the player, so nothing that can see him is
    /// hidden from him, then thickens over the far side of the yard; its colour follows the sky's horizon.
    /// </summary>
    public const float FogClearMargin = 5f, FogDepth = 160f;

    public static void Build()
    {
        var settings = RenderSettings.Current;
        settings.Fog = true;
        settings.FogStart = MathF.Max(EnemyTemplates.TerroristDetectDistance, EnemyTemplates.ZombieDetectDistance) + FogClearMargin;
        settings.FogEnd = settings.FogStart + FogDepth;
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Mathx.Euler(48f, -35f, 0f);
        sun.AddComponent<Light>().Intensity = 1.1f;

        EnsureDeviceServices();
        BootServices.Ensure();
        CollisionLayers.Apply();

        var maps = new GameObject?[] { GameplayMaps.DesertTown(), GameplayMaps.IndustrialYard(), null, GameplayMaps.ForestCompound() };
        foreach (var map in maps) map?.SetActive(false);

        var env01 = PoseHolder("Env01_PlayerTransform_Holder", PoseRing, 0f);
        var env02 = PoseHolder("Env02_PlayerTransform_Holder", PoseRing, 36f);
        var modes = Empty("ModesPlayerPositions");
        var mode0 = Empty("Mode0Positions", modes.Transform);
        var mode1 = PoseHolder("Mode1Positions", 20f, 18f);
        mode1.Transform.SetParent(modes.Transform);

        var fixedPoints = FixedSpawnPoints(env01.Transform, env02.Transform);
        WaveSpawnPoints();

        var player = PlayerRig.Build();
        var weapons = WeaponRig.Build(player.Root, player.Camera, player.ArmMaterial);
        player.Root.AddComponent<Fireline.Game.Player.pushbodies>();
        var hud = GameplayHud.Build();

        var controller = new GameObject("GameManager");
        var ambience = controller.AddComponent<AudioSource>();
        ambience.Loop = true;
        var gm = controller.AddComponent<GameManager>();
        controller.AddComponent<WalkableMapWarmup>();
        gm.LevelEnemies = LevelTables.LevelEnemies.ToArray();
        gm.LevelHeadShotsCount = LevelTables.HeadShots();
        gm.LevelTime = LevelTables.Times();
        gm.spawnPoints = fixedPoints;
        gm.TerroristEnemyTemplate = EnemyTemplates.Terrorist();
        gm.ZombieEnemyTemplate = EnemyTemplates.Zombie();
        gm.Maps = maps;
        gm.SkyBoxes =
        [
            GameplayMaps.Sky("ClearDay", new Color(0.25f, 0.47f, 0.82f), new Color(0.8f, 0.84f, 0.88f)),
            GameplayMaps.Sky("Dusk", new Color(0.32f, 0.25f, 0.45f), new Color(0.93f, 0.58f, 0.36f)),
            null,
            null,
            GameplayMaps.Sky("Overcast", new Color(0.45f, 0.5f, 0.52f), new Color(0.7f, 0.74f, 0.7f)),
            GameplayMaps.Sky("Night", new Color(0.05f, 0.06f, 0.15f), new Color(0.2f, 0.22f, 0.35f)),
        ];
        gm.ModesPlayerPositions = [mode0.Transform, mode1.Transform];
        gm.Env01_PlayerTransform_Holder = env01.Transform;
        gm.Env02_PlayerTransform_Holder = env02.Transform;
        var markers = Empty("EnemySpawnMarkers");
        markers.SetActive(false);
        ButcherPlacements.Place(markers, player.Root.Transform);
        gm.ModesEnemySpawnObjects = [markers];
        gm.ArmMaterial = player.ArmMaterial;
        gm.ArmsTextures =
        [
            new Texture("ArmsDesert", new Color(0.72f, 0.62f, 0.45f)),
            new Texture("ArmsWoodland", new Color(0.3f, 0.38f, 0.22f)),
            new Texture("ArmsUrban", new Color(0.35f, 0.36f, 0.4f)),
        ];
        gm.Player = player.Root.Transform;
        gm.firstPersonController = player.Root;
        gm.audioSource = ambience;
        hud.Bind(gm);
        WeaponRig.Bind(weapons, gm);
        GunButtonsHud.Build(gm, player, weapons);
        var pause = GameplayPanels.Build(gm);
        var touch = PlayerHud.Build(player.Controller, gm);
        FightArenas.Build(gm, weapons.Hud.Crosshair, maps[1]!);
        StoryContent.Build(gm, maps[3]!, player);
        LevelPeriphery.Build(gm, player, weapons);
        IntroVideos.Build(gm);
        Empty("ReviewController").AddComponent<ReviewController>();
        LevelImageEffect.Build(player.Camera);
        Hold(gm, weapons.Hud, touch, pause);
    }

    /// <summary>The level's panels hold the crosshair, the on-screen controls and the HUD's buttons while shown.</summary>
    private static void Hold(GameManager gm, WeaponHud weapons, GameObject touchControls, UIButton pause)
    {
        var hold = Empty("HudHold").AddComponent<HudHold>();
        hold.Panels =
        [
            gm.tutorialpanel, gm.PausePanel, gm.MissionCompPanel, gm.MissionFailPanel, gm.rewardIntersitialPanal,
            gm.gununlockpanel, gm.gununlckpanel2, gm.gununlockcongrats, gm.LoadingPanel,
            gm.resumeProgressPanel, gm.objectivePanel, gm.objectivePanelRC, gm.taskComplete, gm.LoadingPanelNewTemp, gm.missionComplete, gm.cutSceneCamera,
        ];
        hold.Holders = [weapons.CrosshairHolder, touchControls];
        hold.Inputs = [gm.AutoShootToggle, pause];
    }

    /// <summary>The device services live across scenes; the first level scene of a run makes them.</summary>
    internal static void EnsureDeviceServices()
    {
        if (GameObject.FindObjectOfType<DevicePerformanceBootstrap>(includeInactive: true) is null)
            new GameObject("DevicePerformanceBootstrap").AddComponent<DevicePerformanceBootstrap>();
        if (GameObject.FindObjectOfType<GraphicsQualityManager>(includeInactive: true) is null)
            new GameObject("GraphicsQualityManager").AddComponent<GraphicsQualityManager>();
    }

    /// <summary>Five start poses on a ring, each looking at the middle of the yard.</summary>
    private static GameObject PoseHolder(string name, float radius, float startAngle)
    {
        var holder = Empty(name);
        for (int i = 0; i < 5; i++)
        {
            var p = Ring(radius, startAngle + i * 72f);
            Empty($"Pose{i}", holder.Transform, p, Heading(p, Vector3.Zero));
        }
        return holder;
    }

    private static Vector3 Ring(float radius, float degrees) =>
        new(MathF.Sin(degrees * Mathx.Deg2Rad) * radius, 0f, MathF.Cos(degrees * Mathx.Deg2Rad) * radius);

    /// <summary>
    /// The fixed points of levels 0-9 back to back: each level's points lie 16 to 44 m ahead of its own start pose,
    /// spread sideways, in the environment the level plays in.
    /// </summary>
    private static Transform[] FixedSpawnPoints(Transform env01, Transform env02)
    {
        var root = Empty("SpawnPoints");
        var first = GameManager.FirstSpawnIndex;
        var list = new List<Transform>();
        for (int level = 0; level < first.Length; level++)
        {
            int points = level + 1 < first.Length ? first[level + 1] - first[level] : 13;
            var pose = level % 2 == 0 ? env01.GetChild(level / 2) : env02.GetChild((level - 1) / 2);
            var origin = pose.Position;
            var forward = pose.Forward;
            var right = pose.Right;
            for (int k = 0; k < points; k++)
            {
                float ahead = 16f + (k * 7f) % 28f;
                float side = ((k % 5) - 2) * 6f;
                var p = origin + forward * ahead + right * side;
                p = new Vector3(Math.Clamp(p.X, -55f, 55f), 0f, Math.Clamp(p.Z, -55f, 55f));
                var point = Empty($"Level{level}_Point{k}", root.Transform, p, Heading(p, origin));
                list.Add(point.Transform);
            }
        }
        return list.ToArray();
    }

    /// <summary>Wave spawn points on a 25 m grid over the yard, picked by the spawn-point finder.</summary>
    private static GameObject WaveSpawnPoints()
    {
        var root = Empty("WaveSpawnPoints");
        root.AddComponent<SpawnPointsGetter>();
        int i = 0;
        for (int x = -2; x <= 2; x++)
            for (int z = -2; z <= 2; z++)
            {
                if (x == 0 && z == 0) continue;
                Empty($"WavePoint{i++}", root.Transform, new Vector3(x * 25f - 3f, 0f, z * 25f + 3f));
            }
        return root;
    }
}
