/*
 * Splits damage from destruction: trigger and collision contacts both go through Struck, which
 * only lowers MaxHealth, and OnFrame acts on the low value, making the blast and debris once per
 * break-up. MaxHealth is therefore the health left, not a cap. Without a live rigid body no
 * contact costs health.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Enemies;

/// <summary>
/// A hull that breaks apart: it loses health to explosive hits and to striking things at speed, and below 0.1 it blows
/// up into a blast and one random piece of debris. A kit helicopter's hull ignores what kit helicopters fire.
/// </summary>
public sealed class KXBodyExplosion : Behaviour
{
    internal const float RemainsLife = 0.2f;

    public Rigidbody? rigibody;
    public GameObject? Player;
    public float healthImpact = 0.5f;
    public float MaxHealth = 100f;
    public Template? BlastEffect;
    public Template[] ExplodedObject = [];

    private bool _warnedDebris;

    protected override void OnTriggerEnter(Collider other) => Struck(other);

    protected override void OnCollisionEnter(Collision collision) => Struck(collision.Collider);

    private void Struck(Collider other)
    {
        var explosion = other.GetComponent<KXExplosionForce>() ?? other.AttachedRigidbody?.GetComponent<KXExplosionForce>();
        bool kitHelicopter = GetComponentInParent<KX_AI_Heli_Controller>() is not null;
        if (explosion is not null)
        {
            if (!rigibody.Alive()) return;
            // For a kit helicopter's hull, friendly explosions and missiles whose Used is still
            // false cost nothing.
            if (kitHelicopter && (explosion.AIFreindly || explosion.GetComponent<KXMissileMover>() is { Used: false })) return;
            // An explosion whose topmost transform is this hull's own body is ignored.
            if (explosion.Transform.Root == rigibody!.Transform) return;
            MaxHealth -= explosion.HitImpact;
            return;
        }
        if (!rigibody.Alive()) return;
        var tagged = other.GameObject;
        // The cost is the hull's speed times healthImpact: 20 units per second at 0.5 takes 10
        // points. A kit helicopter pays only for these three tags, other hulls for whatever they
        // strike.
        if (!kitHelicopter || tagged.CompareTag("ExplodedObject") || tagged.CompareTag("Ground") || tagged.CompareTag("Player"))
            MaxHealth -= rigibody!.Velocity.Length() * healthImpact;
    }

    protected override void OnFrame()
    {
        if (!(MaxHealth < 0.1f)) return;
        var position = Transform.Position;
        if (BlastEffect is not null) GameObject.Destroy(GameObject.Instantiate(BlastEffect, position, Quaternion.Identity), RemainsLife);
        if (ExplodedObject.Length > 0)
        {
            var template = ExplodedObject[Rand.Range(0, ExplodedObject.Length)];
            var debris = GameObject.Instantiate(template, position, Transform.Rotation);
            if (debris.GetComponent<KXDestroyObject>() is { } spin)
            {
                spin.RotateSpeed = Rand.Range(0, 50);
                spin.RotateAxis = Rand.Range(0, 3) switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
            }
            GameObject.Destroy(debris, RemainsLife);
        }
        else if (!_warnedDebris)
        {
            Log.Info($"KXBodyExplosion on '{Name}' has no debris templates; it blows up without debris.");
            _warnedDebris = true;
        }
        // With Player set the object is kept, only switched off. Health stays below 0.1, so
        // switching it on again without restoring MaxHealth repeats the explosion on its next
        // frame.
        if (Player is not null) GameObject.SetActive(false);
        else GameObject.Destroy(GameObject);
    }
}
