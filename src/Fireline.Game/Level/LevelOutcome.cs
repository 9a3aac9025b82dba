namespace Fireline.Game.Level;

/// <summary>How a level stands: still being played, won or lost. A level is won or lost once, from Playing.</summary>
public enum LevelOutcome { Playing, Won, Lost }
