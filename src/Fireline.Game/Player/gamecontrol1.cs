using Fireline.Platform.Core;
using Fireline.Platform.Input;
using SceneLoads = Fireline.Platform.Core.Scenes;

namespace Fireline.Game.Player;

/// <summary>Quits the application on a press of "Quit"; its restart loads the scene "corridors" when the game has it.</summary>
public sealed class gamecontrol1 : Behaviour
{
    public const string QuitButton = "Quit";
    public const string RestartScene = "corridors";

    protected override void OnFrame()
    {
        if (Input.GetButtonDown(QuitButton)) Application.Quit();
    }

    public void restart()
    {
        if (!SceneLoads.IsRegistered(RestartScene))
        {
            Log.Warning($"gamecontrol1: there is no scene \"{RestartScene}\" in this game; restart skipped.");
            return;
        }
        SceneLoads.Load(RestartScene);
    }
}
