/*
 * Checks what CountDead does to the two kill counters, the head-shot banner and the waves. Start
 * builds a level for a mode, hands the controller a head-shot text and a hidden banner, and runs
 * one frame. The tests then report deaths by calling CountDead directly, so no enemy has to be
 * shot, and step the host where a delay matters.
 */
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Level;

public class KillCountingTests
{
    private static (LevelScene Level, UIText HeadShots, GameObject Banner) Start(int mode, int level = 12, int target = 10)
    {
        var scene = LevelScene.Start(new LevelSetup { Mode = mode, Level = level, Target = target });
        var headShots = new GameObject("Head shots").AddComponent<UIText>();
        var banner = new GameObject("Banner");
        banner.SetActive(false);
        scene.Controller.HeadShotsCountText = headShots;
        scene.Controller.HeadShotObj = banner;
        scene.Host.Frames(1);
        return (scene, headShots, banner);
    }

    [Fact]
    public void Head_shots_count_in_both_counters_and_each_counter_turns_green_at_its_target()
    {
        var (level, headShots, _) = Start(mode: 0);
        using var _level = level;
        var gm = level.Controller;

        gm.CountDead(true);
        // One head shot raises both counters. The 10 is the target passed to the level setup,
        // while the 3 is not set by Start.
        Assert.Equal("01/03", headShots.Text);
        Assert.Equal("01/10", level.BodyCounts.Text);
        Assert.NotEqual(GameManager.TargetReached, headShots.Color);

        gm.CountDead(true);
        gm.CountDead(true);
        gm.CountDead(false);
        // Three head shots and one other kill make 3 head shots but 4 kills, so only the first
        // text has reached its target. Six more kills bring the second to 4 + 6 = 10.
        Assert.Equal("03/03", headShots.Text);
        Assert.Equal(GameManager.TargetReached, headShots.Color);
        Assert.Equal("04/10", level.BodyCounts.Text);
        Assert.NotEqual(GameManager.TargetReached, level.BodyCounts.Color);
        Assert.Equal((3, 4), (gm.headShotsCount, gm.bodyShotsCount));

        for (int i = 0; i < 6; i++) gm.CountDead(false);
        Assert.Equal("10/10", level.BodyCounts.Text);
        Assert.Equal(GameManager.TargetReached, level.BodyCounts.Color);
        Assert.True(gm.first);
    }

    [Fact]
    public void The_story_mode_counts_a_head_shot_as_a_kill_only()
    {
        var (level, _, banner) = Start(mode: 2, level: 0);
        using var _level = level;

        level.Controller.CountDead(true);

        // In mode 2 the head-shot flag is ignored: the kill counts, but the head-shot counter and
        // the banner stay as they were.
        Assert.Equal(0, level.Controller.headShotsCount);
        Assert.Equal(1, level.Controller.bodyShotsCount);
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void The_head_shot_banner_shows_for_a_second_and_a_half()
    {
        var (level, _, banner) = Start(mode: 0);
        using var _level = level;

        level.Controller.CountDead(true);
        Assert.True(banner.ActiveSelf);
        // 1.4 s is short of the banner's 1.5 s, and 1.4 + 0.2 = 1.6 s is past it.
        level.Host.Step(1.4f);
        Assert.True(banner.ActiveSelf);
        level.Host.Step(0.2f);
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void The_next_wave_comes_two_seconds_after_the_last_enemy_of_a_wave_dies()
    {
        var (level, _, _) = Start(mode: 1, target: 10);
        using var _level = level;
        var gm = level.Controller;
        level.Host.Step(2.5f);
        Assert.Equal(4, gm.enemiesSpawned);

        // Three deaths out of a wave of four must not bring the next one, however long the wait.
        // The fourth starts the two seconds, checked at 1.9 s and 2.1 s, and the total goes from 4
        // to 8.
        for (int i = 0; i < 3; i++) gm.CountDead(false);
        level.Host.Step(3f);
        Assert.Equal(4, gm.enemiesSpawned);

        gm.CountDead(false);
        level.Host.Step(1.9f);
        Assert.Equal(4, gm.enemiesSpawned);
        level.Host.Step(0.2f);
        Assert.Equal(8, gm.enemiesSpawned);
    }
}
