/*
 * Builds the full-screen loading image and the LoadingLevelController that drives it. The image
 * hangs under the canvas while the controller sits under the scene root, so hiding the image does
 * not deactivate the controller.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>The menu's scene loader: its loading image over every panel, with the fill, hidden until a load is asked for.</summary>
public static class MenuLoader
{
    public static void Build(MenuSceneParts parts)
    {
        var image = Empty("LoadingImage", parts.CanvasTransform);
        image.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        var backdrop = image.AddComponent<UIImage>();
        backdrop.Color = LoadingScreens.Backdrop;
        // The backdrop covers the whole reference area and takes raycasts, so clicks do not reach
        // the panels beneath while it shows.
        backdrop.RaycastTarget = true;
        LoadingScreens.Title(image.Transform, new Vector2(0f, -90f), 90f);
        Label(image.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), "LOADING...", 40f, Color.White);
        var fill = LoadingScreens.Bar(image.Transform, "LoadingSlider", new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(760f, 34f));
        image.SetActive(false);

        var loader = Empty("LoadingLevelController", parts.Root.Transform).AddComponent<LoadingLevelController>();
        // The controller gets the whole image to show or hide, and the bar's fill separately.
        loader.LoadingImage = image;
        loader.LoadingSlider = fill;
    }
}
