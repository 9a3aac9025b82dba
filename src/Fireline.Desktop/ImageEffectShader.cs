using System.Text;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>
/// The image effect's one fragment shader, in two passes: pass 0 is one blur and down-sample step, pass 1 the
/// composite of the frame. Each set of switches that is on is a variant compiled with them as #defines the first time
/// it is drawn with, its property locations looked up once then.
/// </summary>
internal sealed class ImageEffectShader : IDisposable
{
    /// <summary>The shader's properties, in the order of their names.</summary>
    public enum Property
    {
        TexelSize, BlurTex, MaskTex, BlurAmount, BloomColor, BloomDiffuse, BloomData, LutTex, LutAmount, Color, Contrast,
        Brightness, Saturation, CentralFactor, SideFactor, Offset, FishEye, LensDistortion, VignetteColor, VignetteAmount,
        VignetteSoftness,
    }

    private static readonly string[] Names =
    [
        "_TexelSize", "_BlurTex", "_MaskTex", "_BlurAmount", "_BloomColor", "_BloomDiffuse", "_BloomData", "_LutTex", "_LutAmount", "_Color", "_Contrast",
        "_Brightness", "_Saturation", "_CentralFactor", "_SideFactor", "_Offset", "_FishEye", "_LensDistortion", "_VignetteColor", "_VignetteAmount",
        "_VignetteSoftness",
    ];

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Header = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 _TexelSize;
        out vec4 finalColor;

        """;

    private const string DownsampleBody = """
        uniform float _BlurAmount;
        uniform float _BloomDiffuse;
        void main()
        {
        #ifdef BLUR
            float spread = _BlurAmount;
        #else
            float spread = _BloomDiffuse;
        #endif
            // Four bilinear taps around the target pixel, each the mean of four source pixels at spread 0.5.
            vec2 o = _TexelSize * (0.5 + spread);
            vec4 c = texture(texture0, fragTexCoord + vec2(-o.x, -o.y)) + texture(texture0, fragTexCoord + vec2(o.x, -o.y))
                   + texture(texture0, fragTexCoord + vec2(-o.x, o.y)) + texture(texture0, fragTexCoord + vec2(o.x, o.y));
            finalColor = vec4(c.rgb * 0.25, 1.0);
        }
        """;

    private const string CompositeBody = """
        uniform sampler2D _BlurTex;
        uniform sampler2D _MaskTex;
        uniform sampler2D _LutTex;
        uniform vec4 _BloomColor;
        uniform vec4 _BloomData;
        uniform float _LutAmount;
        uniform vec4 _Color;
        uniform float _Contrast;
        uniform float _Brightness;
        uniform float _Saturation;
        uniform float _CentralFactor;
        uniform float _SideFactor;
        uniform float _Offset;
        uniform float _FishEye;
        uniform float _LensDistortion;
        uniform vec4 _VignetteColor;
        uniform float _VignetteAmount;
        uniform float _VignetteSoftness;

        // The table is a strip of sixteen 16 x 16 tiles: blue picks the tile, red the column in it, green the row. One
        // tap in the nearest tile gives the grade's change there, added to the colour itself: smooth in blue as well.
        vec3 grade(vec3 c)
        {
            c = clamp(c, 0.0, 1.0);
            float tile = floor(c.b * 15.0 + 0.5);
            vec2 at = vec2((tile * 16.0 + c.r * 15.0 + 0.5) / 256.0, (c.g * 15.0 + 0.5) / 16.0);
            return c + texture(_LutTex, at).rgb - vec3(c.r, c.g, tile / 15.0);
        }

