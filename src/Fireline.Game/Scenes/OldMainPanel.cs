/*
 * Builds the main panel of the older screens, and the loader with its progress screen. Play, Sound
 * and Splash swap the panel for another screen through Open, Reboot hands over to the LoadScene
 * component, and Menu leaves the scene. The panel is not hidden here, so it is what the player
 * sees first. Build must run before parts.Link, which copies parts.Main into the gun screen.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.MenuLook;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The older screens' main panel: Play (the gun screen), Sound, Splash, Reboot (the loader of build index 1) and
/// Menu (back to the live menu); and the loader's screen with its slider and label.
/// </summary>
internal static class OldMainPanel
{
    public static void Build(OldScreenParts parts)
    {
        var panel = GameplayPanels.Panel(parts.Canvas, "MainPanel", new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight));
        var t = panel.Transform;
        LoadingScreens.Title(t, new Vector2(0f, -230f), 100f);
        Label(t, "Subtitle", new Vector2(0.5f, 0.5f), new Vector2(0f, -160f), "OLDER SCREENS", 28f, Dim, width: 600f);
        parts.Main = panel;

        var loader = Empty("LoadScene", parts.Canvas).AddComponent<LoadScene>();
        // LoaderScreen also fills the loader's slider and label, so the loader must exist before
        // this call.
        loader.LoadingScreen = LoaderScreen(parts.Canvas, loader);
        parts.Loader = loader;

        var size = new Vector2(320f, 62f);
        var centre = new Vector2(0.5f, 0.5f);
        // The target is read from parts at the click, not now, so the screens may be built in any
        // order.
        MenuButton(t, "Play", "PLAY", centre, new Vector2(0f, -70f), size, () => Open(panel, parts.Guns?.GameObject));
        MenuButton(t, "Sound", "SOUND", centre, new Vector2(0f, 10f), size, () => Open(panel, parts.SoundSettings));
        MenuButton(t, "Splash", "SPLASH", centre, new Vector2(0f, 90f), size, () => Open(panel, parts.Splash));
        MenuButton(t, "Reboot", "REBOOT", centre, new Vector2(0f, 170f), size, loader.StartLoading);
        // The full name is needed, because plain Scenes would mean the enclosing
        // Fireline.Game.Scenes namespace here.
        MenuButton(t, "Menu", "MENU", centre, new Vector2(0f, 250f), size, () => Fireline.Platform.Core.Scenes.Load(GameScenes.MainMenu));
    }

    /// <summary>
    /// With no target the method does nothing and the panel stays up, so a screen that was not
    /// built cannot leave the canvas empty.
    /// </summary>
    private static void Open(GameObject from, GameObject? to)
    {
        if (to is null) return;
        to.SetActive(true);
        from.SetActive(false);
    }

    private static GameObject LoaderScreen(Transform canvas, LoadScene loader)
    {
        var screen = GameplayPanels.Panel(canvas, "LoadSceneScreen", new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight));
        screen.GetComponent<UIImage>()!.Color = LoadingScreens.Backdrop;
        LoadingScreens.Title(screen.Transform, new Vector2(0f, -40f));
        var slider = Rect(screen.Transform, "ProgressbarSlider", new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(640f, 28f)).AddComponent<UISlider>();
        // The slider serves as a progress bar, so the pointer must not move it.
        slider.Interactable = false;
        loader.ProgressbarSlider = slider;
        loader.progressText = Label(screen.Transform, "progressText", new Vector2(0.5f, 0.5f), new Vector2(0f, 130f), "0%", 28f, LoadingScreens.Muted);
        screen.SetActive(false);
        return screen;
    }
}
