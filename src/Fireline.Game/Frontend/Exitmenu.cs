using Fireline.Game.Services;
using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>The exit question's answers: yes reports and quits, no only reports (closing is the controller's).</summary>
public sealed class Exitmenu : Behaviour
{
    public void GameExit()
    {
        AnalyticsEvents.Send("yes_exit_btn_clicked");
        Application.Quit();
    }

    public void ExitGameNo() => AnalyticsEvents.Send("no_exit_btn_clicked");

    public void BtnSound() => MainMenuSound.Click();
}
