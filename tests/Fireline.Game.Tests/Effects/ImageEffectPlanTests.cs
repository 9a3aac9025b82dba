/*
 * Pins how a blur or bloom amount turns into a down-sample chain, and which texture the composite
 * then reads as its blurred copy. The first two tests call BlurPasses.For directly. The rest start
 * a small scene, run frames, and compare the material, the effect's pass count and the calls the
 * renderer recorded. The blurred copy has three outcomes to keep apart: a target made by the
 * chain, the frame itself, or none. Settings go in through the start callback, and later changes
 * need another frame before they can be checked.
 */
using Fireline.Game.Effects;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Effects;

/// <summary>How blur and bloom amounts become down-sample passes and what the composite reads as its blurred copy.</summary>
public class ImageEffectPlanTests
{
    [Theory]
    [InlineData(0.2f, 1, 0.8f)]
    [InlineData(0.3f, 2, 0.6f)]
    [InlineData(0.5f, 2, 1.0f)]
    [InlineData(0.75f, 3, 1.0f)]
    [InlineData(1f, 4, 1.0f)]
    [InlineData(1.01f, 5, 0.52f)]
    [InlineData(0f, 1, 0f)]
    public void An_amount_takes_four_passes_per_whole_and_a_spread_of_a_half_to_one_in_each_quarter(float amount, int passes, float spread)
    {
        // The rows fit a pass count of four times the amount rounded up, with a minimum of one.
        // Within a later quarter the spread climbs from a half to one: 0.3 gives 1.2 quarters, so
        // two passes and 0.5 + 0.5 x 0.2 = 0.6. In the first quarter it climbs from zero instead,
        // so 0.2 gives 0.8 and 0 gives 0.
        var (p, s) = BlurPasses.For(amount);

        Assert.Equal(passes, p);
        Assert.Equal(spread, s, 3);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void An_amount_that_is_not_a_number_takes_one_pass_and_no_spread(float amount)
    {
        // NaN and both infinities must end in a finite plan, because the pass count decides how
        // many targets a frame asks for.
        Assert.Equal((1, 0f), BlurPasses.For(amount));
    }

    [Theory]
    [InlineData(0.3f, 2, 0.6f)]
    [InlineData(0.5f, 2, 1.0f)]
    [InlineData(1f, 4, 1.0f)]
    [InlineData(0.2f, 1, 0.8f)]
    public void Blur_runs_the_chain_of_its_amount(float amount, int passes, float spread)
    {
        using var scene = EffectScene.Start(e =>
        {
            e.Blur = true;
            e.BlurAmount = amount;
        });
        scene.Frame();

        Assert.True(scene.Material.IsOn(ImageEffectKeywords.Blur));
        Assert.False(scene.Material.IsOn(ImageEffectKeywords.Bloom));
        Assert.Equal(spread, scene.Material.BlurAmount, 3);
        Assert.Equal(passes, scene.Effect.NumberOfPasses);
        // The expected count comes from the plan because draws and passes are different numbers:
        // in these tests two passes draw twice but four passes draw five times.
        Assert.Equal(DownsampleChain.Plan(passes).Length, scene.Renderer.Calls.Count(c => c.Step == ImageEffectStep.Downsample));
        // Zero outstanding means that each target taken for the chain was handed back within the
        // frame.
        Assert.Equal(0, scene.Renderer.Outstanding);
    }

    [Fact]
    public void Bloom_alone_runs_its_four_passes_even_with_no_blur_amount()
    {
        using var scene = EffectScene.Start(e =>
        {
            e.Bloom = true;
            e.BloomDiffuse = 1f;
            // A zero blur amount would plan one pass with no spread, so the four passes asserted
            // below can only come from the bloom diffuse of 1.
            e.BlurAmount = 0f;
        });
        scene.Frame();

        Assert.True(scene.Material.IsOn(ImageEffectKeywords.Bloom));
        Assert.Equal(4, scene.Effect.NumberOfPasses);
        Assert.Equal(5, scene.Renderer.Calls.Count(c => c.Step == ImageEffectStep.Downsample));
        Assert.Equal((320, 180), (scene.Renderer.LastBlur.Width, scene.Renderer.LastBlur.Height));
    }

    [Fact]
    public void Blur_with_both_on_takes_the_blur_count_over_the_bloom_count()
    {
        using var scene = EffectScene.Start(e =>
        {
            e.Bloom = true;
            e.BloomDiffuse = 1f;
            e.Blur = true;
            // The two amounts are chosen to disagree: 0.2 plans one pass and a diffuse of 1 plans
            // four, so the count shows which one won.
            e.BlurAmount = 0.2f;
        });
        scene.Frame();

        Assert.True(scene.Material.IsOn(ImageEffectKeywords.Bloom | ImageEffectKeywords.Blur));
        Assert.Equal(1, scene.Effect.NumberOfPasses);
        // Only the pass count is taken from the blur; the bloom keeps the spread worked out from
        // its own diffuse.
        Assert.Equal(1.0f, scene.Material.BloomDiffuse, 3);
    }

    [Fact]
    public void Blur_with_no_amount_reads_the_frame_itself_and_runs_no_chain()
    {
        using var scene = EffectScene.Start(e =>
        {
            e.Blur = true;
            e.BlurAmount = 0f;
        });
        scene.Frame();

        // The frame standing in as its own blurred copy is not the same as having none, which is
        // what IsNone reports in the tests below.
        Assert.True(scene.Renderer.LastBlur.IsFrame);
        Assert.DoesNotContain(scene.Renderer.Calls, c => c.Step == ImageEffectStep.Take);
    }

    [Theory]
    [InlineData(true, 1.01f, 1f)]
    [InlineData(false, 1f, 1.2f)]
    public void An_amount_above_one_has_no_chain_and_the_default_texture_in_place_of_last_frames_target(bool blur, float blurAmount, float diffuse)
    {
        using var scene = EffectScene.Start(e =>
        {
            e.Blur = blur;
            e.Bloom = !blur;
            e.BlurAmount = 1f;
            e.BloomDiffuse = 1f;
        });
        scene.Frame();
        // The control: at 1 the chain runs and its result is read.
        var first = scene.Renderer.LastBlur;
        Assert.False(first.IsNone);

        // Just one of the two amounts goes above 1 in each row, and it belongs to the half that is
        // switched on. 1.01 gives 4.04 quarters and 1.2 gives 4.8, so both plan five passes.
        scene.Effect.BlurAmount = blurAmount;
        scene.Effect.BloomDiffuse = diffuse;
        scene.Frame();

        Assert.Equal(5, scene.Effect.NumberOfPasses);
        Assert.True(scene.Renderer.LastBlur.IsNone);
        // The first frame did run a chain, so this passes only because Calls holds the latest
        // frame's steps and not the whole run.
        Assert.DoesNotContain(scene.Renderer.Calls, c => c.Step is ImageEffectStep.Take or ImageEffectStep.Downsample);
        Assert.Equal(0, scene.Renderer.Outstanding);
    }

    [Fact]
    public void With_neither_blur_nor_bloom_both_switches_are_off_and_nothing_blurred_is_read()
    {
        using var scene = EffectScene.Start(e =>
        {
            e.Bloom = true;
            e.BloomDiffuse = 0.5f;
        });
        scene.Frame();
        Assert.True(scene.Material.IsOn(ImageEffectKeywords.Bloom));

        // Bloom was seen on in the frame before, so the checks below prove that the switch is
        // cleared and not merely never set.
        scene.Effect.Bloom = false;
        scene.Frame();

        Assert.False(scene.Material.IsOn(ImageEffectKeywords.Bloom));
        Assert.False(scene.Material.IsOn(ImageEffectKeywords.Blur));
        Assert.True(scene.Renderer.LastBlur.IsNone);
        Assert.DoesNotContain(scene.Renderer.Calls, c => c.Step == ImageEffectStep.Take);
    }

    [Fact]
    public void The_effect_draws_only_while_enabled_and_gives_every_target_back()
    {
        using var scene = EffectScene.Start(e =>
        {
            e.Bloom = true;
            e.BloomDiffuse = 0.75f;
        });
        scene.Host.Frames(10);
        Assert.Equal(10, scene.Renderer.Composites);
        Assert.Equal(0, scene.Renderer.Outstanding);
        Assert.Same(scene.Effect.GetComponent<Fireline.Platform.Rendering.Camera>(), scene.Material.Camera);

        scene.Effect.Enabled = false;
        scene.Host.Frames(5);

        Assert.False(scene.Material.Active);
        // Composites adds up over the run, unlike Calls, so a total still at ten shows that the
        // five disabled frames drew nothing.
        Assert.Equal(10, scene.Renderer.Composites);
        Assert.Empty(scene.Host.Errors);
    }

    [Fact]
    public void The_second_effect_class_fills_its_material_as_the_level_camera_effect_does()
    {
        const string scene = "TDM Test";
        using var host = Fireline.Platform.Hosting.HeadlessHost.Start(scene, scenes => scenes.Register(scene, () =>
        {
            var camera = new Fireline.Platform.Core.GameObject("Camera");
            camera.AddComponent<Camera>();
            var effect = camera.AddComponent<TDM>();
            // The material is picked up while the scene is being built and read back below from
            // the host's engine, so the assertions hold only if both are the same object.
            effect.material = ImageEffectSettings.Current;
            effect.Blur = true;
            effect.BlurAmount = 0.3f;
            effect.Vignette = true;
            effect.VignetteAmount = 0.3f;
        }));
        host.Frames(1);

        var material = host.Engine.Get<ImageEffectSettings>()!;
        Assert.True(material.IsOn(ImageEffectKeywords.Blur));
        Assert.Equal(0.6f, material.BlurAmount, 3);
        // The material holds what is left after the amount is taken from one: 1 - 0.3 = 0.7.
        Assert.Equal(0.7f, material.VignetteAmount, 5);
        Assert.Equal(2, host.ImageEffect.Calls.Count(c => c.Step == ImageEffectStep.Downsample));
    }
}
