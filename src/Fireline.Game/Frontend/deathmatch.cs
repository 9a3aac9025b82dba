using System.Collections;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>The deathmatch waiting panel's opponents: when it first starts, a random picture fills each slot in turn, with a sound.</summary>
public sealed class deathmatch : Behaviour
{
    /// <summary>The pool of opponent pictures.</summary>
    public Texture?[] images = [];

    /// <summary>The slots, revealed in order.</summary>
    public UIImage?[] imageDisplays = [];

    /// <summary>Plays once per revealed slot.</summary>
    public AudioSource? audioSource;

    /// <summary>Seconds (scaled) between two slots.</summary>
    public float delayBetweenImages = 3f;

    protected override void OnStart() => StartRoutine(Reveal());

    private IEnumerator Reveal()
    {
        if (images.Length == 0)
        {
            Log.Warning("deathmatch: there are no opponent pictures; the slots stay as they are.");
            yield break;
        }
        foreach (var slot in imageDisplays)
        {
            if (slot.Alive()) slot!.Sprite = images[Rand.Range(0, images.Length)];
            if (audioSource.Alive()) audioSource!.Play();
            yield return WaitSeconds.For(delayBetweenImages);
        }
    }
}
