using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using Raylib_cs;
using GameCamera = Fireline.Platform.Rendering.Camera;
using GameColor = Fireline.Platform.Rendering.Color;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;

namespace Fireline.Desktop;

/// <summary>
/// Draws what the platform holds: the sky, the world from the main camera, then each layer camera
/// (the weapon view) over a cleared depth buffer. Opaque surfaces first (nearest first; those that stay still merged
/// per patch of ground, the rest of a view joined into one mesh), then blob shadows (one mesh a view), then
/// see-through ones; whatever lies outside the view is skipped.
/// </summary>
internal sealed unsafe class RaylibRenderer : IDisposable
{
    /// <summary>How much darker the second colour of a material's own pattern is.</summary>
    private const float PatternShade = 0.72f;

    /// <summary>How far above its object's feet a blob shadow lies, so it never fights the ground for depth.</summary>
    private const float ShadowLift = 0.03f;

    /// <summary>The surface shader's pattern code for a disc fading out towards its rim.</summary>
    private const int SoftDiscPattern = 4;

    // rlgl's cull modes.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly PrimitiveMeshes _meshes = new();
    private readonly SurfaceShader? _surface;
    private readonly DepthClear _depthClear = new();
    private readonly EffectDrawer _effects = new();
    private readonly HashSet<Component> _reported = new();
    private readonly List<SurfaceDraw> _opaque = new(256);
    private readonly List<SurfaceDraw> _seeThrough = new(64);
    private readonly StaticBatcher<MeshRenderer> _batcher;
    private readonly MergedMeshes _merged = new();
    private readonly MovingBatches _moving = new();
    private readonly MovingBatches _shadowBatches = new();
    private ViewFrustum _frustum;
    private RlMaterial _material;
    private Vector3 _ambient;
    private Vector3 _lightDir;
    private Vector3 _lightColor;

    public RaylibRenderer()
    {
        _material = Raylib.LoadMaterialDefault();
        _surface = SurfaceShader.TryLoad();
        if (_surface is null) Log.Warning("The lit surface shader did not compile; drawing flat shaded colours.");
        else _material.Shader = _surface.Shader;
        // Without the shader nothing reads a look from the vertices: a batch then holds one look.
        _batcher = new StaticBatcher<MeshRenderer>(mergeLooks: _surface is not null);
    }

