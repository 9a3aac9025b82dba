using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.UiKit;
using SceneLoads = Fireline.Platform.Core.Scenes;

namespace Fireline.Game.Scenes;

/// <summary>The story scene "StoryMode", a stand-in until the story is built: a notice and a way back to the menu.</summary>
public static class StoryModeScene
{
    public static void Build()
    {
        Log.Info("The story scene is not built yet; it offers a way back to the menu.");
        BootServices.Ensure();
        var canvas = LoadingScreens.Canvas("StoryModeCanvas");
        Label(canvas, "Title", new Vector2(0.5f, 0.5f), new Vector2(0f, -80f), "STORY MODE", 64f, LoadingScreens.Gold, width: 800f);
        Label(canvas, "Notice", new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), "Coming soon", 30f, Color.White, width: 600f);
        GameplayPanels.Button(canvas, "Home", "home", "HOME", new Vector2(0.5f, 0.5f), new Vector2(0f, 110f), new Vector2(240f, 64f),
            _ => SceneLoads.Load(GameScenes.MainMenu));
    }
}
