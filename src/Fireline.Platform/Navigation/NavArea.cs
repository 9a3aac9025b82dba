using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Navigation;

/// <summary>
/// An authored navigation area: a box (local centre and size, turned and scaled with the object) whose floor cells get
/// the named area and whose wall and ceiling faces become surfaces of that area for wall and ceiling walkers.
/// The map takes it in while it is enabled; a box that moves needs <see cref="NavMap.Rebuild"/> or a re-enable.
/// </summary>
public sealed class NavArea : Behaviour
{
    private string _areaName = NavAreas.Walkable;
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private NavMap? _map;

    /// <summary>The area's name (see <see cref="NavAreas"/>).</summary>
    public string AreaName
    {
        get => _areaName;
        set
        {
            if (string.IsNullOrEmpty(value))
            {
                Log.Warning($"NavArea on '{Name}' cannot have an empty area name; kept '{_areaName}'.");
                return;
            }
            _areaName = value;
            _map?.AreaChanged();
        }
    }

    /// <summary>Centre of the box in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (!NavMap.Finite(value))
            {
                Log.Warning($"NavArea.Center on '{Name}' cannot be {value}; kept as it was.");
                return;
            }
            _center = value;
            _map?.AreaChanged();
        }
    }

    /// <summary>Edge lengths of the box in the object's local space, before scaling.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (!NavMap.Finite(value) || value.X < 0f || value.Y < 0f || value.Z < 0f)
            {
                Log.Warning($"NavArea.Size on '{Name}' cannot be {value}; kept as it was.");
                return;
            }
            _size = value;
            _map?.AreaChanged();
        }
    }

    /// <summary>The world-space box around the turned and scaled area box.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var t = Transform;
            var centre = t.TransformPoint(_center);
            var rotation = t.Rotation;
            var half = Vector3.Abs(_size * t.LossyScale) * 0.5f;
            var extents = Vector3.Abs(Vector3.Transform(Vector3.UnitX, rotation)) * half.X +
                          Vector3.Abs(Vector3.Transform(Vector3.UnitY, rotation)) * half.Y +
                          Vector3.Abs(Vector3.Transform(Vector3.UnitZ, rotation)) * half.Z;
            return Bounds.FromMinMax(centre - extents, centre + extents);
        }
    }

    protected override void OnEnable()
    {
        _map = NavMap.Of(Engine);
        _map.AddArea(this);
    }

    protected override void OnDisable()
    {
        _map?.RemoveArea(this);
        _map = null;
    }
}
