using Fireline.Platform.Core;

namespace Fireline.Game.Level;

/// <summary>Operations whose subsystems are not built yet: each says so in the log and does nothing else.</summary>
public sealed partial class GameManager
{
    /// <summary>Story mode: places the player at the current mission's position.</summary>
    public void blahblahblah() => NotBuilt(nameof(blahblahblah), "story missions");

    /// <summary>Story mode: one wave of a mission.</summary>
    public void SpawnNextWave(int levelNo, int waveIndex) => NotBuilt($"{nameof(SpawnNextWave)}({levelNo}, {waveIndex})", "story missions");

    private void StoryCreateSetup() => NotBuilt("story set-up when created", "story missions");

    private void StoryEnableSetup() => NotBuilt("story set-up when enabled", "story missions");

    private static void NotBuilt(string what, string subsystem) => Log.Info($"GameManager: {what} is not built yet ({subsystem}).");
}
