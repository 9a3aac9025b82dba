namespace Fireline.Game.Bot;

/// <summary>How the bot plays: a fighter hunts and shoots; an idle player stands still and never fires.</summary>
public enum BotStyle { Fighter, Idle }
