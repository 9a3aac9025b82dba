using Fireline.Game.Frontend;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Scenes;

/// <summary>What the menu scene's builders share: the scene root, the UI canvas and the menu's controller.</summary>
public sealed record MenuSceneParts(GameObject Root, Canvas Canvas, MainMenuController Controller)
{
    public Transform CanvasTransform => Canvas.Transform;
}
