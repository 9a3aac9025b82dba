namespace Fireline.Game.Scenes;

/// <summary>
/// The named clips of the guns in the weapon view and their lengths in seconds. A fire clip's length over its speed
/// sets a gun's rate of fire; the reload clips set the reload times.
/// </summary>
public static class GunClips
{
    public const string Fire = "Fire", Fire1 = "Fire1", Fire2 = "Fire2", Reload = "Reload", Reload2 = "Reload2", Ready = "Ready", Hide = "Hide";
    public const string Pump = "Pump", ToReload = "ToReload", ReloadOnce = "ReloadOnce", ReloadLast = "ReloadLast", Empty = "Empty", Idle = "Idle";

    public const float ReadyLength = 0.45f, HideLength = 0.3f;

    /// <summary>A gun family member's clips: fire and reload lengths (the short reload for the machine guns).</summary>
    public sealed record Timing(float Fire, float Reload, float Reload2 = 0f);

    public static readonly Timing MachineGun = new(0.1f, 1.8f, 1.2f);
    public static readonly Timing Minigun = new(0.06f, 2.2f);
    public static readonly Timing Launcher = new(0.6f, 2f);
    public static readonly Timing TwinPistols = new(0.16f, 1.4f);
    public static readonly Timing Flamethrower = new(0.5f, 1.6f);
    public static readonly Timing Crossbow = new(0.4f, 1.6f);
    public static readonly Timing Bottle = new(1f, 0.8f);

    /// <summary>The pump gun's shot, pump and shell-by-shell reload.</summary>
    public const float ShotgunFire = 0.3f, PumpLength = 0.45f, ToReloadLength = 0.35f, ReloadOnceLength = 0.5f, ReloadLastLength = 0.55f;

    /// <summary>The bottle's empty-hand and idle clips.</summary>
    public const float EmptyLength = 0.5f, IdleLength = 2f;
}
