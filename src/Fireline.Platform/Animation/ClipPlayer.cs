using Fireline.Platform.Core;

namespace Fireline.Platform.Animation;

/// <summary>
/// Plays named clips on its object: play, stop, cross-fade, queued play, per-clip speed and length.
/// Clips are lengths and loop flags, so timings built on them (a gun's rate of fire) hold without
/// model files; a <see cref="PoseDriver"/> turns them into poses. A clip it lacks is logged once and ignored.
/// </summary>
public sealed class ClipPlayer : Behaviour, IAnimated
{
    private readonly Dictionary<string, ClipState> _clips = new(StringComparer.Ordinal);
    private readonly List<ClipState> _ordered = new(4);
    private readonly Queue<ClipState> _queue = new(2);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private string? _defaultClip;
    private ClipState? _current;
    private bool _registered;

    /// <summary>Receives the playing clips' poses each frame.</summary>
    public IPoseDriver? PoseDriver { get; set; }

    /// <summary>The clip <see cref="Play()"/> plays: the first added unless set.</summary>
    public string DefaultClip
    {
        get => _defaultClip ?? (_ordered.Count > 0 ? _ordered[0].Name : "");
        set => _defaultClip = value;
    }

    public IReadOnlyList<ClipState> Clips => _ordered;

    /// <summary>Name of the clip last started (by play, cross-fade or the queue) while it plays, else "".</summary>
    public string CurrentClip => _current is { IsPlaying: true } c ? c.Name : "";

    /// <summary>Plays so far of the current clip (above 1 for a loop past its first play); 0 when none plays.</summary>
    public float NormalizedTime => _current is { IsPlaying: true } c ? c.NormalizedTime : 0f;

    Behaviour IAnimated.Owner => this;

    void IAnimated.Dropped() => _registered = false;

    protected override void OnEnable()
    {
        if (_registered) return;
        _registered = true;
        AnimationSystem.Of(Engine).Register(this);
    }

    // ---- clips ----

    /// <summary>Adds a clip of length seconds at speed 1; a name already used keeps its first clip.</summary>
    public ClipState AddClip(string name, float length, bool loop = false)
    {
        name ??= "";
        if (_clips.TryGetValue(name, out var existing))
        {
            Log.Warning($"Clip player on '{Name}': clip '{name}' is already defined; the first one is kept.");
            return existing;
        }
        var clip = new ClipState(name, length, loop);
        _clips[name] = clip;
        _ordered.Add(clip);
        return clip;
    }

    public bool HasClip(string name) => name is not null && _clips.ContainsKey(name);

    /// <summary>The clip of that name, or null (no warning).</summary>
    public ClipState? GetClip(string name) => name is null ? null : _clips.GetValueOrDefault(name);

    /// <summary>Length of a clip in seconds at speed 1; 0 (with a warning) for a clip it lacks.</summary>
    public float Length(string name) => Find(name)?.Length ?? 0f;

    public void SetSpeed(string name, float speed)
    {
        var clip = Find(name);
        if (clip is not null) clip.Speed = speed;
    }

    // ---- playback ----

    /// <summary>Plays the default clip.</summary>
    public bool Play() => Play(DefaultClip);

    /// <summary>Stops every other clip and the queue, and plays this one from its start.</summary>
    public bool Play(string name)
    {
        var clip = Find(name);
        if (clip is null) return false;
        for (int i = 0; i < _ordered.Count; i++)
            if (_ordered[i] != clip) _ordered[i].Halt();
        _queue.Clear();
        clip.Start(0, 1f);
        _current = clip;
        return true;
    }

    /// <summary>
    /// Fades this clip in and every other playing clip out over fade seconds; the others stop when faded.
    /// A clip already playing alone at full weight keeps running; 0 seconds plays it at once.
    /// </summary>
    public void CrossFade(string name, float fade = 0.3f)
    {
        var clip = Find(name);
        if (clip is null) return;
        if (float.IsNaN(fade) || fade <= 0f)
        {
            Play(name);
            return;
        }
        _queue.Clear();
        _current = clip;
        if (clip.IsPlaying && clip.Weight >= 1f && clip.TargetWeight >= 1f && !OthersPlaying(clip)) return;
        if (!clip.IsPlaying) clip.Start(0, 0f);
        clip.TargetWeight = 1f;
        clip.FadeRate = 1f / fade;
        for (int i = 0; i < _ordered.Count; i++)
        {
            var other = _ordered[i];
            if (other == clip || !other.IsPlaying) continue;
            other.TargetWeight = 0f;
            other.FadeRate = 1f / fade;
        }
    }