    public void Draw(DrawList list, RenderSettings settings, int width, int height)
    {
        float aspect = width / (float)Math.Max(1, height);
        _moving.BeginFrame();
        _shadowBatches.BeginFrame();
        DrawSky(list.Main, settings, width, height);
        _ambient = Rgb(settings.Ambient);
        if (list.Light is { } light)
        {
            var forward = light.Transform.Forward;
            _lightDir = IsFinite(forward) && forward.LengthSquared() > 1e-12f ? Vector3.Normalize(RaylibFrame.Direction(forward)) : -Vector3.UnitY;
            _lightColor = Rgb(light.Color) * MathF.Max(0f, float.IsFinite(light.Intensity) ? light.Intensity : 0f);
        }
        else
        {
            _lightDir = -Vector3.UnitY;
            _lightColor = Vector3.Zero;
        }

        if (list.Main is { } main) DrawView(main, list, settings, null, aspect);
        var layered = list.LayerCameras;
        for (int i = 0; i < layered.Count; i++)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            _depthClear.Clear();
            DrawView(layered[i], list, settings, layered[i].OnlyLayer, aspect);
        }
    }

    /// <summary>A vertical gradient from the top colour down to the horizon, which follows the main camera's pitch.</summary>
    private static void DrawSky(GameCamera? camera, RenderSettings settings, int width, int height)
    {
        var top = ToRaylib(settings.SkyTop);
        var horizon = ToRaylib(settings.SkyHorizon);
        float horizonY = height * 0.5f;
        if (camera is not null)
        {
            var forward = camera.Transform.Forward;
            float halfFov = Math.Clamp(camera.FieldOfView, 1f, 179f) * 0.5f * Mathx.Deg2Rad;
            if (IsFinite(forward) && forward.LengthSquared() > 1e-12f)
            {
                float pitch = MathF.Asin(Math.Clamp(Vector3.Normalize(forward).Y, -1f, 1f));
                horizonY = height * 0.5f * (1f + MathF.Tan(Math.Clamp(pitch, -1.5f, 1.5f)) / MathF.Tan(halfFov));
            }
        }
        int horizonLine = (int)Math.Clamp(horizonY, -height, 2f * height);
        // The gradient spans the upper half of the view when looking level, and moves with the horizon.
        int gradientTop = horizonLine - height / 2;
        Raylib.ClearBackground(horizon);
        if (gradientTop > 0) Raylib.DrawRectangle(0, 0, width, gradientTop, top);
        if (horizonLine > gradientTop) Raylib.DrawRectangleGradientV(0, gradientTop, width, horizonLine - gradientTop, top, horizon);
    }

    private void DrawView(GameCamera camera, DrawList list, RenderSettings settings, string? onlyLayer, float aspect)
    {
        if (!TryView(camera, out var view, out float near, out float far))
        {
            Report(camera, $"Camera '{camera.Name}' has a pose that is not a number; its view is skipped.");
            return;
        }
        Rlgl.SetClipPlanes(near, far);
        _frustum = new ViewFrustum(camera.Transform.Position, camera.Transform.Rotation, view.FovY, aspect, near, far);
        // Nearest first, so what hides the rest is drawn before it and the hidden pixels are never shaded.
        _opaque.Clear();
        _seeThrough.Clear();
        // The world view merges what stays still; a layer view (the weapon) moves with its camera anyway.
        bool merging = onlyLayer is null;
        if (merging) _batcher.BeginFrame();
        // The rest of the opaque surfaces are drawn together too, their looks in the vertices (which needs the shader).
        var moving = _surface is null ? null : _moving.Next();
        var renderers = list.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!TryPrepare(renderer, i, list, onlyLayer, view.Position, out var draw, out var bounds)) continue;
            if (draw.SeeThrough)
            {
                if (_frustum.Intersects(bounds)) _seeThrough.Add(draw);
                continue;
            }
            if (merging && _batcher.Offer(renderer, draw.Model, draw.Look, (int)renderer.Shape, bounds, draw.Mesh.VertexCount)) continue;
            if (_frustum.Intersects(bounds) && !TryMove(moving, renderer, draw)) _opaque.Add(draw);
        }
        if (merging) AddBatches(view.Position, renderers.Count);
        if (moving is not null && moving.TryEnd(out var movingMesh))
            _opaque.Add(new SurfaceDraw(movingMesh, Matrix4x4.Identity, default, Mirrored: false, SeeThrough: false, 0f, -1, Merged: true, LookInVertices: true));
        _opaque.Sort(SurfaceDraw.NearestFirst);

        var eye = view.Position;
        var fogRange = settings.Fog ? new Vector2(settings.FogStart, settings.FogEnd) : Vector2.Zero;
        _surface?.SetView(_lightDir, _lightColor, _ambient, eye, Rgb(settings.FogColor), fogRange);

        Raylib.BeginMode3D(view);
        try
        {
            for (int i = 0; i < _opaque.Count; i++) DrawSurface(_opaque[i]);
            Rlgl.DisableDepthMask();
            var shadows = list.Shadows;
            var joinedShadows = _shadowBatches.Next();
            for (int i = 0; i < shadows.Count; i++) DrawShadow(shadows[i], list, onlyLayer, joinedShadows);
            DrawJoinedShadows(joinedShadows);
            // See-through surfaces keep the scene's order, as they always have.
            for (int i = 0; i < _seeThrough.Count; i++) DrawSurface(_seeThrough[i]);
            _effects.Draw(list, view, onlyLayer);
        }
        finally
        {
            Rlgl.EnableDepthMask();
            Raylib.EndMode3D();
        }
    }

    /// <summary>The camera as Raylib sees it (in Raylib's frame), with its clip planes; false when its pose is not a number.</summary>
    public static bool TryView(GameCamera camera, out Camera3D view, out float near, out float far)
    {
        var t = camera.Transform;
        var position = t.Position;
        var forward = t.Forward;
        var up = t.Up;
        near = float.IsFinite(camera.Near) ? MathF.Max(camera.Near, 0.001f) : 0.1f;
        far = float.IsFinite(camera.Far) ? MathF.Max(camera.Far, near * 2f) : 1000f;
        if (!IsFinite(position) || !IsFinite(forward) || !IsFinite(up))
        {
            view = default;
            return false;
        }
        float fov = Math.Clamp(float.IsFinite(camera.FieldOfView) ? camera.FieldOfView : 60f, 1f, 179f);
        var eye = RaylibFrame.Point(position);
        view = new Camera3D(eye, eye + RaylibFrame.Direction(forward), RaylibFrame.Direction(up), fov, CameraProjection.Perspective);
        return true;
    }

    /// <summary>True when this view draws the object's layer: a layer camera its own layer, the main camera every unclaimed one.</summary>
    private static bool InView(GameObject gameObject, DrawList list, string? onlyLayer)
    {
        var layer = gameObject.Layer;
        return onlyLayer is not null ? string.Equals(layer, onlyLayer, StringComparison.Ordinal) : !list.IsClaimedLayer(layer);
    }

    /// <summary>The merged meshes of the surfaces that stay still, brought up to date and added to the opaque draws when in view.</summary>
    private void AddBatches(Vector3 eye, int firstOrder)
    {
        _batcher.Sweep();
        _merged.Update(_batcher, _meshes);
        var batches = _batcher.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (!_frustum.Intersects(batch.Bounds) || !_merged.TryGet(batch, out var mesh)) continue;
            var distance = Vector3.DistanceSquared(RaylibFrame.Point(batch.Bounds.Center), eye);
            _opaque.Add(new SurfaceDraw(mesh, Matrix4x4.Identity, batch.Look, Mirrored: false, SeeThrough: false, distance, firstOrder + i, Merged: true, LookInVertices: _batcher.MergesLooks));
        }
    }

    /// <summary>Adds an opaque surface to the view's batch of moving surfaces; false when it is drawn on its own.</summary>
    private bool TryMove(JoinedMesh? moving, MeshRenderer renderer, in SurfaceDraw draw) =>
        moving is not null && _meshes.Geometry(renderer.Shape) is { } geometry && moving.TryAdd(geometry, draw.Model, draw.Look);

    /// <summary>What drawing the renderer in this view takes, and its world box; false when it is not drawn (other layer, nothing to see).</summary>
    private bool TryPrepare(MeshRenderer renderer, int order, DrawList list, string? onlyLayer, Vector3 eye, out SurfaceDraw draw, out Bounds bounds)
    {
        draw = default;
        bounds = default;
        if (!renderer.IsAlive || !InView(renderer.GameObject, list, onlyLayer)) return false;

        var material = renderer.Material;
        if (material is null)
        {
            Report(renderer, $"'{renderer.Name}' has no material; it is not drawn.");
            return false;
        }
        GameColor main, second;
        SurfacePattern pattern;
        if (material.MainTexture is { } texture)
        {
            main = Multiply(texture.Color, material.Color);
            second = Multiply(texture.SecondColor, material.Color);
            pattern = texture.Pattern;
        }
        else
        {
            main = material.Color;
            second = new GameColor(main.R * PatternShade, main.G * PatternShade, main.B * PatternShade, main.A);
            pattern = material.Pattern;
        }
        if (main.A <= 0f) return false;
        if (!_meshes.TryGet(renderer.Shape, out var mesh))
        {
            Report(renderer, $"'{renderer.Name}' asks for shape {renderer.Shape}, which cannot be drawn.");
            return false;
        }

        var t = renderer.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        var scale = t.LossyScale;
        if (!IsFinite(position) || !IsFinite(scale) || !float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W))
        {
            Report(renderer, $"'{renderer.Name}' has a position, rotation or scale that is not a number; it is not drawn.");
            return false;
        }
        float volume = scale.X * scale.Y * scale.Z;
        if (volume == 0f) return false;

        bounds = PrimitiveBounds.Of(renderer.Shape, position, rotation, scale);
        var look = new SurfaceLook(main, second, PatternCode(pattern), MathF.Max(0f, material.Emission), material.TextureOffset);
        draw = new SurfaceDraw(mesh, RaylibFrame.Model(position, rotation, scale), look, Mirrored: volume < 0f, SeeThrough: main.A < 0.999f,
            Vector3.DistanceSquared(RaylibFrame.Point(position), eye), order);
        return true;
    }

    private void DrawSurface(in SurfaceDraw draw)
    {
        if (_surface is not null)
        {
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(draw.Look.Main);
            _surface.SetSurface(ToVector4(draw.Look.Second), draw.Look.Pattern, draw.Look.Emission, draw.Look.Offset, draw.LookInVertices);
        }
        else
        {
            // Without the shader: one flat colour, lit as a surface half facing the light.
            var lit = Rgb(draw.Look.Main) * (_ambient + _lightColor * 0.6f + new Vector3(draw.Look.Emission));
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(new GameColor(lit.X, lit.Y, lit.Z, draw.Look.Main.A));
        }

        // A mirrored scale reverses the winding: its outside faces then read as back faces.
        if (draw.Mirrored) Rlgl.SetCullFace(CullFront);
        if (draw.Merged) DrawCalls.Merged();
        else DrawCalls.Alone();
        Raylib.DrawMesh(draw.Mesh, _material, draw.Model);
        if (draw.Mirrored) Rlgl.SetCullFace(CullBack);
    }

    /// <summary>A flat dark disc at the shadow's feet, fading from its darkness in the middle to clear at the rim.</summary>
    private void DrawShadow(BlobShadow shadow, DrawList list, string? onlyLayer, JoinedMesh joined)
    {
        if (!shadow.IsAlive || !InView(shadow.GameObject, list, onlyLayer)) return;
        float radius = shadow.Radius, darkness = Math.Clamp(shadow.Darkness, 0f, 1f);
        var position = shadow.Transform.Position;
        if (!float.IsFinite(radius) || !float.IsFinite(darkness) || !IsFinite(position))
        {
            Report(shadow, $"'{shadow.Name}' has a shadow size, darkness or position that is not a number; its shadow is not drawn.");
            return;
        }
        // Without the shader there is no soft rim, and a hard black disc would read as a hole: no shadow then.
        if (_surface is null || radius <= 0f || darkness <= 0f || !_meshes.TryGet(PrimitiveShape.Plane, out var disc)) return;
        var lifted = position + new Vector3(0f, ShadowLift, 0f);
        if (!_frustum.Intersects(Bounds.FromMinMax(lifted - new Vector3(radius, 0f, radius), lifted + new Vector3(radius, 0f, radius)))) return;
        var size = new Vector3(radius * 2f, 1f, radius * 2f);
        var model = RaylibFrame.Model(lifted, Quaternion.Identity, size);
        var look = new SurfaceLook(new GameColor(0f, 0f, 0f, darkness), new GameColor(0f, 0f, 0f, 0f), SoftDiscPattern, 0f);
        // The view's shadows are drawn together, in their order; one that does not fit is drawn on its own.
        if (_meshes.Geometry(PrimitiveShape.Plane) is { } plane && joined.TryAdd(plane, model, look)) return;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(look.Main);
        _surface.SetSurface(Vector4.Zero, SoftDiscPattern, 0f, Vector2.Zero);
        DrawCalls.Shadow();
        Raylib.DrawMesh(disc, _material, model);
    }

    /// <summary>The shadows gathered into one mesh, their looks in its vertices.</summary>
    private void DrawJoinedShadows(JoinedMesh joined)
    {
        if (_surface is null || !joined.TryEnd(out var mesh)) return;
        _surface.SetSurface(Vector4.Zero, SoftDiscPattern, 0f, Vector2.Zero, lookInVertices: true);
        DrawCalls.Shadow();
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Identity);
    }

    private static int PatternCode(SurfacePattern pattern) => pattern switch
    {
        SurfacePattern.Checker => 1,
        SurfacePattern.Stripes => 2,
        SurfacePattern.Noise => 3,
        SurfacePattern.Bands => 5,
        _ => 0,
    };

    /// <summary>Logs a drawing problem once per component rather than every frame.</summary>
    private void Report(Component component, string message)
    {
        if (_reported.Count > 512) _reported.Clear();
        if (_reported.Add(component)) Log.Warning(message);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static GameColor Multiply(GameColor a, GameColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private static Vector3 Rgb(GameColor c) => new(c.R, c.G, c.B);

    private static Vector4 ToVector4(GameColor c) => new(c.R, c.G, c.B, c.A);

    public static RlColor ToRaylib(GameColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => float.IsFinite(v) ? (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f) : (byte)0;

    public void Dispose()
    {
        _merged.Dispose();
        _moving.Dispose();
        _shadowBatches.Dispose();
        _meshes.Dispose();
        _effects.Dispose();
        // Unloading the material also unloads its shader.
        Raylib.UnloadMaterial(_material);
        _material = default;
    }
}
