using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Platform.Rendering;

/// <summary>
/// What a host draws in a frame, gathered in one walk over the active scene and then the kept objects,
/// in hierarchy order (parents before children), into lists that are reused from frame to frame.
/// </summary>
public sealed class DrawList
{
    private readonly List<Camera> _layerCameras = new(4);
    private readonly List<MeshRenderer> _renderers = new(256);
    private readonly List<BlobShadow> _shadows = new(64);
    private readonly List<ParticleSystem> _particles = new(16);
    private readonly List<LineRenderer> _lines = new(16);
    private readonly List<UIText> _texts = new(64);
    private readonly List<Behaviour> _clickables = new(32);

    /// <summary>The camera that draws the world: enabled, no layer filter, lowest depth (first found on a tie).</summary>
    public Camera? Main { get; private set; }

    /// <summary>Enabled cameras that draw one layer over the world (weapon cameras), by depth.</summary>
    public IReadOnlyList<Camera> LayerCameras => _layerCameras;

    /// <summary>The first enabled light.</summary>
    public Light? Light { get; private set; }

    /// <summary>Enabled mesh renderers on active objects.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>Enabled blob shadows on active objects.</summary>
    public IReadOnlyList<BlobShadow> Shadows => _shadows;

    /// <summary>Enabled particle systems on active objects that have particles out.</summary>
    public IReadOnlyList<ParticleSystem> Particles => _particles;

    /// <summary>Enabled lines on active objects.</summary>
    public IReadOnlyList<LineRenderer> Lines => _lines;

    /// <summary>Enabled texts on active objects, in draw order.</summary>
    public IReadOnlyList<UIText> Texts => _texts;

    /// <summary>Enabled buttons and toggles on active objects, in draw order (the last is on top).</summary>
    public IReadOnlyList<Behaviour> Clickables => _clickables;

    /// <summary>True when some layer camera draws this layer, so the main camera leaves it out.</summary>
    public bool IsClaimedLayer(string layer)
    {
        for (int i = 0; i < _layerCameras.Count; i++)
            if (string.Equals(_layerCameras[i].OnlyLayer, layer, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Gather(Engine engine)
    {
        Main = null;
        Light = null;
        _layerCameras.Clear();
        _renderers.Clear();
        _shadows.Clear();
        _particles.Clear();
        _lines.Clear();
        _texts.Clear();
        _clickables.Clear();
        Walk(engine.Scenes.Active.Roots);
        Walk(engine.Scenes.Kept.Roots);
        SortByDepth(_layerCameras);
    }

    private void Walk(List<GameObject> roots)
    {
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
    }

    private void Visit(GameObject node)
    {
        if (node.IsDestroyed || !node.ActiveInHierarchy) return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not Behaviour { IsActiveAndEnabled: true } || component.IsDestroyed) continue;
            switch (component)
            {
                case MeshRenderer renderer:
                    _renderers.Add(renderer);
                    break;
                case BlobShadow shadow:
                    _shadows.Add(shadow);
                    break;
                case ParticleSystem particles:
                    if (particles.ParticleCount > 0) _particles.Add(particles);
                    break;
                case LineRenderer line:
                    _lines.Add(line);
                    break;
                case UIText text:
                    _texts.Add(text);
                    break;
                case UIButton or UIToggle:
                    _clickables.Add((Behaviour)component);
                    break;
                case Light { Directional: true } light:
                    Light ??= light;
                    break;
                case Camera camera when camera.OnlyLayer is not null:
                    _layerCameras.Add(camera);
                    break;
                case Camera camera:
                    if (Main is null || camera.Depth < Main.Depth) Main = camera;
                    break;
            }
        }
        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].GameObject);
    }

    // Insertion sort: stable, no allocation, and the list holds a camera or two.
    private static void SortByDepth(List<Camera> cameras)
    {
        for (int i = 1; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            int j = i - 1;
            while (j >= 0 && cameras[j].Depth > camera.Depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = camera;
        }
    }
}
