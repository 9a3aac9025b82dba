using System.Numerics;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Raylib_cs;
using GameCamera = Fireline.Platform.Rendering.Camera;

namespace Fireline.Desktop;

/// <summary>
/// Plays the game's sources on Raylib's audio device. Sources call in as they play, stop, pause and unpause;
/// once a frame <see cref="Update"/> starts voices whose delay is over, follows each source's volume, pitch,
/// loop, pause and place relative to the main camera, restarts short loops and lets finished voices go.
/// Long loops (music) play as streams, so they repeat without a gap. Main thread only.
/// </summary>
internal sealed class RaylibAudioOutput : AudioOutput, IDisposable
{
    /// <summary>Loops at least this long play as music streams; shorter ones restart when they end.</summary>
    public const float StreamedLoopSeconds = 2f;

    /// <summary>Voices at once; past this the oldest one-shot gives way.</summary>
    public const int MostVoices = 48;

    private readonly ClipSounds _clips = new();
    private readonly List<AudioVoice> _voices = new(MostVoices);
    private readonly Stack<AudioVoice> _spare = new(MostVoices);
    private Scene? _warmedScene;
    private bool _disposed;

    public override void Play(AudioSource source, AudioClip clip, float delay)
    {
        if (_disposed || source is null || clip is null) return;
        // A source plays one clip at a time: playing again starts it over.
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (_voices[i].IsMain && ReferenceEquals(_voices[i].Source, source)) Release(i);
        Add(source, clip, isMain: true, float.IsFinite(delay) && delay > 0f ? delay : 0f, 1f);
    }

