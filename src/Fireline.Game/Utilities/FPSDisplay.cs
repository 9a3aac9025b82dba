using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Utilities;

/// <summary>A smoothed frame-rate label, "(60 fps)", from real frame time; rewritten only when the shown rate changes.</summary>
public sealed class FPSDisplay : Behaviour
{
    public UIText? display_Text;
    public float avgFrameRate;

    private float deltaTime;
    private int _shown = -1;

    protected override void OnFrame()
    {
        float delta = Time.RealDelta;
        if (!(delta > 0f)) return;
        deltaTime += (delta - deltaTime) * 0.1f;
    }

    // Stands for the label pass: after the frame's updates, before drawing.
    protected override void OnLateFrame()
    {
        if (display_Text is null || !display_Text.IsAlive) return;
        int rate = deltaTime > 0f ? (int)MathF.Round(1f / deltaTime, MidpointRounding.AwayFromZero) : 0;
        if (rate == _shown) return;
        _shown = rate;
        display_Text.Text = HudNumbers.Fps(rate);
    }
}
