using Fireline.Platform.Core;

namespace Fireline.Game.Scenes;

/// <summary>Removes its object a number of seconds after it appears.</summary>
public sealed class DebrisTimer : Behaviour
{
    public float Seconds = 5f;

    protected override void OnStart() => GameObject.Destroy(GameObject, Seconds);
}
