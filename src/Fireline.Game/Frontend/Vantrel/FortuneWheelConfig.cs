using System.Globalization;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Vantrel;

/// <summary>The fortune wheel's prizes by segment and its tuning: peg sound, turns, seconds and easing of a spin, light pictures.</summary>
public sealed class FortuneWheelConfig : Behaviour
{
    private static FortuneWheelConfig? _instance;

    /// <summary>The scene's config, found on first use.</summary>
    public static FortuneWheelConfig? Instance
    {
        get
        {
            if (!_instance.Alive()) _instance = GameObject.FindObjectOfType<FortuneWheelConfig>();
            return _instance;
        }
    }

    /// <summary>Coin prize of each segment.</summary>
    public int[] prizes = new int[8];

    public AudioClip? tingSound;

    /// <summary>Full turns of a spin.</summary>
    public int speedMultiplier;

    /// <summary>Seconds of a spin.</summary>
    public int duration;

    /// <summary>Easing of a spin from 0 to 1 over 0 to 1.</summary>
    public Func<float, float> animationCurve = t => t;

    /// <summary>The two light pictures: [0] off, [1] on.</summary>
    public Texture?[] illuminatiDots = new Texture?[2];

    public bool timedTurn;

    /// <summary>The number with group separators and no decimals.</summary>
    public static string GetValueFormated(int value) => string.Format(CultureInfo.InvariantCulture, "{0:n0}", value);
}