        void main()
        {
            vec2 uv = fragTexCoord;
        #ifdef DISTORTION
            vec2 fromCentre = uv - 0.5;
            uv = 0.5 + fromCentre * (1.0 + _LensDistortion * dot(fromCentre, fromCentre));
        #endif
        #ifdef CHROMA
            vec2 d = uv - 0.5;
            vec2 bent = uv + d * dot(d, d) * _FishEye;
            vec2 shift = d * 2.0 * _Offset * _TexelSize;
            vec3 col = vec3(texture(texture0, bent + shift).r, texture(texture0, bent).g, texture(texture0, bent - shift).b);
        #else
            vec3 col = texture(texture0, uv).rgb;
        #endif
        #ifdef SHARPEN
            vec3 sides = texture(texture0, uv + vec2(_TexelSize.x, 0.0)).rgb + texture(texture0, uv - vec2(_TexelSize.x, 0.0)).rgb
                       + texture(texture0, uv + vec2(0.0, _TexelSize.y)).rgb + texture(texture0, uv - vec2(0.0, _TexelSize.y)).rgb;
            col = col * _CentralFactor - sides * _SideFactor;
        #endif
        #if defined(BLUR) || defined(BLOOM)
            vec3 blurred = texture(_BlurTex, uv).rgb;
        #endif
        #ifdef BLUR
            col = mix(col, blurred, texture(_MaskTex, uv).r);
        #endif
        #ifdef BLOOM
            // Only what is brighter than the threshold glows, eased in over the knee.
            float bright = max(blurred.r, max(blurred.g, blurred.b));
            float soft = clamp(bright - _BloomData.y, 0.0, _BloomData.z);
            soft = soft * soft * _BloomData.w;
            col += blurred * (max(soft, bright - _BloomData.x) / max(bright, 0.0001)) * _BloomColor.rgb;
        #endif
        #ifdef LUT
            col = mix(col, grade(col), _LutAmount);
        #endif
        #ifdef FILTER
            col = col * _Color.rgb * _Contrast + _Brightness;
            float light = dot(col, vec3(0.299, 0.587, 0.114));
            col = mix(vec3(light), col, _Saturation);
        #endif
            // Clear inside the softness radius, the vignette colour from the amount radius out (a corner lies at 0.707).
            float t = clamp((length(fragTexCoord - 0.5) - _VignetteSoftness) / max(_VignetteAmount - _VignetteSoftness, 0.0001), 0.0, 1.0);
            col = mix(col, _VignetteColor.rgb, t * t * (3.0 - 2.0 * t) * _VignetteColor.a);
            finalColor = vec4(col, 1.0);
        }
        """;

    private readonly Dictionary<int, Variant?> _variants = new();
    private readonly StringBuilder _source = new();

    /// <summary>A compiled variant and where its properties are; -1 for one it does not use.</summary>
    public sealed class Variant(Shader shader, int[] locations)
    {
        public Shader Shader { get; } = shader;
        public int this[Property property] => locations[(int)property];
    }

    /// <summary>The variant of a pass for these switches; null when it did not compile (logged once).</summary>
    public Variant? Get(int pass, ImageEffectKeywords keywords)
    {
        // The down-sample step only reads which spread to take.
        if (pass == 0) keywords &= ImageEffectKeywords.Blur;
        int key = ((int)keywords << 1) | pass;
        if (_variants.TryGetValue(key, out var found)) return found;
        var variant = Compile(pass, keywords);
        _variants[key] = variant;
        return variant;
    }

    private Variant? Compile(int pass, ImageEffectKeywords keywords)
    {
        _source.Clear();
        _source.Append(Header);
        foreach (var keyword in ImageEffectKeywordNames.All)
            if ((keywords & keyword) != 0) _source.Append("#define ").Append(ImageEffectKeywordNames.Of(keyword)).Append('\n');
        _source.Append(pass == 0 ? DownsampleBody : CompositeBody);
        var shader = Raylib.LoadShaderFromMemory(VertexSource, _source.ToString());
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Warning($"The image effect's pass {pass} with {keywords} did not compile; the frame is drawn without it.");
            return null;
        }
        var locations = new int[Names.Length];
        for (int i = 0; i < Names.Length; i++) locations[i] = Raylib.GetShaderLocation(shader, Names[i]);
        return new Variant(shader, locations);
    }

    public void Dispose()
    {
        foreach (var variant in _variants.Values)
            if (variant is not null) Raylib.UnloadShader(variant.Shader);
        _variants.Clear();
    }
}
