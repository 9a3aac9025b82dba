namespace Fireline.Platform.Animation;

/// <summary>Easing curves of a tween: how its progress maps to the share of the way covered.</summary>
public enum Ease
{
    Linear,
    EaseInQuad,
    EaseOutQuad,
    EaseInOutQuad,
    EaseInOutSine,
    EaseOutExpo,

    /// <summary>Overshoots the target a little and settles back.</summary>
    EaseOutBack,

    /// <summary>Overshoots and oscillates into the target.</summary>
    Spring,
}

/// <summary>Evaluates easing curves: 0 maps to 0 and 1 to 1; some overshoot in between.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.EaseInQuad: return t * t;
            case Ease.EaseOutQuad: return t * (2f - t);
            case Ease.EaseInOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.EaseInOutSine: return 0.5f * (1f - MathF.Cos(MathF.PI * t));
            // Scaled so that the curve meets 1 at the end instead of jumping the last 0.1 %.
            case Ease.EaseOutExpo: return (1f - MathF.Pow(2f, -10f * t)) / (1f - 1f / 1024f);
            case Ease.EaseOutBack:
                {
                    const float s = 1.70158f;
                    float u = t - 1f;
                    return 1f + (s + 1f) * u * u * u + s * u * u;
                }
            case Ease.Spring:
                // A damped oscillation around the target, ending on it.
                return 1f - MathF.Cos(4.5f * MathF.PI * t) * MathF.Exp(-6f * t);
            default: return t;
        }
    }
}
