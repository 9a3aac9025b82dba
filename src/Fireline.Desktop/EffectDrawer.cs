using System.Numerics;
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

    // rlgl's RL_QUADS, the mode its own billboards batch in.
    private const int Quads = 0x0007;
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
        // Upright billboards turned to the camera: its right and the world's up span every particle's quad.
        var right = Vector3.Cross(view.Up, view.Position - view.Target);
        if (!(right.LengthSquared() > 1e-12f)) right = Vector3.UnitX;
        right = Vector3.Normalize(right);
        for (int i = 0; i < systems.Count; i++)
            if (Drawn(systems[i], list, onlyLayer)) DrawParticles(systems[i], right);
        Rlgl.SetTexture(0);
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

    /// <summary>
    /// The system's particles as quads in the one batch of the view's effects (one draw for all of them while the
    /// batch has room), each a square of its size centred on the particle, with the soft dot on it.
    /// </summary>
    private void DrawParticles(ParticleSystem system, Vector3 right)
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
            var across = right * size;
            var up = new Vector3(0f, size, 0f);
            var corner = RaylibFrame.Point(p.Position) - (across + up) * 0.5f;
            // A full batch is drawn and a new one started here, which forgets the texture: it is set every time.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(_dot.Id);
            Rlgl.Begin(Quads);
            Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
            Corner(corner, 0f, 1f);
            Corner(corner + across, 1f, 1f);
            Corner(corner + across + up, 1f, 0f);
            Corner(corner + up, 0f, 0f);
            Rlgl.End();
        }
    }

    private static void Corner(Vector3 point, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(point.X, point.Y, point.Z);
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

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadTexture(_dot);
        _loaded = false;
    }
}
