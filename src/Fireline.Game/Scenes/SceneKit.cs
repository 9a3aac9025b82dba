using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Scenes;

/// <summary>Small builders for scene geometry: solid lit primitives, empty markers and poses.</summary>
public static class SceneKit
{
    /// <summary>An empty object, optionally under a parent, at a local position and yaw.</summary>
    public static GameObject Empty(string name, Transform? parent = null, Vector3 position = default, float yaw = 0f)
    {
        var gameObject = new GameObject(name);
        if (parent is not null) gameObject.Transform.SetParent(parent, keepWorldPose: false);
        gameObject.Transform.LocalPosition = position;
        gameObject.Transform.LocalRotation = Mathx.Euler(0f, yaw, 0f);
        return gameObject;
    }

    /// <summary>A solid box resting on its base at a local position (y is the bottom), with a box collider.</summary>
    public static GameObject Block(Transform parent, string name, Vector3 basePosition, Vector3 size, Color color, float yaw = 0f, bool solid = true)
    {
        var block = Primitives.Create(PrimitiveShape.Cube, name, color, parent);
        block.Transform.LocalPosition = basePosition + new Vector3(0f, size.Y / 2f, 0f);
        block.Transform.LocalRotation = Mathx.Euler(0f, yaw, 0f);
        block.Transform.LocalScale = size;
        if (solid) block.AddComponent<BoxCollider>();
        return block;
    }

    /// <summary>A primitive part of a figure or prop, centred at a local position, with no collider.</summary>
    public static GameObject Part(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, Vector3 euler = default)
    {
        var part = Primitives.Create(shape, name, color, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = Mathx.Euler(euler);
        part.Transform.LocalScale = scale;
        return part;
    }

    /// <summary>A flat floor of a given size at height 0, with a thin box collider under it.</summary>
    public static GameObject Floor(Transform parent, string name, Vector2 size, Color color, SurfacePattern pattern)
    {
        var floor = Primitives.Create(PrimitiveShape.Plane, name, color, parent);
        floor.Transform.LocalScale = new Vector3(size.X, 1f, size.Y);
        floor.GetComponent<MeshRenderer>()!.Material.Pattern = pattern;
        var collider = floor.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0f, -0.5f, 0f);
        collider.Size = new Vector3(1f, 1f, 1f);
        return floor;
    }

    /// <summary>A yaw in degrees that turns +z from one point toward another.</summary>
    public static float Heading(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * Mathx.Rad2Deg;
}
