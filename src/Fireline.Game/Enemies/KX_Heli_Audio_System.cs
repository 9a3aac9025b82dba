/*
 * Each frame picks the clip from the source's current pitch and stops playback at or below
 * StartPitchValue. OnStart sets the pitch to that value, so the engine is silent until the pitch
 * is raised.
 */
using Fireline.Platform.Audio;
using Fireline.Platform.Core;

namespace Fireline.Game.Enemies;

/// <summary>A kit helicopter's engine sound: a middle and a high clip chosen by the source's pitch.</summary>
public sealed class KX_Heli_Audio_System : Behaviour
{
    public float StartPitchValue;
    public AudioClip? MidPitch;
    public AudioClip? HighPitch;
    public AudioSource? Heli_Sound_Source;
    public KX_AI_Heli_Controller? Aihelictrl;

    protected override void OnStart()
    {
        Aihelictrl = GetComponent<KX_AI_Heli_Controller>();
        if (Heli_Sound_Source.Alive()) Heli_Sound_Source!.Pitch = StartPitchValue;
    }

    protected override void OnFrame()
    {
        if (!Heli_Sound_Source.Alive()) return;
        var source = Heli_Sound_Source!;
        float pitch = source.Pitch;
        // Between 0.7 and 0.9 the current clip stays, which prevents flipping back and forth
        // around one threshold.
        if (source.Clip == MidPitch && pitch > 0.9f) source.Clip = HighPitch;
        if (!source.IsPlaying) source.Play();
        if (pitch < 0.7f) source.Clip = MidPitch;
        if (pitch <= StartPitchValue) source.Stop();
    }
}
