/*
 * Creates a separate root canvas, sorted by PanelSortOrder, and builds two hidden full-screen
 * panels on it. Both are handed to the MainMenuController, which holds the references to show
 * them; the loading panel also carries a component that receives its fill.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.GameplayPanels;
using static Fireline.Game.Scenes.MenuLook;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// Builds what the menu shows over every screen, on a canvas of its own above the menu's: the deathmatch waiting
/// panel and the timed loading overlay with its fill.
/// </summary>
internal static class MenuOverlayPanels
{
    public const string CanvasName = "MenuOverlays";

    public static void Build(MainMenuController controller)
    {
        var root = Empty(CanvasName);
        root.AddComponent<Canvas>().SortOrder = PanelSortOrder;
        var c = root.Transform;
        var full = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);

        var waiting = Panel(c, "deathmatchpanel", full);
        // Adds the click-taking shade and an opaque face behind the contents. It relies on Panel
        // having given the object an image and a rectangle; without them it logs a warning and
        // changes nothing.
        ModalWindow(waiting);
        Label(waiting.Transform, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 120f), "DEATHMATCH", 64f, Gold, width: 700f);
        Label(waiting.Transform, "Text", new Vector2(0.5f, 1f), new Vector2(0f, -120f), "Waiting for opponents...", 30f, Color.White, width: 700f);
        waiting.SetActive(false);
        controller.deathmatchpanel = waiting;

        var loading = Panel(c, "LoadingWithBigBanner", full);
        Label(loading.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), "LOADING...", 48f, Color.White);
        Picture(loading.Transform, "Bar", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(600f, 26f), new Color(0.15f, 0.15f, 0.18f));
        // Has the same place and size as the grey bar and is created after it, so it is drawn on
        // top. At a fill of 0 only the grey shows.
        var fill = Picture(loading.Transform, "loadingFill", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(600f, 26f), Gold);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        loading.AddComponent<LoadingWithBigBanner>().loadingFill = fill;
        loading.SetActive(false);
        controller.LoadingWithBigBanner = loading;
    }
}
