using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>Props that exercise the player's moves: a ladder up a wall and a low crawlway to crouch under.</summary>
public static class ClimbProps
{
    private static readonly Color Steel = new(0.3f, 0.32f, 0.34f);
    private static readonly Color Timber = new(0.45f, 0.33f, 0.2f);

    /// <summary>Reach of the ladder's trigger above its top, so the player's feet clear the roof edge before leaving it.</summary>
    public const float TopClearance = 0.5f;

    /// <summary>
    /// A vertical ladder whose climbing line stands at a foot position and rises to a height, the player facing
    /// along yaw (toward the wall). Its trigger reaches a little above the top.
    /// </summary>
    public static Ladder Ladder(Transform parent, string name, Vector3 foot, float height, float yaw)
    {
        var root = Empty(name, parent, foot, yaw);
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        float reach = height + TopClearance;
        trigger.Center = new Vector3(0f, reach / 2f, 0.05f);
        trigger.Size = new Vector3(1.2f, reach, 1.1f);
        var ladder = root.AddComponent<Ladder>();
        ladder.ladderBottom = Empty("LadderBottom", root.Transform).Transform;
        ladder.ladderTop = Empty("LadderTop", root.Transform, new Vector3(0f, height, 0f)).Transform;

        // Rails and rungs between the climber and the wall; only the trigger takes part in physics.
        const float railZ = 0.55f;
        foreach (float x in new[] { -0.35f, 0.35f })
            Part(root.Transform, "Rail", PrimitiveShape.Cube, new Vector3(x, height / 2f, railZ), new Vector3(0.06f, height, 0.06f), Steel);
        for (float y = 0.3f; y < height; y += 0.35f)
            Part(root.Transform, "Rung", PrimitiveShape.Cube, new Vector3(0f, y, railZ), new Vector3(0.7f, 0.04f, 0.05f), Steel);
        return ladder;
    }

    /// <summary>
    /// A covered passage along +z whose roof's underside is at clearance: a standing player cannot walk in and
    /// a crouched one cannot stand up inside.
    /// </summary>
    public static GameObject Crawlway(Transform parent, string name, Vector3 position, float yaw, float clearance, float length)
    {
        var root = Empty(name, parent, position, yaw);
        var t = root.Transform;
        const float width = 2.4f, wall = 0.4f;
        Block(t, "CrawlwaySide", new Vector3(-(width + wall) / 2f, 0f, 0f), new Vector3(wall, clearance, length), Timber);
        Block(t, "CrawlwaySide", new Vector3((width + wall) / 2f, 0f, 0f), new Vector3(wall, clearance, length), Timber);
        Block(t, "CrawlwayRoof", new Vector3(0f, clearance, 0f), new Vector3(width + wall * 2f, 0.3f, length), Timber);
        return root;
    }
}
