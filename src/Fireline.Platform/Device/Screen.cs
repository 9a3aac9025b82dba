using Fireline.Platform.Core;

namespace Fireline.Platform.Device;

/// <summary>
/// The screen size and full-screen mode the game asked for. One per engine; the desktop host
/// applies a pending request to its window and marks it applied.
/// </summary>
public sealed class ScreenState
{
    public int Width { get; internal set; }
    public int Height { get; internal set; }
    public bool FullScreen { get; internal set; }

    /// <summary>True from a request until the host has applied it.</summary>
    public bool Pending { get; private set; }

    public Resolution Resolution => new(Width, Height);

    internal void Request(int width, int height, bool fullScreen)
    {
        Width = width;
        Height = height;
        FullScreen = fullScreen;
        Pending = true;
    }

    /// <summary>The host has resized its window to the request.</summary>
    public void MarkApplied() => Pending = false;
}

/// <summary>Static access to the running engine's screen: its size and resolution requests.</summary>
public static class Screen
{
    /// <summary>The running engine's screen, starting at the device profile's size in a window.</summary>
    public static ScreenState State
    {
        get
        {
            var engine = Engine.Require();
            var state = engine.Get<ScreenState>();
            if (state is not null) return state;
            var profile = engine.Get<DeviceProfile>() ?? DeviceProfile.Desktop8GB;
            state = new ScreenState { Width = profile.ScreenWidth, Height = profile.ScreenHeight };
            engine.Set(state);
            return state;
        }
    }

    public static int Width => State.Width;
    public static int Height => State.Height;
    public static bool FullScreen => State.FullScreen;

    /// <summary>Asks for a screen size and mode; a size that is not positive is refused with a warning.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0)
        {
            Log.Warning($"Screen resolution {width} x {height} refused; keeping {State.Resolution}.");
            return;
        }
        State.Request(width, height, fullScreen);
    }
}
