using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.UI;

namespace Fireline.Game.Scenes;

/// <summary>The "Submit" key (Enter) presses the usable OK or Next of the story panel that is shown.</summary>
public sealed class StoryPanelKeys : Behaviour
{
    /// <summary>The panels' OK and Next buttons, in the order they are tried.</summary>
    public UIButton?[] Buttons = [];

    protected override void OnFrame()
    {
        if (!Input.GetButtonDown("Submit")) return;
        foreach (var button in Buttons)
        {
            if (button is null || !button.IsAlive || !button.GameObject.ActiveInHierarchy || !button.Interactable) continue;
            button.Click();
            return;
        }
    }
}
