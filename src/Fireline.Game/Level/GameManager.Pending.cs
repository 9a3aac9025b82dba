using Fireline.Platform.Core;

namespace Fireline.Game.Level;

/// <summary>Operations whose subsystems are not built yet: each says so in the log and does nothing else.</summary>
public sealed partial class GameManager
{
    /// <summary>Gun buttons: shows the selected primary gun.</summary>
    public void gunscheck() => NotBuilt(nameof(gunscheck), "in-level gun buttons");

    private static void NotBuilt(string what, string subsystem) => Log.Info($"GameManager: {what} is not built yet ({subsystem}).");
}
