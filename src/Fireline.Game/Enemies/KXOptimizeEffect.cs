using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Enemies;

/// <summary>The effect pool of kit bullets: their live impact effects, and trails that emit at the last impact for a moment after it.</summary>
public sealed class KXOptimizeEffect : Behaviour
{
    public readonly List<GameObject> Effects = new(8);
    public ParticleSystem[] Trails = [];
    public bool Impacting;
    public float rester;
    public float delayEffect = 0.9f;
    public Vector3 emitpoint;

    protected override void OnFrame()
    {
        if (Impacting)
        {
            rester += Time.Delta;
            foreach (var trail in Trails)
                if (trail.Alive()) trail.EmitAt(emitpoint);
        }
        else
        {
            foreach (var trail in Trails)
                if (trail.Alive()) trail.Stop();
        }
        if (rester > delayEffect) Impacting = false;
    }
}
