using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Core;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>The level's scene loader: the level's loading panel is its loading image, with a fill bar added to it.</summary>
public static class LevelLoader
{
    public static void Build(GameObject loadingPanel)
    {
        var fill = LoadingScreens.Bar(loadingPanel.Transform, "LoadingSlider", new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(760f, 34f));
        // Found by type while its panel is hidden, so the loader lives on an object of its own.
        var loader = Empty("LoadingLevelController").AddComponent<LoadingLevelController>();
        loader.LoadingImage = loadingPanel;
        loader.LoadingSlider = fill;
    }
}
