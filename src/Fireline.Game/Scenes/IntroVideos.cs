using System.Numerics;
using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Media;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The intro videos of the first two terrorist levels, played in the engine: a 12 s flight of their own camera over
/// the level's environment with two captions, a full-screen canvas over the HUD with letterbox bars and a hidden
/// SKIP button, and the handler that the level controller shows on devices that can afford it.
/// </summary>
public static class IntroVideos
{
    /// <summary>Seconds each video lasts.</summary>
    public const float Seconds = 12f;

    /// <summary>Builds the videos, hidden; the handler's object goes to the level controller, which decides whether it is shown.</summary>
    public static void Build(GameManager gm)
    {
        var root = Empty("videohandler");
        root.SetActive(false);
        var voice = root.AddComponent<AudioSource>();
        voice.Clip = SoundBank.GoGoGo();
        var handler = root.AddComponent<videohandler>();
        handler.gogo = voice;
        handler.controls1 = gm.controls;
        handler.controls2 = gm.controlstwo;

        var player = Empty("videoplayer", root.Transform);
        var camera = player.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        // Below the player's eye (depth 0), so this view is the one drawn while a video plays.
        camera.Depth = -1f;
        player.AddComponent<CutsceneView>().CoverHud = true;
        player.SetActive(false);
        handler.videoplayer = player;

        var canvas = Canvas(root.Transform);
        handler.videocanvas = canvas;
        handler.button = SkipButton(canvas.Transform, "button", handler);
        handler.buttontwo = SkipButton(canvas.Transform, "buttontwo", handler);

        // The first video flies over the desert town of the even levels, the second over the yard of the odd ones.
        (handler.videoone, handler.rawimageone) = Video<playeprefone>("videoone", "rawimageone", player, canvas, voice,
            [new(-50f, 22f, -50f), new(0f, 28f, -58f), new(48f, 18f, -28f), new(30f, 9f, 22f)],
            [new(0f, 0f, 0f), new(0f, 0f, 0f), new(0f, 2f, 6f), new(0f, 2f, 0f)],
            "A desert town. The militia has dug in between the houses.", "Move fast, keep low and clear every street.");
        (handler.videotwo, handler.rawimagetwo) = Video<playerpreftwo>("videotwo", "rawimagetwo", player, canvas, voice,
            [new(-55f, 24f, -55f), new(0f, 30f, -60f), new(50f, 20f, -30f), new(35f, 10f, 20f)],
            [new(0f, 0f, 0f), new(0f, 0f, 0f), new(0f, 2f, 5f), new(0f, 2f, 0f)],
            "The industrial yard. Soldiers hold the sheds and the cranes.", "Find them before they find you. Watch the rooftops.");
        gm.videohandler = root;
    }

    private static GameObject Canvas(Transform parent)
    {
        var canvas = Empty("videocanvas", parent);
        // Above the panels' canvas too, whose PAUSE button would show through the picture.
        canvas.AddComponent<Canvas>().SortOrder = UiKit.PanelSortOrder + 1;
        canvas.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        // The captions' bar closes the bottom of the picture; this one the top, where the SKIP button appears, deep
        // enough to cover the PAUSE button.
        var top = Empty("LetterboxTop", canvas.Transform);
        var rect = top.AddComponent<UIRect>();
        rect.Anchor = rect.Pivot = new Vector2(0.5f, 0f);
        rect.Size = new Vector2(UIRect.ReferenceWidth, 144f);
        top.AddComponent<UIImage>().Color = Color.Black;
        canvas.SetActive(false);
        return canvas;
    }

    private static GameObject SkipButton(Transform canvas, string name, videohandler handler)
    {
        var button = GameplayPanels.Button(canvas, name, nameof(videohandler.skipvideo), "SKIP", new Vector2(1f, 0f), new Vector2(-130f, 72f),
            new Vector2(180f, 60f), _ => handler.skipvideo());
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    /// <summary>A video object with its sequence, end handler and start report, and its screen image holding the captions.</summary>
    private static (GameObject Video, GameObject Image) Video<TReport>(string name, string imageName, GameObject player, GameObject canvas,
        AudioSource voice, Vector3[] path, Vector3[] looks, string first, string second) where TReport : Behaviour, new()
    {
        var image = Empty(imageName, canvas.Transform);
        image.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        var captions = CutsceneCaptions.Build(image.Transform, Seconds, first, second);
        image.SetActive(false);

        var video = Empty(name, player.Transform);
        var sequence = video.AddComponent<TimelinePlayer>();
        sequence.CutsceneName = name;
        sequence.Duration = Seconds;
        // The game is paused while it plays.
        sequence.RealTime = true;
        sequence.PlayOnEnable = false;
        sequence.Camera = player.Transform;
        var keys = new CameraKey[path.Length];
        for (int i = 0; i < path.Length; i++) keys[i] = new CameraKey(path[i], looks[i]);
        sequence.CameraPath = keys;
        sequence.Toggles = captions;
        var control = video.AddComponent<videocontrol>();
        control.videoPlayer = sequence;
        control.gogo = voice;
        video.AddComponent<TReport>();
        video.SetActive(false);
        return (video, image);
    }
}
