using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.UI;

namespace Fireline.Game.Scenes;

/// <summary>The "AutoShootToggle" key (T on the desktop) flips the HUD's auto-shoot toggle while the level is played.</summary>
public sealed class AutoShootKey : Behaviour
{
    public UIToggle? Toggle;

    protected override void OnFrame()
    {
        if (Toggle is null || Time.Scale == 0f || !Input.GetButtonDown("AutoShootToggle")) return;
        Toggle.Click();
    }
}
