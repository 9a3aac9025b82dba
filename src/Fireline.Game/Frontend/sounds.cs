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

    private int _picked;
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
        _picked = SoundPick.Range(0, audioClips.Length);
        Invoke(nameof(Replay), 1f);
    }

    /// <summary>The clip chosen when the wait began goes into the source and plays, a scaled second later.</summary>
    public void Replay()
    {
        if (audioSource.Alive() && (uint)_picked < (uint)audioClips.Length)
        {
            audioSource!.Clip = audioClips[_picked];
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
