/*
 * Checks how a level sets itself up from the system memory, the stored preferences and the scene's
 * own tables. Each test describes a scene in a LevelSetup, starts it through LevelScene.Start,
 * moves the host's clock forward and reads back the static Prefs, Screen and Time along with the
 * level's objects. One frame is enough where only the start pose or a switch matters; 2.5 seconds
 * are stepped where the first wave of enemies is looked at. Every test also requires the host's
 * error list to be empty.
 */
using System.Globalization;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Level;

public class LevelControllerSetupTests
{
    /// <summary>
    /// The rows sit on both sides of each threshold: 2048 MB still gets 800x480 and 2049 gets
    /// 1280x720, while 6143 stays there and exactly 6144 moves up to 1920x1080.
    /// </summary>
    [Theory]
    [InlineData(1024, 800, 480)]
    [InlineData(2048, 800, 480)]
    [InlineData(2049, 1280, 720)]
    [InlineData(6143, 1280, 720)]
    [InlineData(6144, 1920, 1080)]
    [InlineData(16384, 1920, 1080)]
    public void The_screen_resolution_follows_the_system_memory(int memoryMB, int width, int height)
    {
        using var level = LevelScene.Start(new LevelSetup { MemoryMB = memoryMB });

        Assert.Equal((width, height, true), (Screen.Width, Screen.Height, Screen.FullScreen));
        Assert.Empty(level.Host.Errors);
    }

    /// <summary>
    /// The rows store different modes and levels to show that the open-world flag overrides them
    /// all: even a stored mode 3 at level 4 ends as mode 1, level 0.
    /// </summary>
    [Theory]
    [InlineData(0, 12, 0)]
    [InlineData(0, 3, 0)]
    [InlineData(1, 6, 2)]
    [InlineData(2, 0, 5)]
    [InlineData(3, 4, 4)]
    public void Coming_from_the_open_world_plays_level_0_of_the_zombie_mode(int storedMode, int storedLevel, int storedStoryLevel)
    {
        using var level = LevelScene.Start(new LevelSetup
        {
            Mode = storedMode,
            Level = storedLevel,
            StoryLevel = storedStoryLevel,
            Prefs = p => p.SetInt(PrefKeys.FromOpenWorld, 1),
        });
        level.Host.Step(2.5f);

        // The default of -1 tells a stored 0 from a missing key, so this passes only if the flag
        // was written back as 0, not deleted.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.FromOpenWorld, -1));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.ModeSelected, -1));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.LevelNo, -1));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.StoryLevelNo, -1));
        Assert.Equal(0, level.Controller.levelNo);
        Assert.InRange(PoseAssert.PoseIndex(level.ModePoses, level.Player), 0, 4);
        Assert.NotEmpty(level.Enemies);
        Assert.All(level.Enemies, e => Assert.Equal("Zombie", e.Name));
        Assert.Empty(level.Host.Errors);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the rows name a holder here and the test picks the
    /// matching transform once the scene exists.
    /// </summary>
    public enum PoseHolder { Env01, Env02 }

    /// <summary>
    /// Even levels take Env01 and odd ones Env02, with the child index being half the level rounded
    /// down: level 5 gives Env02, pose 2.
    /// </summary>
    [Theory]
    [InlineData(0, PoseHolder.Env01, 0)]
    [InlineData(1, PoseHolder.Env02, 0)]
    [InlineData(2, PoseHolder.Env01, 1)]
    [InlineData(5, PoseHolder.Env02, 2)]
    [InlineData(6, PoseHolder.Env01, 3)]
    [InlineData(8, PoseHolder.Env01, 4)]
    [InlineData(9, PoseHolder.Env02, 4)]
    public void Each_of_the_first_ten_terrorist_levels_starts_on_its_own_pose(int levelNo, PoseHolder holder, int pose)
    {
        using var level = LevelScene.Start(new LevelSetup { Mode = 0, Level = levelNo });
        level.Host.Frames(1);

        var poses = holder == PoseHolder.Env01 ? level.Env01 : level.Env02;
        PoseAssert.SamePose(poses.GetChild(pose), level.Player);
        Assert.Empty(level.Host.Errors);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(0, 12)]
    [InlineData(1, 0)]
    [InlineData(1, 9)]
    public void Other_levels_start_on_a_random_one_of_the_first_five_poses(int mode, int levelNo)
    {
        // One run cannot tell a random pose from a fixed one, so the poses of 16 seeds are
        // gathered and at least two must differ.
        var used = new HashSet<int>();
        for (int seed = 1; seed <= 16; seed++)
        {
            // Declared inside the loop, so each seed's scene is disposed before the next one
            // starts.
            using var level = LevelScene.Start(new LevelSetup { Mode = mode, Level = levelNo, Seed = seed });
            level.Host.Frames(1);

            int pose = PoseAssert.PoseIndex(mode == 1 ? level.ModePoses : level.Env01, level.Player);
            Assert.InRange(pose, 0, 4);
            used.Add(pose);
            Assert.Empty(level.Host.Errors);
        }
        Assert.True(used.Count > 1, "every seed gave the same start pose");
    }

    /// <summary>What a level plays as: the environment switched on and the enemies of its first wave.</summary>
    [Theory]
    [InlineData(0, 0, "Terrorist", false)]
    [InlineData(1, 1, "Zombie", false)]
    [InlineData(2, 3, null, false)]
    [InlineData(3, 3, null, false)]
    [InlineData(7, 0, "Terrorist", true)]
    [InlineData(-1, 0, "Terrorist", true)]
    public void The_stored_mode_decides_what_the_level_plays_as(int storedMode, int map, string? enemy, bool warns)
    {
        using var level = LevelScene.Start(new LevelSetup { Mode = storedMode, Level = 12 });
        level.Host.Step(2.5f);

        // Compares the whole list of active map indexes with a single entry, so a second
        // environment left on fails as well as a wrong one.
        Assert.Equal([map], level.Maps.Select((m, i) => (m, i)).Where(x => x.m.ActiveSelf).Select(x => x.i));
        if (enemy is null) Assert.Empty(level.Enemies);
        else
        {
            Assert.NotEmpty(level.Enemies);
            Assert.All(level.Enemies, e => Assert.Equal(enemy, e.Name));
        }
        // An unknown mode such as 7 or -1 plays as mode 0 and must be quoted in a warning; the
        // known modes must give no warning at all.
        if (warns) Assert.Contains(level.Host.Warnings, w => w.Text.Contains(storedMode.ToString(CultureInfo.InvariantCulture)));
        else Assert.Empty(level.Host.Warnings);
        Assert.Equal(1f, Time.Scale);
        Assert.Empty(level.Host.Errors);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 12)]
    [InlineData(1, 3)]
    [InlineData(2, 0)]
    public void Every_level_starts_with_auto_shoot_on(int mode, int levelNo)
    {
        // Stored as off beforehand, so reading 1 afterwards proves that the level start overwrote
        // the player's value.
        using var level = LevelScene.Start(new LevelSetup { Mode = mode, Level = levelNo, Prefs = p => p.SetInt(PrefKeys.AutoShoot, 0) });
        level.Host.Frames(1);

        Assert.Equal(1, Prefs.GetInt(PrefKeys.AutoShoot, -1));
        Assert.True(level.AutoShoot.IsOn);
        Assert.Empty(level.Host.Errors);
    }

