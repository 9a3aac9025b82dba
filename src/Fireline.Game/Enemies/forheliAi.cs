using Fireline.Game.Player;
using Fireline.Platform.Core;

namespace Fireline.Game.Enemies;

/// <summary>A helicopter gun that only measures its distance to the player: its firing needs a flag nothing sets.</summary>
public sealed class forheliAi : Behaviour
{
    public Transform? PlayerTransform;
    public float tempDistance;
    public bool isPlayerOnFront;

    protected override void OnStart() => PlayerTransform = GameObject.FindObjectOfType<playercontroller>()?.Transform;

    protected override void OnFrame()
    {
        if (!PlayerTransform.Alive()) return;
        tempDistance = System.Numerics.Vector3.Distance(Transform.Position, PlayerTransform!.Position);
    }
}
