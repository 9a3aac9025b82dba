using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>Skins the heal swap's hands when the level starts: the material of the active hand variant under the player's hands.</summary>
public sealed class AssignMaterialToHands : Behaviour
{
    public GameObject? targetObject, objectToTurnOn, playerHands;

    private GameObject? _activeChild;

    protected override void OnStart() => AssignMaterial();

    public void AssignMaterial()
    {
        _activeChild = HandsSwap.ActiveChild(playerHands?.Transform);
        if (_activeChild is null) return;
        if (HandsSwap.CopySkin(_activeChild, targetObject)) Log.Info("Material assigned to target object: " + targetObject!.Name);
    }

    /// <summary>Switches the hand variant back on and the other object off; nothing calls it.</summary>
    public void DoIt()
    {
        _activeChild?.SetActive(true);
        objectToTurnOn?.SetActive(false);
    }
}
