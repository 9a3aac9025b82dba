using System.Numerics;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.Physics;

namespace Fireline.Game.Player;

/// <summary>
/// A sliding door: a press of "Action" while the player stands in its trigger toggles it, and the door part slides
/// between its closed place and its open offset with a moving sound that runs only while it moves.
/// </summary>
public sealed class door1 : Behaviour
{
    public Transform? door;
    public AudioSource? myAudioSource, myAudioSource2;
    public AudioClip? moveSound, actionsound;
    public bool canOpen = true;
    public float speed = 2f;
    public Vector3 moveposition;
    public Vector3 oldposition, currentposition, startposition;
    public float doorvelocity;
    public bool opendoor;

    // The player's collider is inside the trigger; presses are read in the frame, where none is missed or counted twice.
    private bool _inside;
    private bool _warnedNoDoor;

    protected override void OnStart()
    {
        if (!Part(out var part)) return;
        startposition = oldposition = currentposition = part.LocalPosition;
    }

    protected override void OnFrame()
    {
        if (_inside && canOpen && Input.GetButtonDown("Action"))
        {
            if (myAudioSource2 is not null && actionsound is not null) myAudioSource2.PlayOneShot(actionsound);
            opendoor = !opendoor;
        }
        if (!Part(out var part)) return;
        currentposition = part.LocalPosition;
        doorvelocity = Vector3.Distance(currentposition, oldposition);
        oldposition = currentposition;
        var target = opendoor ? startposition + moveposition : startposition;
        part.LocalPosition = Mathx.MoveTowards(currentposition, target, speed * Time.Delta);
        if (myAudioSource is null) return;
        if (doorvelocity != 0f)
        {
            if (!myAudioSource.IsPlaying)
            {
                myAudioSource.Clip = moveSound;
                myAudioSource.Loop = true;
                myAudioSource.Play();
            }
        }
        else if (myAudioSource.IsPlaying) myAudioSource.Stop();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(DamageProtocol.PlayerTag)) _inside = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(DamageProtocol.PlayerTag)) _inside = false;
    }

    protected override void OnDisable() => _inside = false;

    private bool Part(out Transform part)
    {
        part = door!;
        if (door.Alive()) return true;
        if (!_warnedNoDoor) Log.Warning($"door1 '{Name}' has no door part to move; it does nothing.");
        _warnedNoDoor = true;
        return false;
    }
}
