namespace Fireline.Platform.Physics;

/// <summary>The state of a walk along a ray through the broad-phase grid, one cell at a time in the order the ray enters them.</summary>
internal struct GridRay
{
    public int X, Y, Z;
    public int StepX, StepY, StepZ;
    public float NextX, NextY, NextZ;
    public float DeltaX, DeltaY, DeltaZ;

    /// <summary>Distance at which the ray enters the current cell.</summary>
    public float Enter;

    /// <summary>Distance at which the ray leaves the occupied part of the grid (or reaches its length).</summary>
    public float Exit;

    public bool Done;

    /// <summary>Sets up stepping along one axis from the cell index the walk starts in.</summary>
    public static void Axis(float origin, float direction, int cell, float cellSize, out int step, out float next, out float delta)
    {
        if (direction > 0f)
        {
            step = 1;
            delta = cellSize / direction;
            next = ((cell + 1) * cellSize - origin) / direction;
        }
        else if (direction < 0f)
        {
            step = -1;
            delta = -cellSize / direction;
            next = (cell * cellSize - origin) / direction;
        }
        else
        {
            step = 0;
            delta = float.PositiveInfinity;
            next = float.PositiveInfinity;
        }
    }

    /// <summary>Narrows [t0, t1] to the part of the ray inside the slab min..max along one axis; false when nothing is left.</summary>
    public static bool Clip(float origin, float direction, float min, float max, ref float t0, ref float t1)
    {
        if (MathF.Abs(direction) < 1e-12f) return origin >= min && origin <= max;
        float a = (min - origin) / direction;
        float b = (max - origin) / direction;
        if (a > b) (a, b) = (b, a);
        if (a > t0) t0 = a;
        if (b < t1) t1 = b;
        return t0 <= t1;
    }
}
