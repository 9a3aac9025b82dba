using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Level;

/// <summary>
/// The coin balance "TotalCash": the one way it changes. Adding saturates at the largest balance instead of wrapping
/// round to a negative one; a spend happens only when the balance covers it.
/// </summary>
public static class Coins
{
    public static int Balance => Prefs.GetInt(PrefKeys.TotalCash, 0);

    /// <summary>Adds coins (a negative or zero amount is refused with a warning); returns the new balance.</summary>
    public static int Add(int amount)
    {
        int balance = Balance;
        if (amount <= 0)
        {
            if (amount < 0) Log.Warning($"Coins: adding {amount} coins was refused; spends go through TrySpend.");
            return balance;
        }
        long sum = (long)Math.Max(balance, 0) + amount;
        int next = sum > int.MaxValue ? int.MaxValue : (int)sum;
        Prefs.SetInt(PrefKeys.TotalCash, next);
        return next;
    }

    /// <summary>Spends the amount when the balance covers it; false, and nothing spent, when it does not.</summary>
    public static bool TrySpend(int amount)
    {
        if (amount < 0)
        {
            Log.Warning($"Coins: a spend of {amount} coins was refused.");
            return false;
        }
        int balance = Balance;
        if (balance < amount) return false;
        Prefs.SetInt(PrefKeys.TotalCash, balance - amount);
        return true;
    }
}
