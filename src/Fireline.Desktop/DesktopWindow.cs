using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.UI;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>The Raylib window: runs the frame loop, maps application state, draws, and writes the smoke screenshot.</summary>
public sealed class DesktopWindow : IDisposable
{
    private bool _open;
    private bool _audio;
    private WorldRenderer? _world;

    public bool Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "Fireline");
        if (!Raylib.IsWindowReady()) return false;
        _open = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        try
        {
            Raylib.InitAudioDevice();
            _audio = Raylib.IsAudioDeviceReady();
        }
        catch (Exception) { _audio = false; }
        if (!_audio) Log.Info("No audio device: running silent.");
        _world = new WorldRenderer();
        return true;
    }

    public int Run(HostOptions options, SmokeOptions? smoke)
    {
        var session = new HostSession(options);
        var bindings = new DesktopBindings(session.Input);
        bool minimised = false, focused = true;
        int frames = 0;
        while (!Raylib.WindowShouldClose() && !session.Engine.QuitRequested)
        {
            if ((Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)) && Raylib.IsKeyPressed(KeyboardKey.Enter))
                Raylib.ToggleFullscreen();
            bool nowMinimised = Raylib.IsWindowMinimized();
            if (nowMinimised != minimised) session.Engine.SetPaused(minimised = nowMinimised);
            bool nowFocused = Raylib.IsWindowFocused();
            if (nowFocused != focused) session.Engine.SetFocused(focused = nowFocused);

            bindings.Feed();
            ClickUi(session);
            session.Frame(smoke is null ? Raylib.GetFrameTime() : 1f / 60f);
            bindings.ApplyCursor(Time.Scale == 0f);

            Raylib.BeginDrawing();
            _world!.Draw(session.Engine);
            UiDrawer.Draw();
            Raylib.EndDrawing();

            frames++;
            if (smoke is not null && frames >= smoke.Frames) return FinishSmoke(session, smoke);
        }
        session.Quit();
        return 0;
    }

    private static void ClickUi(HostSession session)
    {
        if (!Raylib.IsMouseButtonPressed(MouseButton.Left)) return;
        var point = UIHitTest.ToReference(Raylib.GetMousePosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var toggle = UIHitTest.ToggleAt(point);
        if (toggle is not null)
        {
            toggle.Click();
            return;
        }
        UIHitTest.ButtonAt(point)?.Click();
    }

    /// <summary>Writes the screenshot and fails when it shows fewer than two colours.</summary>
    private static int FinishSmoke(HostSession session, SmokeOptions smoke)
    {
        var image = Raylib.LoadImageFromScreen();
        int colours = CountColours(image);
        Directory.CreateDirectory(Path.GetDirectoryName(smoke.Screenshot)!);
        bool written = Raylib.ExportImage(image, smoke.Screenshot);
        Raylib.UnloadImage(image);
        session.Quit();
        Console.WriteLine($"smoke: {colours} colours, screenshot {(written ? "written to " + smoke.Screenshot : "not written")}");
        if (!written) return 4;
        return colours < 2 ? 3 : 0;
    }

    private static int CountColours(Image image)
    {
        var seen = new HashSet<uint>();
        for (int y = 0; y < image.Height; y += Math.Max(1, image.Height / 60))
            for (int x = 0; x < image.Width; x += Math.Max(1, image.Width / 80))
            {
                var c = Raylib.GetImageColor(image, x, y);
                seen.Add((uint)(c.R << 16 | c.G << 8 | c.B));
            }
        return seen.Count;
    }

    public void Dispose()
    {
        if (!_open) return;
        _world?.Dispose();
        if (_audio) Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        _open = false;
    }
}
