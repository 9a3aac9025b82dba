using Fireline.Platform.Core;
using Fireline.Platform.Input;

namespace Fireline.Game.Level;

/// <summary>Level failure until it is built: the outcome and the fail panel, nothing more.</summary>
public sealed partial class GameManager
{
    /// <summary>Ends the level as lost, unless it is already won or lost.</summary>
    public void LevelFail()
    {
        if (!BeginFail()) return;
        NotBuilt(nameof(LevelFail), "level failure");
        levelfailcheck = true;
        MissionFailPanel?.SetActive(true);
        Input.CursorLocked = false;
    }
}
