using System.Reflection;
using Fireline.Platform.Core;

namespace Fireline.Platform.Hosting;

/// <summary>
/// Puts the game's static state back as a fresh start would have it when a host shuts down.
/// Types register what they carry between scenes; static references to components are cleared
/// in every registered assembly, since they point at objects that no longer exist.
/// </summary>
public static class StaticReset
{
    private static readonly object Gate = new();
    private static readonly List<Action> Resets = new();
    private static readonly HashSet<Assembly> Assemblies = new();

    /// <summary>Registers a reset to run at host shutdown.</summary>
    public static void Register(Action reset)
    {
        lock (Gate) Resets.Add(reset);
    }

    /// <summary>Static fields of component type in this assembly are cleared at host shutdown.</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        lock (Gate) Assemblies.Add(assembly);
    }

    public static void RunAll()
    {
        Action[] resets;
        Assembly[] assemblies;
        lock (Gate)
        {
            resets = Resets.ToArray();
            assemblies = Assemblies.ToArray();
        }
        foreach (var reset in resets)
        {
            try { reset(); }
            catch (Exception e) { Log.Error($"Static reset failed: {e.Message}"); }
        }
        foreach (var assembly in assemblies) ClearComponentStatics(assembly);
    }

    private static void ClearComponentStatics(Assembly assembly)
    {
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var field in type.GetFields(flags))
            {
                if (field.IsInitOnly || field.IsLiteral) continue;
                if (!typeof(Component).IsAssignableFrom(field.FieldType) && field.FieldType != typeof(GameObject)) continue;
                try { field.SetValue(null, null); }
                catch (Exception e) { Log.Warning($"Could not clear {type.Name}.{field.Name}: {e.Message}"); }
            }
        }
    }
}
