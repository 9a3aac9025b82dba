/*
 * Ends the bullet camera on the first contact, by trigger or collision, with a collider tagged
 * "Bullethit". Both kinds of contact lead to Met, which re-enables the main camera, the player,
 * the raycastfire resolver and the fire button, sets time back to normal speed and resets
 * raycastfire's static flags. The bullet itself is removed last, after a short delay.
 */
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Player.DamageProtocol;

namespace Fireline.Game.Player;

/// <summary>On the head-shot bullet: meeting anything tagged "Bullethit" ends the bullet camera early.</summary>
public sealed class DestroyBullet : Behaviour
{
    internal const float RemoveAfter = 0.03f;

    private bool _ended;

    protected override void OnCreate() => _ended = false;

    protected override void OnTriggerEnter(Collider other) => Met(other);

    protected override void OnCollisionEnter(Collision collision) => Met(collision.Collider);

    private void Met(Collider? other)
    {
        if (_ended || other is null || !other.IsAlive || !other.CompareTag(BulletHit)) return;
        // The bullet outlives this call by RemoveAfter, so the latch keeps a second contact in
        // that time from restoring everything again.
        _ended = true;
        var main = GameObject.FindWithTag(MainCameraTag);
        var camera = main?.GetComponent<Camera>();
        if (camera is not null) camera.Enabled = true;
        var player = GameObject.FindWithTag(PlayerTag)?.GetComponent<playercontroller>();
        if (player is not null) player.Enabled = true;
        Time.Scale = 1f;
        raycastfire.GunCameraState = true;
        // Read from the main camera's object, so without that object the fire button can be found
        // by tag alone.
        var resolver = main?.GetComponent<raycastfire>();
        if (resolver is not null) resolver.Enabled = true;
        // The fire button may be hidden, and hidden objects are not found by tag: the resolver knows it too.
        var fireButton = GameObject.FindWithTag(FireButtonTag) ?? resolver?.FireButton;
        if (fireButton.Alive())
        {
            fireButton!.SetActive(true);
            var button = fireButton.GetComponent<UIButton>();
            if (button is not null) button.Enabled = true;
        }
        raycastfire.BulletClonned = false;
        GameObject.Destroy(GameObject, RemoveAfter);
    }
}
