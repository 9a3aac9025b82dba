namespace Fireline.Game.Effects;

/// <summary>
/// How many down-sample passes a blur or bloom amount takes, and the spread the shader gives each: four passes per
/// whole amount, the spread rising from 0.5 to 1 within each quarter of it.
/// </summary>
public static class BlurPasses
{
    /// <summary>The passes and the shader's spread for an amount; an amount that is not a number takes one pass and no spread.</summary>
    public static (int Passes, float Spread) For(float amount)
    {
        float x = 4f * amount;
        if (!float.IsFinite(x)) return (1, 0f);
        float passes = MathF.Ceiling(x);
        if (passes < 2f) return (1, x);
        return ((int)Math.Min(passes, int.MaxValue), 0.5f + (x - MathF.Floor(x - 0.001f)) * 0.5f);
    }
}
