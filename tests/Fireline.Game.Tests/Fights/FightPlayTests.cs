using Fireline.Game.Bot;
using Fireline.Game.Level;
using Xunit.Abstractions;

namespace Fireline.Game.Tests.Fights;

/// <summary>The four fight levels played through the input by the player bot, kills and fight alike, to the results.</summary>
public class FightPlayTests(ITestOutputHelper output)
{
    private const int Seeds = 3;
    private const float Cap = 300f;

    [Theory]
    [InlineData(1, "analytics: tank_killed")]
    [InlineData(3, "analytics: satelitekill_no_3")]
    [InlineData(4, "analytics: bosskilled")]
    [InlineData(7, "analytics: helicopter_killed")]
    public void A_player_who_fights_wins_the_fight_level_and_sees_the_results(int level, string machineDown)
    {
        for (int seed = 1; seed <= Seeds; seed++)
        {
            using var host = BotLevel.Start(0, level, seed);
            var result = BotRun.Play(host, 0, level, seed, BotStyle.Fighter, Cap);
            output.WriteLine(result.ToString());
            Assert.True(result.Won, $"level {level} seed {seed}: {result}");
            // The win came through the fight: its machine or boss went down first.
            Assert.Contains(host.LogLines, l => l.Text.Contains(machineDown, StringComparison.Ordinal));
            host.Step(3f);
            Assert.True(GameManager.instance!.MissionCompPanel!.ActiveInHierarchy);
        }
    }
}
