using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Level;

/// <summary>The stored health kits of the story mode's offer, and the level's damage image.</summary>
public sealed partial class GameManager
{
    /// <summary>The story offer's kit button: one stored kit gives full health.</summary>
    public void RewardedKitClick() => UseKit(null);

    /// <summary>The same use of a stored kit from another control, with the health label reading "100".</summary>
    public void gethealth() => UseKit("100");

    private static void UseKit(string? label)
    {
        int kits = Prefs.GetInt(PrefKeys.Health, 0);
        if (kits <= 0)
        {
            Log.Info("No stored health kit to use.");
            return;
        }
        var player = playercontroller.instance;
        if (!player.Alive())
        {
            Log.Warning("There is no player to use a health kit on; the kit is kept.");
            return;
        }
        player!.respondstoInput = true;
        player.hitpoints = 100f;
        if (player.HealthBar.Alive()) player.HealthBar!.FillAmount = 1f;
        if (player.healthtext.Alive()) player.healthtext!.Text = label ?? player.healthstring;
        Prefs.SetInt(PrefKeys.Health, kits - 1);
    }

    /// <summary>Shows the red damage image; a melee hit does, and hides it a second later.</summary>
    public void damagimage() => damgeimg?.SetActive(true);

    public void damagimgoff() => damgeimg?.SetActive(false);
}
