using System.Globalization;
using Fireline.Game.Level;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Frontend;

/// <summary>The two lotteries' prize tables, by prize index, and the one way a prize is granted.</summary>
public static class LotteryPrizes
{
    /// <summary>What a prize index pays: coins, grenades or health kits, and the line that announces it.</summary>
    public readonly record struct Prize(int Coins, int Grenades, int Kits, string Text);

    public static readonly Prize[] Reels =
    [
        Coin(10000), Coin(1500), Grenade(1), Coin(500), Coin(2500), Grenade(3), Coin(1000), Kit(), Grenade(5), Coin(5000),
    ];

    public static readonly Prize[] Tiles =
    [
        Coin(500), Grenade(1), Coin(5000), Coin(15000), Grenade(3), Grenade(5), Coin(1000), Coin(10000), Kit(), Coin(2500),
    ];

    /// <summary>The prize of an index, or null for one past the table (which pays nothing and leaves the text).</summary>
    public static Prize? Of(Prize[] table, int index) => index >= 0 && index < table.Length ? table[index] : null;

    /// <summary>Adds the prize to the stored balance, grenades or kits at this moment.</summary>
    public static void Grant(Prize prize)
    {
        if (prize.Coins > 0) Level.Coins.Add(prize.Coins);
        if (prize.Grenades > 0) Prefs.SetInt(PrefKeys.Gernade, Prefs.GetInt(PrefKeys.Gernade, 0) + prize.Grenades);
        if (prize.Kits > 0) Prefs.SetInt(PrefKeys.Health, Prefs.GetInt(PrefKeys.Health, 0) + prize.Kits);
    }

    private static Prize Coin(int coins) => new(coins, 0, 0, string.Create(CultureInfo.InvariantCulture, $"You Won {coins} Coins"));

    private static Prize Grenade(int count) => new(0, count, 0, string.Create(CultureInfo.InvariantCulture, $"You Won {count}x Gernade"));

    private static Prize Kit() => new(0, 0, 1, "You Won 1 Health Kit");
}
