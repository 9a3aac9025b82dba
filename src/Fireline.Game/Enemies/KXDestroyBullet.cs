using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Enemies;

/// <summary>
/// Ends a kit bullet or missile: after <see cref="DestroyTime"/>, or at once when it touches anything that is not part of
/// its shooter; a missile leaves its trails to fade and a blast where it struck.
/// </summary>
public sealed class KXDestroyBullet : Behaviour
{
    internal const float BlastLife = 1f;

    public float DestroyTime = 10f;
    public float AfterEffectTime = 5f;
    public Transform? Root;

    private readonly List<ParticleSystem> _trails = new(2);
    private bool _ended;

    protected override void OnEnable() => _ended = false;

    // Asked again every frame: the earliest request stands, so the end comes DestroyTime after the first frame.
    protected override void OnFrame() => GameObject.Destroy(GameObject, DestroyTime);

    protected override void OnTriggerEnter(Collider other)
    {
        if (_ended) return;
        if (Root is not null && other.Transform.Root == Root) return;
        _ended = true;
        if (GetComponent<KXMissileMover>() is { } missile)
        {
            _trails.Clear();
            GetComponentsInChildren(_trails, includeInactive: true);
            foreach (var trail in _trails)
            {
                if (trail.GameObject == GameObject) continue;
                trail.Transform.SetParent(null, keepWorldPose: true);
                trail.Stop();
                // Every trail goes once its last particles have had their time, so none is left behind.
                GameObject.Destroy(trail.GameObject, trail.ParticleCount == 0 ? AfterEffectTime : AfterEffectTime + trail.Lifetime);
            }
            if (missile.BlastEffect is { } blastTemplate)
            {
                var at = missile.UseCustomPivot && missile.CustomPivot.Alive() ? missile.CustomPivot!.Position : Transform.Position;
                var blast = GameObject.Instantiate(blastTemplate, at, Transform.Rotation);
                GameObject.Destroy(blast, BlastLife);
            }
        }
        GameObject.Destroy(GameObject);
    }
}
