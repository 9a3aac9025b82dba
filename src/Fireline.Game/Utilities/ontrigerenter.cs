using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Utilities;

/// <summary>When the player walks into it, shows its particles and hides itself.</summary>
public sealed class ontrigerenter : Behaviour
{
    public GameObject? particles;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!string.Equals(other.GameObject.Tag, "Player", StringComparison.Ordinal)) return;
        if (particles.Alive()) particles!.SetActive(true);
        GameObject.SetActive(false);
    }
}
