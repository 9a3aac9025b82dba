using System.Collections;
using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Core;

namespace Fireline.Game.Enemies;

/// <summary>
/// Flies the helicopter round the player: pulled toward a point above the player and behind its own heading, turned
/// away from the player at no more than <see cref="orbitSpeed"/>, drifting forward; so it circles with its nose in.
/// </summary>
public sealed class HelicopterAIFly : Behaviour
{
    /// <summary>Scaled seconds after the start at which the orbit widens to <see cref="FarDistance"/>.</summary>
    internal const float WidenDelay = 4f, FarDistance = 50f;

    public Transform? targetObject;
    public float orbitSpeed;
    public float targetHeight = 10f;
    public float heightSpeed = 5f;
    public float movementSpeed = 2f;
    public float targetDistance = 20f;

    protected override void OnStart()
    {
        var player = GameObject.FindObjectOfType<playercontroller>();
        if (player is null) Log.Warning($"{nameof(HelicopterAIFly)} on '{Name}': no player controller in the scene; the helicopter hovers.");
        else targetObject = player.Transform;
        StartRoutine(Widen());
    }

    private IEnumerator Widen()
    {
        yield return WaitSeconds.For(WidenDelay);
        targetDistance = FarDistance;
    }

    protected override void OnFrame()
    {
        if (!targetObject.Alive()) return;
        var t = Transform;
        float dt = Time.Delta;
        var player = targetObject!.Position;
        var goal = player + Vector3.UnitY * targetHeight - t.Forward * targetDistance;
        var position = t.Position;
        position += (goal - position) * Mathx.Clamp(heightSpeed * dt, 0f, 1f);
        t.Position = position;

        float heading = MathF.Atan2(position.X - player.X, position.Z - player.Z) * Mathx.Rad2Deg;
        var wanted = Mathx.Euler(0f, heading, 0f);
        t.Rotation = TurnToward(t.Rotation, wanted, orbitSpeed * dt);
        t.Position += t.Forward * (movementSpeed * dt);
    }

    /// <summary>The rotation turned toward the wanted one by at most so many degrees.</summary>
    internal static Quaternion TurnToward(Quaternion current, Quaternion wanted, float maxDegrees)
    {
        float d = MathF.Min(MathF.Abs(Quaternion.Dot(current, wanted)), 1f);
        if (d > 0.999999f) return wanted;
        float angle = 2f * MathF.Acos(d) * Mathx.Rad2Deg;
        if (angle == 0f) return wanted;
        return Quaternion.Normalize(Quaternion.Slerp(current, wanted, MathF.Min(1f, maxDegrees / angle)));
    }
}
