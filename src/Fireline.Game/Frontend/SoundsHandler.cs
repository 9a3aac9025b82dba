using Fireline.Platform.Audio;
using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>Holds the two door clips for whoever asks through its instance.</summary>
public sealed class SoundsHandler : Behaviour
{
    public static SoundsHandler? instance;

    public AudioClip? DoorOpenClip, DoorCloseClip;

    protected override void OnEnable() => instance = this;
}
