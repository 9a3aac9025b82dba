using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Bot;

/// <summary>Plays a started level with a bot until it is won, lost with its fail panel shown, or the time cap passes.</summary>
public static class BotRun
{
    /// <summary>Simulated seconds after which a run counts as not won.</summary>
    public const float DefaultCapSeconds = 180f;

    /// <summary>
    /// Starts the level with the seed (and the gun bought and equipped, if one is given), plays it and closes the host
    /// (which fails on an undeclared error).
    /// </summary>
    public static BotResult Play(int mode, int level, int seed, BotStyle style = BotStyle.Fighter, float capSeconds = DefaultCapSeconds, int gun = 0)
    {
        using var host = BotLevel.Start(mode, level, seed, gun);
        return Play(host, mode, level, seed, style, capSeconds);
    }

    /// <summary>Plays a level already started on this host; the bot's own randomness takes the seed too.</summary>
    public static BotResult Play(HeadlessHost host, int mode, int level, int seed, BotStyle style = BotStyle.Fighter, float capSeconds = DefaultCapSeconds)
    {
        var bot = new PlayerBot(host, style, seed);
        int frames = 0;
        int cap = (int)MathF.Ceiling(capSeconds / HeadlessHost.FrameSeconds);
        var outcome = BotOutcome.TimedOut;
        while (frames < cap)
        {
            bot.Think();
            host.Frames(1);
            frames++;
            var gm = GameManager.instance;
            if (gm is null) continue;
            if (gm.Outcome == LevelOutcome.Won)
            {
                outcome = BotOutcome.Won;
                break;
            }
            if (gm.Outcome == LevelOutcome.Lost && gm.MissionFailPanel is { ActiveInHierarchy: true })
            {
                outcome = BotOutcome.Lost;
                break;
            }
        }
        var player = playercontroller.instance;
        var controller = GameManager.instance;
        return new BotResult(mode, level, seed, outcome, frames * HeadlessHost.FrameSeconds,
            player?.hitpoints ?? 0f, controller?.bodyShotsCount ?? 0, bot.Offers);
    }
}
