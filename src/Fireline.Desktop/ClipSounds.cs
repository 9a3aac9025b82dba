using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Raylib_cs;

namespace Fireline.Desktop;

/// <summary>Whether a clip can be played now, once its samples are made, or never (it has none).</summary>
internal enum ClipReadiness { Ready, Pending, Silent }

/// <summary>
/// The Raylib side of each clip, made the first time it plays and kept: a sound loaded from the clip's
/// samples with a pool of aliases (each playing voice has its own, so a clip can overlap itself), and for
/// long loops the clip as WAV bytes in native memory that music streams read. Samples of long clips are
/// synthesised on a worker thread while the voice waits; every Raylib call stays on the main thread.
/// </summary>
internal sealed unsafe class ClipSounds : IDisposable
{
    /// <summary>Clips up to this long are synthesised on the spot; longer ones on a worker thread.</summary>
    public const float InlineSynthesisSeconds = 1f;

    private const int WavHeaderBytes = 44;

    private readonly Dictionary<AudioClip, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>Starts making a long clip's samples on a worker thread, so they are ready when it plays.</summary>
    public void Warm(AudioClip clip)
    {
        if (clip.IsSynthesised || clip.Length <= InlineSynthesisSeconds) return;
        var entry = EntryOf(clip);
        if (entry.Synthesis is not null) return;
        // The clip keeps its samples once made (and logs its own failures), so the task's result is not needed.
        entry.Synthesis = Task.Run(() => clip.Samples.Length);
    }

    /// <summary>An alias of the clip's sound for one voice; give it back with <see cref="Return"/>.</summary>
    public ClipReadiness RentSound(AudioClip clip, out Sound alias)
    {
        alias = default;
        var entry = EntryOf(clip);
        var ready = Samples(entry);
        if (ready != ClipReadiness.Ready) return ready;
        if (!entry.HasSound)
        {
            var samples = clip.Samples;
            using var pin = samples.Pin();
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = pin.Pointer,
            };
            // The sound takes a converted copy of the samples.
            entry.Sound = Raylib.LoadSoundFromWave(wave);
            entry.HasSound = Raylib.IsSoundValid(entry.Sound);
            if (!entry.HasSound)
            {
                Log.Warning($"Audio clip \"{clip.Name}\" could not be loaded into the device; it is silent.");
                entry.Silent = true;
                return ClipReadiness.Silent;
            }
        }
        alias = entry.Aliases.Count > 0 ? entry.Aliases.Pop() : Raylib.LoadSoundAlias(entry.Sound);
        return ClipReadiness.Ready;
    }

    public void Return(AudioClip clip, Sound alias)
    {
        Raylib.StopSound(alias);
        if (_entries.TryGetValue(clip, out var entry) && entry.HasSound) entry.Aliases.Push(alias);
        else Raylib.UnloadSoundAlias(alias);
    }

    /// <summary>A music stream of the clip for one voice; unload it with <see cref="UnloadMusic"/>.</summary>
    public ClipReadiness LoadMusic(AudioClip clip, out Music music)
    {
        music = default;
        var entry = EntryOf(clip);
        var ready = Samples(entry);
        if (ready != ClipReadiness.Ready) return ready;
        if (entry.Wav == null) entry.Wav = MakeWav(clip.Samples.Span, clip.SampleRate, out entry.WavBytes);
        // The stream reads the WAV bytes in place for as long as it lives; they are freed only on Dispose.
        ReadOnlySpan<byte> fileType = ".wav\0"u8;
        fixed (byte* type = fileType) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, entry.Wav, entry.WavBytes);
        if (Raylib.IsMusicValid(music)) return ClipReadiness.Ready;
        Log.Warning($"Audio clip \"{clip.Name}\" could not be streamed; it is silent.");
        entry.Silent = true;
        return ClipReadiness.Silent;
    }

    public static void UnloadMusic(Music music)
    {
        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
    }

    private Entry EntryOf(AudioClip clip)
    {
        if (!_entries.TryGetValue(clip, out var entry)) _entries[clip] = entry = new Entry(clip);
        return entry;
    }

    private ClipReadiness Samples(Entry entry)
    {
        var clip = entry.Clip;
        if (entry.Silent || clip.SampleCount == 0) return ClipReadiness.Silent;
        if (clip.IsSynthesised) return ClipReadiness.Ready;
        if (clip.Length > InlineSynthesisSeconds)
        {
            Warm(clip);
            return ClipReadiness.Pending;
        }
        return clip.Samples.Length > 0 ? ClipReadiness.Ready : ClipReadiness.Silent;
    }

    /// <summary>A mono 16-bit PCM WAV file image in native memory.</summary>
    private static byte* MakeWav(ReadOnlySpan<short> samples, int sampleRate, out int length)
    {
        int dataBytes = samples.Length * 2;
        length = WavHeaderBytes + dataBytes;
        var wav = (byte*)NativeMemory.Alloc((nuint)length);
        var file = new Span<byte>(wav, length);
        "RIFF"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file[4..], length - 8);
        "WAVEfmt "u8.CopyTo(file[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(file[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(file[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(file[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(file[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(file[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(file[34..], 16);
        "data"u8.CopyTo(file[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[40..], dataBytes);
        var data = file[WavHeaderBytes..];
        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], samples[i]);
        return wav;
    }

    /// <summary>Unloads every sound; call once no voice plays any more, before the device closes.</summary>
    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            while (entry.Aliases.Count > 0) Raylib.UnloadSoundAlias(entry.Aliases.Pop());
            if (entry.HasSound) Raylib.UnloadSound(entry.Sound);
            entry.HasSound = false;
            if (entry.Wav != null) NativeMemory.Free(entry.Wav);
            entry.Wav = null;
        }
        _entries.Clear();
    }

    private sealed class Entry(AudioClip clip)
    {
        public readonly AudioClip Clip = clip;
        public readonly Stack<Sound> Aliases = new();
        public Task? Synthesis;
        public Sound Sound;
        public bool HasSound;
        public bool Silent;
        public byte* Wav;
        public int WavBytes;
    }
}
