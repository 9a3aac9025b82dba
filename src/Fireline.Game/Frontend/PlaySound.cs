using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>A proximity sound player; not built yet.</summary>
public sealed class PlaySound : Behaviour
{
    public static PlaySound? instance;

    protected override void OnCreate() => instance ??= this;

    public void stopsound() => Log.Info("PlaySound.stopsound is not built yet (proximity sounds).");
    public void playsound() => Log.Info("PlaySound.playsound is not built yet (proximity sounds).");
}
