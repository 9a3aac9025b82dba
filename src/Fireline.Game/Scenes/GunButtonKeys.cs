using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.UI;

namespace Fireline.Game.Scenes;

/// <summary>
/// The keys of the HUD's buttons while the level is played: "PrimaryGun" and "SecondaryGun" (1 and 2 on the desktop),
/// "MedKit" (H) and "Action" (E) for the reward offer's WATCH AD; each press clicks its button as the mouse would.
/// </summary>
public sealed class GunButtonKeys : Behaviour
{
    public UIButton? Primary, Secondary, MedKit, WatchAd;

    protected override void OnFrame()
    {
        if (Time.Scale == 0f) return;
        Press("PrimaryGun", Primary);
        Press("SecondaryGun", Secondary);
        Press("MedKit", MedKit);
        Press("Action", WatchAd);
    }

    private static void Press(string button, UIButton? target)
    {
        if (target.Alive() && Input.GetButtonDown(button)) target!.Click();
    }
}
