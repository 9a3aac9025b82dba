/*
 * Checks where, when and how many enemies the level controller spawns, using the small scene built
 * by LevelScene. Waves are awaited with a step of 2.5 s, then the objects tagged as enemies are
 * counted and compared with the wave points, which lie at known distances from the player. Levels
 * 0-9 of mode 0 instead walk a fixed list of points, one enemy at a time, each death letting the
 * next one in. Template enemies are bare tagged objects, so the tests destroy them and call
 * SpawnEnemies themselves where a kill count would have done it.
 */
using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Game.Tests.Level;

public class LevelSpawningTests
{
    // ---- waves: mode 0 from level 10, every level of mode 1 ----

    [Theory]
    [InlineData(1, 1, 3)]
    [InlineData(0, 7, 3)]
    [InlineData(0, 8, 4)]
    [InlineData(0, 20, 4)]
    [InlineData(1, 7, 3)]
    [InlineData(1, 8, 4)]
    [InlineData(1, 20, 4)]
    public void The_first_wave_is_three_strong_up_to_a_target_of_seven_and_four_strong_above(int mode, int target, int waveSize)
    {
        using var level = LevelScene.Start(new LevelSetup { Mode = mode, Level = 12, Target = target });
        level.Host.Step(2.5f);

        // The target does not cap the first wave in mode 1: a target of 1 still brings three.
        Assert.Equal(waveSize, level.Enemies.Length);
        Assert.Empty(level.Host.Errors);
    }

    /// <summary>Each wave is killed off and the next one called, as the kill counter does once a wave is cleared.</summary>
    [Theory]
    [InlineData(0, new[] { 4, 4, 2 })]
    [InlineData(1, new[] { 4, 4, 4 })]
    public void Waves_stop_at_the_target_in_mode_0_and_two_past_it_in_mode_1(int mode, int[] waves)
    {
        using var level = LevelScene.Start(new LevelSetup { Mode = mode, Level = 12, Target = 10 });
        level.Host.Step(2.5f);

        var spawned = new List<int>();
        for (int wave = 0; wave < waves.Length; wave++)
        {
            // The first wave comes by itself in the step above. KillAll destroys enemies without
            // calling CountDead, so later waves have to be called here.
            if (wave > 0) level.Controller.SpawnEnemies();
            spawned.Add(level.Enemies.Length);
            level.KillAll();
        }

        // With a target of 10, mode 0 cuts the third wave to the 2 still missing, while mode 1
        // sends a full one: 4 + 4 + 4 = 12.
        Assert.Equal(waves, spawned);
        Assert.Empty(level.Host.Errors);
    }

    /// <summary>
    /// A wave of three takes the nearest points strictly between 19.5 and 60 units from the player;
    /// slots left over stay at the origin.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 50f, 45f, 19.5f, 40f, 30f, 25f }, new[] { 25f, 30f, 40f })]
    [InlineData(0, new[] { 19.5f, 60f, 30f, 45f }, new[] { 30f, 45f })]
    [InlineData(1, new[] { 19.5f, 60f, 30f, 45f }, new[] { 30f, 45f })]
    [InlineData(0, new[] { 10f, 75f, 19.6f, 59.9f }, new[] { 19.6f, 59.9f })]
    [InlineData(1, new[] { 60f, 19.5f, 60.5f, 19f, 59f }, new[] { 59f })]
    public void Wave_points_are_taken_strictly_inside_the_band(int mode, float[] distances, float[] chosen)
    {
        // A target of 7 keeps the wave at three.
        using var level = LevelScene.Start(new LevelSetup { Mode = mode, Level = 12, Target = 7, WaveDistances = distances });
        level.Host.Step(2.5f);

        // The direction of a wave point depends on its child index, so the index is looked up from
        // the distance. In the first row 25 has index 5, and 5 % 4 = 1 puts it along +z, at (100,
        // 0, 25). The distances in a row must therefore be distinct.
        var expected = chosen.Select(d => LevelScene.WavePoint(Array.IndexOf(distances, d), d)).ToList();
        while (expected.Count < 3) expected.Add(Vector3.Zero);
        var actual = level.Enemies.Select(e => e.Transform.Position).ToList();
        Assert.Equal(3, actual.Count);
        foreach (var point in expected)
        {
            int match = actual.FindIndex(p => Vector3.Distance(p, point) < 1e-3f);
            Assert.True(match >= 0, $"no enemy at {point}; enemies at {string.Join(", ", actual)}");
            // A matched enemy is taken out, so two expected points at the origin need two enemies
            // there.
            actual.RemoveAt(match);
        }
        Assert.Empty(level.Host.Errors);
    }

