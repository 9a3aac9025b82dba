using Fireline.Platform.Core;

namespace Fireline.Game.Utilities;

/// <summary>A leftover check that logs "hello" when it starts; the game has no skinned meshes to list below it.</summary>
public sealed class Test : Behaviour
{
    protected override void OnStart() => Log.Warning("hello");
}
