using Fireline.Game.Utilities;
using Fireline.Platform.Core;

namespace Fireline.Game.Scenes;

/// <summary>Turns a shot's "Damage" on a prop into one hit of its health, at most one a frame.</summary>
public sealed class ShotRelay : Behaviour
{
    private int _lastFrame = -1;

    public void Damage(float amount)
    {
        if (_lastFrame == Time.FrameCount) return;
        _lastFrame = Time.FrameCount;
        GetComponent<ObjectHealth>()?.GetHit();
    }
}
