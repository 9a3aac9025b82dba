using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Player;

/// <summary>A lamp's flicker: the light's intensity wanders smoothly between a low and a high mark.</summary>
public sealed class Lightflicker : Behaviour
{
    public float minFlickerIntensity = 0.5f;
    public float maxFlickerIntensity = 2.5f;
    public Light? mylight;
    public float randomintensity;

    protected override void OnStart() => randomintensity = Rand.Range(0f, 6f);

    protected override void OnFrame()
    {
        if (!mylight.Alive()) return;
        float noise = Mathx.Clamp01(Perlin.Noise(randomintensity, Time.Now));
        mylight!.Intensity = minFlickerIntensity + (maxFlickerIntensity - minFlickerIntensity) * noise;
    }
}
