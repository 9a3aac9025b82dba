using Fireline.Platform.Core;

namespace Fireline.Game.Services;

/// <summary>Shows a gun's detail part when gun details are on, and hides it otherwise, each time it is enabled.</summary>
public sealed class GraphicDisable : Behaviour
{
    /// <summary>The detail part switched by the quality manager.</summary>
    public GameObject? DisablePart;

    protected override void OnEnable()
    {
        var manager = GraphicsQualityManager.Instance;
        if (!manager.Alive()) return;
        if (!DisablePart.Alive())
        {
            Log.Warning($"GraphicDisable on '{Name}' has no detail part to switch.");
            return;
        }
        DisablePart!.SetActive(manager!.highQualityGuns);
    }
}
