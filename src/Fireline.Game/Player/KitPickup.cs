using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Player;

/// <summary>
/// What the three pickup triggers share: the player object and its weapon inventory, found at start, and the entry of
/// the player's collider; a pickup that is used plays the pickup sound and goes at once, one that is not is kept.
/// </summary>
public abstract class KitPickup : Behaviour
{
    public weaponselector? inventory;
    public Transform? player;

    private bool _used;

    protected override void OnStart()
    {
        player ??= GameObject.Find(DamageProtocol.PlayerControllerName)?.Transform;
        inventory ??= player?.GameObject.GetComponent<weaponselector>();
        if (inventory is null) Log.Warning($"{GetType().Name} '{Name}' found no player weapon inventory; it cannot be picked up.");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_used || !other.CompareTag(DamageProtocol.PlayerTag) || !inventory.Alive()) return;
        if (!Give(inventory!)) return;
        _used = true;
        inventory!.playSwithSound();
        GameObject.Destroy(GameObject);
    }

    protected override void OnEnable() => _used = false;

    /// <summary>Hands the pickup to the inventory; false when it could not be used and stays in the level.</summary>
    protected abstract bool Give(weaponselector kit);
}
