/*
 * Subscribes to the button's click at start and deactivates its own GameObject; with no button,
 * only a direct DismissAlert call does so.
 */
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>An alert whose button hides it.</summary>
public sealed class AlertPanelController : Behaviour
{
    public UIButton? dismissButton;

    protected override void OnStart()
    {
        if (dismissButton is not null) dismissButton.OnClick += _ => DismissAlert();
    }

    public void DismissAlert() => GameObject.SetActive(false);
}
