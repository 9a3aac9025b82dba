using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Services;

/// <summary>
/// Tells whoever listens that the application was paused or resumed (on the desktop: the window minimised or
/// restored). Lives on the kept services object; the advertisement manager listens for the resume advertisement.
/// </summary>
public sealed class AppStateNotifier : Behaviour
{
    /// <summary>The application went to the background.</summary>
    public static event Action? Paused;

    /// <summary>The application came back.</summary>
    public static event Action? Resumed;

    static AppStateNotifier() => StaticReset.Register(() =>
    {
        Paused = null;
        Resumed = null;
    });

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Paused?.Invoke();
        else Resumed?.Invoke();
    }
}
