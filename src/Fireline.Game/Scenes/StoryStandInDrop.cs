using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;

namespace Fireline.Game.Scenes;

/// <summary>
/// A ground walker standing in for a ceiling crawler: spawned at a ceiling point, it drops to the floor below when it
/// starts, since it cannot walk the ceiling.
/// </summary>
public sealed class StoryStandInDrop : Behaviour
{
    /// <summary>The template's enemy with the drop added.</summary>
    public static Template Dropped(Template walker) => new(walker.Name, () =>
    {
        var enemy = GameObject.Instantiate(walker);
        enemy.GetOrAddComponent<StoryStandInDrop>();
        return enemy;
    }) { Rotation = walker.Rotation };

    protected override void OnStart()
    {
        var from = Transform.Position;
        var hits = Physics.RaycastAll(from + new Vector3(0f, 0.1f, 0f), -Vector3.UnitY, 20f);
        float best = float.PositiveInfinity;
        var floor = from;
        foreach (var hit in hits)
        {
            if (hit.Transform.IsChildOf(Transform) || hit.Distance >= best) continue;
            best = hit.Distance;
            floor = hit.Point;
        }
        var agent = GetComponent<NavAgent>();
        if (agent is not null) agent.Warp(floor);
        else Transform.Position = floor;
    }
}
