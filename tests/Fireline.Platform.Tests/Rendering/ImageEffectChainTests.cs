/*
 * Checks the blur chain and the effect pass built on it through RecordingImageEffectTargets, which
 * logs each take, downsample, composite and release in Calls. DownsampleChain.Run is tested alone
 * for its sizes and pass counts, and ImageEffectFrame.Render for how the settings choose the blur
 * that the composite reads. Ownership differs between the two: Run hands its caller one temporary
 * that must be released, while Render gives back all it took, so Outstanding is 1 after the first
 * and 0 after the second. The last test covers the texel storage of VolumeTexture.
 */
using Fireline.Platform.Rendering;

namespace Fireline.Platform.Tests.Rendering;

public class ImageEffectChainTests
{
    /// <summary>The sizes of the targets a chain draws into, in order, as "w x h" joined by commas.</summary>
    private static string Sizes(RecordingImageEffectTargets targets) =>
        string.Join(", ", targets.Calls.Where(c => c.Step == ImageEffectStep.Downsample).Select(c => $"{c.Target.Width}x{c.Target.Height}"));

    /// <summary>
    /// One pass draws at half size, two at a quarter and then a half. Three and four passes go down
    /// from a quarter and come back up to it, so four passes make five draws. Fractions are cut off
    /// and no side falls below 1: 1080 / 16 = 67.5 gives 67, and 10 / 16 gives 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1920, 1080, "960x540")]
    [InlineData(2, 1920, 1080, "480x270, 960x540")]
    [InlineData(3, 1920, 1080, "480x270, 240x135, 480x270")]
    [InlineData(4, 1920, 1080, "480x270, 240x135, 120x67, 240x135, 480x270")]
    [InlineData(4, 1366, 768, "341x192, 170x96, 85x48, 170x96, 341x192")]
    [InlineData(3, 1366, 768, "341x192, 170x96, 341x192")]
    [InlineData(1, 1366, 768, "683x384")]
    [InlineData(4, 10, 10, "2x2, 1x1, 1x1, 1x1, 2x2")]
    [InlineData(1, 10, 10, "5x5")]
    public void A_chain_steps_down_and_back_up_from_the_frame_and_keeps_only_its_result(int passes, int width, int height, string sizes)
    {
        var targets = new RecordingImageEffectTargets();
        var frame = RenderTargetId.Frame(width, height);

        var result = DownsampleChain.Run(passes, width, height, frame, targets);

        Assert.Equal(sizes, Sizes(targets));
        var steps = targets.Calls.Where(c => c.Step == ImageEffectStep.Downsample).ToArray();
        Assert.True(steps[0].Source.IsFrame);
        // Each step reads what the step before it drew; only the first reads the frame.
        for (int i = 1; i < steps.Length; i++) Assert.Equal(steps[i - 1].Target, steps[i].Source);
        Assert.Equal(steps[^1].Target, result);
        // The intermediate targets are already back by now. The one still out is the result, and
        // releasing it is the caller's job.
        Assert.Equal(1, targets.Outstanding);

        targets.ReleaseTemporary(result);
        Assert.Equal(0, targets.Outstanding);
    }

    /// <summary>
    /// An unsupported count is refused rather than clamped: Run returns the none id before it takes
    /// a target, so there is nothing to release.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_count_outside_one_to_four_has_no_chain_and_takes_nothing(int passes)
    {
        var targets = new RecordingImageEffectTargets();

        var result = DownsampleChain.Run(passes, 1280, 720, RenderTargetId.Frame(1280, 720), targets);

        Assert.True(result.IsNone);
        Assert.Empty(targets.Calls);
        // The control: four passes at the same size do take targets.
        Assert.False(DownsampleChain.Run(4, 1280, 720, RenderTargetId.Frame(1280, 720), targets).IsNone);
    }

