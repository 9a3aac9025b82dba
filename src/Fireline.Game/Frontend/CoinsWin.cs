using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Frontend;

/// <summary>The older coin award: a won level adds its entry of the table to "Coins".</summary>
public sealed class CoinsWin : Behaviour
{
    public static CoinsWin? instance;

    /// <summary>Coins won per level, by "Level_No".</summary>
    public int[] Level_Coins = [];

    protected override void OnStart() => instance = this;

    public void RewardWin()
    {
        int level = Prefs.GetInt(PrefKeys.Level_No, 0);
        if ((uint)level >= (uint)Level_Coins.Length)
        {
            Log.Warning($"CoinsWin: \"{PrefKeys.Level_No}\" {level} is outside the {Level_Coins.Length} entries of Level_Coins; no coins are added.");
            return;
        }
        Prefs.SetInt(PrefKeys.Coins, Prefs.GetInt(PrefKeys.Coins, 0) + Level_Coins[level]);
    }
}
