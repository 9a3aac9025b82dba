using Fireline.Platform.Core;
using SceneLoads = Fireline.Platform.Core.Scenes;

namespace Fireline.Game.Frontend;

/// <summary>A button's component that loads build index 1 (the second boot scene) in the background.</summary>
public sealed class MainScene : Behaviour
{
    public void LoadScene() => SceneLoads.LoadAsync(1);
}
