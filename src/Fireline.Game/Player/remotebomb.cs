using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>The remote bomb: it goes off a moment after it is told to detonate.</summary>
public sealed class remotebomb : Behaviour
{
    public float waitdetonate = 0.8f;
    public Template? explosion;

    private bool _armed;

    protected override void OnCreate() => _armed = false;

    /// <summary>Starts the delayed explosion; a second call changes nothing.</summary>
    public void detonate()
    {
        if (_armed) return;
        _armed = true;
        Invoke(nameof(GoOff), waitdetonate);
    }

    private void GoOff()
    {
        if (explosion is not null) GameObject.Instantiate(explosion, Transform.Position, Transform.Rotation);
        else Log.Warning($"remotebomb '{Name}' has no explosion template; it is gone without a blast.");
        GameObject.Destroy(GameObject);
    }
}
