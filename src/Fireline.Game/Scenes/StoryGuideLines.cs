using System.Numerics;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The story's guide lines on the player: the objective line to the nearest open start point and the enemy line to
/// the targeted enemy, both with their finders, and a ground arrow pointing at the objective. The group is the
/// story's "navigation".
/// </summary>
public static class StoryGuideLines
{
    public static void Build(GameManager gm, GameObject player, Transform[] startPoints)
    {
        var group = Empty("StoryNavigation", player.Transform);
        group.AddComponent<StoryModeOnly>();
        // The finders go with the player, in the story's own group, so they never touch another mode's enemies.
        group.AddComponent<NearestObjectFinder>().targetObjects = startPoints;
        group.AddComponent<NearestEnemyFinder>();

        // The objective line takes the path material when it starts; the enemy line keeps a red of its own.
        var objective = Line(group.Transform, "ObjectiveLine", null);
        var objectiveDraw = objective.AddComponent<NavmeshPathDraw>();
        objectiveDraw.destination = startPoints.Length > 0 ? startPoints[0] : null;
        var enemy = Line(group.Transform, "EnemyLine", new Material(new Color(1f, 0.3f, 0.25f, 0.9f), "EnemyPath") { Emission = 1f });
        enemy.AddComponent<NavmeshPathDrawEnemy>();
        enemy.SetActive(false);

        var pointer = Empty("ObjectivePointer", group.Transform, new Vector3(0f, 0.08f, 1.4f));
        var arrow = Part(pointer.Transform, "Arrow", PrimitiveShape.Cube, new Vector3(0f, 0f, 0.2f), new Vector3(0.12f, 0.04f, 0.6f), new Color(1f, 0.85f, 0.3f));
        arrow.GetComponent<MeshRenderer>()!.Material.Emission = 1f;
        var look = pointer.AddComponent<AdvancedLookAtScript>();
        look.lockY = true;

        gm.trailRendrer = objective;
        gm.trailRendrerEnemy = enemy;
        gm.navigation = group;
    }

    private static GameObject Line(Transform parent, string name, Material? material)
    {
        var line = Empty(name, parent, new Vector3(0f, 0.2f, 0f));
        var lr = line.AddComponent<LineRenderer>();
        lr.PositionCount = 0;
        lr.StartWidth = lr.EndWidth = 0.15f;
        lr.Material = material;
        return line;
    }
}
