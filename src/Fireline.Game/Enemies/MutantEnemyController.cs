using Fireline.Platform.Core;

namespace Fireline.Game.Enemies;

/// <summary>The mutant's controller; not built yet: only the type the level controller looks for is here.</summary>
public sealed class MutantEnemyController : Behaviour
{
    protected override void OnCreate() => Log.Info("MutantEnemyController is not built yet (mutants): the mutant stands still.");
}
