using Fireline.Platform.Core;

namespace Fireline.Platform.Physics;

/// <summary>
/// The game's layer names mapped to bit indices: "Default" is 0, "Ignore Raycast" 1, each new name takes the next bit,
/// up to 32.
/// </summary>
public static class Layers
{
    /// <summary>Number of layers a mask can hold.</summary>
    public const int Max = 32;

    /// <summary>The layer every object starts on.</summary>
    public const string Default = "Default";

    /// <summary>A layer ray casts given no mask pass through (masks given explicitly decide for themselves).</summary>
    public const string IgnoreRaycast = "Ignore Raycast";

    /// <summary>The layers a ray cast given no mask meets: all but "Ignore Raycast".</summary>
    internal const int RaycastDefault = ~(1 << 1);

    private static readonly object Gate = new();
    private static readonly Dictionary<string, int> ByName = new(StringComparer.Ordinal) { [Default] = 0, [IgnoreRaycast] = 1 };
    private static readonly string[] Names = CreateNames();
    private static readonly HashSet<string> Refused = new(StringComparer.Ordinal);

    /// <summary>Bit index of a layer, assigning the next free one on first use; -1 (logged once) for an empty name or when all are taken.</summary>
    public static int IndexOf(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning("A layer name is empty; it is read as no layer.");
            return -1;
        }
        lock (Gate)
        {
            if (ByName.TryGetValue(name, out int index)) return index;
            if (ByName.Count >= Max)
            {
                if (Refused.Add(name)) Log.Error($"Layer '{name}' has no bit left: all {Max} layers are taken.");
                return -1;
            }
            index = ByName.Count;
            ByName[name] = index;
            Names[index] = name;
            return index;
        }
    }

    /// <summary>Name of the layer at a bit index, or null when none has been assigned there.</summary>
    public static string? NameOf(int index)
    {
        if (index < 0 || index >= Max) return null;
        lock (Gate) return Names[index];
    }

    private static string[] CreateNames()
    {
        var names = new string[Max];
        names[0] = Default;
        names[1] = IgnoreRaycast;
        return names;
    }
}
