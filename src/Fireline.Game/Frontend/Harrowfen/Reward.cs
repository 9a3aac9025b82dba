using Fireline.Platform.Rendering;

namespace Harrowfen;

/// <summary>One day's reward of the streak: its name, its amount of coins and its picture.</summary>
public sealed class Reward
{
    public string unit = "";
    public int reward;
    public Texture? sprite;
}
