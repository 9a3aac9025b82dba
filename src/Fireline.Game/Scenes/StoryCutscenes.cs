/*
 * Builds one inactive camera and a set of inactive cutscene objects that share it. Build makes the
 * camera first, because each Cutscene call hands its transform to a TimelinePlayer along with a
 * three-key path and timed captions. StoryContent passes in the mission count and stores the
 * camera, the per-mission array and the closing scene on the GameManager.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Media;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The story's cutscenes: the camera that films them, one cutscene per mission that opens with one, and the one
/// that closes mission 8. Each is a camera path of 6 to 10 s over the place of the fight with two captions.
/// </summary>
public static class StoryCutscenes
{
    public sealed record Built(GameObject Camera, GameObject?[] PerMission, GameObject Closing);

    /// <summary>
    /// Mission is the zero-based index that StoryMissions uses, so 7 is the one the HUD shows as
    /// MISSION 8. Keep these numbers in step with StoryMissions.WithCutscene, which sets
    /// hasCutScene separately.
    /// </summary>
    private static readonly (int Mission, float Seconds, Vector3 From, Vector3 To, Vector3 Look, string First, string Second)[] Scenes =
    [
        (1, 6f, new(-30f, 12f, -30f), new(-5f, 6f, -20f), new(-15f, 0f, -5f), "Something moves between the trees...", "Mutants. Keep your distance."),
        (2, 8f, new(30f, 14f, -40f), new(10f, 5f, -30f), new(12f, 0f, -18f), "Soldiers are holding the southern huts.", "And something breathes fire behind them."),
        (3, 9f, new(-20f, 8f, 18f), new(0f, 3f, 26f), new(0f, 4f, 34f), "The longhouse. Listen to the ceiling.", "They crawl on the beams. Look up."),
        (7, 10f, new(40f, 16f, 40f), new(5f, 7f, 12f), new(0f, 2f, 30f), "They are coming from every side.", "Spiders, dragons and soldiers: hold the clearing."),
    ];

    public static Built Build(int missions)
    {
        var cameraObject = Empty("CutSceneCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        // The lowest depth is the view drawn; the player's eye is at 0.
        camera.Depth = -1f;
        cameraObject.SetActive(false);

        // Slots without a row in Scenes stay null: with ten missions, 0, 4, 5, 6, 8 and 9. A count
        // below 8 would throw at index 7.
        var perMission = new GameObject?[missions];
        foreach (var (mission, seconds, from, to, look, first, second) in Scenes)
            perMission[mission] = Cutscene($"Cutscene{mission}", cameraObject.Transform, seconds, from, to, look, first, second);
        var closing = Cutscene("Level9EndCutScene", cameraObject.Transform, 8f, new(0f, 4f, 8f), new(0f, 20f, -30f), new(0f, 0f, 0f),
            "The forest falls quiet.", "One more fight stands between you and the way out.");
        return new Built(cameraObject, perMission, closing);
    }

    private static GameObject Cutscene(string name, Transform camera, float seconds, Vector3 from, Vector3 to, Vector3 look, string first, string second)
    {
        var root = Empty(name);
        var captions = CutsceneCaptions.Build(root.Transform, seconds, first, second);

        var player = root.AddComponent<TimelinePlayer>();
        player.CutsceneName = name;
        player.Duration = seconds;
        player.Camera = camera;
        // The midpoint is raised by 2 so the path arcs: mission 1 passes through (-17.5, 11, -25),
        // where the straight line has height 9.
        var middle = Vector3.Lerp(from, to, 0.5f) + new Vector3(0f, 2f, 0f);
        player.CameraPath = [new CameraKey(from, look), new CameraKey(middle, look), new CameraKey(to, look)];
        player.Toggles = captions;
        root.SetActive(false);
        return root;
    }
}
