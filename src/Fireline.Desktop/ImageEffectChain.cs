using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Fireline.Desktop;

/// <summary>
/// Draws the 3D view through the game's image effect: takes the view's render texture as the frame, runs the
/// down-sample chain on pooled render targets without depth, and composites the frame over the window with the
/// effect's shader. The colour table goes to the shader as a 256 x 16 strip, uploaded when the table changes.
/// Nothing is taken from the pool while the window is minimised.
/// </summary>
internal sealed unsafe class ImageEffectChain : IImageEffectTargets, IDisposable
{
    /// <summary>Frames a pooled target may stay unused (after a resize, say) before it is unloaded.</summary>
    private const int IdleFramesKept = 120;

    private const int StripWidth = 256, StripHeight = 16, TableSize = 16;

    private readonly Engine _engine;
    private readonly DrawList _drawList;
    private readonly ImageEffectShader _shader = new();
    private readonly List<PooledTarget> _pool = new(8);
    private readonly byte[] _stripBytes = new byte[StripWidth * StripHeight * 4];
    private Texture2D _frame;
    private int _outputWidth, _outputHeight;
    private RenderTexture2D? _output;
    private int _frameNumber;
    private Texture2D _strip;
    private VolumeTexture? _stripSource;
    private Texture2D _mask;
    private PixelTexture? _maskSource;
    private bool _reportedTarget;

    private struct PooledTarget
    {
        public RenderTexture2D Target;
        public bool Taken;
        public int LastUsed;
    }

    public ImageEffectChain(Engine engine, DrawList drawList)
    {
        _engine = engine;
        _drawList = drawList;
    }

    /// <summary>True when the coming view is drawn through the effect: it is on, for the view's camera, and the window is shown.</summary>
    public bool Wanted =>
        _engine.Get<ImageEffectSettings>() is { Active: true } settings
        && (settings.Camera is null || ReferenceEquals(settings.Camera, _drawList.Main))
        && !Raylib.IsWindowMinimized();

    /// <summary>
    /// Draws the frame through the effect over the window (or into an output target of that size); false when the
    /// effect is not wanted (nothing drawn).
    /// </summary>
    public bool Draw(Texture2D frame, int windowWidth, int windowHeight, RenderTexture2D? output = null)
    {
        if (!Wanted || _engine.Get<ImageEffectSettings>() is not { } settings) return false;
        _frame = frame;
        _outputWidth = windowWidth;
        _outputHeight = windowHeight;
        _output = output;
        _frameNumber++;
        UpdateStrip(settings.LutTexture);
        UpdateMask(settings.MaskTexture);
        bool drawn = ImageEffectFrame.Render(settings, this, RenderTargetId.Frame(frame.Width, frame.Height), windowWidth, windowHeight);
        Trim();
        return drawn;
    }

    public RenderTargetId GetTemporary(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        int empty = -1;
        for (int i = 0; i < _pool.Count; i++)
        {
            var pooled = _pool[i];
            if (pooled.Target.Id == 0)
            {
                if (empty < 0) empty = i;
                continue;
            }
            if (pooled.Taken || pooled.Target.Texture.Width != width || pooled.Target.Texture.Height != height) continue;
            pooled.Taken = true;
            pooled.LastUsed = _frameNumber;
            _pool[i] = pooled;
            return new RenderTargetId(i + 1, width, height);
        }
        var made = new PooledTarget { Target = LoadTarget(width, height), Taken = true, LastUsed = _frameNumber };
        if (empty >= 0) _pool[empty] = made;
        else
        {
            empty = _pool.Count;
            _pool.Add(made);
        }
        return new RenderTargetId(empty + 1, width, height);
    }

    public void ReleaseTemporary(RenderTargetId target)
    {
        int i = target.Id - 1;
        if ((uint)i >= (uint)_pool.Count) return;
        var pooled = _pool[i];
        pooled.Taken = false;
        _pool[i] = pooled;
    }

