/*
 * Checks the numbers the composite reads against the settings they are computed from, one group of
 * settings per test. A test switches its group on in the start callback, runs a frame so that the
 * effect writes its material, then compares the material with values worked out by hand. Several
 * tests then switch the group off and run another frame, because the material outlives the change
 * and must not keep the old state. The last two cover the defaults and a missing material.
 */
using System.Numerics;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Effects;

/// <summary>The values the composite reads, worked out from the effect's settings.</summary>
public class ImageEffectUniformTests
{
    /// <summary>
    /// Compares channel by channel to four decimals, since products of floats seldom match a
    /// written constant exactly.
    /// </summary>
    private static void Near(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 4);
        Assert.Equal(expected.G, actual.G, 4);
        Assert.Equal(expected.B, actual.B, 4);
        Assert.Equal(expected.A, actual.A, 4);
    }

    [Fact]
    public void Bloom_scales_its_colour_by_its_amount_and_eases_in_over_a_knee_of_threshold_times_softness()
    {
        using var scene = EffectScene.Start(e =>
        {
            e.Bloom = true;
            e.BloomColor = new Color(1f, 0.8f, 0.6f, 1f);
            e.BloomAmount = 0.5f;
            e.BloomThreshold = 0.8f;
            e.BloomSoftness = 0.5f;
        });
        scene.Frame();

        // The amount scales alpha together with the colour, so 1 becomes 0.5 there as well.
        Near(new Color(0.5f, 0.4f, 0.3f, 0.5f), scene.Material.BloomColor);
        var data = scene.Material.BloomData;
        Assert.Equal(0.8f, data.X, 5);
        Assert.Equal(0.4f, data.Y, 5);
        Assert.Equal(0.8f, data.Z, 5);
        // The knee is 0.8 x 0.5 = 0.4, and the divisor is four times that plus 0.00001. The small
        // addition keeps the division finite when the threshold or the softness is zero.
        Assert.Equal(1f / 1.60001f, data.W, 4);
    }

    [Fact]
    public void The_filter_takes_exposure_gamma_contrast_brightness_saturation_and_sharpness()
    {
        using var scene = EffectScene.Start(e =>
        {
            e.ImageFiltering = true;
            e.Color = new Color(1f, 0.5f, 0.25f, 1f);
            e.Exposure = 1f;
            e.Gamma = 0.5f;
            e.Contrast = 0.2f;
            e.Brightness = 0.6f;
            e.Saturation = 0.3f;
            e.Sharpness = 0.5f;
        });
        scene.Frame();
        var m = scene.Material;

        Assert.True(m.IsOn(ImageEffectKeywords.Filter));
        // All four channels are scaled by the same 1.5, so alpha leaves the 0 to 1 range here and
        // is expected to.
        Near(new Color(1.5f, 0.75f, 0.375f, 1.5f), m.Color);
        // Contrast and saturation are offsets from a neutral one: 1 + 0.2 here and 1 + 0.3 below.
        Assert.Equal(1.2f, m.Contrast, 5);
        Assert.Equal(0.1f, m.Brightness, 5);
        Assert.Equal(1.3f, m.Saturation, 5);
        Assert.True(m.IsOn(ImageEffectKeywords.Sharpen));
        // The two factors balance: 2.6 - 4 x 0.4 = 1, so subtracting four equal neighbours from
        // the centre leaves a flat area as bright as it was.
        Assert.Equal(2.6f, m.CentralFactor, 5);
        Assert.Equal(0.4f, m.SideFactor, 5);

        // Zero sharpness drops just the sharpen switch, while the filter it belongs to stays on.
        scene.Effect.Sharpness = 0f;
        scene.Frame();
        Assert.False(m.IsOn(ImageEffectKeywords.Sharpen));
        Assert.True(m.IsOn(ImageEffectKeywords.Filter));

        // The opposite case: sharpness is back above zero, yet sharpening must go off because it
        // depends on the filter being on.
        scene.Effect.Sharpness = 0.5f;
        scene.Effect.ImageFiltering = false;
        scene.Frame();
        Assert.False(m.IsOn(ImageEffectKeywords.Filter));
        Assert.False(m.IsOn(ImageEffectKeywords.Sharpen));
    }

    [Fact]
    public void Aberration_offsets_by_ten_times_its_offset_and_bends_by_a_tenth_of_the_fish_eye()
    {
        using var scene = EffectScene.Start(e =>
        {
            e.ChromaticAberration = true;
            e.Offset = 0.3f;
            e.FishEyeDistortion = 2f;
        });
        scene.Frame();

        Assert.True(scene.Material.IsOn(ImageEffectKeywords.Chroma));
        Assert.Equal(3f, scene.Material.Offset, 5);
        Assert.Equal(0.2f, scene.Material.FishEye, 5);

        scene.Effect.ChromaticAberration = false;
        scene.Frame();
        Assert.False(scene.Material.IsOn(ImageEffectKeywords.Chroma));
    }

    [Fact]
    public void The_glitch_adds_to_the_offset_in_real_time_even_with_the_game_stopped()
    {
        using var scene = EffectScene.Start(e =>
        {
            e.ChromaticAberration = true;
            e.Offset = 0.1f;
            e.GlitchAmount = 0.5f;
        });
        // With the scale at zero, game time stands still, so any movement in the offsets must come
        // from a clock that ignores the scale.
        Fireline.Platform.Core.Time.Scale = 0f;
        var offsets = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            scene.Frame();
            offsets.Add(scene.Material.Offset);
        }

        // The factor g is at most 2 x 0.75^3 = 0.84375: the glitch adds 0 to 0.5 x g^3 x 200.
        Assert.All(offsets, o => Assert.InRange(o, 1f, 1f + 0.5f * MathF.Pow(0.84375f, 3f) * 200f + 0.001f));
        // The upper limit works out at about 61: 0.84375 cubed is 0.6007, times 0.5 x 200 is
        // 60.07, plus the base of 10 x 0.1 = 1. Asking for more than 20 different values in 30
        // leaves room for frames that happen to repeat one.
        Assert.True(offsets.Distinct().Count() > 20, "the offset moves from frame to frame");
        // Read after the last frame, so it is the factor that produced the last offset in the list
        // and can be used to rebuild it.
        float g = scene.Effect.GlitchFactor;
        Assert.Equal(1f + 0.5f * g * g * g * 200f, offsets[^1], 3);
    }

    [Fact]
    public void Lens_distortion_is_turned_the_other_way()
    {
        using var scene = EffectScene.Start(e =>
        {
            e.Distortion = true;
            e.LensDistortion = 0.4f;
        });
        scene.Frame();

        Assert.True(scene.Material.IsOn(ImageEffectKeywords.Distortion));
        Assert.Equal(-0.4f, scene.Material.LensDistortion, 5);
    }

    [Fact]
    public void The_vignette_gives_its_colour_and_radii_and_off_reads_as_one_and_0_999()
    {
        using var scene = EffectScene.Start(e =>
        {
            e.Vignette = true;
            e.VignetteColor = new Color(0.1f, 0f, 0f, 0.7f);
            e.VignetteAmount = 0.3f;
            e.VignetteSoftness = 0.2f;
        });
        scene.Frame();
        Near(new Color(0.1f, 0f, 0f, 0.7f), scene.Material.VignetteColor);
        Assert.Equal(0.7f, scene.Material.VignetteAmount, 5);
        // The numbers fit an inner radius lying the softness inside the outer one: 0.7 - 0.2 =
        // 0.5.
        Assert.Equal(0.5f, scene.Material.VignetteSoftness, 5);

        scene.Effect.Vignette = false;
        scene.Frame();

        // Compared without a tolerance because these are fixed values for the off state, not
        // results of arithmetic.
        Assert.Equal(1f, scene.Material.VignetteAmount);
        Assert.Equal(0.999f, scene.Material.VignetteSoftness);
    }

    [Fact]
    public void The_blur_mask_is_bound_at_start_and_plain_white_stands_in_for_none()
    {
        var mask = new PixelTexture(4, 4, "Mask");
        // The mask is bound when the effect starts, so each case needs its own scene; changing
        // BlurMask in a running one would not test this.
        using (var scene = EffectScene.Start(e => e.BlurMask = mask))
        {
            scene.Frame();
            Assert.Same(mask, scene.Material.MaskTexture);
        }
        using (var scene = EffectScene.Start())
        {
            scene.Frame();
            Assert.Same(PixelTexture.White, scene.Material.MaskTexture);
            Assert.Equal(Color.White, PixelTexture.White.GetPixel(0, 0));
        }
    }

    [Fact]
    public void The_defaults_draw_a_plain_frame()
    {
        using var scene = EffectScene.Start();
        scene.Frame();

        Assert.Equal(ImageEffectKeywords.None, scene.Material.Keywords);
        Assert.Equal(1f, scene.Material.VignetteAmount);
        Assert.True(scene.Renderer.LastBlur.IsNone);
        Assert.Equal(Vector4.Zero, scene.Material.BloomData);
        Assert.Equal(1, scene.Renderer.Composites);
    }

    [Fact]
    public void Without_a_material_the_effect_warns_once_and_nothing_is_drawn_through_it()
    {
        using var scene = EffectScene.Start(e => e.material = null);
        // Three frames, so that a warning repeated per frame would make the Single below fail.
        scene.Host.Frames(3);

        var warning = Assert.Single(scene.Host.Warnings);
        Assert.Contains("has no material", warning.Text, StringComparison.Ordinal);
        Assert.Equal(0, scene.Renderer.Composites);
        Assert.Empty(scene.Host.Errors);
    }
}
