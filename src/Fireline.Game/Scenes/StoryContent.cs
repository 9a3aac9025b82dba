using Fireline.Game.Level;
using Fireline.Platform.Core;

namespace Fireline.Game.Scenes;

/// <summary>
/// The story missions' content of the level scene: the longhouse and the ravine in the forest, the ten missions
/// with their start points and waves, the cutscenes, the panels and HUD, and the guide lines. The level scene
/// carries it in every mode; it comes into play when the stored mode is the story's.
/// </summary>
public static class StoryContent
{
    public static void Build(GameManager gm, GameObject forest, PlayerRig.Parts player)
    {
        var places = StoryWorld.Build(forest.Transform);
        var missions = StoryMissions.Build(places, new StoryWaveTemplates());
        gm.LevelsInfo = missions.Missions;
        var cutscenes = StoryCutscenes.Build(missions.Missions.Count);
        gm.cutSceneCamera = cutscenes.Camera;
        gm.cutscenes = cutscenes.PerMission;
        gm.level9EndCutScene = cutscenes.Closing;
        StoryPanels.Build(gm);
        StoryGuideLines.Build(gm, player.Root, missions.StartPoints);
        gm.guiCanvas = gm.BodyCountsText?.Transform.Root.GameObject;
    }
}