    /// <summary>
    /// A 10x10 frame needs three 1x1 targets in one chain. Five made in total means that none is
    /// reused inside a chain, only from one frame to the next.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1366, 768)]
    [InlineData(10, 10)]
    public void Frame_after_frame_every_temporary_goes_back_and_the_pool_reuses_them(int width, int height)
    {
        var settings = new ImageEffectSettings { Active = true, BlurSource = ImageEffectBlurSource.Chain, ChainPasses = 4 };
        var targets = new RecordingImageEffectTargets();

        for (int i = 0; i < 3; i++)
        {
            // Starts a fresh call log, which is why a single composite is found below after three
            // frames. Made and Composites keep counting across frames.
            targets.BeginFrame();
            Assert.True(ImageEffectFrame.Render(settings, targets, RenderTargetId.Frame(width, height), width, height));
            Assert.Equal(0, targets.Outstanding);
        }

        // A composite call records the blur it read as its Target, so it can be matched with the
        // target released last.
        var composite = Assert.Single(targets.Calls, c => c.Step == ImageEffectStep.Composite);
        // The result is read by the composite and given back after it.
        Assert.Equal(targets.Calls[^1].Target, composite.Target);
        Assert.Equal(ImageEffectStep.Release, targets.Calls[^1].Step);
        // Three frames of five targets each: the 1/4 and 1/8 sizes are taken twice within a chain, so the pool holds five.
        Assert.Equal(5, targets.Made);
        Assert.Equal(3, targets.Composites);
    }

    [Fact]
    public void The_composite_reads_the_frame_or_nothing_as_the_settings_say()
    {
        var targets = new RecordingImageEffectTargets();
        var frame = RenderTargetId.Frame(800, 600);
        var settings = new ImageEffectSettings { Active = true, BlurSource = ImageEffectBlurSource.Frame };

        ImageEffectFrame.Render(settings, targets, frame, 800, 600);
        Assert.Equal(frame, targets.LastBlur);

        settings.BlurSource = ImageEffectBlurSource.Chain;
        settings.ChainPasses = 2;
        ImageEffectFrame.Render(settings, targets, frame, 800, 600);
        // Two passes on 800x600 draw 200x150 and then 400x300, and the composite gets the latter.
        Assert.Equal((400, 300), (targets.LastBlur.Width, targets.LastBlur.Height));

        // More than four passes: no chain, and the default texture rather than the target given back last frame.
        settings.ChainPasses = 5;
        // Without a new frame here, the takes and releases of the two-pass render would still be
        // in Calls and fail the check below.
        targets.BeginFrame();
        ImageEffectFrame.Render(settings, targets, frame, 800, 600);
        Assert.True(targets.LastBlur.IsNone);
        Assert.DoesNotContain(targets.Calls, c => c.Step is ImageEffectStep.Take or ImageEffectStep.Release);
        Assert.Equal(0, targets.Outstanding);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 720)]
    [InlineData(1280, 0)]
    public void A_minimised_window_or_an_effect_switched_off_takes_no_target(int width, int height)
    {
        var settings = new ImageEffectSettings { Active = true, BlurSource = ImageEffectBlurSource.Chain, ChainPasses = 3 };
        var targets = new RecordingImageEffectTargets();

        // The effect is active here, so only the zero side can stop it. The next call has a good
        // size and is stopped by Active alone.
        Assert.False(ImageEffectFrame.Render(settings, targets, RenderTargetId.Frame(width, height), width, height));
        settings.Active = false;
        Assert.False(ImageEffectFrame.Render(settings, targets, RenderTargetId.Frame(1280, 720), 1280, 720));

        Assert.Empty(targets.Calls);
        // The control: the same settings and recorder do take targets once both conditions hold.
        settings.Active = true;
        Assert.True(ImageEffectFrame.Render(settings, targets, RenderTargetId.Frame(1280, 720), 1280, 720));
        Assert.Contains(targets.Calls, c => c.Step == ImageEffectStep.Take);
    }

    [Fact]
    public void A_colour_table_keeps_its_colours_as_bytes_and_reads_clear_outside()
    {
        var table = new VolumeTexture(16, 16, 16);
        // Channels are stored as bytes, so 0.5 * 255 = 127.5 is rounded and reads back as 128 /
        // 255, not as exactly 0.5.
        table.SetTexel(3, 4, 5, new Color(1f, 0.5f, 0f, 1f));
        // Valid indices run from 0 to 15. A write at 16 is dropped without an exception, and a
        // read there gives Clear.
        table.SetTexel(16, 0, 0, Color.White);

        Assert.Equal(Color.FromBytes(255, 128, 0, 255), table.GetTexel(3, 4, 5));
        Assert.Equal(Color.Clear, table.GetTexel(16, 0, 0));
        Assert.Equal(Color.Clear, table.GetTexel(-1, 0, 0));
        Assert.False(table.IsDestroyed);
        table.Destroy();
        Assert.True(table.IsDestroyed);
    }
}
