/*
 * Stops game time when the player enters, shows the arrow at value and disables the button at the
 * same index. ArrowButton undoes this and passes the chosen side to the track switch.
 */
using Fireline.Game.Frontend;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.UI;

namespace Fireline.Game.Utilities;

/// <summary>A train junction: the player reaching it holds the game on its arrow until a side is chosen. No scene carries it.</summary>
public sealed class TrainIndicator : Behaviour
{
    public GameObject?[] arrowImage = [];
    public UIButton?[] LeftRightButtons = [];
    public int value;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!string.Equals(other.GameObject.Tag, "Player", StringComparison.Ordinal)) return;
        // Checked before time stops, so a bad index cannot hold the game with no arrow shown.
        if (!Checked()) return;
        Time.Scale = 0f;
        if (arrowImage[value].Alive()) arrowImage[value]!.SetActive(true);
        if (LeftRightButtons[value] is { IsAlive: true } button) button.Interactable = false;
    }

    public void ArrowButton(int v)
    {
        GamePlaySound.Click();
        // Runs before any index check, so time resumes even when value is out of range.
        Time.Scale = 1f;
        if (Checked() && LeftRightButtons[value] is { IsAlive: true } button) button.Interactable = true;
        if (SwtichController.instance.Alive()) SwtichController.instance!.Left_Right_Switching(v);
        if ((uint)v < (uint)arrowImage.Length && arrowImage[v].Alive()) arrowImage[v]!.SetActive(false);
        // The shown arrow goes too, whichever side was chosen.
        if (Checked() && arrowImage[value].Alive()) arrowImage[value]!.SetActive(false);
    }

    private bool Checked()
    {
        // The cast turns -1 into 4294967295, so one comparison rejects negative and too large
        // indexes alike.
        if ((uint)value < (uint)arrowImage.Length && (uint)value < (uint)LeftRightButtons.Length) return true;
        Log.Warning($"TrainIndicator value {value} is outside its {arrowImage.Length} arrows or {LeftRightButtons.Length} buttons; skipped.");
        return false;
    }
}
