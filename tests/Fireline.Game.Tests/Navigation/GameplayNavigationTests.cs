/*
 * Loads the gameplay scene for three mode and level pairs, confirms the environment, and asks its
 * walkable map for paths between random ground points. Bad paths are gathered in a list, so one
 * run reports all of them with their end points.
 */
using System.Numerics;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Hosting;
using Fireline.Platform.Navigation;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Navigation;

public class GameplayNavigationTests
{
    [Theory]
    [InlineData(0, 4, "Env_01_DesertTown")]
    [InlineData(1, 5, "Env_02_IndustrialYard")]
    [InlineData(2, 0, "Env_Story_ForestCompound")]
    public void Paths_between_random_ground_points_of_the_level_are_complete(int mode, int level, string environment)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        prefs.SetInt(PrefKeys.ModeSelected, mode);
        // Mode 2 takes its level from a key of its own.
        prefs.SetInt(mode == 2 ? PrefKeys.StoryLevelNo : PrefKeys.LevelNo, level);
        using var host = HeadlessHost.Start(GameScenes.Gameplay, GameScenes.Register, prefs);
        host.Frames(2);
        // Without this check, good paths on the wrong environment would pass.
        Assert.Contains(GameManager.instance!.Maps, m => m is not null && m.ActiveSelf && m.Name == environment);

        var map = NavMap.Of(host.Engine);
        // The seed depends on the row (4, 36 and 62), so a failing pair comes back on the next
        // run.
        var points = GroundPoints(map, new Random(mode * 31 + level), 60);
        var path = new NavPath();
        var failures = new List<string>();
        // Steps by two, so 60 points make 30 separate pairs.
        for (int i = 0; i + 1 < points.Count; i += 2)
        {
            map.CalculatePath(points[i], points[i + 1], NavAreas.AllAreas, path);
            // A complete path can still fail: it may not be shorter than the straight line, less 1
            // mm for rounding, nor have more than 12 corners.
            if (path.Status != NavPathStatus.Complete) failures.Add($"{points[i]} -> {points[i + 1]}: {path.Status}");
            else if (path.Length < Vector3.Distance(points[i], points[i + 1]) - 1e-3f || path.CornerCount > 12)
                failures.Add($"{points[i]} -> {points[i + 1]}: {path.CornerCount} corners over {path.Length} m");
        }

        Assert.Empty(failures);
        Assert.Empty(host.Errors);
        Assert.Contains(host.LogLines, l => l.Text.StartsWith("Walkable map built", StringComparison.Ordinal));
    }

    /// <summary>Seeded points of the yard with floor at ground level under them.</summary>
    private static List<Vector3> GroundPoints(NavMap map, Random random, int count)
    {
        var points = new List<Vector3>();
        // Draws until enough points are accepted, so the map must have ground within the square.
        while (points.Count < count)
        {
            // Both coordinates run from -55 up to 55, with 0.5 giving the centre.
            var p = new Vector3(random.NextSingle() * 110f - 55f, 0f, random.NextSingle() * 110f - 55f);
            // The point found on the map is kept, not the drawn one. The height limit of 5 cm
            // turns away raised floors.
            if (map.SamplePosition(p, 0.3f, out var hit) && MathF.Abs(hit.Position.Y) < 0.05f) points.Add(hit.Position);
        }
        return points;
    }
}
