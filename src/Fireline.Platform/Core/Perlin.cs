namespace Fireline.Platform.Core;

/// <summary>Smooth two-dimensional gradient noise: the same point always gives the same value, near points near values.</summary>
public static class Perlin
{
    // A fixed permutation (built once from a fixed seed) so the noise is the same on every run and machine.
    private static readonly byte[] Perm = BuildPermutation();

    /// <summary>Noise at (x, y), roughly in [0, 1] (it can stray a little outside); 0.5 at every whole-number point.</summary>
    public static float Noise(float x, float y)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y)) return 0.5f;
        float fx = MathF.Floor(x), fy = MathF.Floor(y);
        int xi = (int)((long)fx & 255), yi = (int)((long)fy & 255);
        float dx = x - fx, dy = y - fy;
        float u = Fade(dx), v = Fade(dy);
        int aa = Perm[Perm[xi] + yi], ab = Perm[Perm[xi] + yi + 1];
        int ba = Perm[Perm[xi + 1] + yi], bb = Perm[Perm[xi + 1] + yi + 1];
        float x1 = Lerp(Grad(aa, dx, dy), Grad(ba, dx - 1f, dy), u);
        float x2 = Lerp(Grad(ab, dx, dy - 1f), Grad(bb, dx - 1f, dy - 1f), u);
        // The raw value lies in about [-0.71, 0.71]; scaled and shifted to about [0, 1].
        return (Lerp(x1, x2, v) * 0.7071f + 1f) * 0.5f;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Grad(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    private static byte[] BuildPermutation()
    {
        var order = new byte[256];
        for (int i = 0; i < 256; i++) order[i] = (byte)i;
        var random = new Random(20250101);
        for (int i = 255; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
        var perm = new byte[513];
        for (int i = 0; i < 513; i++) perm[i] = order[i & 255];
        return perm;
    }
}
