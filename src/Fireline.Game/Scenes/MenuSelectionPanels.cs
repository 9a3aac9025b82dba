using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>Builds the menu's the mode (chapter) panel and the level map.</summary>
public static class MenuSelectionPanels
{
    public static void Build(MenuSceneParts parts)
    {
        var panel = Empty("ModeSelectionPanel", parts.CanvasTransform);
        panel.SetActive(false);
        parts.Controller.ModeSelectionPanel = panel;
    }
}
