/*
 * Projects the player's height onto the line between two end transforms and writes the result to
 * the player controller. The climbing direction is worked out once at start, the position again on
 * each stay callback, and leaving the trigger clears the controller's climbladder flag. Both
 * calculations go through Ends, which stops them when an end is missing.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Player;

/// <summary>
/// A ladder's trigger: while the player stays inside it hands the player controller the point of the ladder
/// line at the player's height, the climbing direction and the facing; the climbing itself is the controller's.
/// </summary>
public sealed class Ladder : Behaviour
{
    public Transform? ladderTop;
    public Transform? ladderBottom;
    public Vector3 direction;
    public Vector3 wantedLadderposition;
    public float ControllerY;
    public float lengthDiagonal;
    public float lengthB;
    public float wantedZ;
    public float wantedX;
    public Vector3 delta;

    /// <summary>The player is inside.</summary>
    public bool test;

    private bool _warnedEnds, _warnedFlat;

    /// <summary>
    /// Runs once, so ends moved later change the ladder position but not the direction. Ends that
    /// coincide give a zero direction, since normalizing a zero vector would yield NaN.
    /// </summary>
    protected override void OnStart()
    {
        if (!Ends(out var top, out var bottom)) return;
        var run = top.Position - bottom.Position;
        direction = run.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(run);
    }

    protected override void OnTriggerStay(Collider other)
    {
        // Any collider without the player tag clears test, though climbladder keeps its value.
        if (!other.CompareTag("Player"))
        {
            test = false;
            return;
        }
        test = true;
        var player = PlayerOf(other);
        if (player is null || !Ends(out var top, out var bottom)) return;

        var low = bottom.Position;
        delta = top.Position - low;
        if (MathF.Abs(delta.Y) < 0.00001f)
        {
            // Top and bottom at one height give no point at any other height.
            if (!_warnedFlat) Log.Warning($"Ladder '{Name}' has its top and bottom at the same height; it is ignored.");
            _warnedFlat = true;
            return;
        }
        ControllerY = player.Transform.Position.Y;
        lengthDiagonal = MathF.Sqrt(delta.X * delta.X + delta.Z * delta.Z);
        // Height as a fraction of the ladder, not clamped: with bottom Y 1, top Y 5 and the player
        // at 4, t is 0.75, so low.X 10 and delta.X 2 give wantedX 11.5. Above the top t exceeds 1
        // and the point runs on along the line.
        float t = (ControllerY - low.Y) / delta.Y;
        wantedX = lengthDiagonal == 0f ? low.X : low.X + delta.X * t;
        wantedZ = lengthDiagonal == 0f ? low.Z : low.Z + delta.Z * t;
        wantedLadderposition = new Vector3(wantedX, ControllerY, wantedZ);

        player.climbladder = true;
        player.climbdirection = direction;
        player.ladderposition = wantedLadderposition;
        player.ladderforward = Transform.Forward;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        test = false;
        var player = PlayerOf(other);
        if (player is not null) player.climbladder = false;
    }

    private static playercontroller? PlayerOf(Collider other) =>
        other.GetComponent<playercontroller>() ?? other.GetComponentInParent<playercontroller>();

    /// <summary>
    /// On false the out values may be null despite their types, so callers must return before using
    /// them.
    /// </summary>
    private bool Ends(out Transform top, out Transform bottom)
    {
        top = ladderTop!;
        bottom = ladderBottom!;
        if (ladderTop.Alive() && ladderBottom.Alive()) return true;
        if (!_warnedEnds) Log.Warning($"Ladder '{Name}' has no top or bottom; it is ignored.");
        _warnedEnds = true;
        return false;
    }
}
