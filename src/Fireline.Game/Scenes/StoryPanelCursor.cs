using Fireline.Platform.Core;
using Fireline.Platform.Input;

namespace Fireline.Game.Scenes;

/// <summary>
/// A story panel that opens while the game runs (the objective panels): the cursor is let go while it is shown, so
/// its buttons can be clicked, and taken back for mouse look when it closes with the game running.
/// </summary>
public sealed class StoryPanelCursor : Behaviour
{
    protected override void OnEnable() => Input.CursorLocked = false;

    protected override void OnDisable()
    {
        if (Time.Scale > 0f) Input.CursorLocked = true;
    }
}
