/*
 * Builds a clip in passes over one float buffer, keeping no state between calls. Render sizes the
 * buffer from the recipe's length, RenderLayer adds each layer into it through its wave, filters
 * and envelope, and FadeEdges ramps both ends to zero. Finish must come last, because it measures
 * the peak of the faded mix to set the level.
 */
using Fireline.Platform.Core;

namespace Fireline.Platform.Audio;

/// <summary>Turns a recipe into mono 16-bit samples; deterministic, with no clock or global randomness.</summary>
public static class Synthesiser
{
    public const int SampleRate = 22050;

    private const float TwoPi = MathF.PI * 2f;
    private const float EdgeIn = 0.001f;
    private const float EdgeOut = 0.004f;
    private const float LoopEdge = 0.01f;

    /// <summary>Samples in a clip of the given length (0 for a length that is negative or not a number).</summary>
    public static int SampleCount(float seconds) =>
        float.IsFinite(seconds) && seconds > 0f ? (int)MathF.Round(Math.Min(seconds, SoundRecipe.MaxLength) * SampleRate) : 0;

    public static short[] Render(SoundRecipe recipe)
    {
        var mix = new float[SampleCount(recipe.Length)];
        for (int i = 0; i < recipe.Layers.Count; i++) RenderLayer(recipe.Layers[i], mix, new NoiseSource(recipe.Seed, i));
        float edge = recipe.Loop ? LoopEdge : 0f;
        FadeEdges(mix, MathF.Max(EdgeIn, edge), MathF.Max(EdgeOut, edge));
        return Finish(mix, recipe.Level, recipe.Drive);
    }

    private static void RenderLayer(SoundLayer layer, float[] mix, NoiseSource noise)
    {
        // The negated tests also turn away NaN, which fails every comparison.
        if (!(layer.Duration > 0f) || !(layer.Start >= 0f) || !float.IsFinite(layer.End)) return;
        int first = (int)MathF.Round(layer.Start * SampleRate);
        // A layer running past the clip's end is cut there; one starting at or after the end
        // leaves count at zero or below.
        int count = Math.Min(SampleCount(layer.Duration), mix.Length - first);
        if (count <= 0) return;

        float f0 = MathF.Max(0f, layer.Frequency);
        float sweepRatio = layer.FrequencyEnd > 0f && f0 > 0f ? layer.FrequencyEnd / f0 : 1f;
        float sweepTime = layer.SweepTime > 0f ? MathF.Min(layer.SweepTime, layer.Duration) : layer.Duration;
        float lowRatio = layer.LowPassEnd > 0f && layer.LowPass > 0f ? layer.LowPassEnd / layer.LowPass : 1f;
        float highCoef = Coefficient(layer.HighPass);
        float duty = Mathx.Clamp(layer.Duty, 0.01f, 0.99f);
        float tremolo = Mathx.Clamp01(layer.TremoloDepth);

        // Starting the hold at 1 makes the first noise sample draw a value instead of playing the
        // initial zero.
        double phase = 0.0, holdPhase = 1.0;
        float held = 0f, low = 0f, highState = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            // Sweeps by equal ratios, not equal steps, then holds: 440 to 220 Hz passes about 311
            // Hz halfway through sweepTime.
            float f = sweepRatio == 1f ? f0 : f0 * MathF.Pow(sweepRatio, MathF.Min(1f, t / sweepTime));
            if (layer.VibratoDepth != 0f) f *= 1f + layer.VibratoDepth * MathF.Sin(TwoPi * layer.VibratoRate * t);

            float x;
            if (layer.Wave == Waveform.Noise)
            {
                // For noise, frequency is the rate of fresh values: 2205 Hz holds each for about
                // 10 samples, and 0 draws one every sample.
                holdPhase += f / SampleRate;
                if (f <= 0f || holdPhase >= 1.0)
                {
                    held = noise.Next();
                    holdPhase -= Math.Floor(holdPhase);
                }
                x = held;
            }
            else
            {
                x = Oscillator(layer.Wave, (float)phase, duty);
                // Phase is summed step by step, so a changing frequency bends the wave without a
                // jump.
                phase += f / SampleRate;
                phase -= Math.Floor(phase);
            }

            if (layer.LowPass > 0f)
            {
                // Unlike the pitch, the cutoff sweeps over the layer's whole duration.
                float cutoff = lowRatio == 1f ? layer.LowPass : layer.LowPass * MathF.Pow(lowRatio, t / layer.Duration);
                low += Coefficient(cutoff) * (x - low);
                x = low;
            }
            if (highCoef > 0f)
            {
                highState += highCoef * (x - highState);
                x -= highState;
            }

            float gain = layer.Gain * layer.Envelope.At(t, layer.Duration);
            // Gain swings between 1 - depth and 1, starting at the low end: depth 0.5 opens at 0.5
            // and reaches 1 half a cycle later.
            if (tremolo > 0f) gain *= 1f - tremolo * 0.5f * (1f + MathF.Cos(TwoPi * layer.TremoloRate * t));
            mix[first + i] += x * gain;
        }
    }

    private static float Oscillator(Waveform wave, float phase, float duty) => wave switch
    {
        Waveform.Square => phase < duty ? 1f : -1f,
        Waveform.Saw => 2f * phase - 1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        _ => MathF.Sin(TwoPi * phase),
    };

    /// <summary>One-pole smoothing factor for a cutoff in Hz (0 when the filter is off).</summary>
    private static float Coefficient(float cutoff) =>
        cutoff > 0f ? 1f - MathF.Exp(-TwoPi * MathF.Min(cutoff, SampleRate * 0.5f) / SampleRate) : 0f;

    /// <summary>
    /// Each ramp is capped at half the clip, so the two cannot overlap in a very short one.
    /// </summary>
    private static void FadeEdges(float[] mix, float fadeIn, float fadeOut)
    {
        int n = mix.Length;
        int inCount = Math.Min(n / 2, SampleCount(fadeIn));
        int outCount = Math.Min(n / 2, SampleCount(fadeOut));
        for (int i = 0; i < inCount; i++) mix[i] *= i / (float)inCount;
        for (int i = 0; i < outCount; i++) mix[n - 1 - i] *= i / (float)outCount;
    }

    /// <summary>Scales the mix to the recipe's peak through a tanh soft clip; never reaches full scale.</summary>
    private static short[] Finish(float[] mix, float level, float drive)
    {
        var samples = new short[mix.Length];
        float peak = 0f;
        foreach (float x in mix) peak = MathF.Max(peak, MathF.Abs(x));
        // A silent mix would divide by zero below, and a NaN or infinite peak cannot be scaled;
        // both give silence.
        if (!(peak > 0f) || !float.IsFinite(peak)) return samples;

        level = Mathx.Clamp01(float.IsNaN(level) ? 0f : level);
        drive = float.IsFinite(drive) ? Mathx.Clamp(drive, 0.01f, 20f) : 1f;
        float norm = drive / peak;
        // Dividing by Tanh(drive) puts the peak at level whatever the drive: 0.8 gives about
        // 26214. With drive 1, a sample at half the peak comes out at about 0.61 of it.
        float scale = level * 32767f / MathF.Tanh(drive);
        for (int i = 0; i < mix.Length; i++)
            samples[i] = (short)MathF.Round(MathF.Tanh(mix[i] * norm) * scale);
        return samples;
    }
}