    public enum SceneFault { LevelBeyondTable, StartPoseBeyondHolder, NoArmSkins }

    /// <summary>Scene-data faults are reported as warnings and the level plays on: its counter is shown and its enemies come.</summary>
    [Theory]
    [InlineData(SceneFault.LevelBeyondTable, 0, 12, "LevelEnemies")]
    [InlineData(SceneFault.LevelBeyondTable, 0, 5, "LevelEnemies")]
    [InlineData(SceneFault.LevelBeyondTable, 1, 40, "LevelEnemies")]
    [InlineData(SceneFault.StartPoseBeyondHolder, 0, 8, "Env01_PlayerTransform_Holder")]
    [InlineData(SceneFault.StartPoseBeyondHolder, 0, 9, "Env02_PlayerTransform_Holder")]
    [InlineData(SceneFault.NoArmSkins, 0, 2, "ArmsTextures")]
    [InlineData(SceneFault.NoArmSkins, 1, 2, "ArmsTextures")]
    public void A_scene_data_fault_warns_and_the_level_still_runs(SceneFault fault, int mode, int levelNo, string named)
    {
        var setup = new LevelSetup { Mode = mode, Level = levelNo };
        // Each arm shrinks one table below what the rows ask for: three levels against level 5, 12
        // or 40, and three poses against level 8 or 9, which need child 4. The last arm catches
        // everything else, so a new fault without its own arm would run as NoArmSkins.
        setup = fault switch
        {
            SceneFault.LevelBeyondTable => setup with { Levels = 3 },
            SceneFault.StartPoseBeyondHolder => setup with { Env01Poses = 3, Env02Poses = 3 },
            _ => setup with { ArmSkins = 0 },
        };
        using var level = LevelScene.Start(setup);
        level.Host.Step(2.5f);

        Assert.Contains(level.Host.Warnings, w => w.Text.Contains(named));
        Assert.Empty(level.Host.Errors);
        Assert.Equal("00/10", level.BodyCounts.Text);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.AutoShoot, -1));
        Assert.NotEmpty(level.Enemies);
    }
}
