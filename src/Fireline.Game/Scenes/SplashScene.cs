using System.Numerics;
using Fireline.Game.Frontend;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>The first scene, "Splash": the device services, and the title card shown while the boot screen waits.</summary>
public static class SplashScene
{
    public static void Build()
    {
        GameplayScene.EnsureDeviceServices();
        var canvas = LoadingScreens.Canvas("SplashCanvas");
        LoadingScreens.Title(canvas, new Vector2(0f, -30f), 130f);
        Label(canvas, "Tagline", new Vector2(0.5f, 0.5f), new Vector2(0f, 70f), "HOLD THE LINE", 30f, LoadingScreens.Muted, width: 600f);
        Empty("LoadLevel").AddComponent<LoadLevel>();
    }
}
