using Fireline.Platform.Rendering;

namespace Fireline.Game.Scenes;

/// <summary>The lotteries' prize pictures by prize index: coins in gold, grenades in green, the health kit in red, and the captions of the legends.</summary>
internal static class LotteryPictures
{
    public static readonly Color Coin = new(1f, 0.82f, 0.25f);
    public static readonly Color Grenade = new(0.3f, 0.6f, 0.25f);
    public static readonly Color Kit = new(0.85f, 0.2f, 0.2f);

    /// <summary>The reel symbols, one per prize of the reel table.</summary>
    public static readonly (Texture Picture, string Caption)[] Reels =
    [
        Make("Reel10000", "10000", Coin, SurfacePattern.Checker),
        Make("Reel1500", "1500", Coin, SurfacePattern.Stripes),
        Make("Reel1Grenade", "1 GRENADE", Grenade, SurfacePattern.None),
        Make("Reel500", "500", Coin, SurfacePattern.None),
        Make("Reel2500", "2500", Coin, SurfacePattern.Noise),
        Make("Reel3Grenades", "3 GRENADES", Grenade, SurfacePattern.Stripes),
        Make("Reel1000", "1000", Coin, SurfacePattern.Vignette),
        Make("ReelKit", "HEALTH KIT", Kit, SurfacePattern.Vignette),
        Make("Reel5Grenades", "5 GRENADES", Grenade, SurfacePattern.Checker),
        Make("Reel5000", "5000", Coin, SurfacePattern.Stripes),
    ];

    /// <summary>The tile pictures, one per prize of the tile table.</summary>
    public static readonly (Texture Picture, string Caption)[] Tiles =
    [
        Make("Tile500", "500", Coin, SurfacePattern.None),
        Make("Tile1Grenade", "1 GRENADE", Grenade, SurfacePattern.None),
        Make("Tile5000", "5000", Coin, SurfacePattern.Stripes),
        Make("Tile15000", "15000", Coin, SurfacePattern.Checker),
        Make("Tile3Grenades", "3 GRENADES", Grenade, SurfacePattern.Stripes),
        Make("Tile5Grenades", "5 GRENADES", Grenade, SurfacePattern.Checker),
        Make("Tile1000", "1000", Coin, SurfacePattern.Vignette),
        Make("Tile10000", "10000", Coin, SurfacePattern.Noise),
        Make("TileKit", "HEALTH KIT", Kit, SurfacePattern.Vignette),
        Make("Tile2500", "2500", Coin, SurfacePattern.Noise),
    ];

    private static (Texture, string) Make(string name, string caption, Color color, SurfacePattern pattern) =>
        (new Texture(name, color, pattern, Color.Lerp(color, Color.Black, 0.45f)), caption);
}
