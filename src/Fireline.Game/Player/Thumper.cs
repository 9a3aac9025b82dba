using System.Collections;
using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>
/// A double-barrelled ray gun: it fires from the left barrel, from the right for the last round; an emptied gun
/// reloads both barrels in three phases, one with a round left only the spent barrel, in halves.
/// </summary>
public sealed class Thumper : LeftoverGun
{
    private static readonly float[] BothBarrels = [0.2f, 0.3f, 0.5f];

    public Transform? muzzleLeft, muzzleRight, clipShellLeft, clipShellRight;

    private bool _both;

    public Thumper()
    {
        currentammo = clipSize = 2;
    }

    protected override float[] ReloadPhases => _both ? BothBarrels : Halves;

    protected override void Shoot()
    {
        if (weaponfirer is null) return;
        weaponfirer.currentmuzzle = currentammo <= 1 ? muzzleRight : muzzleLeft;
        weaponfirer.fire();
    }

    /// <summary>Starts <c>setreload</c> when both barrels are spent, <c>setreload2</c> otherwise.</summary>
    protected override IEnumerator ReloadSequence(float length)
    {
        _both = currentammo <= 0;
        return _both ? setreload(length) : setreload2(length);
    }

    private IEnumerator setreload(float length)
    {
        BeginReload();
        Show(clipShellLeft, false);
        Show(clipShellRight, false);
        yield return WaitSeconds.For(length * 0.2f);
        LoadRounds();
        yield return WaitSeconds.For(length * 0.3f);
        Show(clipShellLeft, true);
        yield return WaitSeconds.For(length * 0.5f);
        Show(clipShellRight, true);
        EndReload();
    }

    private IEnumerator setreload2(float length)
    {
        BeginReload();
        Show(clipShellLeft, false);
        yield return WaitSeconds.For(length * 0.5f);
        LoadRounds();
        Show(clipShellLeft, true);
        yield return WaitSeconds.For(length * 0.5f);
        EndReload();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Show(clipShellLeft, true);
        Show(clipShellRight, true);
    }
}