    /// <summary>Plays this clip once everything playing now has ended (at once when nothing plays).</summary>
    public void PlayQueued(string name)
    {
        var clip = Find(name);
        if (clip is null) return;
        if (!IsPlaying()) Play(name);
        else _queue.Enqueue(clip);
    }

    /// <summary>Stops every clip and empties the queue; the pose stays as it was.</summary>
    public void Stop()
    {
        for (int i = 0; i < _ordered.Count; i++) _ordered[i].Halt();
        _queue.Clear();
        _current = null;
    }

    public void Stop(string name) => Find(name)?.Halt();

    /// <summary>True while any clip plays (fading ones included).</summary>
    public bool IsPlaying()
    {
        for (int i = 0; i < _ordered.Count; i++)
            if (_ordered[i].IsPlaying) return true;
        return false;
    }

    public bool IsPlaying(string name) => name is not null && _clips.TryGetValue(name, out var clip) && clip.IsPlaying;

    // ---- the frame ----

    void IAnimated.Advance(float deltaTime)
    {
        if (!IsPlaying()) return;
        double overflow = 0;
        bool ended = false;
        for (int i = 0; i < _ordered.Count; i++)
        {
            var clip = _ordered[i];
            if (!clip.IsPlaying) continue;
            clip.ClipTime += deltaTime * clip.Speed;
            if (clip.FadeRate > 0f)
            {
                float weight = Mathx.MoveTowards(clip.Weight, clip.TargetWeight, clip.FadeRate * deltaTime);
                // Sums of frame steps miss the target by float noise; a fade over its time lands on it.
                clip.Weight = MathF.Abs(weight - clip.TargetWeight) < 1e-4f ? clip.TargetWeight : weight;
            }
        }
        Pose();
        for (int i = 0; i < _ordered.Count; i++)
        {
            var clip = _ordered[i];
            if (!clip.IsPlaying) continue;
            if (clip.TargetWeight <= 0f && clip.Weight <= 0f)
            {
                clip.Halt();
                continue;
            }
            if (clip.Loop || clip.ClipTime < clip.Length - ClipTiming.Epsilon) continue;
            // Time past the end, in seconds, carries into a queued clip so queued timings add up.
            if (clip == _current && clip.Speed > 0f) overflow = (clip.ClipTime - clip.Length) / clip.Speed;
            clip.Halt();
            ended = true;
        }
        if (ended && !IsPlaying() && _queue.Count > 0)
        {
            var next = _queue.Dequeue();
            for (int i = 0; i < _ordered.Count; i++) _ordered[i].Halt();
            next.Start(Math.Max(0, overflow) * next.Speed, 1f);
            _current = next;
        }
    }

    private void Pose()
    {
        var driver = PoseDriver;
        if (driver is null) return;
        float total = 0f;
        for (int i = 0; i < _ordered.Count; i++)
            if (_ordered[i].IsPlaying) total += _ordered[i].Weight;
        // Weights above 1 in sum (fades started from different weights) are scaled down; below 1 blends with the rest pose.
        float scale = total > 1f ? 1f / total : 1f;
        driver.BeginPose();
        for (int i = 0; i < _ordered.Count; i++)
        {
            var clip = _ordered[i];
            if (!clip.IsPlaying) continue;
            driver.ApplyPose(clip.Name, ClipTiming.PoseTime(clip.ClipTime / clip.Length, clip.Loop), clip.Weight * scale);
        }
        driver.EndPose();
    }

    private bool OthersPlaying(ClipState clip)
    {
        for (int i = 0; i < _ordered.Count; i++)
            if (_ordered[i] != clip && _ordered[i].IsPlaying) return true;
        return false;
    }

    private ClipState? Find(string name)
    {
        name ??= "";
        if (_clips.TryGetValue(name, out var clip)) return clip;
        if (_warned.Add(name)) Log.Warning($"Clip player on '{Name}': clip '{name}' does not exist.");
        return null;
    }
}
