using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>
/// Opens a rewards panel of the menu by its name under the canvas, in place of the main panel, and brings the main
/// panel back once that panel has been closed (by its back button or the back key).
/// </summary>
public sealed class RewardPanelOpener : Behaviour
{
    public Transform? canvas;
    public GameObject? mainPanel;

    private GameObject? _open;

    /// <summary>The panel named so under the canvas; a missing one is a warning and nothing changes.</summary>
    public void Open(string panelName)
    {
        var panel = canvas.Alive() ? canvas!.Find(panelName)?.GameObject : null;
        if (!panel.Alive())
        {
            Log.Warning($"RewardPanelOpener: there is no panel '{panelName}' under the canvas; nothing is opened.");
            return;
        }
        _open = panel;
        mainPanel?.SetActive(false);
        panel!.SetActive(true);
    }

    // After the frame's callbacks, so the menu's own back key never sees the main panel come back in the same frame.
    protected override void OnLateFrame()
    {
        if (_open is null || (_open.Alive() && _open.ActiveSelf)) return;
        _open = null;
        mainPanel?.SetActive(true);
    }
}
