using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Utilities;

/// <summary>A frame-rate label averaged over each half second; it reads 0 while the game is paused.</summary>
public sealed class FPSCS : Behaviour
{
    public UIText? FPSText;

    private readonly float updateInterval = 0.5f;
    private float accum;
    private int frames;
    private float timeleft;
    private double _shown;

    protected override void OnStart()
    {
        if (FPSText is null || !FPSText.IsAlive)
        {
            Enabled = false;
            return;
        }
        timeleft = updateInterval;
        FPSText.Text = ":FPS = 0.00";
    }

    // Counted over real frame time, so the label still comes round (at 0.00) while the game is paused.
    protected override void OnFrame()
    {
        float delta = Time.RealDelta;
        if (!(delta > 0f)) return;
        timeleft -= delta;
        accum += Time.Scale / delta;
        frames++;
        if (timeleft > 0f) return;
        double rate = Math.Round(accum / frames, 2);
        if (rate != _shown && FPSText is not null && FPSText.IsAlive)
        {
            _shown = rate;
            FPSText.Text = HudNumbers.FpsCounter(rate);
        }
        accum = 0f;
        frames = 0;
        timeleft = updateInterval;
    }
}
