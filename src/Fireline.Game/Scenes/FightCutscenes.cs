using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Media;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The cutscenes before the fights: each a hidden object with its own camera moved along a path over the arena,
/// two captions one after the other, played by a timeline player whenever the object is shown; the gun is not drawn
/// over it.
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

        var canvas = Empty("Captions", root.Transform);
        canvas.AddComponent<Canvas>().SortOrder = UiKit.PanelSortOrder;
        canvas.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        var bar = Empty("CaptionBar", canvas.Transform);
        var barRect = bar.AddComponent<UIRect>();
        barRect.Anchor = new Vector2(0.5f, 1f);
        barRect.Pivot = new Vector2(0.5f, 1f);
        barRect.Size = new Vector2(UIRect.ReferenceWidth, 120f);
        bar.AddComponent<UIImage>().Color = new Color(0f, 0f, 0f, 0.6f);
        var one = UiKit.Label(canvas.Transform, "Caption0", new Vector2(0.5f, 1f), new Vector2(0f, -60f), first, 32f, Color.White, width: 1100f);
        var two = UiKit.Label(canvas.Transform, "Caption1", new Vector2(0.5f, 1f), new Vector2(0f, -60f), second, 32f, Color.White, width: 1100f);
        two.GameObject.SetActive(false);

        var player = root.AddComponent<TimelinePlayer>();
        player.CutsceneName = name;
        player.Duration = seconds;
        player.Camera = eye.Transform;
        var keys = new CameraKey[path.Length];
        for (int i = 0; i < path.Length; i++) keys[i] = new CameraKey(path[i], look);
        player.CameraPath = keys;
        float half = seconds * 0.5f;
        player.Toggles = [new TimelineToggle(half, one.GameObject, false), new TimelineToggle(half, two.GameObject, true)];
        root.AddComponent<CutsceneView>();
        root.SetActive(false);
        return root;
    }
}
