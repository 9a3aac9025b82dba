using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.MenuLook;

namespace Fireline.Game.Scenes;

/// <summary>
/// The scene "OldScreens": the older front-end screens bound together. Its main panel leads to the gun screen (then
/// the mode and level screens), the sound settings, the splash with its privacy panel, and the loader of build index 1.
/// </summary>
public static class OldScreensScene
{
    public const string CanvasName = "OldScreensCanvas";

    public static void Build()
    {
        var root = Empty("OldScreens");
        var world = OldScreenParts.Showroom(root.Transform);

        var canvasObject = Empty(CanvasName);
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        var canvas = canvasObject.Transform;

        var (music, click) = Sounds(root.Transform);
        var screens = new OldScreenParts(canvas, music, click);
        OldGunScreen.Build(screens, world);
        OldModeScreens.Build(screens);
        OldSoundScreen.Build(screens);
        OldSplashScreen.Build(screens);
        OldMainPanel.Build(screens);
        screens.Link();

        var award = Empty("CoinsWin", root.Transform).AddComponent<CoinsWin>();
        award.Level_Coins = [100, 150, 200, 250, 300, 350, 400, 450, 500, 600];
    }

    /// <summary>The button on the menu's settings page that opens this scene.</summary>
    public static void SettingsButton(Transform page) =>
        MenuButton(page, "OldScreens", "OLDER SCREENS", new Vector2(0.5f, 0f), new Vector2(0f, 262f), new Vector2(300f, 52f),
            () => Fireline.Platform.Core.Scenes.Load(GameScenes.OldScreens));

    /// <summary>The screens' music, click and level-failed sources, shared by the menu click and the older sound player.</summary>
    private static (AudioSource Music, AudioSource Click) Sounds(Transform root)
    {
        var sounds = Empty("Sounds", root);
        var music = sounds.AddComponent<AudioSource>();
        music.Clip = SoundBank.MenuMusic();
        music.Loop = true;
        var click = sounds.AddComponent<AudioSource>();
        click.Clip = SoundBank.UiClick();
        var failed = sounds.AddComponent<AudioSource>();
        failed.Clip = SoundBank.SoldierDeath();
        var menuSound = sounds.AddComponent<MainMenuSound>();
        menuSound.music = music;
        menuSound.sound = click;
        var player = sounds.AddComponent<GamePlaySound>();
        player.music = music;
        player.sound = click;
        player.levelFailed = failed;
        music.Play();
        return (music, click);
    }
}