    public void Downsample(RenderTargetId source, RenderTargetId destination)
    {
        int i = destination.Id - 1;
        if ((uint)i >= (uint)_pool.Count || _pool[i].Target.Id == 0) return;
        var target = _pool[i].Target;
        var picture = TextureOf(source);
        var settings = _engine.Get<ImageEffectSettings>();
        var variant = settings is null ? null : _shader.Get(0, settings.Keywords);
        Raylib.BeginTextureMode(target);
        if (variant is not null)
        {
            Raylib.BeginShaderMode(variant.Shader);
            Set(variant, ImageEffectShader.Property.TexelSize, new Vector2(1f / Math.Max(1, picture.Width), 1f / Math.Max(1, picture.Height)));
            Set(variant, ImageEffectShader.Property.BlurAmount, settings!.BlurAmount);
            Set(variant, ImageEffectShader.Property.BloomDiffuse, settings.BloomDiffuse);
        }
        DrawWhole(picture, target.Texture.Width, target.Texture.Height);
        if (variant is not null) Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    public void Composite(RenderTargetId frame, RenderTargetId blur, ImageEffectSettings settings)
    {
        var picture = TextureOf(frame);
        var variant = _shader.Get(1, settings.Keywords);
        int width = _outputWidth, height = _outputHeight;
        if (_output is { } output) Raylib.BeginTextureMode(output);
        // Drawn pixel for pixel, the frame is read at its texels' centres: nearest sampling reads the same colours at
        // a quarter of the work of blending four texels, which counts on a screen drawn by the CPU.
        bool oneToOne = picture.Width == width && picture.Height == height;
        if (oneToOne) Raylib.SetTextureFilter(picture, TextureFilter.Point);
        try
        {
            if (variant is null) DrawWhole(picture, width, height);
            else DrawComposite(variant, picture, blur, settings, width, height);
            Rlgl.DrawRenderBatchActive();
        }
        finally
        {
            if (oneToOne) Raylib.SetTextureFilter(picture, TextureFilter.Bilinear);
            if (_output is not null) Raylib.EndTextureMode();
        }
    }

    private void DrawComposite(ImageEffectShader.Variant variant, Texture2D picture, RenderTargetId blur, ImageEffectSettings settings, int width, int height)
    {
        Raylib.BeginShaderMode(variant.Shader);
        Set(variant, ImageEffectShader.Property.TexelSize, new Vector2(1f / Math.Max(1, picture.Width), 1f / Math.Max(1, picture.Height)));
        Set(variant, ImageEffectShader.Property.BloomColor, ToVector(settings.BloomColor));
        Set(variant, ImageEffectShader.Property.BloomData, settings.BloomData);
        Set(variant, ImageEffectShader.Property.LutAmount, settings.LutAmount);
        Set(variant, ImageEffectShader.Property.Color, ToVector(settings.Color));
        Set(variant, ImageEffectShader.Property.Contrast, settings.Contrast);
        Set(variant, ImageEffectShader.Property.Brightness, settings.Brightness);
        Set(variant, ImageEffectShader.Property.Saturation, settings.Saturation);
        Set(variant, ImageEffectShader.Property.CentralFactor, settings.CentralFactor);
        Set(variant, ImageEffectShader.Property.SideFactor, settings.SideFactor);
        Set(variant, ImageEffectShader.Property.Offset, settings.Offset);
        Set(variant, ImageEffectShader.Property.FishEye, settings.FishEye);
        Set(variant, ImageEffectShader.Property.LensDistortion, settings.LensDistortion);
        Set(variant, ImageEffectShader.Property.VignetteColor, ToVector(settings.VignetteColor));
        Set(variant, ImageEffectShader.Property.VignetteAmount, settings.VignetteAmount);
        Set(variant, ImageEffectShader.Property.VignetteSoftness, settings.VignetteSoftness);
        // Samplers go to the texture units after the frame's; the default texture stands in for a missing picture.
        SetTexture(variant, ImageEffectShader.Property.BlurTex, TextureOf(blur));
        SetTexture(variant, ImageEffectShader.Property.MaskTex, _mask.Id != 0 ? _mask : DefaultTexture());
        SetTexture(variant, ImageEffectShader.Property.LutTex, _strip.Id != 0 ? _strip : DefaultTexture());
        DrawWhole(picture, width, height);
        Raylib.EndShaderMode();
    }

    /// <summary>A picture the effect names: the frame, a pooled target, or the default texture for none.</summary>
    private Texture2D TextureOf(RenderTargetId id)
    {
        if (id.IsFrame) return _frame;
        int i = id.Id - 1;
        if ((uint)i < (uint)_pool.Count && _pool[i].Target.Id != 0) return _pool[i].Target.Texture;
        return DefaultTexture();
    }

    private static Texture2D DefaultTexture() =>
        new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>A render texture draws bottom row first: its source is flipped, which keeps every target of the chain upright.</summary>
    private static void DrawWhole(Texture2D picture, int width, int height) =>
        Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, RlColor.White);

