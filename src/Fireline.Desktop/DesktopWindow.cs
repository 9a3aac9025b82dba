using System.Runtime.InteropServices;
using Fireline.Game.Scenes;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>
/// The game in a Raylib window: opens it, runs one engine frame per window frame, turns minimise and focus
/// into the application's pause and focus, paces its frames by the game's quality settings, draws the 3D view at
/// the size the game's resolution request gives it, and on close runs the quit path before the window goes.
/// Every Raylib call happens on the thread that runs <see cref="Run"/>.
/// </summary>
internal sealed class DesktopWindow
{
    public const int Width = 1280;
    public const int Height = 720;
    public const string Title = "Fireline";
    private const float SmokeFrameSeconds = 1f / 60f;

    private readonly LaunchOptions _options;
    private readonly DesktopLog _log;
    private readonly DrawList _drawList = new();
    private readonly UIDrawOrder _uiOrder = new();
    private readonly DesktopInput _input;
    private readonly FrameTimes _frameTimes = new();
    private FramePacing? _pacing;
    private Resolution? _viewRequest;
    private int _controlFrames;
    private volatile bool _interrupted;
    private string? _lastFrameError;

    public DesktopWindow(LaunchOptions options, DesktopLog log)
    {
        _options = options;
        _log = log;
        _input = new DesktopInput(mouseIsFinger: options.Touch);
    }

