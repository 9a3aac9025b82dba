using Fireline.Platform.Core;
using Fireline.Platform.Navigation;

namespace Fireline.Game.Scenes;

/// <summary>
/// Builds the level's walkable map while the level loads, once the controller has switched its environment on,
/// instead of at the first enemy's first path query, two seconds into play, where its build is a hitch the player sees.
/// </summary>
public sealed class WalkableMapWarmup : Behaviour
{
    protected override void OnStart()
    {
        var map = NavMap.Current;
        if (!map.IsBuilt) map.Rebuild();
    }
}
