using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Scenes;

/// <summary>
/// While a panel holds the game (time stopped, or one of the level's panels shown) the crosshair and the HUD's
/// input are off: the holders of the crosshair and of the on-screen controls are hidden and the HUD's buttons and
/// toggles take no clicks. The game shows and hides the crosshair and the control groups inside the holders as it
/// always does; this only switches the holders, so neither undoes the other.
/// </summary>
public sealed class HudHold : Behaviour
{
    /// <summary>The panels that hold the game while shown.</summary>
    public GameObject?[] Panels = [];

    /// <summary>Holders switched off while the game is held: the crosshair's and the on-screen controls'.</summary>
    public GameObject?[] Holders = [];

    /// <summary>The HUD's own buttons and toggles (pause, auto-shoot), not interactable while the game is held.</summary>
    public Behaviour?[] Inputs = [];

    /// <summary>True while a panel holds the game, as of the last late frame.</summary>
    public bool Holding { get; private set; }

    protected override void OnStart() => Apply(Held());

    // Late, so a panel opened or closed by this frame's input or game code is reflected before the frame is drawn.
    protected override void OnLateFrame()
    {
        bool held = Held();
        if (held != Holding) Apply(held);
    }

    private bool Held()
    {
        if (Time.Scale == 0f) return true;
        foreach (var panel in Panels)
            if (panel.Alive() && panel!.ActiveInHierarchy) return true;
        return false;
    }

    private void Apply(bool held)
    {
        Holding = held;
        foreach (var holder in Holders)
            if (holder.Alive() && holder!.ActiveSelf == held) holder.SetActive(!held);
        foreach (var input in Inputs)
        {
            switch (input)
            {
                case UIButton { IsAlive: true } button: button.Interactable = !held; break;
                case UIToggle { IsAlive: true } toggle: toggle.Interactable = !held; break;
            }
        }
    }
}
