using Fireline.Platform.Core;

namespace Fireline.Game.Services;

/// <summary>Remote configuration; not built yet, so every flag reads as an absent key does: false.</summary>
public sealed class RemoteConfig : Behaviour
{
    public static bool GetBool(string key)
    {
        Log.Info($"RemoteConfig is not built yet: \"{key}\" reads false.");
        return false;
    }
}
