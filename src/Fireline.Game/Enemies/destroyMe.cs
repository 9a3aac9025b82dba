using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Enemies;

/// <summary>A harmless projectile: where it lands on a building or the player it shows its impact effect, then goes.</summary>
public sealed class destroyMe : Behaviour
{
    /// <summary>Seconds the impact effect stays, and the projectile after landing.</summary>
    internal const float EffectLife = 2f, AfterLanding = 1.5f;

    public float timer;
    public float destryAfter = 5f;
    public Template? particel;

    protected override void OnFrame()
    {
        timer += Time.Delta;
        if (timer >= destryAfter) GameObject.Destroy(GameObject);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (!other.CompareTag("Building") && !other.CompareTag("SmallBuilding") && !other.CompareTag("Player")) return;
        if (particel is not null)
        {
            var effect = GameObject.Instantiate(particel, Transform.Position, Transform.Rotation);
            GameObject.Destroy(effect, EffectLife);
        }
        Invoke(nameof(destoy_bullet), AfterLanding);
    }

    public void destoy_bullet() => GameObject.Destroy(GameObject);
}
