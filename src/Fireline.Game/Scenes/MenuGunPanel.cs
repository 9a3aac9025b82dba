using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>Builds the menu's the gun panel and its 3D podium.</summary>
public static class MenuGunPanel
{
    public static void Build(MenuSceneParts parts)
    {
        var panel = Empty("GunsSelectionPanel", parts.CanvasTransform);
        panel.SetActive(false);
        parts.Controller.GunsSelectionPanel = panel;
    }
}
