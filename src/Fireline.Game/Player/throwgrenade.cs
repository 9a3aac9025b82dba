/*
 * Turns a throw request into a spent grenade, a sound and an arm clip at once, and a launched
 * projectile later. throwstuff finds the inventory, checks and lowers its grenade count, then
 * starts the Throw routine, which waits, spawns the projectile at the arm and pushes it a frame
 * afterwards.
 */
using System.Collections;
using System.Numerics;
using Fireline.Game.Level;
using Fireline.Platform.Animation;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;
using static Fireline.Game.Player.DamageProtocol;

namespace Fireline.Game.Player;

/// <summary>The throwing arm: answers "throwstuff" by spending a grenade and launching one after a short delay.</summary>
public sealed class throwgrenade : Behaviour
{
    public float throwforce = 200f;
    public float ejectdelay = 1f;
    public Template? projectile;
    public AudioClip? throwSound;
    public AudioSource? myAudioSource;
    public GameObject? player;
    public weaponselector? inventory;
    public ClipPlayer? myanimation;

    internal const string ThrowClip = "throwAnim";

    protected override void OnCreate() => myanimation ??= GetComponent<ClipPlayer>();

    /// <summary>Receiver of "throwstuff".</summary>
    public void throwstuff()
    {
        if (player is null)
        {
            player = GameObject.Find(PlayerControllerName);
            inventory = player?.GetComponent<weaponselector>();
        }
        // Covers a player that was already set while the inventory was not.
        inventory ??= player?.GetComponent<weaponselector>();
        if (inventory is null)
        {
            Log.Warning($"throwgrenade on '{Name}' has no weapon inventory; nothing is thrown.");
            return;
        }
        // Any clip still playing on the arm blocks a new throw, so a repeated request during the
        // throw clip spends nothing.
        if (!(myanimation is not null && myanimation.IsPlaying()) && inventory.grenade > 0)
        {
            inventory.grenade -= 1;
            StartRoutine(Throw());
            if (myAudioSource is not null && throwSound is not null)
            {
                myAudioSource.Pitch = 0.9f + Rand.Value * 0.1f;
                if (Prefs.GetInt(PrefKeys.Sound, PrefKeys.SoundDefault) == 1) myAudioSource.PlayOneShot(throwSound);
            }
            myanimation?.Play(ThrowClip);
        }
        // Tested after the spending and also when no throw was made: throwing the last grenade
        // shows the object in that same call, as does a request with none left.
        if (inventory.grenade < 1)
        {
            var invitation = GameManager.instance.Alive() ? GameManager.instance!.grenadeADTextObject : null;
            if (invitation.Alive()) invitation!.SetActive(true);
        }
    }

    private IEnumerator Throw()
    {
        yield return WaitSeconds.For(ejectdelay);
        if (projectile is null)
        {
            Log.Warning($"throwgrenade on '{Name}' has no grenade template; nothing is thrown.");
            yield break;
        }
        // The pose is read after the delay, so the grenade leaves from where the arm is now, not
        // where it was at the request.
        var thrown = GameObject.Instantiate(projectile, Transform.Position, Transform.Rotation);
        yield return null;
        // The object may have been destroyed during the frame's wait, hence the check. The push is
        // in the grenade's own axes: a throwforce of 200 gives 50 up and 200 forward.
        if (thrown.IsAlive) thrown.GetComponent<Rigidbody>()?.AddRelativeForce(new Vector3(0f, throwforce * 0.25f, throwforce));
    }
}
