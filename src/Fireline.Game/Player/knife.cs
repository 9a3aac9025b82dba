/*
 * One flag, isA, holds the current grip and picks both the slash clips and the put-away clip; the
 * inherited melee code runs the slash itself.
 */
using Fireline.Platform.Input;

namespace Fireline.Game.Player;

/// <summary>A combat knife held in one of two grips; "Aim" changes grip, "Fire1" slashes.</summary>
public sealed class knife : LeftoverMelee
{
    public bool isA = true;
    public string switchA = "", switchB = "", readytoA = "", hideA = "", hideB = "";
    public string[] fireAnimsA = [], fireAnimsB = [];

    public knife()
    {
        range = 2f;
        damage = 50f;
        force = 500f;
        speed = 2f;
    }

    protected override bool GrenadeNeedsFire => false;

    protected override string[] SwingClips => isA ? fireAnimsA : fireAnimsB;

    protected override void OnReady()
    {
        isA = true;
        hideAnim = hideA;
        if (readytoA.Length > 0) myanimation?.Play(readytoA);
    }

    protected override bool WantsAim => false;

    protected override void Trigger()
    {
        // A press during a clip falls through to the base trigger, while an accepted one uses up
        // the turn, so one call never both changes grip and slashes. From grip A, isA turns false,
        // hideB becomes the put-away clip and switchB plays.
        if (Input.GetButtonDown("Aim") && !ClipPlaying)
        {
            isA = !isA;
            hideAnim = isA ? hideA : hideB;
            myanimation?.Play(isA ? switchA : switchB);
            return;
        }
        base.Trigger();
    }
}
