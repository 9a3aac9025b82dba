using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>A small alert that its own button closes.</summary>
public sealed class AlertPanelController : Behaviour
{
    public UIButton? dismissButton;

    protected override void OnStart()
    {
        if (dismissButton.Alive()) dismissButton!.OnClick += _ => DismissAlert();
    }

    /// <summary>Hides the alert.</summary>
    public void DismissAlert() => GameObject.SetActive(false);
}
