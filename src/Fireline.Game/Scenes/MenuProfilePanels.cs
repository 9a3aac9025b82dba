using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>Builds the menu's the profile panel and the character panel.</summary>
public static class MenuProfilePanels
{
    public static void Build(MenuSceneParts parts)
    {
        var panel = Empty("avatarPanel", parts.CanvasTransform);
        panel.SetActive(false);
        parts.Controller.avatarPanel = panel;
    }
}
