using Fireline.Platform.Core;

namespace Fireline.Game.Level;

/// <summary>The intro-video handler of the level scene; the intro videos are not built yet.</summary>
public sealed class videohandler : Behaviour
{
    public static videohandler? instance;

    protected override void OnStart()
    {
        instance = this;
        Log.Info("videohandler: intro videos are not built yet.");
    }
}
