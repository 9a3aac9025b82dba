using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Enemies;

/// <summary>
/// A soldier's rigid-body bullet: every collision with the player hurts him by its damage, and any collision ends it
/// 0.3 s later (it may touch more meanwhile, the player again included). It lives 2 s at most.
/// </summary>
public sealed class EnemyBullet : Behaviour
{
    internal const float Lifetime = 2f, AfterContact = 0.3f;

    public float damage;

    protected override void OnStart()
    {
        if (Prefs.GetInt(PrefKeys.Sound, PrefKeys.SoundDefault) != 1) GetComponent<AudioSource>()?.Stop();
        Invoke(nameof(destroy), Lifetime);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag("Player")) collision.Transform.GameObject.SendMessageUpwards("Damage", damage);
        Invoke(nameof(destroy), AfterContact);
    }

    public void destroy() => GameObject.Destroy(GameObject);
}
