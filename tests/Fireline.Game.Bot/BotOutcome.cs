namespace Fireline.Game.Bot;

/// <summary>How a bot's run ended: the level won, lost (fail panel shown), or still going at the time cap.</summary>
public enum BotOutcome { Won, Lost, TimedOut }
