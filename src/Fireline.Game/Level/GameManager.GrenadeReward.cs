using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Level;

/// <summary>The rewarded grenades: the grenade hint hidden and the stored "Gernade" added to the player's grenades.</summary>
public sealed partial class GameManager
{
    public void HideGrenadeADText() => grenadeADTextObject?.SetActive(false);

    /// <summary>Reward id 4, after the dispatcher has stored "Gernade" as 4.</summary>
    public void GiveGrenadeReward()
    {
        HideGrenadeADText();
        var inventory = GameObject.FindObjectOfType<weaponselector>();
        if (inventory is null)
        {
            Log.Warning("GameManager: there is no weapon inventory; the rewarded grenades are not given.");
            return;
        }
        inventory.grenade += Prefs.GetInt(PrefKeys.Gernade, 0);
    }
}
