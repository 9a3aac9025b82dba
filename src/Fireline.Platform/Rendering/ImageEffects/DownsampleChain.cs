namespace Fireline.Platform.Rendering;

/// <summary>
/// The image effect's blurred copy: a chain of pass-0 steps over pooled temporaries at a half to a sixteenth of the
/// screen, down and back up. Every target but the result goes back to the pool as soon as the chain is done.
/// </summary>
public static class DownsampleChain
{
    // Each chain's targets, as divisors of the screen, in the order they are drawn; the last is the result.
    private static readonly int[][] Steps =
    [
        [2],
        [4, 2],
        [4, 8, 4],
        [4, 8, 16, 8, 4],
    ];

    /// <summary>The longest chain there is.</summary>
    public const int MaxPasses = 4;

    /// <summary>The divisors of the screen of a chain's targets in drawing order; empty for a count without a chain.</summary>
    public static ReadOnlySpan<int> Plan(int passes) => passes is >= 1 and <= MaxPasses ? Steps[passes - 1] : [];

    /// <summary>
    /// Runs the chain from the frame; returns its result target, which the caller releases after compositing, or
    /// <see cref="RenderTargetId.None"/> when the count has no chain (nothing taken from the pool then).
    /// A target is never smaller than 1 x 1.
    /// </summary>
    public static RenderTargetId Run(int passes, int screenWidth, int screenHeight, RenderTargetId frame, IImageEffectTargets targets)
    {
        var plan = Plan(passes);
        if (plan.IsEmpty || screenWidth <= 0 || screenHeight <= 0) return RenderTargetId.None;
        Span<RenderTargetId> taken = stackalloc RenderTargetId[MaxPasses + 1];
        var source = frame;
        for (int i = 0; i < plan.Length; i++)
        {
            var target = targets.GetTemporary(Math.Max(1, screenWidth / plan[i]), Math.Max(1, screenHeight / plan[i]));
            taken[i] = target;
            targets.Downsample(source, target);
            source = target;
        }
        for (int i = 0; i < plan.Length - 1; i++) targets.ReleaseTemporary(taken[i]);
        return taken[plan.Length - 1];
    }
}
