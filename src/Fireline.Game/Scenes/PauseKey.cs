using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Input;

namespace Fireline.Game.Scenes;

/// <summary>The "Pause" key (Esc or P) presses the pause button while the level is played, and resume while paused.</summary>
public sealed class PauseKey : Behaviour
{
    public GameManager? Controller;

    protected override void OnFrame()
    {
        if (Controller is null || !Input.GetButtonDown("Pause")) return;
        if (Controller.PausePanel is { ActiveSelf: true }) Controller.BtnAction("resume");
        else if (Controller.Outcome == LevelOutcome.Playing && Time.Scale > 0f) Controller.BtnAction("pause");
    }
}
