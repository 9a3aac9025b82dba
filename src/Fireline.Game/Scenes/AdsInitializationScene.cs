using System.Numerics;
using Fireline.Game.Frontend;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>The second boot scene, "Ads Initialization": the services object and a preparing screen while its script waits.</summary>
public static class AdsInitializationScene
{
    public static void Build()
    {
        BootServices.Ensure();
        var canvas = LoadingScreens.Canvas("PreparingCanvas");
        LoadingScreens.Title(canvas, new Vector2(0f, -90f), 90f);
        Label(canvas, "Preparing", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), "PREPARING...", 40f, Fireline.Platform.Rendering.Color.White, width: 600f);
        Label(canvas, "Hint", new Vector2(0.5f, 1f), new Vector2(0f, -60f), "Getting the game's services ready", 24f, LoadingScreens.Muted, width: 700f);
        Empty("AdsInitializing").AddComponent<AdsInitializing_Script>();
    }
}
