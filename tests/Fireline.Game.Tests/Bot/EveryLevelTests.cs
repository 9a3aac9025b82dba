using Fireline.Game.Bot;
using Xunit.Abstractions;

namespace Fireline.Game.Tests.Bot;

/// <summary>Every level of mode 0, the scripted fights and the waves among them, won by the player bot through the input.</summary>
public class EveryLevelTests(ITestOutputHelper output)
{
    // From the eleventh level (index 10) on the soldiers come in waves of four, and a bot that keeps its human reaction,
    // turn rate and the guns' spread loses some seeds there; a level counts as winnable once one of these is won, tried
    // in this order.
    private static readonly int[] Seeds = [7, 2, 4];

    /// <summary>The first level index (level 22 as shown) the bot plays with the gun a player has by then.</summary>
    private const int LateLevels = 21;

    // The JOKER M134, which the game itself gives a player for winning the first levels (and equips); by level 22 he
    // owns it and picks it on the gun panel over the rifle.
    private const int JokerM134 = 8;

    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        for (int level = 0; level <= 28; level++) levels.Add(level);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_player_who_fights_wins_each_terrorist_level(int level)
    {
        int gun = level >= LateLevels ? JokerM134 : 0;
        var results = new List<BotResult>();
        foreach (int seed in Seeds)
        {
            var result = BotRun.Play(0, level, seed, capSeconds: 400f, gun: gun);
            output.WriteLine(result.ToString());
            results.Add(result);
            if (result.Won) break;
        }
        Assert.True(results[^1].Won, string.Join("; ", results));
    }
}