    [Fact]
    public void Wave_points_are_walked_in_their_order_from_the_picker_start_and_measured_from_the_player_now()
    {
        using var level = LevelScene.Start(new LevelSetup { Mode = 1, Level = 12, Target = 7, WaveDistances = [25f, 30f, 35f, 40f, 50f] });
        // The first frame lets the picker fix its order while the player still stands at the start
        // spot.
        level.Host.Frames(1);

        // Ten units on along +x the first point is too near, and the last one has come closer than two others.
        level.Player.Position = LevelScene.PlayerSpot + new Vector3(10f, 0f, 0f);
        level.Host.Step(2.5f);

        // From the moved player the points are 15, 31.6, 45, 41.2 and 40 units away. The first is
        // out of the band, and the old order then gives points 1, 2 and 3; a fresh sort would have
        // put point 4 ahead of both 2 and 3.
        var expected = new[] { LevelScene.WavePoint(1, 30f), LevelScene.WavePoint(2, 35f), LevelScene.WavePoint(3, 40f) };
        var actual = level.Enemies.Select(e => e.Transform.Position).ToArray();
        Assert.Equal(3, actual.Length);
        Assert.All(expected, point => Assert.Contains(actual, p => Vector3.Distance(p, point) < 1e-3f));
        Assert.Empty(level.Host.Errors);
    }

    [Theory]
    [InlineData(0, "Terrorist")]
    [InlineData(1, "Zombie")]
    public void A_wave_enemy_takes_the_rotation_of_the_other_modes_template(int mode, string enemy)
    {
        using var level = LevelScene.Start(new LevelSetup { Mode = mode, Level = 12 });
        level.Host.Step(2.5f);

        var rotation = mode == 0 ? LevelScene.ZombieRotation : LevelScene.TerroristRotation;
        // Assert.All passes on an empty list, so this guards the checks below.
        Assert.NotEmpty(level.Enemies);
        Assert.All(level.Enemies, e =>
        {
            // The name shows which template was spawned and the rotation which one it was turned
            // by: a Terrorist stands at 120 degrees, a Zombie at 30.
            Assert.Equal(enemy, e.Name);
            PoseAssert.Near(rotation, e.Transform.Rotation);
        });
        Assert.Empty(level.Host.Errors);
    }

    // ---- fixed points: levels 0-9 of mode 0 ----

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(4, 12)]
    [InlineData(5, 18)]
    [InlineData(8, 47)]
    [InlineData(9, 59)]
    public void Fixed_point_enemies_come_one_at_a_time_until_the_target_is_reached(int levelNo, int firstPoint)
    {
        using var level = LevelScene.Start(new LevelSetup { Mode = 0, Level = levelNo });
        level.Host.Frames(1);
        var first = Assert.Single(level.Enemies);
        // Each fixed point has its own position and yaw, so a matching pose identifies the index.
        PoseAssert.SamePose(level.FixedPoints[firstPoint], first.Transform);

        // No second enemy while the first lives, and no wave either.
        level.Host.Step(2.5f);
        Assert.Same(first, Assert.Single(level.Enemies));

        GameObject.Destroy(first);
        level.Host.Step(1f);
        var second = Assert.Single(level.Enemies);
        PoseAssert.SamePose(level.FixedPoints[firstPoint + 1], second.Transform);

        level.Host.Step(3f);
        Assert.Same(second, Assert.Single(level.Enemies));

        // With this flag set, the death of the second enemy brings no third, which ends the
        // spawning without playing through all ten kills.
        level.Controller.first = true;
        GameObject.Destroy(second);
        level.Host.Step(3f);
        Assert.Empty(level.Enemies);
        Assert.Empty(level.Host.Errors);
    }

    /// <summary>
    /// A level whose fixed points run out before its target: the points it has are used in order,
    /// then spawning stops with an error and the level carries on.
    /// </summary>
    [Theory]
    [InlineData(9, 61, new[] { 59, 60 })]
    [InlineData(3, 10, new[] { 9 })]
    [InlineData(5, 10, new int[0])]
    public void Running_past_the_end_of_the_fixed_points_stops_spawning_with_a_warning(int levelNo, int fixedPoints, int[] usedPoints)
    {
        // Level 9 starts at point 59, so 61 points leave it two; level 5 starts at 18, so 10
        // points leave it none.
        using var level = LevelScene.Start(new LevelSetup { Mode = 0, Level = levelNo, FixedPoints = fixedPoints });
        level.Host.Frames(1);

        var used = new List<int>();
        // Six rounds are more than any row has points for, so the later ones show that spawning
        // stays stopped. An enemy away from every fixed point would be recorded as -1 and fail the
        // comparison.
        for (int i = 0; i < 6; i++)
        {
            foreach (var enemy in level.Enemies)
                used.Add(Array.FindIndex(level.FixedPoints, p => Vector3.Distance(p.Position, enemy.Transform.Position) < 1e-3f));
            level.KillAll();
            level.Host.Step(1.5f);
        }

        Assert.Equal(usedPoints, used);
        Assert.Empty(level.Enemies);
        // Exactly one warning over all the rounds means the missing point is not reported again
        // and again.
        var warning = Assert.Single(level.Host.Warnings, w => w.Text.StartsWith("Fixed spawn point", StringComparison.Ordinal));
        Assert.DoesNotContain("Exception", warning.Text);
        Assert.True(level.Controller.IsActiveAndEnabled);
    }
}
