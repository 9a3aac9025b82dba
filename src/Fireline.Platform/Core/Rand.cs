using System.Numerics;

namespace Fireline.Platform.Core;

/// <summary>The game's random numbers, from one seedable generator.</summary>
public static class Rand
{
    private static Random _random = new(Environment.TickCount);

    /// <summary>Restarts the sequence from a seed (hosts and tests use it for repeatable runs).</summary>
    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => (float)(_random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Math.Min(Value, 1f);

    /// <summary>An int in [min, max): the top is excluded; min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    public static Vector3 OnUnitSphere
    {
        get
        {
            // Uniform on the sphere: z uniform in [-1, 1], angle uniform around it.
            float z = (float)(_random.NextDouble() * 2.0 - 1.0);
            float angle = (float)(_random.NextDouble() * Math.PI * 2.0);
            float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt((float)_random.NextDouble());

    public static Vector2 InsideUnitCircle
    {
        get
        {
            float angle = (float)(_random.NextDouble() * Math.PI * 2.0);
            float r = MathF.Sqrt((float)_random.NextDouble());
            return new Vector2(r * MathF.Cos(angle), r * MathF.Sin(angle));
        }
    }
}
