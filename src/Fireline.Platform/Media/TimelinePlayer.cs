using System.Globalization;
using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Media;

/// <summary>
/// Plays a named sequence of a given length (a cutscene, or an intro played in place of a video): moves a camera
/// along its keys, shows and hides objects at their times, and raises <see cref="Stopped"/> once when it ends, is
/// stopped, or cannot play. It runs in scaled time, or in real time when <see cref="RealTime"/> is on (a sequence
/// shown while the game is paused). It starts by itself whenever its object is shown, unless
/// <see cref="PlayOnEnable"/> is off.
/// </summary>
public sealed class TimelinePlayer : Behaviour
{
    private float _duration = 1f;
    private float _time;
    private bool _failed;

    /// <summary>The cutscene's name, for the log.</summary>
    public string CutsceneName = "Cutscene";

    /// <summary>Seconds the cutscene lasts.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Warning($"Cutscene '{CutsceneName}' cannot last {value.ToString(CultureInfo.InvariantCulture)} s; kept at {_duration.ToString(CultureInfo.InvariantCulture)} s.");
                return;
            }
            _duration = value;
        }
    }

    /// <summary>The transform moved along <see cref="CameraPath"/> (the cutscene camera).</summary>
    public Transform? Camera;

    /// <summary>Camera keys spread evenly over the cutscene's length; the camera moves between them in straight lines.</summary>
    public CameraKey[] CameraPath = [];

    /// <summary>Objects switched on or off at given seconds into the cutscene (captions, props).</summary>
    public TimelineToggle[] Toggles = [];

    public bool PlayOnEnable = true;

    /// <summary>Advances by real seconds, so the sequence plays on while the time scale is 0.</summary>
    public bool RealTime;

    /// <summary>Raised once per play, when the end is reached, <see cref="Stop"/> is called while playing, or it cannot play.</summary>
    public event Action<TimelinePlayer>? Stopped;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds played of the current (or last) play.</summary>
    public float Time => _time;

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => IsPlaying = false;

    /// <summary>
    /// Starts the sequence from its beginning. One that cannot play (a camera path with no camera to move) is
    /// logged and ends on the next frame, so whoever waits for its end is never left waiting.
    /// </summary>
    public void Play()
    {
        _time = 0f;
        IsPlaying = true;
        _failed = !CanPlay();
        if (_failed)
        {
            Log.Warning($"Cutscene '{CutsceneName}' cannot play: its camera is missing; it ends on the next frame.");
            return;
        }
        Apply(0f, -1f);
    }

    /// <summary>Ends the sequence now without the stopped event, as a skipped video whose end never comes.</summary>
    public void Skip()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        Log.Info($"Cutscene '{CutsceneName}' skipped.");
    }

    /// <summary>Ends the cutscene now; the stopped event is raised when it was playing.</summary>
    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        Stopped?.Invoke(this);
    }

    protected override void OnFrame()
    {
        if (!IsPlaying) return;
        if (_failed || !CanPlay())
        {
            if (!_failed) Log.Warning($"Cutscene '{CutsceneName}' lost its camera; it ends now.");
            _failed = false;
            Stop();
            return;
        }
        float before = _time;
        float step = RealTime ? Fireline.Platform.Core.Time.RealDelta : Fireline.Platform.Core.Time.Delta;
        _time = MathF.Min(_time + step, _duration);
        Apply(_time, before);
        if (_time >= _duration) Stop();
    }

    private bool CanPlay() => CameraPath.Length == 0 || (Camera is not null && Camera.IsAlive);

    private void Apply(float now, float before)
    {
        foreach (var toggle in Toggles)
            if (toggle.At > before && toggle.At <= now && toggle.Target.Alive()) toggle.Target!.SetActive(toggle.Active);
        if (Camera is null || !Camera.IsAlive || CameraPath.Length == 0) return;
        var key = Sample(now / _duration);
        Camera.Position = key.Position;
        var look = key.LookAt - key.Position;
        if (look.LengthSquared() > 1e-8f) Camera.Rotation = Mathx.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
    }

    private CameraKey Sample(float t)
    {
        if (CameraPath.Length == 1) return CameraPath[0];
        float x = Math.Clamp(t, 0f, 1f) * (CameraPath.Length - 1);
        int i = Math.Min((int)x, CameraPath.Length - 2);
        float f = x - i;
        var a = CameraPath[i];
        var b = CameraPath[i + 1];
        return new CameraKey(Vector3.Lerp(a.Position, b.Position, f), Vector3.Lerp(a.LookAt, b.LookAt, f));
    }
}

/// <summary>One key of a cutscene camera's path: where it stands and the point it looks at.</summary>
public readonly record struct CameraKey(Vector3 Position, Vector3 LookAt);

/// <summary>An object a cutscene switches on or off at a time (seconds from its start).</summary>
public readonly record struct TimelineToggle(float At, GameObject? Target, bool Active);
