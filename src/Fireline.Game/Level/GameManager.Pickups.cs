using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Game.Player;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Level;

/// <summary>
/// The in-level reward pickups paid for by a rewarded advertisement: the offer panel or the grant at once, the grants
/// themselves, the player's move off the pickup a second later, and the grenade invitation's showing.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Reward id stored before a pickup's advertisement: the pickup is granted here, so the advertisement adds nothing.</summary>
    public const int NothingRewardId = 5;

    public const int RewardCash = 1000, RewardGrenades = 10;

    /// <summary>How far along x the player is moved off a granted pickup, and when.</summary>
    public const float RewardMoveDistance = 3.5f, RewardMoveDelay = 1f;

    public const string EventPrefix = "ingame_reward_";

    /// <summary>Logged at each advertisement a reward pickup asks for.</summary>
    public const string RewardedAdAskedLine = "A reward pickup asks for a rewarded advertisement (reward id 5).";

    /// <summary>The offer panel's text naming the reward.</summary>
    public UIText? inGamePanelName;

    // One grant per contact: the offer in view has been paid, and a paid pickup waits for the move off it.
    private bool _offerPaid, _moveDue;

    /// <summary>The pickup trigger's call once it has set <see cref="gunObj"/> (and <see cref="gunNumber"/> for a gun).</summary>
    public void AssignReward()
    {
        inGame = true;
        if (_moveDue)
        {
            Log.Info("A reward pickup was touched again before the player was moved off the last one; nothing is granted.");
            return;
        }
        _offerPaid = false;
        // The remote switch: true grants the pickup at once with the advertisement behind it.
        if (!RemoteKeys.ingame_reward_ad)
        {
            ShowOffer();
            return;
        }
        Grant(fromOffer: false);
    }

    /// <summary>The offer panel's WATCH AD: the grant, with an advertisement for every pickup but "Ingame01".</summary>
    public void WatchAd()
    {
        if (_offerPaid || _moveDue)
        {
            Log.Info("This reward offer has been granted already.");
            return;
        }
        Grant(fromOffer: true);
    }

    private void ShowOffer()
    {
        if (!inGamePanel.Alive())
        {
            Log.Warning("inGamePanel is not set; the reward pickup cannot be offered.");
            return;
        }
        if (inGamePanelName.Alive()) inGamePanelName!.Text = RewardName();
        inGamePanel!.SetActive(true);
        // The offer is clicked with the mouse: the cursor is freed while it shows.
        Input.CursorLocked = false;
    }

    /// <summary>Hides the offer panel and gives the mouse back to the look.</summary>
    public void HideRewardOffer()
    {
        if (!inGamePanel.Alive() || !inGamePanel!.ActiveSelf) return;
        inGamePanel.SetActive(false);
        if (Time.Scale > 0f) Input.CursorLocked = true;
    }

    private string RewardName()
    {
        var label = gunObj.Alive() ? gunObj!.GetComponent<InGameRewards>()?.displayName : null;
        return string.IsNullOrEmpty(label) ? gunObj?.Name ?? "" : label;
    }

    private void Grant(bool fromOffer)
    {
        if (!gunObj.Alive())
        {
            Log.Warning("There is no reward pickup to grant.");
            return;
        }
        var pickup = gunObj!;
        string tag = pickup.Tag;
        bool granted;
        if (tag == "MedicalKit") granted = AssignHealthGranted();
        else if (tag is "Ingame01" or "Ingame02" or "Ingame03" or "Ingame04") granted = AssignGunGranted();
        else if (tag == "Grenade") granted = AssignGrenadeGranted();
        else if (tag == "CashReward") granted = AssignCashGranted();
        else
        {
            Log.Warning($"The pickup '{pickup.Name}' is tagged \"{tag}\", which is no reward; nothing is granted.");
            return;
        }
        if (!granted) return;
        _offerPaid = true;
        _moveDue = true;
        // The grant does not wait for the advertisement: it is shown for the game's sake, its reward is nothing.
        if (!fromOffer || tag != "Ingame01") RequestRewardedAd();
        ChangePlayerPosition();
        string eventName = EventPrefix + pickup.Name;
        Log.Info(eventName);
        if (events_manager.instance.Alive()) events_manager.instance!.CustomEvent(eventName);
    }

    private static void RequestRewardedAd()
    {
        var rewards = RewardManager.Instance.Alive() ? RewardManager.Instance : GameObject.FindObjectOfType<RewardManager>();
        if (rewards is not null) rewards._ID = NothingRewardId;
        Log.Info(RewardedAdAskedLine);
        var ads = AdManagerAdmobMax.Instance;
        if (ads.Alive()) ads!.ShowRewardedAdWithLoading();
        else Log.Info("There is no advertisement manager in the scene: the pickup's advertisement is not shown.");
    }

    // ---- grants ----

    public void AssignHealth() => AssignHealthGranted();

    public void AssignGun() => AssignGunGranted();

    public void AssignGrenade() => AssignGrenadeGranted();

    public void AssignCash() => AssignCashGranted();

    private static bool AssignHealthGranted()
    {
        Prefs.SetInt(PrefKeys.Health, Prefs.GetInt(PrefKeys.Health, 0) + 1);
        return true;
    }

    private static bool AssignCashGranted()
    {
        Coins.Add(RewardCash);
        return true;
    }

    private bool AssignGrenadeGranted()
    {
        var selector = PlayerInventory();
        if (selector is null)
        {
            Log.Warning("There is no weapon inventory to take the grenades.");
            return false;
        }
        selector.grenade += RewardGrenades;
        return true;
    }

    private bool AssignGunGranted()
    {
        var selector = PlayerInventory();
        if (selector is null)
        {
            Log.Warning("There is no weapon inventory to take the gun.");
            return false;
        }
        if (index >= 0 && index < secndryguns.Length) secndryguns[index]?.SetActive(false);
        if (!selector.PickUpWeapon(gunNumber)) return false;
        TakePickedUpGun(gunNumber);
        return true;
    }

    /// <summary>A gun taken from a pickup becomes the stored gun, the old one kept as the previous, and is shown.</summary>
    public void TakePickedUpGun(int gun)
    {
        pickedupgun = true;
        Prefs.SetInt(PrefKeys.PreviousGun, Prefs.GetInt(PrefKeys.SelectedGun, 0));
        Prefs.SetInt(PrefKeys.SelectedGun, gun);
        gunscheck();
    }

    /// <summary>The player's inventory: the scene's, or the player object's.</summary>
    private weaponselector? PlayerInventory()
    {
        if (inventory is weaponselector set && set.IsAlive) return set;
        return firstPersonController.Alive() ? firstPersonController!.GetComponent<weaponselector>() : null;
    }

    // ---- the move off the pickup ----

    public void ChangePlayerPosition() => Invoke(nameof(boo), RewardMoveDelay);

    /// <summary>Moves the player off the pickup along the world x axis.</summary>
    public void boo()
    {
        _moveDue = false;
        if (!firstPersonController.Alive())
        {
            Log.Warning("firstPersonController is not set; the player stays on the pickup.");
            return;
        }
        var body = firstPersonController!.Transform;
        body.Position += new Vector3(RewardMoveDistance, 0f, 0f);
    }

    // ---- the grenade invitation ----

    /// <summary>Shows the grenade invitation (hidden again by the grenade reward).</summary>
    public void ShowGrenadeADText() => grenadeADTextObject?.SetActive(true);
}
