using Fireline.Game.Bot;
using Xunit.Abstractions;

namespace Fireline.Game.Tests.Bot;

/// <summary>Each of the first ten levels of mode 0, the four with scripted fights among them, won by the player bot through the input.</summary>
public class EveryLevelTests(ITestOutputHelper output)
{
    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        for (int level = 0; level <= 9; level++) levels.Add(level);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_player_who_fights_wins_each_of_the_first_ten_terrorist_levels(int level)
    {
        var result = BotRun.Play(0, level, seed: 7, capSeconds: 400f);
        output.WriteLine(result.ToString());
        Assert.True(result.Won, result.ToString());
    }
}
