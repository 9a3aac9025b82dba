using Fireline.Platform.Core;

namespace Fireline.Platform.Navigation;

/// <summary>
/// Named navigation areas mapped to bit indices: "Walkable" is 0, each new name takes the next bit on first use, up to 32.
/// An area mask holds one bit per area an agent or a query may use.
/// </summary>
public static class NavAreas
{
    /// <summary>The area every floor cell has unless an authored area says otherwise.</summary>
    public const string Walkable = "Walkable";

    /// <summary>The mask of every area.</summary>
    public const int AllAreas = -1;

    /// <summary>Number of areas a mask can hold.</summary>
    public const int Max = 32;

    private static readonly object Gate = new();
    private static readonly Dictionary<string, int> ByName = new(StringComparer.Ordinal) { [Walkable] = 0 };
    private static readonly string?[] Names = CreateNames();
    private static readonly HashSet<string> Refused = new(StringComparer.Ordinal);

    /// <summary>Index of an area, assigning the next free one on first use; -1 (logged) for an empty name or when all are taken.</summary>
    public static int IndexOf(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning("A navigation area name is empty; it is read as no area.");
            return -1;
        }
        lock (Gate)
        {
            if (ByName.TryGetValue(name, out int index)) return index;
            if (ByName.Count >= Max)
            {
                if (Refused.Add(name)) Log.Error($"Navigation area '{name}' has no bit left: all {Max} areas are taken.");
                return -1;
            }
            index = ByName.Count;
            ByName[name] = index;
            Names[index] = name;
            return index;
        }
    }

    /// <summary>The single-bit mask of an area (0 when the name has no index).</summary>
    public static int MaskOf(string? name)
    {
        int index = IndexOf(name);
        return index < 0 ? 0 : 1 << index;
    }

    /// <summary>The mask holding every named area.</summary>
    public static int MaskOf(params string[] names)
    {
        int mask = 0;
        if (names is null) return 0;
        foreach (var name in names) mask |= MaskOf(name);
        return mask;
    }

    /// <summary>Name of the area at an index, or null when none has been assigned there.</summary>
    public static string? NameOf(int index)
    {
        if (index < 0 || index >= Max) return null;
        lock (Gate) return Names[index];
    }

    private static string?[] CreateNames()
    {
        var names = new string?[Max];
        names[0] = Walkable;
        return names;
    }
}
