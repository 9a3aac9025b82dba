using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Media;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The cutscenes before the fights: each a hidden object with its own camera moved along a path over the arena,
/// two captions one after the other, played by a timeline player whenever the object is shown; neither the gun nor
/// the HUD is drawn over it, as the controls are hidden meanwhile.
/// </summary>
public static class FightCutscenes
{
    public static GameObject Build(string name, float seconds, Vector3[] path, Vector3 look, string first, string second)
    {
        var root = Empty(name);
        var eye = Empty("Camera", root.Transform);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        // Below the player's eye (depth 0), so this view is the one drawn while the cutscene plays.
        camera.Depth = -1f;

        var captions = CutsceneCaptions.Build(root.Transform, seconds, first, second);

        var player = root.AddComponent<TimelinePlayer>();
        player.CutsceneName = name;
        player.Duration = seconds;
        player.Camera = eye.Transform;
        var keys = new CameraKey[path.Length];
        for (int i = 0; i < path.Length; i++) keys[i] = new CameraKey(path[i], look);
        player.CameraPath = keys;
        player.Toggles = captions;
        root.AddComponent<CutsceneView>().CoverHud = true;
        root.SetActive(false);
        return root;
    }
}
