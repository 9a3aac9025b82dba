/*
 * Compiles one GLSL program for lit, patterned, fogged surfaces and passes it the values it draws
 * with. TryLoad builds the program and hands it to the private constructor, which looks up the
 * uniform locations once. SetView then gives the values shared by a view, and SetSurface those of
 * one surface, before that surface is drawn. The values live in the GPU program, not in fields
 * here, so each stays as last set until a later call replaces it.
 */
using System.Numerics;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>
/// The lit surface shader: one directional light with Lambert shading, a sky-tinted ambient term,
/// procedural patterns in world space (checker, stripes, noise), a disc fading out towards the rim of a
/// unit quad (blob shadows) and linear distance fog. A surface's look (colours, pattern, glow) comes from uniforms, or,
/// for a merged mesh of many looks, from its vertices.
/// </summary>
internal sealed class SurfaceShader
{
    /// <summary>The pattern code of bands across the texture's x, shifted by the look's offset.</summary>
    public const int BandsPattern = 5;

    /// <summary>
    /// A merged mesh packs its look into vertex attributes: colour holds the main colour, tangent
    /// the second, and the second texture coordinate the pattern code in x and the glow in y.
    /// Adding 0.5 before the cast to int rounds, so a code that arrives as 4.9999 still becomes 5.
    /// mvp, matModel, matNormal and colDiffuse have no setter in this class: Raylib finds them by
    /// these names and fills them when it draws a mesh, so renaming one would cut it off.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        in vec2 vertexTexCoord2;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform int lookInVertices;
        uniform vec4 colDiffuse;
        uniform vec4 secondColor;
        uniform int pattern;
        uniform float emission;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        flat out vec4 fragMain;
        flat out vec4 fragSecond;
        flat out int fragPattern;
        flat out float fragEmission;
        // The look is the same at every vertex of a surface: passed flat, it is not interpolated across each triangle.
        void main()
        {
            if (lookInVertices == 1)
            {
                fragMain = vertexColor;
                fragSecond = vertexTangent;
                fragPattern = int(vertexTexCoord2.x + 0.5);
                fragEmission = vertexTexCoord2.y;
            }
            else
            {
                fragMain = colDiffuse;
                fragSecond = secondColor;
                fragPattern = pattern;
                fragEmission = emission;
            }
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// mark runs from 0 (main colour) to 1 (second colour); a code with no branch leaves it 0. For
    /// the checker, a sample at (3, 0.5, 1) gives floors 1 + 0 + 0, which is odd, so it takes the
    /// second colour; cells are 2 units wide. Pattern 5 reads patternOffset from the uniform even
    /// when the look is in the vertices, so one draw has one offset. Sky light goes from 0.5 facing
    /// down to 1 facing up. With fog from 20 to 60, a point 40 away is half fog; alpha is not
    /// fogged.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        flat in vec4 fragMain;
        flat in vec4 fragSecond;
        flat in int fragPattern;
        flat in float fragEmission;
        uniform vec2 patternOffset;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;

        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }

        void main()
        {
            vec3 n = normalize(fragNormal);
            // Patterns are sampled just inside the surface, so a face lying on a cell border picks one side.
            vec3 p = fragPosition - n * 0.01;
            float mark = 0.0;
            int pattern = fragPattern;
            if (pattern == 1) mark = mod(floor(p.x * 0.5) + floor(p.y * 0.5) + floor(p.z * 0.5), 2.0);
            else if (pattern == 2) mark = step(0.5, fract(p.y * 2.0));
            else if (pattern == 3) mark = 0.5 * hash(floor(p * 2.0));
            else if (pattern == 4) mark = smoothstep(0.1, 0.5, length(fragTexCoord - vec2(0.5)));
            else if (pattern == 5) mark = step(0.5, fract((fragTexCoord.x - patternOffset.x) * 3.0));
            vec4 albedo = mix(fragMain, fragSecond, mark);
            float lambert = max(dot(n, -lightDir), 0.0);
            float skyLight = 0.75 + 0.25 * n.y;
            vec3 lit = albedo.rgb * (ambient * skyLight + lightColor * lambert + vec3(fragEmission));
            if (fogRange.y > fogRange.x)
            {
                float f = clamp((distance(fragPosition, viewPos) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
                lit = mix(lit, fogColor, f);
            }
            finalColor = vec4(lit, albedo.a);
        }
        """;

    private readonly int _secondColor;
    private readonly int _pattern;
    private readonly int _patternOffset;
    private readonly int _emission;
    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _viewPos;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _lookInVertices;

    private SurfaceShader(Shader shader)
    {
        Shader = shader;
        _secondColor = Raylib.GetShaderLocation(shader, "secondColor");
        _pattern = Raylib.GetShaderLocation(shader, "pattern");
        _patternOffset = Raylib.GetShaderLocation(shader, "patternOffset");
        _emission = Raylib.GetShaderLocation(shader, "emission");
        _lightDir = Raylib.GetShaderLocation(shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(shader, "ambient");
        _viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        _lookInVertices = Raylib.GetShaderLocation(shader, "lookInVertices");
    }

    public Shader Shader { get; }

    /// <summary>Compiles the shader; null when the driver will not take it.</summary>
    public static SurfaceShader? TryLoad()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // When compiling fails Raylib can hand back its default shader, which passes the validity
        // check, so the id is compared too; otherwise surfaces would silently draw unlit.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        return new SurfaceShader(shader);
    }

    /// <summary>What stays the same for a whole view: light, ambient, eye and fog, in Raylib's frame.</summary>
    public void SetView(Vector3 lightDir, Vector3 lightColor, Vector3 ambient, Vector3 viewPos, Vector3 fogColor, Vector2 fogRange)
    {
        // The direction the light travels: the shader negates it but does not normalise it, so a
        // length of 2 would double the Lambert term.
        Set(_lightDir, lightDir, ShaderUniformDataType.Vec3);
        Set(_lightColor, lightColor, ShaderUniformDataType.Vec3);
        Set(_ambient, ambient, ShaderUniformDataType.Vec3);
        Set(_viewPos, viewPos, ShaderUniformDataType.Vec3);
        Set(_fogColor, fogColor, ShaderUniformDataType.Vec3);
        // x is where fog starts and y where it is full; y not above x turns fog off, which also
        // avoids a division by zero.
        Set(_fogRange, fogRange, ShaderUniformDataType.Vec2);
    }

    /// <summary>
    /// What changes per object besides its main colour (which goes through the material); with
    /// <paramref name="lookInVertices"/> the mesh's vertices carry the look (a merged mesh) and these are not read.
    /// </summary>
    public void SetSurface(Vector4 secondColor, int pattern, float emission, Vector2 patternOffset, bool lookInVertices = false)
    {
        Set(_lookInVertices, lookInVertices ? 1 : 0, ShaderUniformDataType.Int);
        Set(_secondColor, secondColor, ShaderUniformDataType.Vec4);
        Set(_pattern, pattern, ShaderUniformDataType.Int);
        Set(_patternOffset, patternOffset, ShaderUniformDataType.Vec2);
        Set(_emission, emission, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// The type must describe T's bytes, as Vec3 does for Vector3, because Raylib reads the value
    /// by that type alone.
    /// </summary>
    private void Set<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged
    {
        // The GLSL compiler may drop a uniform that does not affect the output, and its location
        // is then -1.
        if (location >= 0) Raylib.SetShaderValue(Shader, location, value, type);
    }
}
