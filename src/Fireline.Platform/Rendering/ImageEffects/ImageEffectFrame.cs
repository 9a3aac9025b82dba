namespace Fireline.Platform.Rendering;

/// <summary>One rendered frame through the image effect: the blurred copy the settings ask for, the composite, the release.</summary>
public static class ImageEffectFrame
{
    /// <summary>
    /// Draws the frame through the effect; false (nothing drawn, nothing taken) when the effect is off or the screen
    /// has no pixels (a minimised window).
    /// </summary>
    public static bool Render(ImageEffectSettings settings, IImageEffectTargets targets, RenderTargetId frame, int screenWidth, int screenHeight)
    {
        if (!settings.Active || screenWidth <= 0 || screenHeight <= 0) return false;
        var blur = settings.BlurSource switch
        {
            ImageEffectBlurSource.Frame => frame,
            ImageEffectBlurSource.Chain => DownsampleChain.Run(settings.ChainPasses, screenWidth, screenHeight, frame, targets),
            _ => RenderTargetId.None,
        };
        targets.Composite(frame, blur, settings);
        if (!blur.IsNone && !blur.IsFrame) targets.ReleaseTemporary(blur);
        return true;
    }
}
