/*
 * Drives one axis of a material's texture offset from elapsed game time and sets the other axis to
 * 0. OnStart settles the material and the start time; OnFrame turns the time since then into
 * progress from 0 to 1 and maps it onto min to max.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Utilities;

/// <summary>Slides a material's main texture offset between two values over a duration, looping or back and forth.</summary>
public sealed class MaterialOffsetAnimation : Behaviour
{
    public float animationDuration = 2f;
    public Material? materialToAnimate;
    public int materialIndex = 3;
    public float min = 0.02f, max = 0.06f;
    public bool switchtoY, pingPong;

    private float startTime;
    private bool _warned;

    protected override void OnStart()
    {
        if (materialToAnimate is null)
        {
            var renderer = GetComponent<MeshRenderer>();
            // A renderer carries a single material, at index 0.
            if (renderer is null || materialIndex != 0)
            {
                // With no material assigned, the default index of 3 also ends here, and the
                // component turns itself off.
                Log.Error("Material or renderer not found. Please assign the correct material or adjust the material index.");
                Enabled = false;
                return;
            }
            materialToAnimate = renderer.Material;
        }
        startTime = Time.Now;
    }

    protected override void OnFrame()
    {
        if (materialToAnimate is null) return;
        // The negated test catches NaN as well as zero and negative durations, before the
        // divisions below.
        if (!(animationDuration > 0f))
        {
            if (!_warned) Log.Warning($"MaterialOffsetAnimation on {GameObject.Name} has a duration of {animationDuration}; the texture stays still.");
            _warned = true;
            return;
        }
        float e = Time.Now - startTime;
        // With a duration of 2 and e at 2.5, looping gives 0.25 and ping-pong 0.75; the default
        // range makes those 0.03 and 0.05.
        float p = pingPong ? PingPong(e / animationDuration) : e % animationDuration / animationDuration;
        float v = min + (max - min) * Math.Clamp(p, 0f, 1f);
        materialToAnimate.TextureOffset = switchtoY ? new Vector2(0f, v) : new Vector2(v, 0f);
    }

    private static float PingPong(float t)
    {
        float m = t % 2f;
        return m <= 1f ? m : 2f - m;
    }
}
