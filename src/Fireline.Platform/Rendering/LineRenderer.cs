using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Platform.Rendering;

/// <summary>A line through points in world space, drawn with a width and a colour (shot tracers, guide lines).</summary>
public sealed class LineRenderer : Behaviour
{
    private Vector3[] _points = new Vector3[2];
    private int _count = 2;

    /// <summary>Number of points; raising it adds points at the origin.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            if (value < 0)
            {
                Log.Warning($"Line on '{Name}' cannot have {value} points; kept at {_count}.");
                return;
            }
            if (value > _points.Length) Array.Resize(ref _points, value);
            for (int i = _count; i < value; i++) _points[i] = Vector3.Zero;
            _count = value;
        }
    }

    /// <summary>Width in world units at the first point and at the last.</summary>
    public float StartWidth { get; set; } = 0.02f;
    public float EndWidth { get; set; } = 0.02f;

    public Color Color { get; set; } = Color.White;

    /// <summary>The line's material, when it has one; the line is drawn in its <see cref="Color"/>.</summary>
    public Material? Material { get; set; }

    /// <summary>The points are world positions (the only way lines are kept); set for the callers that ask.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public ReadOnlySpan<Vector3> Positions => _points.AsSpan(0, _count);

    public void SetPosition(int index, Vector3 position)
    {
        if (index < 0 || index >= _count)
        {
            Log.Warning($"Line on '{Name}' has no point {index} (it has {_count}); not set.");
            return;
        }
        _points[index] = position;
    }

    public Vector3 GetPosition(int index) => index >= 0 && index < _count ? _points[index] : Vector3.Zero;

    // ---- pooled reuse ----

    private Vector3[] _initialPoints = [];
    private (float Start, float End, Color Color) _initial;

    internal override void CaptureInitial()
    {
        _initialPoints = _points.AsSpan(0, _count).ToArray();
        _initial = (StartWidth, EndWidth, Color);
    }

    /// <summary>Points, widths and colour as built.</summary>
    internal override void RestoreInitial()
    {
        if (_points.Length < _initialPoints.Length) Array.Resize(ref _points, _initialPoints.Length);
        _initialPoints.CopyTo(_points, 0);
        _count = _initialPoints.Length;
        (StartWidth, EndWidth, Color) = _initial;
    }
}
