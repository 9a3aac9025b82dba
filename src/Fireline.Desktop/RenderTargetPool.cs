using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>
/// Render targets without depth, lent by size and given back: a target given back is lent again to the next ask for
/// its size, and one nobody asked for over a while (after a resize, say) is unloaded. A target is at least 1 x 1.
/// </summary>
internal sealed unsafe class RenderTargetPool : IDisposable
{
    /// <summary>Frames a target may stay unused before it is unloaded.</summary>
    private const int IdleFramesKept = 120;

    private readonly List<PooledTarget> _targets = new(8);
    private int _frameNumber;
    private bool _reported;

    private struct PooledTarget
    {
        public RenderTexture2D Target;
        public bool Taken;
        public int LastUsed;
    }

    /// <summary>Targets lent and not given back.</summary>
    public int Outstanding
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _targets.Count; i++) if (_targets[i].Taken) n++;
            return n;
        }
    }

    /// <summary>A target of this size, named by its place in the pool.</summary>
    public RenderTargetId Take(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        int empty = -1;
        for (int i = 0; i < _targets.Count; i++)
        {
            var pooled = _targets[i];
            if (pooled.Target.Id == 0)
            {
                if (empty < 0) empty = i;
                continue;
            }
            if (pooled.Taken || pooled.Target.Texture.Width != width || pooled.Target.Texture.Height != height) continue;
            pooled.Taken = true;
            pooled.LastUsed = _frameNumber;
            _targets[i] = pooled;
            return new RenderTargetId(i + 1, width, height);
        }
        var made = new PooledTarget { Target = Load(width, height), Taken = true, LastUsed = _frameNumber };
        if (empty >= 0) _targets[empty] = made;
        else
        {
            empty = _targets.Count;
            _targets.Add(made);
        }
        return new RenderTargetId(empty + 1, width, height);
    }

    public void GiveBack(RenderTargetId target)
    {
        int i = target.Id - 1;
        if ((uint)i >= (uint)_targets.Count) return;
        var pooled = _targets[i];
        pooled.Taken = false;
        _targets[i] = pooled;
    }

    /// <summary>The target of a name; false when the name is not a loaded target (it could not be made).</summary>
    public bool TryGet(RenderTargetId id, out RenderTexture2D target)
    {
        int i = id.Id - 1;
        target = (uint)i < (uint)_targets.Count ? _targets[i].Target : default;
        return target.Id != 0;
    }

    /// <summary>Ends a frame: unloads the targets nobody took for a while.</summary>
    public void EndFrame()
    {
        _frameNumber++;
        for (int i = 0; i < _targets.Count; i++)
        {
            var pooled = _targets[i];
            if (pooled.Target.Id == 0 || pooled.Taken || _frameNumber - pooled.LastUsed < IdleFramesKept) continue;
            Raylib.UnloadRenderTexture(pooled.Target);
            _targets[i] = default;
        }
    }

    /// <summary>A colour texture on a framebuffer of its own; Raylib's render textures always carry a depth buffer.</summary>
    private RenderTexture2D Load(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0)
        {
            Report($"A {width} x {height} render target for the image effect could not be made; its blur is skipped.");
            return target;
        }
        Rlgl.EnableFramebuffer(target.Id);
        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(target.Id, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        target.Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (!complete)
        {
            Report($"A {width} x {height} render target for the image effect is incomplete; its blur is skipped.");
            Raylib.UnloadRenderTexture(target);
            return default;
        }
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return target;
    }

    private void Report(string message)
    {
        if (!_reported) Log.Warning(message);
        _reported = true;
    }

    public void Dispose()
    {
        for (int i = 0; i < _targets.Count; i++)
            if (_targets[i].Target.Id != 0) Raylib.UnloadRenderTexture(_targets[i].Target);
        _targets.Clear();
    }
}
