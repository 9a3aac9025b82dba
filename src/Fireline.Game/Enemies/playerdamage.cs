using System.Collections;
using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Enemies;

/// <summary>
/// A melee hitbox on an enemy's body or weapon: each time the player enters it he is hurt by its damage, hears the
/// attack sound and sees the level's damage image, which this contact hides again 1 s later.
/// </summary>
public sealed class playerdamage : Behaviour
{
    /// <summary>Seconds the damage image stays after a contact.</summary>
    internal const float ImageSeconds = 1f;

    /// <summary>The last hitbox that started.</summary>
    public static playerdamage? instance;

    public float damage;
    public AudioClip? attacksound;
    public AudioSource? audioSource;

    protected override void OnStart() => instance = this;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other is null || !other.IsAlive || !other.CompareTag("Player")) return;
        audioSource?.PlayOneShot(attacksound);
        other.GameObject.SendMessageUpwards("Damage", damage);
        var level = GameManager.instance;
        if (level.Alive()) level!.damagimage();
        StartRoutine(delay());
    }

    public IEnumerator delay()
    {
        yield return WaitSeconds.For(ImageSeconds);
        var level = GameManager.instance;
        if (level.Alive()) level!.damagimgoff();
    }
}
