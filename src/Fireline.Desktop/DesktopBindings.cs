using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>The keyboard and mouse layout: which keys and buttons drive each of the game's named inputs.</summary>
internal static class DesktopBindings
{
    /// <summary>Look axis units per pixel of mouse movement (never scaled by frame time).</summary>
    public const float MouseSensitivity = 0.1f;

    /// <summary>"Vertical" while walking forward; running needs more than this, so it takes Shift.</summary>
    public const float WalkForward = 0.9f;
    public const float RunForward = 1f;

    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string Fire = "Fire1";
    public const string NextGun = "NextGun";
    public const string PreviousGun = "PreviousGun";

    public static readonly KeyboardKey[] Left = [KeyboardKey.A];
    public static readonly KeyboardKey[] Right = [KeyboardKey.D];
    public static readonly KeyboardKey[] Forward = [KeyboardKey.W];
    public static readonly KeyboardKey[] Back = [KeyboardKey.S];
    public static readonly KeyboardKey[] Run = [KeyboardKey.LeftShift, KeyboardKey.RightShift];

    /// <summary>Named buttons held while any of their keys or mouse buttons is down.</summary>
    public static readonly ButtonBinding[] Buttons =
    [
        new(Fire, [], [MouseButton.Left]),
        new("Aim", [], [MouseButton.Right]),
        new("Reload", [KeyboardKey.R], []),
        new("ThrowGrenade", [KeyboardKey.G], []),
        new("Melee", [KeyboardKey.V], []),
        new("Action", [KeyboardKey.E], []),
        new("Jump", [KeyboardKey.Space], []),
        new("Crouch", [KeyboardKey.C, KeyboardKey.LeftControl, KeyboardKey.RightControl], []),
        new("PrimaryGun", [KeyboardKey.One, KeyboardKey.Kp1], []),
        new("SecondaryGun", [KeyboardKey.Two, KeyboardKey.Kp2], []),
        new("AutoShootToggle", [KeyboardKey.T], []),
        new("Action", [KeyboardKey.E], []),
        new("MedKit", [KeyboardKey.H], []),
        new("Pause", [KeyboardKey.Escape, KeyboardKey.P], []),
        new("Back", [KeyboardKey.Escape], []),
        new("Submit", [KeyboardKey.Enter, KeyboardKey.KpEnter], []),
    ];

    /// <summary>Alt+Enter switches between the window and fullscreen.</summary>
    public static bool FullscreenPressed() =>
        Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));
}

/// <summary>One named button and the keys and mouse buttons that hold it.</summary>
internal sealed record ButtonBinding(string Name, KeyboardKey[] Keys, MouseButton[] MouseButtons);
