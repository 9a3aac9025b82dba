using System.Numerics;

namespace Fireline.Platform.Navigation;

/// <summary>
/// One walkable surface sampled on a square lattice: floors face +y, ceilings -y, walls +-x or +-z.
/// Each lattice cell holds up to a few levels (the surface's coordinate along its normal axis; NaN where there is none),
/// so a floor can have a roof top above the ground in the same column.
/// </summary>
internal sealed class NavGrid
{
    public NavGrid(int axis, int sign, float originU, float originV, float cell, int nu, int nv, int layers, int area)
    {
        Axis = axis;
        Sign = sign;
        UAxis = axis == 0 ? 2 : 0;
        VAxis = axis == 1 ? 2 : 1;
        OriginU = originU;
        OriginV = originV;
        Cell = cell;
        NU = nu;
        NV = nv;
        Layers = layers;
        Area = area;
        Normal = Unit(axis) * sign;
        Level = new float[nu * nv * layers];
        Array.Fill(Level, float.NaN);
        for (int d = 0; d < Directions.Length; d++)
        {
            var (du, dv) = Directions[d];
            Offsets[d] = (dv * nu + du) * layers;
            Across[d] = du != 0 && dv != 0 ? cell * MathF.Sqrt(2f) : cell;
        }
    }

    /// <summary>The eight lattice directions: four straight, then four diagonal.</summary>
    public static readonly (int U, int V)[] Directions = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    /// <summary>Slot offset of the same layer in the neighbouring column, per direction.</summary>
    public readonly int[] Offsets = new int[8];

    /// <summary>Length of one move across the lattice, per direction.</summary>
    public readonly float[] Across = new float[8];

    /// <summary>The axis the surface faces along (0 x, 1 y, 2 z) and which way (+1 or -1).</summary>
    public readonly int Axis, Sign;

    /// <summary>The two axes the lattice spans.</summary>
    public readonly int UAxis, VAxis;

    public readonly float OriginU, OriginV, Cell;
    public readonly int NU, NV, Layers;

    /// <summary>The area every node of this surface gets (floors start as "Walkable" and are marked per cell).</summary>
    public readonly int Area;

    public readonly Vector3 Normal;
    public readonly float[] Level;

    /// <summary>Index of this surface's first node in the map's node arrays.</summary>
    public int Base;

    public bool IsFloor => Axis == 1 && Sign > 0;
    public int Count => Level.Length;

    public int Slot(int u, int v, int layer) => (v * NU + u) * Layers + layer;

    public void Decompose(int slot, out int u, out int v, out int layer)
    {
        layer = slot % Layers;
        int column = slot / Layers;
        u = column % NU;
        v = column / NU;
    }

    public float U(Vector3 p) => Get(p, UAxis);
    public float V(Vector3 p) => Get(p, VAxis);
    public float Along(Vector3 p) => Get(p, Axis);

    /// <summary>The lattice cell holding a point's (u, v); false when it is outside the lattice.</summary>
    public bool CellOf(Vector3 p, out int u, out int v)
    {
        u = (int)MathF.Floor((U(p) - OriginU) / Cell);
        v = (int)MathF.Floor((V(p) - OriginV) / Cell);
        return u >= 0 && v >= 0 && u < NU && v < NV;
    }

    /// <summary>The centre of a cell at a level.</summary>
    public Vector3 Centre(int u, int v, float level) => Compose(OriginU + (u + 0.5f) * Cell, OriginV + (v + 0.5f) * Cell, level);

    public Vector3 Compose(float u, float v, float level)
    {
        Span<float> c = stackalloc float[3];
        c[UAxis] = u;
        c[VAxis] = v;
        c[Axis] = level;
        return new Vector3(c[0], c[1], c[2]);
    }

    public static float Get(Vector3 p, int axis) => axis switch { 0 => p.X, 1 => p.Y, _ => p.Z };

    public static Vector3 Unit(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
}
