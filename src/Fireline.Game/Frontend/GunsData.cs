using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>One gun of the older gun screen: its models, price, state and stats (0 to 100). Kept in memory, never stored.</summary>
public sealed class GunsData
{
    public string Name = "";
    public Template? SelectionModel, GamePlayModel;
    public bool IsUnlocked, locked, Selected;
    public int Price;
    public float Damage, FireRate, Mobility, Ammo, Range;
}
