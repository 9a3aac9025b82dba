using System.Numerics;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The ten story missions: each a start point in the forest (a glowing ring the player walks into), the place a
/// resumed mission puts the player, and its waves, spawned around the start point, at the longhouse's ceiling
/// ("up") or in the ravine ("down").
/// </summary>
public static class StoryMissions
{
    /// <summary>Where mission 0 begins: the middle of the clearing, looking north to the longhouse.</summary>
    public static readonly Vector3 FirstPlayerSpot = new(0f, 0f, 0f);

    /// <summary>Radius of the ring whose far side a mission's ground waves appear on, around its start point.</summary>
    public const float WaveRing = 24f;

    /// <summary>How much farther out each next enemy of a ground wave appears.</summary>
    public const float WaveStagger = 5f;

    private static readonly Vector3[] StartSpots =
    [
        new(0f, 0f, 10f), new(-15f, 0f, -5f), new(12f, 0f, -18f), new(0f, 0f, 22f), new(18f, 0f, -16f),
        new(-6f, 0f, 22f), new(16f, 0f, -24f), new(6f, 0f, 20f), new(-10f, 0f, 16f), new(8f, 0f, 14f),
    ];

    /// <summary>The waves of each mission: the enemy kind, how many, and where they come from.</summary>
    private static readonly (StoryFoe Foe, int Count, Side From)[][] Waves =
    [
        [(StoryFoe.Soldier, 3, Side.Ground), (StoryFoe.Soldier, 3, Side.Ground)],
        [(StoryFoe.Biter, 3, Side.Ground), (StoryFoe.Dragon, 2, Side.Ground)],
        [(StoryFoe.Soldier, 4, Side.Ground), (StoryFoe.Dragon, 3, Side.Ground)],
        [(StoryFoe.Spider, 4, Side.Up)],
        [(StoryFoe.Laser, 3, Side.Down), (StoryFoe.Soldier, 4, Side.Ground)],
        [(StoryFoe.Biter, 4, Side.Ground), (StoryFoe.Spider, 4, Side.Up)],
        [(StoryFoe.Soldier, 3, Side.Ground), (StoryFoe.Dragon, 3, Side.Ground), (StoryFoe.Laser, 3, Side.Down)],
        [(StoryFoe.Spider, 4, Side.Up), (StoryFoe.Dragon, 4, Side.Ground), (StoryFoe.Soldier, 4, Side.Ground)],
        [(StoryFoe.Soldier, 5, Side.Ground), (StoryFoe.Laser, 4, Side.Ground), (StoryFoe.Spider, 4, Side.Up)],
        [(StoryFoe.Dragon, 4, Side.Ground), (StoryFoe.Spider, 4, Side.Up), (StoryFoe.MutantBoss, 1, Side.Ground)],
    ];

    /// <summary>Missions that open with a cutscene (index 1's is never played).</summary>
    public static readonly int[] WithCutscene = [1, 2, 3, 7];

    private enum Side { Ground, Up, Down }

    /// <summary>Start point object of each mission, for the objective finder.</summary>
    public sealed record Built(List<StoryLevelsInfo> Missions, Transform[] StartPoints);

    public static Built Build(StoryWorld.Places places, StoryWaveTemplates templates)
    {
        var root = Empty("StoryMissions");
        var missions = new List<StoryLevelsInfo>(Waves.Length);
        var starts = new Transform[Waves.Length];
        for (int m = 0; m < Waves.Length; m++)
        {
            var spot = StartSpots[m];
            var start = StartPoint(root.Transform, m, spot);
            starts[m] = start.Transform;
            var previous = m == 0 ? FirstPlayerSpot : StartSpots[m - 1];
            var pose = Empty($"Mission{m}_PlayerPosition", root.Transform, previous, Heading(previous, spot)).Transform;
            var mission = new StoryLevelsInfo
            {
                missionStartPoint = start,
                playerPosition = pose,
                hasCutScene = Array.IndexOf(WithCutscene, m) >= 0,
                isBossLevel = m == 9,
                numberOfStoryLevels = Waves.Length,
            };
            int w = 0;
            foreach (var (foe, count, from) in Waves[m])
            {
                var wave = new EnemyInfo
                {
                    type = StoryWaveTemplates.TypeOf(foe),
                    numberOfEnemies = count,
                    EnemyTemplate = templates.For(StoryWaveTemplates.TypeOf(foe), foe),
                };
                if (from == Side.Up)
                {
                    mission.isSpawnPointUp = true;
                    for (int i = 0; i < count; i++) wave.EnemyPositions.Add(places.CeilingPoints[i % places.CeilingPoints.Length]);
                }
                else if (from == Side.Down)
                {
                    mission.isSpawnPointDown = true;
                    for (int i = 0; i < count; i++) wave.EnemyPositions.Add(places.RavinePoints[i % places.RavinePoints.Length]);
                }
                else wave.EnemyPositions.AddRange(ArcPoints(root.Transform, $"Mission{m}_Wave{w}", spot, count, Heading(previous, spot) + (w % 2 == 0 ? -20f : 20f)));
                mission.enemyDetails.Add(wave);
                w++;
            }
            missions.Add(mission);
        }
        return new Built(missions, starts);
    }

    /// <summary>A glowing ring on the ground with a trigger, hidden until its mission is the stored one.</summary>
    private static GameObject StartPoint(Transform parent, int mission, Vector3 spot)
    {
        var start = Empty($"MissionStartPoint{mission}", parent, spot);
        var ring = Part(start.Transform, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(3f, 0.1f, 3f), new Color(1f, 0.8f, 0.2f));
        ring.GetComponent<MeshRenderer>()!.Material.Emission = 1f;
        var beacon = Part(start.Transform, "Beacon", PrimitiveShape.Cylinder, new Vector3(0f, 2f, 0f), new Vector3(0.3f, 4f, 0.3f), new Color(1f, 0.85f, 0.3f, 0.6f));
        beacon.GetComponent<MeshRenderer>()!.Material.Emission = 1f;
        var box = start.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 1f, 0f);
        box.Size = new Vector3(3f, 2f, 3f);
        box.IsTrigger = true;
        start.AddComponent<LevelEnterTrigger>();
        start.SetActive(false);
        return start;
    }

    /// <summary>
    /// Points on a 90-degree arc around a spot, ahead of a player arriving at it, each moved on round the
    /// ring until it is clear of the buildings.
    /// </summary>
    private static IEnumerable<Transform> ArcPoints(Transform parent, string name, Vector3 centre, int count, float heading)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = heading - 45f + (count > 1 ? i * 90f / (count - 1) : 45f);
            var p = centre;
            for (int tries = 0; tries < 24; tries++, angle += 15f)
            {
                // Each one a little farther out than the last, so they arrive one after another.
                float radius = (tries < 12 ? WaveRing : WaveRing * 0.6f) + i * WaveStagger;
                p = centre + new Vector3(MathF.Sin(angle * Mathx.Deg2Rad), 0f, MathF.Cos(angle * Mathx.Deg2Rad)) * radius;
                if (StoryWorld.Clear(p)) break;
            }
            yield return Empty($"{name}_Point{i}", parent, p, Heading(p, centre)).Transform;
        }
    }
}
