/*
 * Aims once at the start and then moves its own transform each frame, so it does not follow the
 * player afterwards; trigger and collision contacts share one handler, and touching anything but
 * the player leaves it flying.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Enemies;

/// <summary>The mutant's fireball: flies in a straight line at where the player was and vanishes on touching him, harmless.</summary>
public sealed class Fireball : Behaviour
{
    public float speed = 10f;
    public float lifetime = 5f;
    public Transform? target;
    public Vector3 direction;

    protected override void OnStart()
    {
        target = GameObject.FindWithTag("Player")?.Transform;
        if (target is null)
        {
            Log.Warning($"Fireball '{Name}' found no object tagged \"Player\"; it flies straight ahead.");
            direction = Transform.Forward;
        }
        else
        {
            // Unit length makes speed the distance per second: at 10 for 5 s it covers about 50
            // units. If both positions coincide, the direction is zero and it stays put.
            direction = Mathx.NormalizedOrZero(target.Position - Transform.Position);
        }
        GameObject.Destroy(GameObject, lifetime);
    }

    protected override void OnFrame() => Transform.Position += direction * speed * Time.Delta;

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.GameObject);

    protected override void OnTriggerEnter(Collider other) => Touched(other?.GameObject);

    private void Touched(GameObject? other)
    {
        if (other is not null && other.IsAlive && other.CompareTag("Player")) GameObject.Destroy(GameObject);
    }
}
