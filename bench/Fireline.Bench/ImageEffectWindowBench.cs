using BenchmarkDotNet.Attributes;
using Fireline.Desktop;
using Fireline.Game.Effects;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using Raylib_cs;

namespace Fireline.Bench;

/// <summary>
/// A whole frame of the zombie mode's first level in a hidden 1280 x 720 window under software GL, drawn with the
/// level's image effect off and on (the Ratio column: the goal is at most 1.5). The game is held still after its
/// warm-up so both draw the same picture. Without a display the benchmark skips itself and measures nothing.
/// </summary>
public class ImageEffectWindowBench
{
    private const int Width = 1280, Height = 720;

    private HostSession? _session;
    private RaylibRenderer? _renderer;
    private UiDrawer? _ui;
    private ImageEffectChain? _chain;
    private ViewTexture? _view;
    private readonly DrawList _drawList = new();
    private readonly UIDrawOrder _uiOrder = new();
    private readonly TouchControlsView _touch = new(false);
    private environment? _effect;

    [GlobalSetup]
    public void Setup()
    {
        if (DisplayCheck.Check() != DisplayCheck.Outcome.Usable)
        {
            Console.WriteLine("// ImageEffectWindowBench: there is no display; skipped.");
            return;
        }
        Environment.SetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE", "1");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "Fireline image effect bench");
        if (!Raylib.IsWindowReady())
        {
            Console.WriteLine("// ImageEffectWindowBench: the window did not open; skipped.");
            return;
        }
        Raylib.SetTargetFPS(0);
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.ModeSelected, 1);
        prefs.SetInt(PrefKeys.LevelNo, 0);
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        _session = new HostSession(new HostOptions
        {
            StartScene = GameScenes.Gameplay,
            RegisterScenes = GameScenes.Register,
            Prefs = prefs,
            Device = new DeviceProfile { SystemMemoryMB = 8192 },
        });
        _renderer = new RaylibRenderer();
        _ui = new UiDrawer();
        _chain = new ImageEffectChain(_session.Engine, _drawList);
        _view = new ViewTexture(_chain);
        // Warm up: the level starts, its effect is switched on, shaders compile and the pool fills.
        for (int i = 0; i < 120; i++) Frame();
        _effect = GameObject.FindObjectOfType<environment>(includeInactive: true);
        if (_effect is null || !_effect.Enabled) Console.WriteLine("// ImageEffectWindowBench: the level did not switch its effect on.");
        Time.Scale = 0f;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_session is null) return;
        _view?.Dispose();
        _chain?.Dispose();
        _ui?.Dispose();
        _renderer?.Dispose();
        _session.Dispose();
        Raylib.CloseWindow();
    }

    [Benchmark(Baseline = true, Description = "frame, effect off")]
    public void Off() => Frame(false);

    [Benchmark(Description = "frame, effect on")]
    public void On() => Frame(true);

    private void Frame(bool on)
    {
        if (_effect is not null) _effect.Enabled = on;
        Frame();
    }

    private void Frame()
    {
        if (_session is null) return;
        var engine = _session.Engine;
        _session.Frame(1f / 60f);
        _drawList.Gather(engine);
        _uiOrder.Gather(engine);
        Raylib.BeginDrawing();
        var (width, height) = _view!.Begin(Width, Height, Width, Height);
        _renderer!.Draw(_drawList, engine.GetOrCreate<RenderSettings>(), width, height);
        _view.End(Width, Height);
        _touch.BeginFrame();
        _ui!.Draw(_uiOrder, _drawList.Main, _touch, Width, Height, Raylib.GetTime());
        Raylib.EndDrawing();
    }
}
