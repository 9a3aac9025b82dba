using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Player;

/// <summary>
/// The heal swap of the MED KIT button: for 1.2 s the gun in hand (the first active child of this object) gives way
/// to the hands holding a kit, wearing the gun's hands' skin; the gun comes back only if it is still the current
/// gun and not put away for a ladder.
/// </summary>
public sealed class PlayHealAnimation : Behaviour
{
    public const float SwapSeconds = 1.2f;

    public UIButton? yourButton;
    public GameObject? targetObject, objectToTurnOn;

    private GameObject? _activeChild;

    protected override void OnStart()
    {
        if (yourButton is null) return;
        var bound = yourButton.OnClick;
        yourButton.OnClick = command =>
        {
            bound?.Invoke(command);
            AssignMaterial();
        };
    }

    public void AssignMaterial()
    {
        _activeChild = HandsSwap.ActiveChild(Transform);
        if (_activeChild is not null)
        {
            if (HandsSwap.CopySkin(_activeChild, targetObject))
            {
                _activeChild.SetActive(false);
                objectToTurnOn?.SetActive(true);
                Log.Info("Material assigned to target object: " + targetObject!.Name);
            }
        }
        CancelInvoke(nameof(DoIt));
        Invoke(nameof(DoIt), SwapSeconds);
    }

    public void DoIt()
    {
        if (_activeChild is null) return;
        if (StillInHand(_activeChild)) _activeChild.SetActive(true);
        objectToTurnOn?.SetActive(false);
    }

    /// <summary>
    /// A gun of the inventory comes back only as its current gun, not switching and not hidden for a ladder; anything
    /// else in hand (the throwing arm, the knife) is put away by its own move, so it does not come back.
    /// </summary>
    private static bool StillInHand(GameObject child)
    {
        if (!child.IsAlive) return false;
        var level = GameManager.instance;
        var inventory = level.Alive() ? level!.inventory as weaponselector : null;
        inventory ??= GameObject.FindObjectOfType<weaponselector>();
        if (inventory is null) return true;
        int slot = Array.IndexOf(inventory.GamePlayGuns, child.Transform);
        if (slot < 0) return false;
        return slot == inventory.CurrentWeapon && inventory.SwitchingTo < 0 && !inventory.hideweapons;
    }
}