    /// <summary>Runs until the window closes or the game quits; returns the process exit code.</summary>
    public int Run()
    {
        // A normal run logs to a file beside the prefs as well; a smoke run leaves the player's files alone.
        if (!_options.IsSmoke) _log.AlsoToFile(LogPath());
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!OpenWindow())
        {
            Console.Error.WriteLine(Program.NoDisplayMessage);
            return Program.ExitNoDisplay;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        ApplyPacing(FramePacing.For(QualitySettings.DefaultFrameRate, 0, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()), _options.IsSmoke));
        bool audio = OpenAudio();
        // Set before the game starts, so sources that play as their scene loads are heard.
        RaylibAudioOutput? output = audio ? new RaylibAudioOutput() : null;
        AudioOutput.Current = output;
        // Ctrl+C and a polite kill close the game the way the window's close button does, on this thread.
        Console.CancelKeyPress += OnCancel;
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnTerminate);
        try
        {
            return RunSession(output);
        }
        finally
        {
            Console.CancelKeyPress -= OnCancel;
            output?.Dispose();
            AudioOutput.Current = null;
            if (audio) Raylib.CloseAudioDevice();
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Opens the window, multisampled unless the GL driver rasterises on the CPU: there each of the four samples costs
    /// a depth test and a colour write at every pixel, about half of a frame's time, so edges alias a little instead.
    /// The driver is only known once a context exists, and Raylib takes the multisample choice only when a window
    /// opens: a hidden window asks first, and a hardware driver gets a new, multisampled one.
    /// </summary>
    private static bool OpenWindow()
    {
        // Raylib adds configuration flags to those set before and keeps them across windows.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, Title);
        if (!Raylib.IsWindowReady()) return false;
        string? renderer = GlRenderer.Name();
        if (GlRenderer.IsSoftware(renderer)) Log.Info($"The graphics driver draws in software ({renderer}): drawing without multisampling.");
        else
        {
            Raylib.CloseWindow();
            Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
            Raylib.InitWindow(Width, Height, Title);
            if (!Raylib.IsWindowReady()) return false;
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return true;
    }

    private int RunSession(RaylibAudioOutput? audio)
    {
        HostSession session;
        try { session = new HostSession(SessionOptions()); }
        catch (Exception e)
        {
            Log.Error($"The game could not start: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            return Program.ExitFailed;
        }

        if (_options.StartScene is { } asked && !session.Engine.Scenes.IsRegistered(asked))
        {
            var scenes = session.Engine.Scenes;
            var names = Enumerable.Range(0, scenes.Count).Select(i => scenes.NameOf(i));
            Console.Error.WriteLine($"Fireline: there is no scene '{asked}'; the scenes are: {string.Join(", ", names)}.");
            session.Dispose();
            return Program.ExitUsage;
        }

        using var renderer = new RaylibRenderer();
        using var ui = new UiDrawer();
        var engine = session.Engine;
        using var effect = new ImageEffectChain(engine, _drawList);
        using var view = new ViewTexture(effect);
        var touch = new TouchControlsView(_options.Touch);
        Fireline.Platform.Services.UrlOpener.Of(engine).Launcher = Fireline.Platform.Services.UrlOpener.SystemBrowser;
        DeviceServices.Install(engine);
        AdCardView.Configure(engine, _options.AdsOff);
        bool minimised = Raylib.IsWindowMinimized();
        bool focused = Raylib.IsWindowFocused();
        int framesLeft = _options.SmokeFrames ?? -1;
        var clicks = new SmokeClicks(_options.Clicks);
        int exitCode = Program.ExitOk;

        while (!_interrupted && !engine.QuitRequested)
        {
            if (!_options.IsSmoke && Raylib.WindowShouldClose()) break;
            try
            {
                bool nowMinimised = Raylib.IsWindowMinimized();
                if (nowMinimised != minimised) engine.SetPaused(minimised = nowMinimised);
                bool nowFocused = Raylib.IsWindowFocused();
                if (nowFocused != focused) engine.SetFocused(focused = nowFocused);
                if (DesktopBindings.FullscreenPressed()) ToggleFullscreen();
                if (AdCardView.TakesInput(engine)) AdCardView.Work(engine, session.Input);
                else
                {
                    _input.WorkUi();
                    _input.PressOnControl = touch.Feed(engine, _input.CursorLocked, _input.PressOnUi);
                    _input.Feed(session.Input);
                }
            }
            catch (Exception e) { StepFailed("input", e); }

            float frameSeconds = _options.IsSmoke ? SmokeFrameSeconds : Raylib.GetFrameTime();
            _frameTimes.BeginUpdate();
            if (_options.IsSmoke) clicks.BeforeFrame();
            try { session.Frame(frameSeconds); }
            catch (Exception e) { StepFailed("frame", e); }
            _frameTimes.EndUpdate();

            _frameTimes.BeginDraw();
            try
            {
                _input.UpdateCursor(session.Input, engine.Clock.Held ? 0f : engine.Clock.Scale, focused);
                Pace(engine);
                TakeViewRequest(engine);
                _drawList.Gather(engine);
                _uiOrder.Gather(engine);
            }
            catch (Exception e) { StepFailed("gather", e); }

            try { audio?.Update(frameSeconds, engine, _drawList.Main); }
            catch (Exception e) { StepFailed("audio", e); }

            bool lastFrame = framesLeft == 1;
            Raylib.BeginDrawing();
            try
            {
                int width = Raylib.GetScreenWidth();
                int height = Raylib.GetScreenHeight();
                try
                {
                    var (viewWidth, viewHeight) = RenderSize.For(_viewRequest, width, height);
                    (viewWidth, viewHeight) = view.Begin(viewWidth, viewHeight, width, height);
                    try { renderer.Draw(_drawList, engine.GetOrCreate<RenderSettings>(), viewWidth, viewHeight); }
                    finally { view.End(width, height); }
                }
                catch (Exception e) { StepFailed("world drawing", e); }
                touch.BeginFrame();
                try { ui.Draw(_uiOrder, _drawList.Main, touch, width, height, Raylib.GetTime()); }
                catch (Exception e) { StepFailed("UI drawing", e); }
                try { AdCardView.Draw(engine, width, height); }
                catch (Exception e) { StepFailed("advertisement drawing", e); }
                if (touch.Drawn > 0) _controlFrames++;
                if (lastFrame) exitCode = FinishSmoke();
            }
            finally { Raylib.EndDrawing(); }
            _frameTimes.EndDraw();

            // The last frame reads the screen back for the screenshot: not a frame the player would see.
            if (_options.IsSmoke) _frameTimes.Lap(counted: !lastFrame);
            if (framesLeft > 0 && --framesLeft == 0) break;
        }
        if (_options.IsSmoke)
            foreach (var line in _frameTimes.Lines()) Console.Out.WriteLine($"smoke: {line}");

        Log.Info(engine.QuitRequested ? "Quitting at the game's request." : "Closing.");
        try { session.Quit(); }
        catch (Exception e) { StepFailed("quit", e); }
        return exitCode;
    }

    private HostOptions SessionOptions()
    {
        string startScene = _options.Scene;
        if (_options.IsSmoke)
        {
            // A smoke run keeps its prefs in memory and its seed fixed: it is the same every time.
            return new HostOptions
            {
                StartScene = startScene,
                RegisterScenes = GameScenes.Register,
                Prefs = LaunchPrefs.Over(SmokePrefs.From(_options.PrefsFile), _options),
                Device = DeviceProfile.ThisMachine(),
                Seed = 1,
                DataFolder = DataFolderPath(),
            };
        }
        return new HostOptions
        {
            StartScene = startScene,
            RegisterScenes = GameScenes.Register,
            Prefs = LaunchPrefs.Over(new JsonFilePrefsStore(JsonFilePrefsStore.DefaultPath()), _options),
            Device = DeviceProfile.ThisMachine(),
            Seed = Environment.TickCount,
            DataFolder = DataFolderPath(),
        };
    }

    /// <summary>The log of the last run: in the data folder, beside the prefs file.</summary>
    private static string LogPath() => Path.Combine(DataFolderPath(), "fireline.log");

    /// <summary>The folder of the prefs file, where the services keep their files too.</summary>
    private static string DataFolderPath() => Path.GetDirectoryName(JsonFilePrefsStore.DefaultPath()) ?? AppContext.BaseDirectory;

    /// <summary>Writes the smoke screenshot (when asked) and judges the run; called before the last frame is shown.</summary>
    private int FinishSmoke()
    {
        int colours;
        string? error;
        if (_options.ScreenshotPath is { } path)
        {
            if (!Screenshot.TryWrite(path, out colours, out error))
            {
                Console.Error.WriteLine($"smoke: no screenshot: {error}.");
                return Program.ExitFailed;
            }
            Console.Out.WriteLine($"smoke: wrote {path}");
        }
        else if (!Screenshot.TryCount(out colours, out error))
        {
            Console.Error.WriteLine($"smoke: the screen could not be read: {error}.");
            return Program.ExitFailed;
        }
        Console.Out.WriteLine($"smoke: {colours} colours, {_log.ErrorCount} errors logged, on-screen controls drawn in {_controlFrames} frames");
        if (colours < 2)
        {
            Console.Error.WriteLine("smoke: the frame is a single colour; nothing was drawn.");
            return Program.ExitSmokeFailed;
        }
        if (_controlFrames > 0 && !_options.Touch)
        {
            Console.Error.WriteLine("smoke: on-screen controls were drawn without --touch; the keyboard and mouse play without them.");
            return Program.ExitSmokeFailed;
        }
        if (_log.ErrorCount > 0)
        {
            Console.Error.WriteLine("smoke: errors were logged while running.");
            return Program.ExitSmokeFailed;
        }
        return Program.ExitOk;
    }

    /// <summary>Follows the game's target frame rate and vsync (the device tier sets them) when they change.</summary>
    private void Pace(Engine engine)
    {
        var quality = engine.GetOrCreate<QualitySettings>();
        int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        ApplyPacing(FramePacing.For(quality.TargetFrameRate, quality.VSyncCount, refresh, _options.IsSmoke));
    }

    private void ApplyPacing(FramePacing pacing)
    {
        if (_pacing == pacing) return;
        _pacing = pacing;
        Raylib.SetTargetFPS(pacing.TargetFps);
        if (pacing.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>
    /// Takes the game's resolution request as the 3D view's render size. The window is never resized nor made full
    /// screen for it: on the desktop the player sizes the window.
    /// </summary>
    private void TakeViewRequest(Engine engine)
    {
        if (engine.Get<ScreenState>() is not { Pending: true } screen) return;
        screen.MarkApplied();
        if (_viewRequest == screen.Resolution) return;
        _viewRequest = screen.Resolution;
        int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
        var (width, height) = RenderSize.For(_viewRequest, windowWidth, windowHeight);
        Log.Info(width == windowWidth && height == windowHeight
            ? $"The game asked for {screen.Resolution}: the 3D view is drawn at the window's size; the window is left as it is."
            : $"The game asked for {screen.Resolution}: the 3D view is drawn at {width} x {height} and scaled to the window.");
    }

    private static void ToggleFullscreen()
    {
        // Borderless at the desktop's resolution: the monitor's mode is left alone.
        Raylib.ToggleBorderlessWindowed();
        Log.Info(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "Fullscreen." : "Windowed.");
    }

    private static bool OpenAudio()
    {
        AlsaSilence.Install();
        try
        {
            // The audio library's own warnings say what the one line below says.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Audio could not be started: {e.Message}");
        }
        finally { Raylib.SetTraceLogLevel(TraceLogLevel.Warning); }
        Log.Warning("No audio device: running silent.");
        return false;
    }

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        _interrupted = true;
    }

    private void OnTerminate(PosixSignalContext context)
    {
        context.Cancel = true;
        _interrupted = true;
    }

    /// <summary>A step of the frame failed: logged (once while the same failure repeats) and skipped.</summary>
    private void StepFailed(string step, Exception e)
    {
        string message = $"{step}: {e.GetType().Name}: {e.Message}";
        if (message == _lastFrameError) return;
        _lastFrameError = message;
        Log.Error($"The {step} step failed and was skipped: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }
}
