using Fireline.Game.Effects;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Scenes;

/// <summary>
/// The level camera's image effect, switched off until the level controller turns it on: a mild grade (warmer
/// lights, slightly cooler shadows, a touch more contrast and colour, all in the colour table), a soft bloom on the
/// brightest parts and a light vignette. The level still looks like itself.
/// </summary>
public static class LevelImageEffect
{
    public static environment Build(Camera camera)
    {
        var effect = camera.GameObject.AddComponent<environment>();
        effect.Enabled = false;
        effect.material = ImageEffectSettings.Current;

        effect.Bloom = true;
        effect.BloomThreshold = 0.8f;
        effect.BloomSoftness = 0.5f;
        effect.BloomAmount = 0.35f;
        // Three passes, all at a quarter of the screen or less: a wide soft glow for few pixels drawn.
        effect.BloomDiffuse = 0.75f;

        effect.LUT = true;
        effect.LutAmount = 0.6f;
        effect.SourceLut = GradeStrip();

        effect.Vignette = true;
        effect.VignetteColor = new Color(0f, 0f, 0f, 0.7f);
        effect.VignetteAmount = 0.05f;
        effect.VignetteSoftness = 0.5f;
        return effect;
    }

    /// <summary>The grade as a 256 x 16 strip: tile z is blue, x red across a tile, y green down from the top row.</summary>
    public static PixelTexture GradeStrip()
    {
        const int n = FullScreenEffect.TableSize;
        var strip = new PixelTexture(FullScreenEffect.StripWidth, FullScreenEffect.StripHeight, "LevelGrade");
        for (int z = 0; z < n; z++)
            for (int y = 0; y < n; y++)
                for (int x = 0; x < n; x++)
                    strip.SetPixel(n * z + x, n - 1 - y, Grade(x / (n - 1f), y / (n - 1f), z / (n - 1f)));
        return strip;
    }

    private static Color Grade(float r, float g, float b)
    {
        float light = 0.299f * r + 0.587f * g + 0.114f * b;
        // Warm in the light, a little cool in the shade.
        r += 0.04f * light - 0.01f * (1f - light);
        g += 0.012f * light + 0.008f * (1f - light);
        b += -0.035f * light + 0.03f * (1f - light);
        // A little more colour.
        float grey = 0.299f * r + 0.587f * g + 0.114f * b;
        const float saturation = 1.08f;
        return new Color(Curve(grey + (r - grey) * saturation), Curve(grey + (g - grey) * saturation), Curve(grey + (b - grey) * saturation));
    }

    /// <summary>A gentle S-curve: a quarter of the way to smoothstep.</summary>
    private static float Curve(float v)
    {
        v = Math.Clamp(v, 0f, 1f);
        return v + 0.25f * (v * v * (3f - 2f * v) - v);
    }
}
