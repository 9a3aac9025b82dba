/*
 * Fires one ray a shot through weaponfirer and keeps six round transforms in step with
 * currentammo. AfterShot and OnReady redraw the cylinder from that count, and ReloadSequence
 * redraws it after each round it loads, moving rounds singly from ammo and reporting the new
 * reserve to the inventory.
 */
using System.Collections;
using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>A six-shot revolver with its rounds seen in the cylinder; it fires one bullet a shot and reloads round by round.</summary>
public sealed class revolver : LeftoverGun
{
    public Transform? bullet1, bullet2, bullet3, bullet4, bullet5, bullet6;
    public Transform? bulletactivator;
    public string toreloadAnim = "", reloadonceAnim = "", reloadlastAnim = "";
    public string reloadB1Anim = "", reloadB2Anim = "", reloadB3Anim = "", reloadB4Anim = "", reloadB5Anim = "", reloadB6Anim = "";

    public revolver()
    {
        currentammo = clipSize = 6;
    }

    private Transform?[] Rounds => [bullet1, bullet2, bullet3, bullet4, bullet5, bullet6];

    protected override void Shoot() => weaponfirer?.firebullet();

    protected override void AfterShot() => ShowRounds(currentammo);

    protected override void OnReady() => ShowRounds(currentammo);

    /// <summary>Opens the cylinder, puts the rounds in one at a time (a clip each), and closes it.</summary>
    protected override IEnumerator ReloadSequence(float length)
    {
        BeginReload();
        var clips = myanimation;
        if (clips is not null && toreloadAnim.Length > 0)
        {
            clips.Play(toreloadAnim);
            yield return WaitSeconds.For(clips.Length(toreloadAnim));
        }
        // Fixed once, after the opening clip: the smaller of the empty chambers and the reserve.
        // With 4 loaded and 10 in reserve it is 2; at 0 the loop is skipped.
        int room = Math.Min(clipSize - Math.Max(currentammo, 0), ammo);
        string[] perRound = [reloadB1Anim, reloadB2Anim, reloadB3Anim, reloadB4Anim, reloadB5Anim, reloadB6Anim];
        for (int i = 0; i < room; i++)
        {
            int slot = Math.Max(currentammo, 0);
            // The final round takes reloadlastAnim whatever its chamber. From 4 loaded with room
            // 2, slot 4 plays reloadB5Anim, or reloadonceAnim if that name is empty, and slot 5
            // plays reloadlastAnim.
            string clip = i == room - 1 ? reloadlastAnim : slot < perRound.Length && perRound[slot].Length > 0 ? perRound[slot] : reloadonceAnim;
            if (clips is not null && clip.Length > 0) clips.Play(clip);
            yield return WaitSeconds.For(clips?.Length(clip) ?? 0f);
            // Counts move after the clip's wait, so a reload stopped midway keeps the rounds
            // already loaded.
            ammo -= 1;
            currentammo = slot + 1;
            inventory?.UpdateCurrentWeaponAmmo(ammo);
            ShowRounds(currentammo);
        }
        EndReload();
    }

    private void ShowRounds(int loaded)
    {
        var rounds = Rounds;
        for (int i = 0; i < rounds.Length; i++) Show(rounds[i], i < loaded);
        if (bulletactivator.Alive()) Show(bulletactivator, loaded > 0);
    }
}
