/*
 * Runs the gun as two timed routines over the shared counts currentammo and ammo. A shot goes from
 * fire into a reusable FireSequence, which fires, waits out the fire clip and then pumps; reload
 * starts ShellByShell, which moves shells singly from reserve to magazine between an opening and a
 * closing clip. Both entry points refuse while a clip plays, which keeps a new shot or reload from
 * cutting into a playing animation.
 */
using System.Collections;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>The pump gun: a shot then the pump, and a reload shell by shell that ends with a closing clip.</summary>
public sealed class shotgun : GunKit
{
    public int ammo = 200;
    public int currentammo = 20;
    public int clipSize = 20;
    public Transform? handshell;
    public AudioClip? pumpSound, reloadonceSound, reloadlastSound;
    public string toreloadAnim = "", reloadonceAnim = "", reloadlastAnim = "", pumpAnim = "";

    /// <summary>
    /// The counts are whole shells behind float properties, so a fraction written through them is
    /// dropped: 7.9 is stored as 7.
    /// </summary>
    protected override float Clip { get => currentammo; set => currentammo = (int)value; }
    protected override float Reserve { get => ammo; set => ammo = (int)value; }
    protected override float Capacity { get => clipSize; set => clipSize = (int)value; }
    protected override bool HasMelee => false;
    protected override bool DrivesMainCamera => false;
    protected override bool? HeadShotsWhenEnabled => false;
    protected override bool? HeadShotsEveryFrame => false;

    private readonly RoutineRecycler<FireSequence> _shots;

    public shotgun() => _shots = new RoutineRecycler<FireSequence>(() => new FireSequence(this));

    public override void fire()
    {
        if (ClipPlaying) return;
        Kick(-0.05f, -0.01f, halveWhenAiming: true);
        _shots.Start(this);
    }

    /// <summary>The shot, then (with a shell left to chamber) the pump; reused from shot to shot.</summary>
    private sealed class FireSequence(shotgun gun) : RestartableRoutine
    {
        /// <summary>
        /// Held in a field because it must outlast a single MoveNext call; step 0 sets it afresh,
        /// so no value carries over from the previous shot.
        /// </summary>
        private bool _pump;

        public override bool MoveNext()
        {
            switch (Step)
            {
                case 0:
                    // Read before the count drops: with 2 shells one remains to chamber and the
                    // pump follows, with 1 the sequence ends after the shot.
                    _pump = gun.currentammo >= 2;
                    gun.FlashAndFire(gun.muzzle, gun.muzzlesmoke);
                    gun.PlayShot(gun.fireAudioSource, gun.fireSound);
                    gun.myanimation?.Play(gun.fireAnim);
                    gun.currentammo -= 1;
                    if (!_pump) return false;
                    Step = 1;
                    // The pump waits for the whole fire clip; without a clip player the wait is 0
                    // seconds.
                    Current = WaitSeconds.For(gun.myanimation?.Length(gun.fireAnim) ?? 0f);
                    return true;
                case 1:
                    gun.PlayOnce(gun.pumpSound);
                    gun.myanimation?.Play(gun.pumpAnim);
                    gun.EjectShellLater(gun.shellejectdelay);
                    Step = 2;
                    Current = WaitSeconds.For(gun.myanimation?.Length(gun.pumpAnim) ?? 0f);
                    return true;
                default:
                    Current = null;
                    return false;
            }
        }
    }

    public override bool reload()
    {
        // True means a reload was started, not that shells were added: a full magazine still plays
        // the opening and closing clips.
        if (ClipPlaying || !canreload || isreloading) return false;
        StartRoutine(ShellByShell());
        return true;
    }

    private IEnumerator ShellByShell()
    {
        BeginReload();
        myanimation?.Play(toreloadAnim);
        yield return WaitSeconds.For(myanimation?.Length(toreloadAnim) ?? 0f);
        float once = myanimation?.Length(reloadonceAnim) ?? 0f;
        // Both limits are tested again before each shell: from 18 of 20 with 5 in reserve, two
        // passes leave 20 and 3.
        while (currentammo < clipSize && ammo >= 1)
        {
            myanimation?.Play(reloadonceAnim);
            PlayOnce(reloadonceSound);
            Show(handshell, true);
            // The shell is counted and leaves the hand 40% into the clip, and the other 60% plays
            // out before the next. For a 1 second clip that is 0.4 then 0.6 seconds.
            yield return WaitSeconds.For(once * 0.4f);
            ammo -= 1;
            currentammo += 1;
            Show(handshell, false);
            inventory?.UpdateCurrentWeaponAmmo(ammo);
            yield return WaitSeconds.For(once * 0.6f);
        }
        PlayOnce(reloadlastSound);
        myanimation?.Play(reloadlastAnim);
        EjectShellLater(1.5f * shellejectdelay);
        yield return WaitSeconds.For(myanimation?.Length(reloadlastAnim) ?? 0f);
        EndReload();
    }

    /// <summary>
    /// The hand shell is visible during part of each pass, so a reload cut off there would
    /// otherwise leave it showing.
    /// </summary>
    protected override void CutOff() => Show(handshell, false);
}
