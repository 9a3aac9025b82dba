using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>The level's ambience player; not built yet.</summary>
public sealed class sounds : Behaviour
{
    public static sounds? instance;

    protected override void OnStart() => instance = this;

    public void StopSound() => Log.Info("sounds.StopSound is not built yet (level ambience).");
}
