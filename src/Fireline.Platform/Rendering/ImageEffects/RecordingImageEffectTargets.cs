namespace Fireline.Platform.Rendering;

/// <summary>What the image effect asked of its renderer.</summary>
public enum ImageEffectStep
{
    Take,
    Release,
    Downsample,
    Composite,
}

/// <summary>One request of the image effect to its renderer.</summary>
public readonly record struct ImageEffectCall(ImageEffectStep Step, RenderTargetId Source, RenderTargetId Target, ImageEffectKeywords Keywords);

/// <summary>
/// The image effect's renderer without a screen: draws nothing, records each frame's requests and keeps a pool of
/// targets by size as a renderer would, so a target taken and not given back shows.
/// </summary>
public sealed class RecordingImageEffectTargets : IImageEffectTargets
{
    private readonly List<ImageEffectCall> _calls = new(32);
    private readonly List<RenderTargetId> _free = new(8);
    private readonly List<RenderTargetId> _taken = new(8);
    private int _made;

    /// <summary>The requests since <see cref="BeginFrame"/>.</summary>
    public IReadOnlyList<ImageEffectCall> Calls => _calls;

    /// <summary>Targets taken from the pool and not given back.</summary>
    public int Outstanding => _taken.Count;

    /// <summary>Targets the pool ever made (a reused one counts once).</summary>
    public int Made => _made;

    /// <summary>Frames composited so far.</summary>
    public int Composites { get; private set; }

    /// <summary>What the last composite read as "_BlurTex".</summary>
    public RenderTargetId LastBlur { get; private set; }

    /// <summary>Forgets the last frame's requests; the pool stays.</summary>
    public void BeginFrame() => _calls.Clear();

    public RenderTargetId GetTemporary(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        RenderTargetId target = default;
        int found = -1;
        for (int i = 0; i < _free.Count && found < 0; i++)
            if (_free[i].Width == width && _free[i].Height == height) found = i;
        if (found >= 0)
        {
            target = _free[found];
            _free.RemoveAt(found);
        }
        else target = new RenderTargetId(++_made, width, height);
        _taken.Add(target);
        _calls.Add(new ImageEffectCall(ImageEffectStep.Take, RenderTargetId.None, target, ImageEffectKeywords.None));
        return target;
    }

    public void ReleaseTemporary(RenderTargetId target)
    {
        _calls.Add(new ImageEffectCall(ImageEffectStep.Release, RenderTargetId.None, target, ImageEffectKeywords.None));
        if (!_taken.Remove(target)) Fireline.Platform.Core.Log.Warning($"The image effect gave back a target it had not taken ({target.Width} x {target.Height}).");
        else _free.Add(target);
    }

    public void Downsample(RenderTargetId source, RenderTargetId destination) =>
        _calls.Add(new ImageEffectCall(ImageEffectStep.Downsample, source, destination, ImageEffectKeywords.None));

    public void Composite(RenderTargetId frame, RenderTargetId blur, ImageEffectSettings settings)
    {
        Composites++;
        LastBlur = blur;
        _calls.Add(new ImageEffectCall(ImageEffectStep.Composite, frame, blur, settings.Keywords));
    }
}
