using System.Collections;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Player;

/// <summary>The hit resolver; only the head-shot bullet camera's shared state is here until shooting is built.</summary>
public sealed class raycastfire : Behaviour
{
    static raycastfire() => StaticReset.Register(() => GunCameraState = BulletClonned = false);

    /// <summary>Set when the bullet camera ends by a collision; nothing reads it.</summary>
    public static bool GunCameraState;

    /// <summary>Cleared when the bullet camera ends; nothing reads it.</summary>
    public static bool BulletClonned;

    /// <summary>Waits 3 s and does nothing else.</summary>
    public static IEnumerator AutoShootActive()
    {
        yield return new WaitSeconds(3f);
    }
}
