using System.Collections;
using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Game.Scenes;

/// <summary>Once the level has placed the player, sets its object on the ground just ahead of him, facing him.</summary>
public sealed class PlaceAhead : Behaviour
{
    public Transform? Player;

    protected override void OnStart() => StartRoutine(Place());

    private IEnumerator Place()
    {
        yield return WaitNextFrame.Instance;
        if (Player is null || !Player.GameObject.Alive()) yield break;
        var forward = Player.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-6f) forward = Vector3.UnitZ;
        forward = Vector3.Normalize(forward);
        var feet = Player.Position;
        Transform.Position = new Vector3(feet.X, 0f, feet.Z) + forward * 4f;
        Transform.Rotation = Mathx.Euler(0f, MathF.Atan2(forward.X, forward.Z) * Mathx.Rad2Deg, 0f);
    }
}
