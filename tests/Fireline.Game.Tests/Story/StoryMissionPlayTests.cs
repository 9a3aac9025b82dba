using Fireline.Game.Player;
using Fireline.Platform.Core;
using Xunit.Abstractions;

namespace Fireline.Game.Tests.Story;

/// <summary>
/// Every story mission played to its end through the input: the player walks into its start point, clicks the
/// objective's OK, watches any cutscene, and the bot fights its waves. Like a player, the bot sometimes loses a fight.
/// </summary>
public class StoryMissionPlayTests(ITestOutputHelper output)
{
    private const int Seeds = 8, WinsNeeded = 5;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void A_mission_is_won_by_walking_to_its_start_accepting_the_objective_and_fighting_its_waves(int mission)
    {
        int wins = 0;
        for (int seed = 1; seed <= Seeds; seed++)
            if (Play(mission, seed)) wins++;
        Assert.True(wins >= WinsNeeded, $"mission {mission}: {wins} of {Seeds} won, {WinsNeeded} needed");
    }

    private bool Play(int mission, int seed)
    {
        using var play = new StoryPlay(mission, seed);
        bool done = play.PlayMission(mission);
        output.WriteLine($"mission {mission} seed {seed}: stored {play.Stored}, wave {play.Gm.currentWaveIndex}, left {play.Gm.enemiesInCurrentWave}, " +
            $"{Time.Now:0} s, health {playercontroller.instance?.hitpoints:0}, outcome {play.Gm.Outcome}");
        if (!done)
        {
            foreach (var enemy in play.Gm.waveEnemies) output.WriteLine($"  {enemy.Name} at {enemy.Transform.Position}, player at {play.Player.Position}");
            return false;
        }
        // Completing a mission stores the next one; the tenth wraps round to the first.
        Assert.Equal(mission == 9 ? 0 : mission + 1, play.Stored);
        Assert.True(play.Gm.isLevelCompleted);
        Assert.False(play.Gm.isInMission);
        return true;
    }
}
