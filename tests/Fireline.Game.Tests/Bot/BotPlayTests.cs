/*
 * Runs whole levels with the bot and judges them by their BotResult. The fighting test plays a
 * batch of seeds and asks for a share of wins, since a single seed may be lost. The idle test
 * expects the same loss from each of its seeds and also inspects the game's own state after the
 * run.
 */
using Fireline.Game.Bot;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Xunit.Abstractions;

namespace Fireline.Game.Tests.Bot;

/// <summary>Levels played through the input by the player bot: a fighter wins them, a player who stands and never fires loses.</summary>
public class BotPlayTests(ITestOutputHelper output)
{
    /// <summary>
    /// A level passes with up to 2 losses in 10 seeds.
    /// </summary>
    private const int Seeds = 10, WinsNeeded = 8;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 2)]
    [InlineData(0, 5)]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    public void A_player_who_fights_wins_the_level_in_most_seeds(int mode, int level)
    {
        int wins = 0;
        // Does not stop at the eighth win: all seeds are played and logged, so a failure shows the
        // full record.
        for (int seed = 1; seed <= Seeds; seed++)
        {
            var result = BotRun.Play(mode, level, seed);
            output.WriteLine(result.ToString());
            if (result.Won) wins++;
        }
        output.WriteLine($"{wins} of {Seeds} won");
        Assert.True(wins >= WinsNeeded, $"mode {mode} level {level}: {wins} of {Seeds} won, {WinsNeeded} needed");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(1, 2)]
    public void A_player_who_stands_still_and_never_fires_is_revived_once_and_then_loses(int mode, int level)
    {
        for (int seed = 1; seed <= 3; seed++)
        {
            // The test starts the host itself and disposes it after each seed, so the level's
            // objects are still there to inspect once the run has ended.
            using var host = BotLevel.Start(mode, level, seed);
            var result = BotRun.Play(host, mode, level, seed, BotStyle.Idle);
            output.WriteLine(result.ToString());

            Assert.Equal(BotOutcome.Lost, result.Outcome);
            // The bot's verdict and the game's are separate values and must agree.
            Assert.Equal(LevelOutcome.Lost, GameManager.instance!.Outcome);
            Assert.True(GameManager.instance.MissionFailPanel!.ActiveInHierarchy);
            Assert.Equal(1, result.Offers);
            Assert.Equal(0, result.Kills);
            // Auto-shoot went off at the start, so the gun never fired at what walked into the crosshair.
            Assert.Equal(0, Prefs.GetInt(PrefKeys.AutoShoot));
            var gun = GameObject.FindObjectOfType<genericShooter>(includeInactive: true)!;
            Assert.Equal(gun.clipSize, gun.currentammo);
        }
    }
}
