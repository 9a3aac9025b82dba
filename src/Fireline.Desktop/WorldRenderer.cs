/*
 * Draws one frame of the game world through Raylib. Draw paints the sky, collects the renderers
 * once, loads the frame's light and fog into the shader, and then runs DrawFrom for the main
 * camera and for each active camera that has an OnlyLayer. DrawFrom sets up the mirrored view and
 * hands each renderer it keeps to DrawRenderer, which sets pattern and colour and picks the
 * meshes. The passes share one shader and one material, so values set for one renderer stay in
 * force until the next overwrites them. Positions and directions reach the shader already
 * mirrored, and its lighting and fog depend on that.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Raylib_cs;
using GameCamera = Fireline.Platform.Rendering.Camera;
using GameColor = Fireline.Platform.Rendering.Color;
using Material = Raylib_cs.Material;

namespace Fireline.Desktop;

/// <summary>
/// Draws the world from the main camera with one directional light, ambient light and distance fog,
/// then the weapon cameras over a cleared depth buffer. The game's frame is left-handed (+x right,
/// +z forward); Raylib's is right-handed, so everything is mirrored in x when drawn.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    /// <summary>
    /// Sends (2, 0, 5) to (-2, 0, 5). The eye, target, up vector, light direction and mesh matrices
    /// must all go through it, or lighting and view would disagree with the geometry.
    /// </summary>
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    private readonly Shader _shader;
    private readonly Material _material;
    /// <summary>
    /// Unit-sized shapes, stretched by each object's own matrix. Raylib builds the cylinder from y
    /// = 0 to 1, not around its middle, which is why DrawRenderer shifts it.
    /// </summary>
    private readonly Mesh _cube, _sphere, _cylinder, _plane;
    private readonly int _lightDir, _lightColor, _ambient, _viewPos, _fogColor, _fogRange, _pattern;
    /// <summary>
    /// Kept between frames to reuse its storage; Draw refills it before DrawFrom reads it.
    /// </summary>
    private readonly List<MeshRenderer> _renderers = new(512);

    /// <summary>
    /// Needs an open Raylib window, since the shader and meshes are loaded into its graphics
    /// context.
    /// </summary>
    public WorldRenderer()
    {
        _shader = Raylib.LoadShaderFromMemory(Shaders.Vertex, Shaders.Fragment);
        _lightDir = Raylib.GetShaderLocation(_shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(_shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(_shader, "ambient");
        _viewPos = Raylib.GetShaderLocation(_shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(_shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(_shader, "fogRange");
        _pattern = Raylib.GetShaderLocation(_shader, "pattern");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _cube = Raylib.GenMeshCube(1f, 1f, 1f);
        _sphere = Raylib.GenMeshSphere(0.5f, 16, 20);
        _cylinder = Raylib.GenMeshCylinder(0.5f, 1f, 20);
        _plane = Raylib.GenMeshPlane(1f, 1f, 1, 1);
    }

    public void Draw(Engine engine)
    {
        var settings = RenderSettings.Current;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.ClearBackground(UiDrawer.ToRaylib(settings.SkyHorizon));
        // The gradient ends at five eighths of the height, 450 of 720 pixels, in the same horizon
        // colour the window was cleared to, so no seam shows below it.
        Raylib.DrawRectangleGradientV(0, 0, w, h / 2 + h / 8, UiDrawer.ToRaylib(settings.SkyTop), UiDrawer.ToRaylib(settings.SkyHorizon));

        _renderers.Clear();
        _renderers.AddRange(GameObject.FindObjectsOfType<MeshRenderer>());
        var cameras = GameObject.FindObjectsOfType<GameCamera>().Where(c => c.IsActiveAndEnabled).OrderBy(c => c.Depth).ToArray();
        // Only active cameras claim a layer: when a weapon camera is switched off, its layer is
        // drawn by the main camera again.
        var weaponLayers = cameras.Where(c => c.OnlyLayer is not null).Select(c => c.OnlyLayer!).ToHashSet();
        var main = GameCamera.Main;
        SetLighting(settings);
        if (main is not null) DrawFrom(main, r => !weaponLayers.Contains(r.GameObject.Layer), settings);
        foreach (var camera in cameras)
        {
            if (camera.OnlyLayer is null) continue;
            Rlgl.DrawRenderBatchActive();
            Rlgl.ClearScreenBuffers();
            var layer = camera.OnlyLayer;
            DrawFrom(camera, r => r.GameObject.Layer == layer, settings, clearColour: false);
        }
    }

    private void SetLighting(RenderSettings settings)
    {
        // The first active light found is the only one used. With none, a white light of intensity
        // 1 shines down at a fixed slant.
        Light? sun = GameObject.FindObjectsOfType<Light>().FirstOrDefault(l => l.IsActiveAndEnabled);
        var direction = sun is null ? Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)) : sun.Transform.Forward;
        direction = Vector3.Transform(direction, Mirror);
        var colour = sun is null ? GameColor.White : sun.Color;
        float intensity = sun?.Intensity ?? 1f;
        SetVec3(_lightDir, direction);
        SetVec3(_lightColor, new Vector3(colour.R, colour.G, colour.B) * intensity);
        SetVec3(_ambient, new Vector3(settings.Ambient.R, settings.Ambient.G, settings.Ambient.B));
        SetVec3(_fogColor, new Vector3(settings.FogColor.R, settings.FogColor.G, settings.FogColor.B));
        // The end is held at least 1 past the start because the shader divides by their
        // difference: 50 and 50 become 50 and 51. With fog off the range starts a million units
        // away, so the fog share clamps to 0 for anything nearer.
        var range = settings.Fog ? new Vector2(settings.FogStart, Math.Max(settings.FogStart + 1f, settings.FogEnd)) : new Vector2(1e6f, 2e6f);
        Raylib.SetShaderValue(_shader, _fogRange, range, ShaderUniformDataType.Vec2);
    }

    private void DrawFrom(GameCamera camera, Func<MeshRenderer, bool> include, RenderSettings settings, bool clearColour = true)
    {
        var eye = camera.Transform.Position;
        var view = new Camera3D
        {
            Position = Vector3.Transform(eye, Mirror),
            Target = Vector3.Transform(eye + camera.Transform.Forward, Mirror),
            Up = Vector3.Transform(camera.Transform.Up, Mirror),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        // The mirrored eye, because the shader measures fog distance to mirrored world positions.
        SetVec3(_viewPos, view.Position);
        // Must come before BeginMode3D, which builds the projection from these distances.
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        Raylib.BeginMode3D(view);
        // Mirroring one axis reverses the winding of the triangles, so culling would drop the
        // faces turned towards the camera.
        Rlgl.DisableBackfaceCulling();
        foreach (var renderer in _renderers)
        {
            if (!renderer.IsActiveAndEnabled || !include(renderer)) continue;
            DrawRenderer(renderer);
        }
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
    }

    private void DrawRenderer(MeshRenderer renderer)
    {
        var world = renderer.Transform.LocalToWorld;
        var look = renderer.Material;
        // These numbers must match the pattern tests in the fragment shader; any other pattern
        // gives 0, a plain colour.
        int pattern = look.Pattern switch { SurfacePattern.Checker => 1, SurfacePattern.Stripes => 2, SurfacePattern.Noise => 3, _ => 0 };
        Raylib.SetShaderValue(_shader, _pattern, pattern, ShaderUniformDataType.Int);
        // A texture counts only through its first colour, and only on an unpatterned material: 0.5
        // times 0.8 gives 0.4 in a channel.
        var colour = look.MainTexture is { } picture && look.Pattern == SurfacePattern.None ? Multiply(look.Color, picture.Color) : look.Color;
        // Maps points to unmanaged memory shared by all draws; DrawMesh reads the colour at the
        // call, so it must be set first.
        unsafe { _material.Maps[(int)MaterialMapIndex.Albedo].Color = UiDrawer.ToRaylib(colour); }
        switch (renderer.Shape)
        {
            case PrimitiveShape.Cube: DrawMesh(_cube, world); break;
            case PrimitiveShape.Sphere: DrawMesh(_sphere, world); break;
            case PrimitiveShape.Plane: DrawMesh(_plane, world); break;
            case PrimitiveShape.Cylinder:
                // Centres the cylinder on y -0.5 to 0.5. The shift stands left of the world
                // matrix, so it applies first, in the object's own space.
                DrawMesh(_cylinder, Matrix4x4.CreateTranslation(0f, -0.5f, 0f) * world);
                break;
            case PrimitiveShape.Capsule:
                // A unit capsule: 1 wide and 2 tall, a cylinder between two half-spheres.
                DrawMesh(_cylinder, Matrix4x4.CreateTranslation(0f, -0.5f, 0f) * world);
                // Spheres of radius 0.5 centred at 0.5 and -0.5 reach y = 1 and -1; their inner
                // halves lie inside the cylinder.
                DrawMesh(_sphere, Matrix4x4.CreateTranslation(0f, 0.5f, 0f) * world);
                DrawMesh(_sphere, Matrix4x4.CreateTranslation(0f, -0.5f, 0f) * world);
                break;
        }
    }

    /// <summary>
    /// The mirror comes last, in world space. System.Numerics keeps translation in the bottom row
    /// and Raylib in the last column, hence the transpose.
    /// </summary>
    private void DrawMesh(Mesh mesh, Matrix4x4 world) =>
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(world * Mirror));

    private static GameColor Multiply(GameColor a, GameColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        Raylib.UnloadShader(_shader);
    }
}

/// <summary>The world shader: a directional light over ambient, procedural patterns and linear fog.</summary>
internal static class Shaders
{
    /// <summary>
    /// Raylib fills vertexPosition, vertexNormal, mvp and matModel by name, so they can't be
    /// renamed freely. The matrix includes the mirror, so positions and normals come out mirrored.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragNormal;
        out vec3 fragWorld;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            fragNormal = normalize(mat3(matModel) * vertexNormal);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Patterns follow world position, not the mesh, so they stay put while an object moves through
    /// them: checks are 2 units wide, stripes a quarter unit tall, and noise scales the colour by
    /// 0.9 to 1.05. With fog from 20 to 100, a point 60 away is half fog; alpha is left alone.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragNormal;
        in vec3 fragWorld;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int pattern;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -normalize(lightDir)), 0.0);
            vec3 base = colDiffuse.rgb;
            if (pattern == 1) {
                vec2 cell = floor(fragWorld.xz / 2.0);
                if (mod(cell.x + cell.y, 2.0) > 0.5) base *= 0.86;
            } else if (pattern == 2) {
                if (mod(floor(fragWorld.y * 4.0), 2.0) > 0.5) base *= 0.85;
            } else if (pattern == 3) {
                float h = fract(sin(dot(floor(fragWorld.xz * 1.5), vec2(12.9898, 78.233))) * 43758.5453);
                base *= 0.9 + 0.15 * h;
            }
            vec3 lit = base * (ambient + lightColor * diffuse);
            float fog = clamp((length(fragWorld - viewPos) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog), colDiffuse.a);
        }
        """;
}
