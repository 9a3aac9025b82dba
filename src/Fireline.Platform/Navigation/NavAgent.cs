using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Navigation;

/// <summary>
/// Walks its object along paths on the walkable map: destination, speed, turning, acceleration, stopping distance,
/// stop and resume, area mask. A destination is planned at the agent's next step (the end of the frame it was set in),
/// so <see cref="PathPending"/> is true until then. Every call on an agent that is disabled, or whose object is inactive
/// or destroyed, does nothing and logs one warning.
/// </summary>
public sealed partial class NavAgent : Behaviour
{
    private float _speed = 3.5f;
    private float _angularSpeed = 120f;
    private float _acceleration = 8f;
    private float _stoppingDistance;
    private float _radius = 0.5f;
    private float _height = 2f;
    private float _baseOffset;
    private bool _warnedUnusable;

    // ---- settings ----

    /// <summary>Top speed in metres per second.</summary>
    public float Speed { get => _speed; set => SetNonNegative(ref _speed, value, nameof(Speed)); }

    /// <summary>Fastest turn toward the direction of travel, in degrees per second.</summary>
    public float AngularSpeed { get => _angularSpeed; set => SetNonNegative(ref _angularSpeed, value, nameof(AngularSpeed)); }

    /// <summary>Speeding up and braking, in metres per second squared; 0 changes speed at once.</summary>
    public float Acceleration { get => _acceleration; set => SetNonNegative(ref _acceleration, value, nameof(Acceleration)); }

    /// <summary>The agent stops once it is this close to the end of its path (measured along the path).</summary>
    public float StoppingDistance { get => _stoppingDistance; set => SetNonNegative(ref _stoppingDistance, value, nameof(StoppingDistance)); }

    /// <summary>The agent's radius, for game code; the map itself is built for <see cref="NavMap.AgentRadius"/>.</summary>
    public float Radius { get => _radius; set => SetNonNegative(ref _radius, value, nameof(Radius)); }

    /// <summary>The agent's height, for game code; the map itself is built for <see cref="NavMap.AgentHeight"/>.</summary>
    public float Height { get => _height; set => SetNonNegative(ref _height, value, nameof(Height)); }

    /// <summary>How far the object's origin sits above the surface it walks on.</summary>
    public float BaseOffset
    {
        get => _baseOffset;
        set
        {
            if (float.IsFinite(value)) _baseOffset = value;
            else Log.Warning($"NavAgent.BaseOffset on '{Name}' cannot be {value}; kept at {_baseOffset}.");
        }
    }

    /// <summary>Whether the agent turns its object toward the direction of travel.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>The areas the agent may walk, one bit per area (see <see cref="NavAreas"/>); a change applies from the next plan.</summary>
    public int AreaMask { get; set; } = NavAreas.AllAreas;

    // ---- destination and path ----

    /// <summary>The destination last set (reading it on an agent with none gives its own position).</summary>
    public Vector3 Destination
    {
        get => _hasDestination ? _destination : IsAlive ? Transform.Position : _destination;
        set => SetDestination(value);
    }

