using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Enemies;

/// <summary>The ranged soldier's controller; only the soldiers' shared alert is here until the soldier is built.</summary>
public sealed class EnemyAIController : Behaviour
{
    static EnemyAIController() => StaticReset.Register(() => isPlayerDetected = false);

    /// <summary>When true every soldier chases the player, whatever the distance.</summary>
    public static bool isPlayerDetected;

    protected override void OnCreate() => Log.Info("EnemyAIController is not built yet: the soldier stands still.");
}
