using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>How the profile's panels reach the menu: its controller, and its 3D environment shown or hidden.</summary>
internal static class MenuLinks
{
    /// <summary>The menu's controller when one is alive in the loaded scenes.</summary>
    public static MainMenuController? Controller =>
        MainMenuController.instance.Alive() ? MainMenuController.instance : GameObject.FindObjectOfType<MainMenuController>();

    /// <summary>Shows or hides the menu's 3D environment.</summary>
    public static void ShowEnvironment(bool shown)
    {
        if (MainMenu.instance.Alive()) MainMenu.instance!.environment?.SetActive(shown);
    }
}
