using System.Numerics;

namespace Fireline.Platform.Core;

/// <summary>An object template: a builder that makes a fresh object tree each time it is instantiated.</summary>
public sealed class Template(string name, Func<GameObject> build)
{
    public string Name { get; } = name;
    internal Func<GameObject> Build { get; } = build;

    /// <summary>The rotation the template's root is authored with.</summary>
    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    public override string ToString() => Name;
}
