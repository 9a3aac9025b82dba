using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Raylib_cs;
using GameColor = Fireline.Platform.Rendering.Color;

namespace Fireline.Desktop;

/// <summary>
/// Draws the see-through effects of a view, inside its 3D mode: lines (shot tracers) as thin tubes and particles
/// as soft round billboards facing the camera, each kept to the view's layer as meshes are.
/// </summary>
internal sealed class EffectDrawer : IDisposable
{
    private const int TubeSides = 4;
    private Texture2D _dot;
    private bool _loaded;

    public void Draw(DrawList list, in Camera3D view, string? onlyLayer)
    {
        var lines = list.Lines;
        for (int i = 0; i < lines.Count; i++)
            if (Drawn(lines[i], list, onlyLayer)) DrawLine(lines[i]);
        var systems = list.Particles;
        if (systems.Count == 0)
        {
            Rlgl.DrawRenderBatchActive();
            return;
        }
        EnsureDot();
        for (int i = 0; i < systems.Count; i++)
            if (Drawn(systems[i], list, onlyLayer)) DrawParticles(systems[i], view);
        // Billboards are batched: they must reach the screen while depth writes are still off, or they cut each other.
        Rlgl.DrawRenderBatchActive();
    }

    private static bool Drawn(Behaviour effect, DrawList list, string? onlyLayer)
    {
        if (!effect.IsAlive) return false;
        var layer = effect.GameObject.Layer;
        return onlyLayer is not null ? string.Equals(layer, onlyLayer, StringComparison.Ordinal) : !list.IsClaimedLayer(layer);
    }

    private static void DrawLine(LineRenderer line)
    {
        var points = line.Positions;
        if (points.Length < 2) return;
        var color = RaylibRenderer.ToRaylib(line.Color);
        if (color.A == 0) return;
        float start = Radius(line.StartWidth), end = Radius(line.EndWidth);
        for (int i = 0; i + 1 < points.Length; i++)
        {
            float t0 = i / (float)(points.Length - 1), t1 = (i + 1) / (float)(points.Length - 1);
            var a = points[i];
            var b = points[i + 1];
            if (!Finite(a) || !Finite(b)) return;
            Raylib.DrawCylinderEx(RaylibFrame.Point(a), RaylibFrame.Point(b), start + (end - start) * t0, start + (end - start) * t1, TubeSides, color);
        }
    }

    private void DrawParticles(ParticleSystem system, in Camera3D view)
    {
        var particles = system.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            float size = system.SizeOf(p);
            if (!(size > 0f) || !Finite(p.Position)) continue;
            GameColor c = system.ColorOf(p);
            var tint = RaylibRenderer.ToRaylib(c);
            if (tint.A == 0) continue;
            Raylib.DrawBillboard(view, _dot, RaylibFrame.Point(p.Position), size, tint);
        }
    }

    private void EnsureDot()
    {
        if (_loaded) return;
        _loaded = true;
        var image = Raylib.GenImageGradientRadial(32, 32, 0.35f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        _dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_dot, TextureFilter.Bilinear);
    }

    private static float Radius(float width) => float.IsFinite(width) ? MathF.Max(width, 0f) * 0.5f : 0f;

    private static bool Finite(System.Numerics.Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadTexture(_dot);
        _loaded = false;
    }
}
