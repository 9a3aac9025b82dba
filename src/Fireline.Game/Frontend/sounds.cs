using System.Collections;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>The level's ambience player: after each clip ends, a 1 s pause and one new random clip, until stopped for good.</summary>
public sealed class sounds : Behaviour
{
    public static sounds? instance;

    public AudioSource? audioSource;
    public AudioClip[] audioClips = [];
    public bool isPlaying = true;
    public bool isDelaying;

    private IEnumerator? _replay;
    private bool _warned;

    protected override void OnStart()
    {
        instance = this;
        if (!audioSource.Alive()) audioSource = GetComponent<AudioSource>();
    }

    protected override void OnFrame()
    {
        if (!isPlaying || isDelaying || !audioSource.Alive() || audioSource!.IsPlaying) return;
        if (audioClips is null || audioClips.Length == 0)
        {
            if (!_warned) Log.Warning($"sounds on {GameObject.Name} has no audioClips; the ambience stays silent.");
            _warned = true;
            return;
        }
        isDelaying = true;
        StartRoutine(_replay = Replay(SoundPick.Range(0, audioClips.Length)));
    }

    /// <summary>The clip is chosen at once; it goes into the source and plays a scaled second later.</summary>
    private IEnumerator Replay(int index)
    {
        yield return WaitSeconds.For(1f);
        if (audioSource.Alive())
        {
            audioSource!.Clip = audioClips[index];
            audioSource.Play();
        }
        isDelaying = false;
    }

    public void StopSound()
    {
        isPlaying = false;
        if (audioSource.Alive()) audioSource!.Stop();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
