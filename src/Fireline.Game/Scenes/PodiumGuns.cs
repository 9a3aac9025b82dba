using Fireline.Platform.Core;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The gun models of the menu's podium, one per gun index: the same shapes the level's weapon view holds, without
/// hands, centred on their holder with the barrel along +z.
/// </summary>
public static class PodiumGuns
{
    /// <summary>The models of guns 0 to 13 under the holder, each inactive; the parts that paint recolours are gun 0's body.</summary>
    public static (GameObject[] Models, GameObject[] PaintParts) Build(Transform holder)
    {
        var models = new GameObject[GunShapes.Count];
        GameObject[] paint = [];
        for (int i = 0; i < models.Length; i++)
        {
            var model = Empty($"Gun{i}", holder);
            var shape = GunShapes.Build(i, model.Transform);
            if (i == 0 && shape is not null) paint = shape.Paint;
            model.SetActive(false);
            models[i] = model;
        }
        return (models, paint);
    }
}
