using Fireline.Platform.Core;

namespace Fireline.Game.Level;

/// <summary>Operations whose subsystems are not built yet: each says so in the log and does nothing else.</summary>
public sealed partial class GameManager
{
    private static void NotBuilt(string what, string subsystem) => Log.Info($"GameManager: {what} is not built yet ({subsystem}).");
}
