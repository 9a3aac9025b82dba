using System.Numerics;

namespace Fireline.Platform.Core;

/// <summary>An object template: a builder that makes a fresh object tree each time it is instantiated.</summary>
public sealed class Template(string name, Func<GameObject> build)
{
    public string Name { get; } = name;
    internal Func<GameObject> Build { get; } = build;

    /// <summary>The rotation the template's root is authored with.</summary>
    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    /// <summary>
    /// Set for what is made and destroyed often: its objects come from the engine's object pool, are kept on destroy
    /// and reset on reuse. Null makes a fresh tree every time.
    /// </summary>
    public PoolSettings? Pool { get; init; }

    /// <summary>Scaled seconds an object stays after it is placed before it is destroyed; null keeps it until destroyed.</summary>
    public float? Lifetime { get; init; }

    /// <summary>This template's pool in the engine that last spawned from it.</summary>
    internal TemplatePool? Pooled { get; set; }

    public override string ToString() => Name;
}

/// <summary>How a template's pool is filled: made ahead at its first use, and how many may be out at once (0: no cap).</summary>
public readonly record struct PoolSettings(int Warm, int Cap);
