namespace Fireline.Platform.Audio;

/// <summary>A named sound of a given length; its samples are made in code when a device plays it.</summary>
public sealed class AudioClip(string name, float length)
{
    public string Name { get; } = name;

    /// <summary>Length in seconds.</summary>
    public float Length { get; } = length;

    public override string ToString() => Name;
}
