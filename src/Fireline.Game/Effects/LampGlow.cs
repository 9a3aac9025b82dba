using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Effects;

/// <summary>Shows a lamp's local light on its bulb: the bulb glows as bright as the light shines.</summary>
public sealed class LampGlow : Behaviour
{
    public Light? source;
    public MeshRenderer? bulb;

    /// <summary>Bulb glow per unit of the light's intensity.</summary>
    public float glowPerIntensity = 0.5f;

    protected override void OnLateFrame()
    {
        if (!source.Alive() || !bulb.Alive()) return;
        bulb!.Material.Emission = source!.Intensity * glowPerIntensity;
    }
}