    private RenderTexture2D LoadTarget(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0)
        {
            if (!_reportedTarget) Log.Warning($"A {width} x {height} render target for the image effect could not be made; its blur is skipped.");
            _reportedTarget = true;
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
            if (!_reportedTarget) Log.Warning($"A {width} x {height} render target for the image effect is incomplete; its blur is skipped.");
            _reportedTarget = true;
            Raylib.UnloadRenderTexture(target);
            return default;
        }
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return target;
    }

    /// <summary>Unloads the targets nobody took for a while.</summary>
    private void Trim()
    {
        for (int i = 0; i < _pool.Count; i++)
        {
            var pooled = _pool[i];
            if (pooled.Target.Id == 0 || pooled.Taken || _frameNumber - pooled.LastUsed < IdleFramesKept) continue;
            Raylib.UnloadRenderTexture(pooled.Target);
            _pool[i] = default;
        }
    }

    /// <summary>The colour table as the strip the shader reads: tile z holds the table's slice z, row y its row y.</summary>
    private void UpdateStrip(VolumeTexture? table)
    {
        if (table is not null && table.IsDestroyed) table = null;
        if (ReferenceEquals(table, _stripSource)) return;
        _stripSource = table;
        if (_strip.Id != 0) Raylib.UnloadTexture(_strip);
        _strip = default;
        if (table is null || table.Width != TableSize || table.Height != TableSize || table.Depth != TableSize) return;
        var texels = table.Bytes;
        for (int z = 0; z < TableSize; z++)
            for (int y = 0; y < TableSize; y++)
            {
                var row = texels.Slice(((z * TableSize + y) * TableSize) * 4, TableSize * 4);
                row.CopyTo(_stripBytes.AsSpan((y * StripWidth + z * TableSize) * 4));
            }
        _strip = Upload(_stripBytes, StripWidth, StripHeight);
    }

    /// <summary>The blur mask, rows from the bottom as the frame's are; the plain white default stands in for none.</summary>
    private void UpdateMask(PixelTexture? mask)
    {
        if (ReferenceEquals(mask, _maskSource)) return;
        _maskSource = mask;
        if (_mask.Id != 0) Raylib.UnloadTexture(_mask);
        _mask = default;
        if (mask is null || ReferenceEquals(mask, PixelTexture.White) || mask.Width == 0 || mask.Height == 0) return;
        var pixels = mask.Pixels;
        var bytes = new byte[pixels.Length * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            var c = RaylibRenderer.ToRaylib(pixels[i]);
            bytes[i * 4] = c.R;
            bytes[i * 4 + 1] = c.G;
            bytes[i * 4 + 2] = c.B;
            bytes[i * 4 + 3] = c.A;
        }
        _mask = Upload(bytes, mask.Width, mask.Height);
    }

    private static Texture2D Upload(byte[] bytes, int width, int height)
    {
        uint id;
        fixed (byte* data = bytes) id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (id == 0) return default;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static void Set(ImageEffectShader.Variant variant, ImageEffectShader.Property property, float value)
    {
        int location = variant[property];
        if (location >= 0) Raylib.SetShaderValue(variant.Shader, location, value, ShaderUniformDataType.Float);
    }

    private static void Set(ImageEffectShader.Variant variant, ImageEffectShader.Property property, Vector2 value)
    {
        int location = variant[property];
        if (location >= 0) Raylib.SetShaderValue(variant.Shader, location, value, ShaderUniformDataType.Vec2);
    }

    private static void Set(ImageEffectShader.Variant variant, ImageEffectShader.Property property, Vector4 value)
    {
        int location = variant[property];
        if (location >= 0) Raylib.SetShaderValue(variant.Shader, location, value, ShaderUniformDataType.Vec4);
    }

    private static void SetTexture(ImageEffectShader.Variant variant, ImageEffectShader.Property property, Texture2D texture)
    {
        int location = variant[property];
        if (location >= 0) Raylib.SetShaderValueTexture(variant.Shader, location, texture);
    }

    private static Vector4 ToVector(Fireline.Platform.Rendering.Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Targets taken from the pool and not given back (for tests).</summary>
    public int Outstanding
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _pool.Count; i++) if (_pool[i].Taken) n++;
            return n;
        }
    }

    public void Dispose()
    {
        for (int i = 0; i < _pool.Count; i++)
            if (_pool[i].Target.Id != 0) Raylib.UnloadRenderTexture(_pool[i].Target);
        _pool.Clear();
        if (_strip.Id != 0) Raylib.UnloadTexture(_strip);
        if (_mask.Id != 0) Raylib.UnloadTexture(_mask);
        _strip = default;
        _mask = default;
        _shader.Dispose();
    }
}
