using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Navigation;

/// <summary>The agent's placement on the map, planning and its step along the path's corners.</summary>
public sealed partial class NavAgent
{
    /// <summary>Distance to the path's end that counts as arrived when the stopping distance is smaller.</summary>
    private const float ArriveDistance = 0.01f;

    /// <summary>Slowest approach while braking toward the stopping point, so the agent always gets there.</summary>
    private const float MinApproachSpeed = 0.1f;

    /// <summary>A transform found further than this from where the agent put it was moved by someone else.</summary>
    private const float MovedTolerance = 0.01f;

    private readonly NavPath _path = new();
    private NavMap? _map;
    private Vector3 _destination;
    private bool _hasDestination;
    private bool _pending;
    private bool _stopped;
    private bool _placed;
    private int _mapVersion = -1;
    private int _pathMask;
    private Vector3 _surface;
    private int _surfaceIndex;
    private Vector3 _up = Vector3.UnitY;
    private Vector3 _written;
    private int _corner;
    private int _tailCorners;
    private Vector3 _plannedEnd;
    private float _currentSpeed;
    private Vector3 _velocity;
    private bool _warnedOffMap;

    /// <summary>One step of the frame (scaled seconds): plan a pending destination, then move along the path.</summary>
    internal void Step(float delta)
    {
        if (!IsAlive || !IsActiveAndEnabled || _map is null) return;
        if (!EnsurePlaced())
        {
            Rest();
            return;
        }
        if (_pending) Plan();
        if (delta > 0f) Move(delta);
    }

    /// <summary>
    /// Puts the agent on the map when it is not on it yet, the map was rebuilt, or its object was moved by someone else;
    /// a destination held is then planned again from the new spot.
    /// </summary>
    private bool EnsurePlaced()
    {
        var map = _map!;
        _ = map.Graph;
        if (_placed && _mapVersion == map.Version && Vector3.DistanceSquared(Transform.Position, _written) <= MovedTolerance * MovedTolerance)
            return true;
        if (!PlaceAt(Transform.Position - _up * _baseOffset, warn: true)) return false;
        _path.Clear();
        _corner = 0;
        if (_hasDestination) _pending = true;
        return true;
    }

    private bool PlaceAt(Vector3 point, bool warn)
    {
        var map = _map!;
        var graph = map.Graph;
        int node = graph.Nearest(point, map.SnapRadius, AreaMask, out var onSurface);
        if (node < 0)
        {
            _placed = false;
            if (warn && !_warnedOffMap)
            {
                _warnedOffMap = true;
                Log.Warning($"NavAgent on '{Name}' is not within {map.SnapRadius} m of the walkable map (area mask 0x{AreaMask:X}); it stays where it is.");
            }
            return false;
        }
        _warnedOffMap = false;
        _placed = true;
        _mapVersion = map.Version;
        _surface = onSurface;
        _surfaceIndex = graph.GridIndexOf(node);
        _up = graph.Grids[_surfaceIndex].Normal;
        WritePosition();
        return true;
    }

    private void Plan()
    {
        _pending = false;
        if (!_hasDestination) return;
        var map = _map!;
        var graph = map.Graph;
        // Chasers set a destination every frame: while it moves only a little the held path's tail is mended in place.
        if (_path.Status == NavPathStatus.Complete && _path.EndNode >= 0 && _pathMask == AreaMask &&
            NavRepair.Follow(graph, _path, _destination, _surface, ref _corner, Remaining(), ref _plannedEnd, AreaMask, map.SnapRadius, ref _tailCorners))
            return;
        map.Planner.Plan(graph, _surface, _destination, AreaMask, map.SnapRadius, _path);
        _pathMask = AreaMask;
        _corner = 0;
        _tailCorners = 0;
        if (_path.CornerCount > 0) _plannedEnd = _path.Points[^1];
    }

    private void Move(float delta)
    {
        int count = _path.CornerCount;
        if (_path.Status == NavPathStatus.Invalid || count == 0)
        {
            Rest();
            return;
        }
        float remaining = Remaining();
        float wanted = 0f;
        if (!_stopped && remaining > MathF.Max(_stoppingDistance, ArriveDistance))
        {
            wanted = _speed;
            if (_acceleration > 0f)
                wanted = MathF.Min(wanted, MathF.Max(MathF.Sqrt(2f * _acceleration * (remaining - _stoppingDistance)), MinApproachSpeed));
        }
        _currentSpeed = _acceleration > 0f ? Mathx.MoveTowards(_currentSpeed, wanted, _acceleration * delta) : wanted;
        // A stopped agent brakes along its path but never past its end; a moving one stops at the stopping distance.
        float limit = _stopped ? remaining : MathF.Max(0f, remaining - _stoppingDistance);
        float travel = MathF.Min(_currentSpeed * delta, limit);
        if (travel <= 1e-6f)
        {
            Rest();
            return;
        }

        var graph = _map!.Graph;
        var before = _surface;
        while (travel > 1e-6f && _corner < count)
        {
            var target = _path.Points[_corner];
            float d = Vector3.Distance(_surface, target);
            if (d <= travel)
            {
                _surface = target;
                _surfaceIndex = _path.Surfaces[_corner];
                travel -= d;
                _corner++;
                continue;
            }
            _surface += (target - _surface) * (travel / d);
            travel = 0f;
            int surface = _path.Surfaces[_corner];
            if (_corner == 0 || _path.Surfaces[_corner - 1] == surface)
            {
                // Along one surface: keep to its level (floors rise and fall between corners).
                var g = graph.Grids[surface];
                _surface = g.Compose(g.U(_surface), g.V(_surface), graph.LevelNear(g, _surface, g.Along(_surface)));
                _surfaceIndex = surface;
            }
        }
        _up = graph.Grids[_surfaceIndex].Normal;
        _velocity = (_surface - before) / delta;
        WritePosition();
        if (UpdateRotation) Turn(delta);
    }

    private void Turn(float delta)
    {
        var direction = _velocity - _up * Vector3.Dot(_velocity, _up);
        if (direction.LengthSquared() < 1e-8f) return;
        var wanted = Mathx.LookRotation(direction, _up);
        Transform.Rotation = Mathx.RotateTowards(Transform.Rotation, wanted, _angularSpeed * delta);
    }

    /// <summary>Distance along the path from the agent to its end.</summary>
    private float Remaining()
    {
        int count = _path.CornerCount;
        if (_corner >= count) return 0f;
        float sum = Vector3.Distance(_surface, _path.Points[_corner]);
        for (int i = _corner + 1; i < count; i++) sum += Vector3.Distance(_path.Points[i - 1], _path.Points[i]);
        return sum;
    }

    private void WritePosition()
    {
        Transform.Position = _surface + _up * _baseOffset;
        _written = Transform.Position;
    }

    private void Rest()
    {
        _currentSpeed = 0f;
        _velocity = Vector3.Zero;
    }

    private void DropPath()
    {
        _path.Clear();
        _hasDestination = false;
        _pending = false;
        _corner = 0;
        Rest();
    }
}
