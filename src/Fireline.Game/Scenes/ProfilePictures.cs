using Fireline.Platform.Rendering;

namespace Fireline.Game.Scenes;

/// <summary>
/// The profile's pictures, made in code and shared by the profile panel and the menu's card: five avatar
/// portraits, nine flags with their written greetings, and six rank emblems.
/// </summary>
public static class ProfilePictures
{
    /// <summary>Callsigns written under the avatar buttons, one per portrait.</summary>
    public static readonly string[] AvatarNames = ["WOLF", "VIPER", "HAWK", "BEAR", "FOX"];

    /// <summary>Portraits: a face-lit centre fading into the callsign's colour.</summary>
    public static readonly Texture[] Avatars =
    [
        new("Avatar0", new Color(0.96f, 0.78f, 0.6f), SurfacePattern.Vignette, new Color(0.1f, 0.45f, 0.55f)),
        new("Avatar1", new Color(0.9f, 0.7f, 0.52f), SurfacePattern.Vignette, new Color(0.2f, 0.6f, 0.18f)),
        new("Avatar2", new Color(0.72f, 0.52f, 0.36f), SurfacePattern.Vignette, new Color(0.62f, 0.12f, 0.14f)),
        new("Avatar3", new Color(0.62f, 0.44f, 0.3f), SurfacePattern.Vignette, new Color(0.34f, 0.2f, 0.5f)),
        new("Avatar4", new Color(1f, 0.84f, 0.7f), SurfacePattern.Vignette, new Color(0.85f, 0.42f, 0.08f)),
    ];

    /// <summary>Nine flags: bands, checks and a field with a bright centre, each in its own pair of colours.</summary>
    public static readonly Texture[] Flags =
    [
        new("Flag0", new Color(0.12f, 0.22f, 0.55f), SurfacePattern.Stripes, new Color(0.92f, 0.92f, 0.95f)),
        new("Flag1", new Color(0.05f, 0.55f, 0.25f), SurfacePattern.Stripes, new Color(1f, 0.85f, 0.1f)),
        new("Flag2", new Color(0.1f, 0.3f, 0.75f), SurfacePattern.Checker, new Color(0.95f, 0.95f, 0.98f)),
        new("Flag3", new Color(0.8f, 0.1f, 0.12f), SurfacePattern.Stripes, new Color(1f, 0.78f, 0.05f)),
        new("Flag4", new Color(0.08f, 0.08f, 0.08f), SurfacePattern.Stripes, new Color(0.95f, 0.75f, 0.1f)),
        new("Flag5", new Color(0.0f, 0.5f, 0.3f), SurfacePattern.Vignette, new Color(0.85f, 0.12f, 0.15f)),
        new("Flag6", new Color(1f, 0.55f, 0.1f), SurfacePattern.Stripes, new Color(0.1f, 0.5f, 0.2f)),
        new("Flag7", new Color(0.95f, 0.95f, 0.95f), SurfacePattern.Vignette, new Color(0.82f, 0.05f, 0.1f)),
        new("Flag8", new Color(0.0f, 0.45f, 0.2f), SurfacePattern.Checker, new Color(0.95f, 0.95f, 0.9f)),
    ];

    /// <summary>The written greeting of each flag, in the language the spoken one is in.</summary>
    public static readonly string[] Greetings =
        ["HELLO!", "OLA!", "BONJOUR!", "HOLA!", "HALLO!", "CIAO!", "NAMASTE!", "MERHABA!", "SALAM!"];

    /// <summary>Six emblems: a metal plate with a coloured, patterned heart and a mark of its own.</summary>
    public static readonly (Color Plate, Texture Heart, string Mark)[] Emblems =
    [
        (new Color(0.8f, 0.5f, 0.25f), new Texture("Emblem0", new Color(0.6f, 0.12f, 0.12f), SurfacePattern.Stripes, new Color(0.85f, 0.25f, 0.2f)), "I"),
        (new Color(0.78f, 0.8f, 0.85f), new Texture("Emblem1", new Color(0.1f, 0.4f, 0.2f), SurfacePattern.Vignette, new Color(0.04f, 0.15f, 0.08f)), "II"),
        (new Color(1f, 0.8f, 0.25f), new Texture("Emblem2", new Color(0.15f, 0.2f, 0.5f), SurfacePattern.Checker, new Color(0.25f, 0.35f, 0.7f)), "III"),
        (new Color(0.78f, 0.8f, 0.85f), new Texture("Emblem3", new Color(0.45f, 0.1f, 0.5f), SurfacePattern.Vignette, new Color(0.18f, 0.03f, 0.2f)), "IV"),
        (new Color(1f, 0.8f, 0.25f), new Texture("Emblem4", new Color(0.12f, 0.12f, 0.14f), SurfacePattern.Stripes, new Color(0.3f, 0.3f, 0.34f)), "*"),
        (new Color(1f, 0.88f, 0.45f), new Texture("Emblem5", new Color(0.05f, 0.3f, 0.6f), SurfacePattern.Vignette, new Color(0.02f, 0.1f, 0.3f)), "V"),
    ];
}
