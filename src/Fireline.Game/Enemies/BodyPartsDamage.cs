using System.Collections;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Enemies;

/// <summary>
/// A hit zone of an enemy's body. Every delivery of damage costs the enemy the zone's weight times 50,
/// whatever the weapon; the head is left to the head-shot bullet camera, which ends when its bullet enters a zone.
/// </summary>
public sealed class BodyPartsDamage : Behaviour
{
    /// <summary>Damage of one delivery per unit of zone weight, and of the bullet camera's kill.</summary>
    internal const float DamagePerWeight = 50f, BulletCameraDamage = 500f;

    public float DamageMultiplayer;
    public EnemyDamageController? controller;

    protected override void OnStart() => controller = GetComponentInParent<EnemyDamageController>(includeInactive: true);

    /// <summary>Receiver of "Damage": the amount is not used.</summary>
    public void Damage(float damage)
    {
        if (CompareTag("Head")) return;
        if (controller is null)
        {
            Log.Error("controller is null in Damage() method.");
            return;
        }
        controller.DamageMain(DamageMultiplayer * DamagePerWeight);
    }

    protected override void OnTriggerEnter(Collider other) => BulletEntered(other);

    /// <summary>The slow-motion head-shot bullet has reached this zone: back to the player's view, and the kill.</summary>
    internal void BulletEntered(Collider? other)
    {
        if (other is null || !other.IsAlive || !other.CompareTag("ActionBullet")) return;
        GameObject.Destroy(GameObject.FindWithTag("ActionBullet"));
        var mainCamera = GameObject.FindWithTag("MainCamera");
        var camera = mainCamera?.GetComponent<Camera>();
        if (camera is not null) camera.Enabled = true;
        var player = GameObject.FindWithTag("Player")?.GetComponent<playercontroller>();
        if (player is not null) player.Enabled = true;
        Time.Scale = 1f;
        raycastfire.GunCameraState = true;
        var resolver = mainCamera?.GetComponent<raycastfire>();
        if (resolver is not null) resolver.Enabled = true;
        KillByHeadShot();
        var fireButton = GameObject.FindWithTag("FireButton");
        var touchButton = fireButton?.GetComponent<UIButton>();
        if (touchButton is not null) touchButton.Enabled = true;
        // The enemy is gone at the end of this frame, and its routines with it; the level controller carries them.
        Behaviour owner = GameManager.instance.Alive() ? GameManager.instance! : this;
        owner.StartRoutine(raycastfire.AutoShootActive());
        owner.StartRoutine(GiveFireButtonBack(fireButton));
    }

    /// <summary>The bullet camera's damage marks the kill as a head shot only when it kills.</summary>
    private void KillByHeadShot()
    {
        if (controller is null)
        {
            Log.Error("controller is null in the head-shot bullet's contact.");
            return;
        }
        EnemyDamageController.isHeadSot = !controller.isDead && controller.Health - BulletCameraDamage <= 1f;
        controller.DamageMain(BulletCameraDamage);
        EnemyDamageController.isHeadSot = false;
    }

    private static IEnumerator GiveFireButtonBack(GameObject? fireButton)
    {
        yield return WaitSeconds.For(0.8f);
        if (fireButton.Alive()) fireButton!.SetActive(true);
        raycastfire.BulletClonned = false;
    }
}
