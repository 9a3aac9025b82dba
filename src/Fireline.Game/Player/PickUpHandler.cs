using System.Collections;
using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Player;

/// <summary>
/// A free pickup taken by walking into it: a gun, a grenade, a stored health kit or 100 coins. It is used up at
/// the first contact that grants it and goes 0.1 s later; its sound plays on an object of its own, so it is heard
/// out. While any pickup is in the scene the player's health is held at 100 at most.
/// </summary>
public sealed class PickUpHandler : Behaviour
{
    public const float DestroyDelay = 0.1f;

    public PickUpType Type;

    /// <summary>Gun index of a <see cref="PickUpType.Guns"/> pickup.</summary>
    public int Index;

    /// <summary>The stored "LevelNo" when the pickup first ran.</summary>
    public int levelNo;

    public AudioClip? PickedClip;
    public float Health;
    public static bool AddHealth, RewardReceived;

    private bool _consumed, _warnedType;

    protected override void OnStart() => levelNo = Prefs.GetInt(PrefKeys.LevelNo, 0);

    protected override void OnFrame()
    {
        var player = playercontroller.instance;
        if (player.Alive() && player!.hitpoints > 100f) player.hitpoints = 100f;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_consumed || other is null || !other.GameObject.CompareTag("Player")) return;
        if (!Grant(other.GameObject)) return;
        _consumed = true;
        foreach (var collider in GetComponents<Collider>()) collider.Enabled = false;
        if (Prefs.GetInt(PrefKeys.Sound, PrefKeys.SoundDefault) == 1) PlayDetached();
        StartRoutine(GoAfterGrant());
    }

    private bool Grant(GameObject player)
    {
        switch (Type)
        {
            case PickUpType.Guns:
            {
                var inventory = Inventory(player);
                if (inventory is null || !inventory.PickUpWeapon(Index)) return false;
                if (GameManager.instance.Alive()) GameManager.instance!.TakePickedUpGun(Index);
                else Log.Warning("PickUpHandler: there is no level controller to store the picked-up gun.");
                return true;
            }
            case PickUpType.Grenade:
            {
                var inventory = Inventory(player);
                if (inventory is null) return false;
                inventory.grenade += 1;
                return true;
            }
            case PickUpType.Health:
                Prefs.SetInt(PrefKeys.Health, Prefs.GetInt(PrefKeys.Health, 0) + 1);
                return true;
            case PickUpType.CashReward:
            {
                var controller = player.GetComponent<playercontroller>();
                if (controller is null)
                {
                    Log.Warning($"PickUpHandler '{Name}': the player has no controller to take the coins.");
                    return false;
                }
                controller.CashReward();
                return true;
            }
            default:
                if (!_warnedType) Log.Warning($"PickUpHandler '{Name}': there is no pickup of type {(int)Type}; it stays.");
                _warnedType = true;
                return false;
        }
    }

    private weaponselector? Inventory(GameObject player)
    {
        var inventory = player.GetComponent<weaponselector>();
        if (inventory is null) Log.Warning($"PickUpHandler '{Name}': the player has no weapon inventory.");
        return inventory;
    }

    private void PlayDetached()
    {
        var source = GetComponent<AudioSource>();
        var clip = source?.Clip ?? PickedClip;
        if (clip is null) return;
        var sound = new GameObject("PickUpSound");
        sound.Transform.Position = Transform.Position;
        var player = sound.AddComponent<AudioSource>();
        player.SpatialBlend = source?.SpatialBlend ?? 0f;
        player.Volume = source?.Volume ?? 1f;
        player.PlayOneShot(clip);
        GameObject.Destroy(sound, clip.Length + 0.1f);
    }

    private IEnumerator GoAfterGrant()
    {
        yield return WaitSeconds.For(DestroyDelay);
        GameObject.Destroy(GameObject);
    }
}
