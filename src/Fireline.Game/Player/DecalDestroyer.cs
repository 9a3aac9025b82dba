using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>Removes a bullet-hole decal a while after it was made.</summary>
public sealed class DecalDestroyer : Behaviour
{
    public float lifeTime = 5f;

    protected override void OnEnable() => GameObject.Destroy(GameObject, lifeTime);
}
