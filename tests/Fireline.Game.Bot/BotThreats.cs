using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Platform.Core;

namespace Fireline.Game.Bot;

/// <summary>
/// Where the player last saw each foe, as a player remembers who is shooting at him after turning away: a foe seen
/// again moves its mark, a dead or gone one is forgotten at once, and a mark not renewed fades after a few seconds.
/// </summary>
public sealed class BotThreats
{
    /// <summary>Seconds a foe out of sight is still counted where it was last seen.</summary>
    public const float MemorySeconds = 5f;

    private readonly List<(GameObject Foe, Vector3 At, float Age)> _marks = new(16);

    /// <summary>The marks: where each remembered foe's feet were.</summary>
    public int Count => _marks.Count;

    public Vector3 this[int index] => _marks[index].At;

    /// <summary>Ages the marks by a frame, drops the dead and the faded, and marks the foes seen this frame.</summary>
    public void Update(List<SeenEnemy> seen, float step)
    {
        for (int i = _marks.Count - 1; i >= 0; i--)
        {
            var (foe, at, age) = _marks[i];
            if (Gone(foe) || age + step > MemorySeconds) _marks.RemoveAt(i);
            else _marks[i] = (foe, at, age + step);
        }
        foreach (var enemy in seen)
        {
            // The fights' machines hold their ground or fly; only soldiers on foot are hidden from behind a wall.
            if (enemy.Root.GetComponent<EnemyAIController>() is null) continue;
            int found = MarkOf(enemy.Root);
            var mark = (enemy.Root, enemy.Root.Transform.Position, 0f);
            if (found >= 0) _marks[found] = mark;
            else _marks.Add(mark);
        }
    }

    // A loop, not FindIndex with a lambda: the lambda's captured foe made garbage for every enemy seen, every frame.
    private int MarkOf(GameObject foe)
    {
        for (int i = 0; i < _marks.Count; i++)
            if (_marks[i].Foe == foe) return i;
        return -1;
    }

    /// <summary>The remembered foe nearest to a point, if any.</summary>
    public Vector3? Nearest(Vector3 from)
    {
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (var (_, at, _) in _marks)
        {
            float d = Vector3.DistanceSquared(from, at);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = at;
        }
        return best;
    }

    public void Clear() => _marks.Clear();

    private static bool Gone(GameObject foe) =>
        !foe.Alive() || !foe.ActiveInHierarchy || foe.GetComponent<EnemyDamageController>() is { isDead: true };
}
