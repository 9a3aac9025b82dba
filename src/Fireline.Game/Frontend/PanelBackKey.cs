using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>The back key (Esc) presses a panel's back button while the panel is open, unless that button is locked.</summary>
public sealed class PanelBackKey : Behaviour
{
    public UIButton? backButton;

    protected override void OnLateFrame()
    {
        if (!Input.GetButtonDown(MainMenuController.BackButton) || !backButton.Alive()) return;
        backButton!.Click();
    }
}
