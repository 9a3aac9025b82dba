using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Scenes;

/// <summary>
/// While a cutscene is shown, the cameras that draw over the world (the player's gun) are off; with
/// <see cref="CoverHud"/>, so are the HUD's canvases, as under a full-screen video.
/// </summary>
public sealed class CutsceneView : Behaviour
{
    private readonly List<Camera> _switchedOff = new();
    private readonly List<Canvas> _hudOff = new();

    /// <summary>Also switches off the screen canvases drawn below the panels (the HUD) while shown.</summary>
    public bool CoverHud;

    protected override void OnEnable()
    {
        foreach (var camera in GameObject.FindObjectsOfType<Camera>())
        {
            if (camera.OnlyLayer is null || !camera.Enabled) continue;
            camera.Enabled = false;
            _switchedOff.Add(camera);
        }
        if (!CoverHud) return;
        foreach (var canvas in GameObject.FindObjectsOfType<Canvas>())
        {
            if (canvas.IsWorld || !canvas.Enabled || canvas.SortOrder >= UiKit.PanelSortOrder) continue;
            canvas.Enabled = false;
            _hudOff.Add(canvas);
        }
    }

    protected override void OnDisable()
    {
        foreach (var camera in _switchedOff)
            if (camera.IsAlive) camera.Enabled = true;
        _switchedOff.Clear();
        foreach (var canvas in _hudOff)
            if (canvas.IsAlive) canvas.Enabled = true;
        _hudOff.Clear();
    }
}
