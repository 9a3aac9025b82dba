using System.Globalization;

namespace Fireline.Game.Bot;

/// <summary>One bot run: its seed and level, how it ended, the seconds it took, the health left and the revives used.</summary>
public sealed record BotResult(int Mode, int Level, int Seed, BotOutcome Outcome, float Seconds, float Health, int Kills, int Offers)
{
    public bool Won => Outcome == BotOutcome.Won;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "mode {0} level {1} seed {2}: {3} after {4:0.0} s, health {5:0.0}, kills {6}, revive offers {7}",
        Mode, Level, Seed, Outcome, Seconds, Health, Kills, Offers);
}
