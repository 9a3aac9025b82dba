using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The menu scene "MainMenu": the menu and podium cameras, one canvas of panels and the menu's controller. Each
/// screen's panels come from a builder of its own: the main panel with settings and the exit question, the profile,
/// the mode panel with the level map, and the gun panel with its podium.
/// </summary>
public static class MainMenuScene
{
    public const string CanvasName = "Canvas";

    public static void Build()
    {
        var root = Empty("MainMenu");
        BootServices.EnsureWithMenuStarters();

        var menuCamera = Empty("MenuCamera", root.Transform, new Vector3(0f, 1.6f, -6f));
        menuCamera.Tag = "MainCamera";
        menuCamera.AddComponent<Camera>();

        var canvasObject = Empty(CanvasName);
        var canvas = canvasObject.AddComponent<Canvas>();

        var controllerObject = Empty("MainMenuController", root.Transform);
        controllerObject.SetActive(false); // enabled once every screen has set its fields
        controllerObject.AddComponent<AudioSource>();
        controllerObject.AddComponent<AudioSource>();
        var controller = controllerObject.AddComponent<MainMenuController>();
        controller.menuCam = menuCamera;
        controller.uiCanvas = canvas;

        var parts = new MenuSceneParts(root, canvas, controller);
        MenuMainPanels.Build(parts);
        MenuProfilePanels.Build(parts);
        MenuSelectionPanels.Build(parts);
        MenuGunPanel.Build(parts);
        MenuWheelPanels.Build(parts);
        MenuLoader.Build(parts);
        MenuRewardPanels.Build(parts);
        MenuSwitchFollowers.Build(parts);
        controllerObject.SetActive(true);
    }
}
