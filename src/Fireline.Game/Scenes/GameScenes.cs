using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Scenes;

/// <summary>Every scene of the game in build-index order, and the one the game starts at.</summary>
public static class GameScenes
{
    public const string Splash = "Splash";
    public const string AdsInitialization = "Ads Initialization";
    public const string Loadding = "Loadding";
    public const string MainMenu = "MainMenu";
    public const string Gameplay = "Gameplay";
    public const string StoryMode = "StoryMode";
    public const string Demo = "Demo";
    public const string OldScreens = "OldScreens";

    /// <summary>The scene a player lands in when the game starts: the boot chain's first.</summary>
    public static string StartScene => Splash;

    /// <summary>Registers the scenes; the order is the build list (index 1 is the reboot the last level's "next" asks for).</summary>
    public static void Register(SceneManager scenes)
    {
        StaticReset.RegisterAssembly(typeof(GameScenes).Assembly);
        DamageProtocol.PrepareMessages();
        scenes.Register(Splash, SplashScene.Build);
        scenes.Register(AdsInitialization, AdsInitializationScene.Build);
        scenes.Register(Loadding, LoaddingScene.Build);
        scenes.Register(MainMenu, MainMenuScene.Build);
        scenes.Register(Gameplay, GameplayScene.Build);
        scenes.Register(StoryMode, StoryModeScene.Build);
        scenes.Register(Demo, DemoScene.Build);
        scenes.Register(OldScreens, OldScreensScene.Build);
    }
}
