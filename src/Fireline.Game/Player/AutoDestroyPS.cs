using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Player;

/// <summary>Removes a particle effect once its emission and its last particles' lives are over.</summary>
public sealed class AutoDestroyPS : Behaviour
{
    public float timeLeft;

    protected override void OnEnable()
    {
        var particles = GetComponent<ParticleSystem>();
        timeLeft = particles is null ? 0f : particles.Duration + particles.Lifetime;
        GameObject.Destroy(GameObject, timeLeft);
    }
}
