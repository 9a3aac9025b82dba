namespace Fireline.Game.Scenes;

/// <summary>The guns of the gun panel by index (the level's gun list): names, prices in coins, stats 0-100.</summary>
public static class MenuGunTable
{
    /// <summary>One gun of the panel.</summary>
    public sealed record Gun(string Name, int Price, float Range, float Damage, float FireRate, float Scope, float AmmoRate);

    public static readonly Gun[] Guns =
    [
        new("M4 ASSAULT RIFLE", 0, 55f, 40f, 60f, 30f, 50f),
        new("RPG LAUNCHER", 2500, 70f, 100f, 8f, 20f, 10f),
        new("MINIGUN", 3000, 50f, 45f, 95f, 10f, 95f),
        new("SCAR CARBINE", 800, 50f, 48f, 55f, 35f, 45f),
        new("VIPER SMG", 1500, 35f, 32f, 90f, 15f, 65f),
        new("LMG HALOWEEN", 4000, 60f, 55f, 80f, 25f, 90f),
        new("TWIN PISTOLS", 1200, 25f, 30f, 75f, 10f, 40f),
        new("ARACHNID G36", 3500, 65f, 52f, 68f, 60f, 55f),
        new("JOKER M134", 6000, 55f, 60f, 100f, 10f, 100f),
        new("PHARAOH SHOT GUN", 4500, 30f, 95f, 25f, 15f, 30f),
        new("FLAMETHROWER", 2800, 15f, 70f, 100f, 5f, 80f),
        new("MACHINE GUN", 5000, 70f, 65f, 85f, 35f, 85f),
        new("MOLOTOV", 1800, 25f, 90f, 10f, 5f, 10f),
        new("CROSSBOW", 2200, 80f, 85f, 12f, 60f, 15f),
    ];
}
