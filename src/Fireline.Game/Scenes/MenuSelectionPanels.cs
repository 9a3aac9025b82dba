using Fireline.Game.Frontend;
using Fireline.Platform.Core;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>Builds the menu's mode panel, level map, the opponents of the deathmatch waiting panel and the scene's reward dispatcher.</summary>
public static class MenuSelectionPanels
{
    public static void Build(MenuSceneParts parts)
    {
        MenuModePanel.Build(parts.CanvasTransform, parts.Controller);
        MenuLevelMap.Build(parts.CanvasTransform, parts.Controller);
        Empty("RewardManager", parts.Root.Transform).AddComponent<RewardManager>();

        if (parts.Controller.deathmatchpanel.Alive()) MenuDeathmatchSlots.Fill(parts.Controller.deathmatchpanel!);
        else Log.Info("The deathmatch waiting panel is not built yet (main menu): its opponents are left out.");
    }
}
