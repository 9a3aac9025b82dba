using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Level;

/// <summary>A story marker that hides itself when the player walks into it; nothing else.</summary>
public sealed class NextWaveTrigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other?.GameObject is { } hit && hit.CompareTag("Player")) GameObject.SetActive(false);
    }
}
