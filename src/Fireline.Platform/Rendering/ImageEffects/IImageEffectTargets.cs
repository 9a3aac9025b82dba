namespace Fireline.Platform.Rendering;

/// <summary>The renderer's side of the image effect: pooled temporary targets and the shader's two passes.</summary>
public interface IImageEffectTargets
{
    /// <summary>A temporary target of this size from the pool, without depth, in the frame's format.</summary>
    RenderTargetId GetTemporary(int width, int height);

    /// <summary>Gives a temporary target back to the pool.</summary>
    void ReleaseTemporary(RenderTargetId target);

    /// <summary>Draws a picture into a target with pass 0: one blur and down-sample step.</summary>
    void Downsample(RenderTargetId source, RenderTargetId destination);

    /// <summary>Draws the frame to the output with pass 1, "_BlurTex" bound to <paramref name="blur"/> (none: the default texture).</summary>
    void Composite(RenderTargetId frame, RenderTargetId blur, ImageEffectSettings settings);
}