    public override void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (_disposed || source is null || clip is null) return;
        if (_voices.Count >= MostVoices && !GiveWayOneShot()) return;
        Add(source, clip, isMain: false, 0f, volume);
    }

    public override void Stop(AudioSource source)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_voices[i].Source, source)) Release(i);
    }

    public override void Pause(AudioSource source)
    {
        foreach (var voice in _voices)
            if (ReferenceEquals(voice.Source, source)) Hold(voice, true);
    }

    public override void UnPause(AudioSource source)
    {
        foreach (var voice in _voices)
            if (ReferenceEquals(voice.Source, source)) Hold(voice, false);
    }

    /// <summary>Once a frame, after the engine's frame: realDelta is the frame's real length; the listener is the main camera.</summary>
    public void Update(float realDelta, Engine engine, GameCamera? listener)
    {
        if (_disposed) return;
        WarmScene(engine);
        bool hasListener = listener is { IsAlive: true };
        var ear = hasListener ? listener!.Transform.Position : Vector3.Zero;
        var right = hasListener ? listener!.Transform.Right : Vector3.UnitX;
        float master = EffectiveVolume;
        float step = float.IsFinite(realDelta) && realDelta > 0f ? realDelta : 0f;

        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            var source = voice.Source;
            if (!source.IsAlive)
            {
                Release(i);
                continue;
            }
            bool held = source.IsPaused;
            if (voice.Kind == VoiceKind.Waiting)
            {
                if (held) continue;
                voice.Delay -= step;
                if (voice.Delay > 0f) continue;
            }
            if (held != voice.Paused) Hold(voice, held);
            if (voice.Paused) continue;

            float volume = source.Mute ? 0f : (voice.IsMain ? Unit(source.Volume) : Unit(voice.OneShotVolume)) * master;
            float pan = 0.5f;
            if (hasListener && source.SpatialBlend > 0f)
            {
                (float gain, pan) = AudioSpatial.Mix(source.Transform.Position, source.SpatialBlend, ear, right);
                volume *= gain;
                if (Vector3.Distance(source.Transform.Position, ear) > source.MaxDistance) volume = 0f;
            }
            float pitch = Speed(source.Pitch);
            if (voice.Kind == VoiceKind.Waiting)
            {
                var started = Start(voice, volume, pan, pitch);
                if (started == ClipReadiness.Pending) continue;
                if (started == ClipReadiness.Silent) Release(i);
                continue;
            }
            if (!Carry(voice, volume, pan, pitch)) Release(i);
        }
    }

    /// <summary>Sets a playing voice's mix and keeps it going; false once it has finished.</summary>
    private static bool Carry(AudioVoice voice, float volume, float pan, float pitch)
    {
        bool loop = voice.IsMain && voice.Source.Loop;
        if (voice.Kind == VoiceKind.Music)
        {
            voice.Music.Looping = loop;
            Raylib.SetMusicVolume(voice.Music, volume);
            Raylib.SetMusicPan(voice.Music, pan);
            Raylib.SetMusicPitch(voice.Music, pitch);
            Raylib.UpdateMusicStream(voice.Music);
            return Raylib.IsMusicStreamPlaying(voice.Music);
        }
        Raylib.SetSoundVolume(voice.Sound, volume);
        Raylib.SetSoundPan(voice.Sound, pan);
        Raylib.SetSoundPitch(voice.Sound, pitch);
        if (Raylib.IsSoundPlaying(voice.Sound)) return true;
        if (!loop) return false;
        Raylib.PlaySound(voice.Sound);
        return true;
    }

    /// <summary>Starts a voice whose wait is over, mixed as given; Pending while its clip's samples are being made.</summary>
    private ClipReadiness Start(AudioVoice voice, float volume, float pan, float pitch)
    {
        var clip = voice.Clip;
        ClipReadiness ready;
        if (voice.IsMain && voice.Source.Loop && clip.Length >= StreamedLoopSeconds)
        {
            ready = _clips.LoadMusic(clip, out voice.Music);
            if (ready != ClipReadiness.Ready) return ready;
            voice.Kind = VoiceKind.Music;
            voice.Music.Looping = true;
            Raylib.SetMusicVolume(voice.Music, volume);
            Raylib.SetMusicPan(voice.Music, pan);
            Raylib.SetMusicPitch(voice.Music, pitch);
            Raylib.PlayMusicStream(voice.Music);
            Raylib.UpdateMusicStream(voice.Music);
            return ready;
        }
        ready = _clips.RentSound(clip, out voice.Sound);
        if (ready != ClipReadiness.Ready) return ready;
        voice.Kind = VoiceKind.Sound;
        Raylib.SetSoundVolume(voice.Sound, volume);
        Raylib.SetSoundPan(voice.Sound, pan);
        Raylib.SetSoundPitch(voice.Sound, pitch);
        Raylib.PlaySound(voice.Sound);
        return ready;
    }

    private static void Hold(AudioVoice voice, bool held)
    {
        if (voice.Paused == held) return;
        voice.Paused = held;
        switch (voice.Kind)
        {
            case VoiceKind.Sound when held:
                Raylib.PauseSound(voice.Sound);
                break;
            case VoiceKind.Sound:
                Raylib.ResumeSound(voice.Sound);
                break;
            case VoiceKind.Music when held:
                Raylib.PauseMusicStream(voice.Music);
                break;
            case VoiceKind.Music:
                Raylib.ResumeMusicStream(voice.Music);
                break;
        }
    }

    private void Add(AudioSource source, AudioClip clip, bool isMain, float delay, float oneShotVolume)
    {
        var voice = _spare.Count > 0 ? _spare.Pop() : new AudioVoice();
        voice.Reset(source, clip, isMain, delay, oneShotVolume);
        _voices.Add(voice);
    }

    /// <summary>Lets the oldest one-shot go to make room; false when every voice is a source's own clip.</summary>
    private bool GiveWayOneShot()
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].IsMain) continue;
            Release(i);
            return true;
        }
        return false;
    }

    private void Release(int index)
    {
        var voice = _voices[index];
        _voices.RemoveAt(index);
        switch (voice.Kind)
        {
            case VoiceKind.Sound:
                _clips.Return(voice.Clip, voice.Sound);
                break;
            case VoiceKind.Music:
                ClipSounds.UnloadMusic(voice.Music);
                break;
        }
        voice.Reset(null!, null!, false, 0f, 0f);
        _spare.Push(voice);
    }

    /// <summary>On entering a scene, starts making the samples of the long clips its sources hold.</summary>
    private void WarmScene(Engine engine)
    {
        var scene = engine.Scenes.Active;
        if (ReferenceEquals(scene, _warmedScene)) return;
        _warmedScene = scene;
        foreach (var root in scene.RootObjects)
        {
            if (!root.IsAlive) continue;
            foreach (var source in root.GetComponentsInChildren<AudioSource>(includeInactive: true))
                if (source.Clip is { } clip) _clips.Warm(clip);
        }
    }

    private static float Unit(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;

    private static float Speed(float pitch) => float.IsNaN(pitch) ? 1f : Math.Clamp(Math.Abs(pitch), 0.01f, 8f);

    /// <summary>Stops every voice and unloads every sound; the device itself is closed by the window.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        for (int i = _voices.Count - 1; i >= 0; i--) Release(i);
        _clips.Dispose();
        _disposed = true;
        if (ReferenceEquals(Current, this)) Current = null;
    }
}
