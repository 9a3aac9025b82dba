using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>
/// The names the weapons, the player, the enemies and the machines meet by: the messages with what they carry,
/// the tags and the layers the scenes must use (case-sensitive).
/// </summary>
public static class DamageProtocol
{
    // Messages. "Damage" (float) and "dorecoil" (float) never need a receiver; "pickAmmo" (int), "melee" and
    // "throwstuff" expect one.
    public const string Damage = "Damage";
    public const string DoRecoil = "dorecoil";
    public const string DoRetract = "doRetract";
    public const string DoNormal = "doNormal";
    public const string PickAmmo = "pickAmmo";
    public const string Melee = "melee";
    public const string ThrowStuff = "throwstuff";

    /// <summary>
    /// Declares the messages that strike and kick, so each type finds its receivers as it is first made: a fire patch
    /// or a blast reaching a kind of object for the first time then costs nothing.
    /// </summary>
    public static void PrepareMessages()
    {
        MessageReceivers.Prepare<float>(Damage);
        MessageReceivers.Prepare<float>(DoRecoil);
    }

    // Tags.
    public const string PlayerTag = "Player";
    public const string MainCameraTag = "MainCamera";
    public const string Flesh = "flesh";
    public const string Body = "Body";
    public const string Head = "Head";
    public const string Satelite = "satelite";
    public const string PagalEnemy = "pagalenemy";
    public const string ActionBullet = "ActionBullet";
    public const string FireButtonTag = "FireButton";
    public const string BulletHit = "Bullethit";
    public const string HealthBar = "HealthBar";

    // Layers of enemy head colliders: ready for the bullet camera, and while one starts.
    public const string HeadShotNow = "HeadShotNow";
    public const string HeadShotDone = "HeadShotDone";

    /// <summary>The player object's name, by which the kit finds it.</summary>
    public const string PlayerControllerName = "playerController";

    /// <summary>The fixed amount of the extra "Damage" of a shot that is not a head shot, and of a melee strike.</summary>
    public const float StrikeDamage = 50f;
}
