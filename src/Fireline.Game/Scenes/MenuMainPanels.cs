using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>Builds the menu's the main panel, settings, the exit question, the more-games panel, the deathmatch waiting panel and the timed loading overlay.</summary>
public static class MenuMainPanels
{
    public static void Build(MenuSceneParts parts)
    {
        var panel = Empty("MainMenuPanel", parts.CanvasTransform);
        panel.SetActive(false);
        parts.Controller.MainMenuPanel = panel;
    }
}
