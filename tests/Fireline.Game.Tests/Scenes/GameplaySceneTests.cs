/*
 * Builds the gameplay scene headless for its modes and levels and checks that each one runs
 * cleanly, shows the right map and has enough spawn points. StartLevel writes the mode and level
 * into in-memory preferences, which the scene reads as it starts. Other tests leave the level to
 * see that its objects are gone, or spawn the enemy templates in an empty scene to show that they
 * need nothing from a level.
 */
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Scenes;

public class GameplaySceneTests
{
    /// <summary>
    /// Modes 0 and 1 share the level table, so both get a row for each of its entries; mode 2 gets
    /// ten missions, 0 to 9.
    /// </summary>
    public static TheoryData<int, int> EveryModeAndLevel()
    {
        var data = new TheoryData<int, int>();
        for (int level = 0; level < LevelTables.LevelEnemies.Length; level++)
        {
            data.Add(0, level);
            data.Add(1, level);
        }
        for (int mission = 0; mission < 10; mission++) data.Add(2, mission);
        return data;
    }

    private static HeadlessHost StartLevel(int mode, int level, DeviceProfile? device = null)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.ModeSelected, mode);
        // Mode 2 reads its number from a key of its own, so writing the wrong key would leave the
        // requested level unset.
        prefs.SetInt(mode == 2 ? PrefKeys.StoryLevelNo : PrefKeys.LevelNo, level);
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        return HeadlessHost.Start(GameScenes.Gameplay, GameScenes.Register, prefs, device);
    }

    [Theory]
    [MemberData(nameof(EveryModeAndLevel))]
    public void Every_level_builds_and_runs_five_seconds_without_errors(int mode, int level)
    {
        using var host = StartLevel(mode, level);
        host.Step(5f);

        Assert.Empty(host.Errors);
        Assert.NotNull(GameManager.instance);
        // For mode 2 the number is checked in the preferences, not in levelNo, and enemies are not
        // required after five seconds.
        Assert.Equal(level, mode == 2 ? Prefs.GetInt(PrefKeys.StoryLevelNo) : GameManager.instance!.levelNo);
        if (mode != 2) Assert.NotEmpty(GameObject.FindAllWithTag("enemy"));
    }

    /// <summary>
    /// In mode 0 the odd levels 3 and 5 use the yard and the even level 4 uses the desert, but
    /// level 15 is odd and still plays in the desert.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "Env_02_IndustrialYard")]
    [InlineData(0, 4, "Env_01_DesertTown")]
    [InlineData(0, 5, "Env_02_IndustrialYard")]
    [InlineData(0, 15, "Env_01_DesertTown")]
    [InlineData(1, 7, "Env_02_IndustrialYard")]
    [InlineData(2, 0, "Env_Story_ForestCompound")]
    public void The_level_plays_in_its_environment_alone(int mode, int level, string expected)
    {
        using var host = StartLevel(mode, level);
        host.Frames(2);

        var active = GameManager.instance!.Maps.Where(m => m is not null && m.ActiveSelf).Select(m => m!.Name).ToArray();
        Assert.Equal([expected], active);
    }

    [Fact]
    public void Fixed_points_hold_every_kill_of_levels_zero_to_nine()
    {
        using var host = StartLevel(0, 0);
        var gm = GameManager.instance!;
        var first = GameManager.FirstSpawnIndex;
        for (int level = 0; level < first.Length; level++)
        {
            // A level owns the points from its first index up to the next level's first index.
            // With first indices 0 and 8, level 0 would own points 0 to 7, eight in all. The last
            // level runs to the end of the array.
            int end = level + 1 < first.Length ? first[level + 1] : gm.spawnPoints.Length;
            Assert.True(end - first[level] >= gm.LevelEnemies[level], $"level {level} has {end - first[level]} points for {gm.LevelEnemies[level]} kills");
        }
    }

    /// <summary>
    /// Measures from each start pose of three holders, two for the environments and one for mode 1,
    /// so that a wave has room to appear wherever the player begins.
    /// </summary>
    [Fact]
    public void Every_start_pose_has_four_wave_points_in_range()
    {
        using var host = StartLevel(1, 10);
        host.Frames(1);
        var gm = GameManager.instance!;
        var waves = GameObject.Find("WaveSpawnPoints")!.Transform;
        var holders = new[] { gm.Env01_PlayerTransform_Holder!, gm.Env02_PlayerTransform_Holder!, gm.ModesPlayerPositions[1]! };
        foreach (var holder in holders)
        {
            Assert.True(holder.ChildCount >= 5, $"{holder.Name} has {holder.ChildCount} poses");
            foreach (var pose in holder.Children)
            {
                int inRange = waves.Children.Count(p =>
                {
                    float d = System.Numerics.Vector3.Distance(p.Position, pose.Position);
                    // Both limits are exclusive: a point exactly 19.5 or 60 away does not count.
                    return d > 19.5f && d < 60f;
                });
                Assert.True(inRange >= 4, $"{holder.Name}/{pose.Name} has {inRange} wave points in range");
            }
        }
    }

    /// <summary>
    /// Runs the level for three seconds first so that there are things to clear away. The search
    /// includes inactive objects, so a level manager that was only switched off would be found.
    /// </summary>
    [Fact]
    public void Leaving_the_level_leaves_only_the_kept_device_services()
    {
        using var host = StartLevel(1, 3);
        host.Step(3f);
        host.Engine.Scenes.Load(GameScenes.Demo);
        host.Frames(2);

        Assert.Null(GameObject.FindObjectOfType<GameManager>(includeInactive: true));
        Assert.Empty(GameObject.FindAllWithTag("enemy"));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Each enemy lives for a second and is destroyed before the next is made, so they never meet.
    /// The Head and Body tags must sit on direct children of the spawned object, as deeper ones are
    /// not searched.
    /// </summary>
    [Fact]
    public void Templates_spawn_alone_headless_without_errors()
    {
        using var host = HeadlessHost.Start("Empty", s => s.Register("Empty", () => { }));
        foreach (var template in new[] { EnemyTemplates.Terrorist(), EnemyTemplates.Zombie(), MutantTemplates.Biter(), MutantTemplates.Dragon(), MutantTemplates.Laser(), MutantTemplates.HeavyLaser(), MutantTemplates.Spider() })
        {
            var spawned = GameObject.Instantiate(template, System.Numerics.Vector3.Zero, template.Rotation);
            Assert.Equal("enemy", spawned.Tag);
            Assert.Contains(spawned.Transform.Children, c => c.GameObject.Tag == "Head");
            Assert.Contains(spawned.Transform.Children, c => c.GameObject.Tag == "Body");
            host.Step(1f);
            GameObject.Destroy(spawned);
            // The frame after Destroy gives the removal time to happen before IsAlive is read.
            host.Frames(1);
            Assert.False(spawned.IsAlive);
        }
        Assert.Empty(host.Errors);
    }
}
