using Fireline.Platform.Core;

namespace Fireline.Game.Utilities;

/// <summary>Keeps its object across scene loads from the moment it starts.</summary>
public sealed class DontDestroyMe : Behaviour
{
    protected override void OnStart() => GameObject.KeepAcrossScenes(GameObject);
}
