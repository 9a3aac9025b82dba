/*
 * Builds the splash screen under the given canvas and hands its loading bar, percentage text and
 * privacy panel to a Splash component on the root. The root, the loading layer and the privacy
 * panel are each left inactive, so code that activates the root must still activate a layer to
 * show it. The finished root goes back to the caller through parts.Splash.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.MenuLook;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>The older splash: the title over the boot screens' backdrop, the privacy panel, and the loading bar.</summary>
internal static class OldSplashScreen
{
    public static void Build(OldScreenParts parts)
    {
        var screen = GameplayPanels.Panel(parts.Canvas, "SplashScreen", new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight));
        screen.GetComponent<UIImage>()!.Color = LoadingScreens.Backdrop;
        // Switched off before Splash is added, so the component's references are filled in below
        // while the screen is still inactive.
        screen.SetActive(false);
        var t = screen.Transform;
        LoadingScreens.Title(t, new Vector2(0f, -250f), 120f);
        var splash = screen.AddComponent<Splash>();

        var loading = Rect(t, "LoadingScreen", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight));
        // Offsets grow downward from the anchor: the bar sits 150 below the centre and its
        // percentage at 200, under it.
        splash.imgLoading = LoadingScreens.Bar(loading.Transform, "Bar", new Vector2(0.5f, 0.5f), new Vector2(0f, 150f), new Vector2(640f, 28f));
        splash.txtLoading = Label(loading.Transform, "txtLoading", new Vector2(0.5f, 0.5f), new Vector2(0f, 200f), "0%", 28f, LoadingScreens.Muted);
        loading.SetActive(false);
        splash.LoadingScreen = loading;

        var privacy = GameplayPanels.Panel(t, "PrivacypolicyPanel", new Vector2(760f, 340f));
        var p = privacy.Transform;
        Label(p, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 50f), "PRIVACY POLICY", 40f, Gold, width: 700f);
        Label(p, "Line1", new Vector2(0.5f, 0f), new Vector2(0f, 120f), "The game keeps its progress and settings on this computer.", 22f, Color.White, width: 720f);
        Label(p, "Line2", new Vector2(0.5f, 0f), new Vector2(0f, 160f), "Press OK to accept and carry on.", 22f, Dim, width: 720f);
        // Anchored to the bottom edge, so -60 lifts it to 280 of the panel's 340, clear of Line2
        // at 160.
        MenuButton(p, "OK", "OK", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(200f, 64f), splash.OK);
        ModalWindow(privacy);
        privacy.SetActive(false);
        splash.PrivacypolicyPanel = privacy;
        parts.Splash = screen;
    }
}
