using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>The player object: a standing capsule tagged "Player" with its eye camera and arms.</summary>
public static class PlayerRig
{
    public const float EyeHeight = 1.6f;

    public sealed record Parts(GameObject Root, Camera Camera, Material ArmMaterial);

    public static Parts Build()
    {
        var root = new GameObject("Player") { Tag = "Player" };
        var body = root.AddComponent<CapsuleCollider>();
        body.Height = 2f;
        body.Radius = 0.4f;
        body.Center = new Vector3(0f, 1f, 0f);

        var eye = Empty("Main Camera", root.Transform, new Vector3(0f, EyeHeight, 0f));
        eye.Tag = "MainCamera";
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 65f;
        camera.Near = 0.05f;

        var arms = Part(eye.Transform, "Arms", PrimitiveShape.Cube, new Vector3(0.25f, -0.3f, 0.45f), new Vector3(0.1f, 0.1f, 0.45f), new Color(0.5f, 0.45f, 0.35f));
        return new Parts(root, camera, arms.GetComponent<MeshRenderer>()!.Material);
    }
}
