using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Scenes;

/// <summary>While a fight's cutscene is shown, the cameras that draw over the world (the player's gun) are off.</summary>
public sealed class CutsceneView : Behaviour
{
    private readonly List<Camera> _switchedOff = new();

    protected override void OnEnable()
    {
        foreach (var camera in GameObject.FindObjectsOfType<Camera>())
        {
            if (camera.OnlyLayer is null || !camera.Enabled) continue;
            camera.Enabled = false;
            _switchedOff.Add(camera);
        }
    }

    protected override void OnDisable()
    {
        foreach (var camera in _switchedOff)
            if (camera.IsAlive) camera.Enabled = true;
        _switchedOff.Clear();
    }
}
