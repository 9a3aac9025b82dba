using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Fireline.Desktop;

/// <summary>
/// Draws the 3D view through the game's image effect: takes the view's render texture as the frame, runs the
/// down-sample chain on pooled render targets without depth, and composites the frame over the window with the
/// effect's shader. Nothing is taken from the pool while the window is minimised.
/// </summary>
internal sealed class ImageEffectChain : IImageEffectTargets, IDisposable
{
    private readonly Engine _engine;
    private readonly DrawList _drawList;
    private readonly ImageEffectShader _shader = new();
    private readonly RenderTargetPool _pool = new();
    private readonly EffectTextures _textures = new();
    private Texture2D _frame;
    private int _outputWidth, _outputHeight;
    private RenderTexture2D? _output;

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

    /// <summary>Targets taken from the pool and not given back.</summary>
    public int Outstanding => _pool.Outstanding;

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
        _textures.Update(settings.LutTexture, settings.MaskTexture);
        bool drawn = ImageEffectFrame.Render(settings, this, RenderTargetId.Frame(frame.Width, frame.Height), windowWidth, windowHeight);
        _pool.EndFrame();
        return drawn;
    }

    public RenderTargetId GetTemporary(int width, int height) => _pool.Take(width, height);

    public void ReleaseTemporary(RenderTargetId target) => _pool.GiveBack(target);

    public void Downsample(RenderTargetId source, RenderTargetId destination)
    {
        if (!_pool.TryGet(destination, out var target)) return;
        var picture = TextureOf(source);
        var settings = _engine.Get<ImageEffectSettings>();
        var variant = settings is null ? null : _shader.Get(0, settings.Keywords);
        Raylib.BeginTextureMode(target);
        Rlgl.DisableColorBlend();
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
        Rlgl.EnableColorBlend();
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
        // The composite covers every pixel with an opaque colour: blending would only read the window back.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        try
        {
            if (variant is null) DrawWhole(picture, width, height);
            else DrawComposite(variant, picture, blur, settings, width, height);
            Rlgl.DrawRenderBatchActive();
        }
        finally
        {
            Rlgl.EnableColorBlend();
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
        SetTexture(variant, ImageEffectShader.Property.MaskTex, _textures.Mask);
        SetTexture(variant, ImageEffectShader.Property.LutTex, _textures.Strip);
        DrawWhole(picture, width, height);
        Raylib.EndShaderMode();
    }

    /// <summary>A picture the effect names: the frame, a pooled target, or the default texture for none.</summary>
    private Texture2D TextureOf(RenderTargetId id)
    {
        if (id.IsFrame) return _frame;
        return _pool.TryGet(id, out var target) ? target.Texture : EffectTextures.Default;
    }

    /// <summary>A render texture draws bottom row first: its source is flipped, which keeps every target of the chain upright.</summary>
    private static void DrawWhole(Texture2D picture, int width, int height) =>
        Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, RlColor.White);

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

    public void Dispose()
    {
        _pool.Dispose();
        _textures.Dispose();
        _shader.Dispose();
    }
}