    /// <summary>Asks for a path to a point; false (and nothing changes) when the agent is unusable, off the map, or the point is not finite.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!Usable(nameof(SetDestination))) return false;
        if (!NavMap.Finite(target))
        {
            Log.Warning($"NavAgent.SetDestination on '{Name}' skipped: {target} is not a finite point.");
            return false;
        }
        if (!EnsurePlaced()) return false;
        _destination = target;
        _hasDestination = true;
        _pending = true;
        return true;
    }

    /// <summary>True from <see cref="SetDestination"/> until the path has been planned at the agent's next step.</summary>
    public bool PathPending => _pending && IsActiveAndEnabled;

    /// <summary>True while the agent holds a Complete or Partial path (also once it has arrived, until a reset).</summary>
    public bool HasPath => IsActiveAndEnabled && _path.Status != NavPathStatus.Invalid;

    /// <summary>How far the held path gets (Invalid with none).</summary>
    public NavPathStatus PathStatus => _path.Status;

    /// <summary>The corners of the held path, from where it was planned to its end; empty with none.</summary>
    public IReadOnlyList<Vector3> Corners => _path.Corners;

    /// <summary>
    /// Distance left along the held path, from the agent to the path's end; positive infinity while a path is pending or
    /// when the agent holds none.
    /// </summary>
    public float RemainingDistance => IsActiveAndEnabled && !_pending && _path.Status != NavPathStatus.Invalid ? Remaining() : float.PositiveInfinity;

    /// <summary>The corner the agent is heading for (its own position with no path).</summary>
    public Vector3 SteeringTarget =>
        _path.Status != NavPathStatus.Invalid && _corner < _path.CornerCount ? _path.Points[_corner] + _up * _baseOffset : IsAlive ? Transform.Position : _surface;

    /// <summary>Stops moving (braking at <see cref="Acceleration"/>) while keeping the path; false resumes along it.</summary>
    public bool IsStopped
    {
        get => _stopped;
        set
        {
            if (Usable(nameof(IsStopped))) _stopped = value;
        }
    }

    /// <summary>Same as setting <see cref="IsStopped"/> to true.</summary>
    public void Stop() => IsStopped = true;

    /// <summary>Same as setting <see cref="IsStopped"/> to false.</summary>
    public void Resume() => IsStopped = false;

    /// <summary>World velocity of the last step (zero at rest, while disabled or off the map).</summary>
    public Vector3 Velocity => IsActiveAndEnabled ? _velocity : Vector3.Zero;

    /// <summary>True while the agent stands on the map.</summary>
    public bool IsOnMap => IsActiveAndEnabled && _placed && _mapVersion == _map?.Version;

    /// <summary>Drops the path and the destination; the agent comes to rest.</summary>
    public void ResetPath()
    {
        if (!Usable(nameof(ResetPath))) return;
        DropPath();
    }

    /// <summary>Moves the agent at once to the map point nearest to a position, dropping its path; false when no point is near.</summary>
    public bool Warp(Vector3 position)
    {
        if (!Usable(nameof(Warp))) return false;
        if (!NavMap.Finite(position))
        {
            Log.Warning($"NavAgent.Warp on '{Name}' skipped: {position} is not a finite point.");
            return false;
        }
        if (!PlaceAt(position - _up * _baseOffset, warn: true)) return false;
        DropPath();
        return true;
    }

    /// <summary>Computes a path from the agent to a point over its area mask, without following it.</summary>
    public bool CalculatePath(Vector3 target, NavPath path)
    {
        if (!Usable(nameof(CalculatePath)))
        {
            path?.Clear();
            return false;
        }
        if (!EnsurePlaced())
        {
            path?.Clear();
            return false;
        }
        return _map!.CalculatePath(_surface, target, AreaMask, path);
    }

    // ---- lifecycle ----

    protected override void OnEnable()
    {
        _warnedUnusable = false;
        _map = NavMap.Of(Engine);
        _map.AddAgent(this);
        _placed = false;
    }

    protected override void OnDisable()
    {
        _map?.RemoveAgent(this);
        DropPath();
        _placed = false;
        _stopped = false;
    }

    /// <summary>True when calls may act; otherwise logs once and answers false.</summary>
    private bool Usable(string call)
    {
        if (IsAlive && IsActiveAndEnabled && _map is not null) return true;
        if (!_warnedUnusable)
        {
            _warnedUnusable = true;
            Log.Warning($"NavAgent.{call} on '{Name}' skipped: the agent is not enabled on an active object.");
        }
        return false;
    }

    private void SetNonNegative(ref float field, float value, string property)
    {
        if (float.IsFinite(value) && value >= 0f) field = value;
        else Log.Warning($"NavAgent.{property} on '{Name}' cannot be {value}; kept at {field}.");
    }
}
