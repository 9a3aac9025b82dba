using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Player;

/// <summary>
/// The trigger of an in-level reward pickup ("MedicalKit", "Grenade", "CashReward" or a gun crate, by its own tag):
/// the player's entry hands it to the level controller, which offers or grants it; leaving hides the offer.
/// </summary>
public sealed class InGameRewards : Behaviour
{
    /// <summary>Gun index a gun crate grants.</summary>
    public int gunNumber;

    /// <summary>The reward's name as the offer panel shows it.</summary>
    public string displayName = "";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other is null || !other.GameObject.CompareTag("Player")) return;
        var level = Level();
        if (level is null) return;
        if (!CompareTag("MedicalKit") && !CompareTag("Grenade") && !CompareTag("CashReward")) level.gunNumber = gunNumber;
        level.gunObj = GameObject;
        level.AssignReward();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other is null || !other.GameObject.CompareTag("Player")) return;
        Level()?.HideRewardOffer();
    }

    private GameManager? Level()
    {
        if (GameManager.instance.Alive()) return GameManager.instance;
        Log.Warning($"InGameRewards '{Name}': there is no level controller to grant the reward.");
        return null;
    }
}
