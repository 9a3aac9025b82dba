using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Scenes;

/// <summary>Every scene of the game in build-index order, and the one the game starts at.</summary>
public static class GameScenes
{
    public const string Demo = "Demo";
    public const string MainMenu = "MainMenu";
    public const string Gameplay = "Gameplay";

    /// <summary>The scene a player lands in when the game starts (the level, until the boot chain exists).</summary>
    public static string StartScene => Gameplay;

    public static void Register(SceneManager scenes)
    {
        StaticReset.RegisterAssembly(typeof(GameScenes).Assembly);
        scenes.Register(Demo, DemoScene.Build);
        scenes.Register(MainMenu, MainMenuScene.Build);
        scenes.Register(Gameplay, GameplayScene.Build);
    }
}
