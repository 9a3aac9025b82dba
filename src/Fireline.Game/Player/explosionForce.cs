using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;
using static Fireline.Game.Player.DamageProtocol;

namespace Fireline.Game.Player;

/// <summary>
/// The blast of an explosion object, acting once when the object first runs: a sound, an outward push of every
/// rigid body in reach, "Damage" to every collider in reach but the player's, and the machines' and bosses' own
/// damage calls. The object removes itself after <see cref="waitTime"/>.
/// </summary>
public sealed class explosionForce : Behaviour
{
    static explosionForce() => StaticReset.Register(() => _warnedSounds = false);

    /// <summary>Upward lift of the push, and the health-bar nibble per pushed body near the player.</summary>
    internal const float Lift = 3f, HealthBarNibble = 0.00005f, PlayerNear = 5f;

    public float radius = 5f;
    public float power = 200f;
    public float waitTime = 5f;
    public float damage = 150f;
    public AudioClip?[] explodeSounds = [];
    public Vector3 myrotation;

    private AudioSource? _audio;
    private static bool _warnedSounds;

    private readonly List<Collider> _hits = new(16);

    protected override void OnStart()
    {
        Transform.Rotation = Mathx.Euler(myrotation);
        _audio = GetComponent<AudioSource>();
        GameObject.Destroy(GameObject, waitTime);
        PlaySound();

        var centre = Transform.Position;
        // Its own list: a blast that sets off another (a barrel) runs that one's start inside this loop.
        var hits = _hits;
        Physics.OverlapSphere(centre, radius, hits, hitTriggers: true);
        var healthBar = NearbyHealthBar(centre);
        for (int h = 0; h < hits.Count; h++)
        {
            var collider = hits[h];
            if (!collider.IsAlive) continue;
            var body = collider.AttachedRigidbody;
            if (body is not null)
            {
                body.AddExplosionForce(power, centre, radius, Lift);
                if (healthBar is not null) healthBar.FillAmount -= HealthBarNibble;
            }
            var struck = collider.GameObject;
            if (!struck.CompareTag(PlayerTag)) struck.SendMessageUpwards(DamageProtocol.Damage, damage);
            struck.GetComponent<EnemyAiTutorial>()?.TakeDamage(10);
            struck.GetComponent<BossEnemyAi>()?.TakeDamage(10);
            struck.GetComponent<destroyheli>()?.TakeDamage(1);
            struck.GetComponent<destroyTank>()?.TakeDamage(1);
            struck.GetComponent<satelite>()?.TakeDamage(1);
            struck.GetComponent<drumdestroyed>()?.TakeDamage(1);
            struck.GetComponent<MutantBossEnemy>()?.TakeDamage(5);
        }
    }

    /// <summary>A sound other than the one played last: the one used is swapped to the front of the list.</summary>
    private void PlaySound()
    {
        if (explodeSounds.Length < 2)
        {
            if (!_warnedSounds) Log.Error($"explosionForce on '{Name}': explodeSounds holds {explodeSounds.Length} clips, at least 2 are needed; the explosion is silent.");
            _warnedSounds = true;
            return;
        }
        int i = Rand.Range(1, explodeSounds.Length);
        var clip = explodeSounds[i];
        if (_audio is not null)
        {
            _audio.Clip = clip;
            _audio.Pitch = 0.9f + 0.1f * Rand.Value;
            if (Prefs.GetInt(PrefKeys.Sound, PrefKeys.SoundDefault) == 1) _audio.Play();
        }
        explodeSounds[i] = explodeSounds[0];
        explodeSounds[0] = clip;
    }

    /// <summary>The HUD health bar when the player stands within 5 units; none when there is no player or no bar.</summary>
    private static UIImage? NearbyHealthBar(Vector3 centre)
    {
        var player = GameObject.FindWithTag(PlayerTag);
        if (player is null || Vector3.Distance(player.Transform.Position, centre) >= PlayerNear) return null;
        return GameObject.FindWithTag(HealthBar)?.GetComponent<UIImage>();
    }
}
