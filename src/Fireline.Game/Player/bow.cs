using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Input;

namespace Fireline.Game.Player;

/// <summary>
/// A bow: holding "Aim" draws it and letting go relaxes it, each change with its clip; a shot hides the nocked arrow and
/// looses an arrow projectile; the reload nocks the next arrow at 60 % of its clip.
/// </summary>
public sealed class bow : KitLauncher
{
    private static readonly float[] Nock = [0.6f, 0.4f];

    public Transform? arrow;
    public string aimAnim = "", unaimAnim = "";
    public AudioClip? aimSound;
    public bool isaiming, lastaiming;

    public bow()
    {
        currentammo = clipSize = 1;
    }

    protected override float[] ReloadPhases => Nock;

    protected override void OnFrame()
    {
        isaiming = Input.GetButton("Aim");
        if (isaiming != lastaiming)
        {
            lastaiming = isaiming;
            PlayClip(isaiming ? aimAnim : unaimAnim);
            if (isaiming && aimSound is not null) myAudioSource?.PlayOneShot(aimSound);
        }
        base.OnFrame();
    }

    protected override void OnReady() => Show(arrow, currentammo > 0);

    protected override void AfterShot() => Show(arrow, false);

    protected override void OnReloadPhase(int index)
    {
        base.OnReloadPhase(index);
        if (index == 0) Show(arrow, true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Show(arrow, currentammo > 0);
    }
}
