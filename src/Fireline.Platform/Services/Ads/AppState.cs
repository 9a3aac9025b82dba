namespace Fireline.Platform.Services;

/// <summary>Whether the application is in front of the player (window restored) or behind (window minimised).</summary>
public enum AppState
{
    Background,
    Foreground,
}
