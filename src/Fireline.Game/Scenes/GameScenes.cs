using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Scenes;

/// <summary>Every scene of the game in build-index order, and the one the game starts at.</summary>
public static class GameScenes
{
    public const string Demo = "Demo";

    /// <summary>The scene a player lands in when the game starts.</summary>
    public static string StartScene => Demo;

    public static void Register(SceneManager scenes)
    {
        StaticReset.RegisterAssembly(typeof(GameScenes).Assembly);
        scenes.Register(Demo, DemoScene.Build);
    }
}
