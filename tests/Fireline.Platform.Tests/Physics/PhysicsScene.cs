/*
 * Gives a physics test a running engine, a list of the warnings logged during its life, and makers
 * for placed objects. The makers are static and take no engine, so a test constructs the scene
 * first and then places shapes, which queries through World find. Calls to Frame move time on, and
 * Dispose ends the engine and then the listening.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Tests.Physics;

/// <summary>An engine with its physics world, shape makers and the warnings logged while it lives.</summary>
internal sealed class PhysicsScene : IDisposable
{
    private readonly List<string> _warnings = new();
    private readonly IDisposable _log;

    public PhysicsScene()
    {
        // Listening starts before the engine is built, so warnings from its construction are
        // caught too.
        _log = Log.Listen(line =>
        {
            if (line.Level != LogLevel.Info) _warnings.Add(line.Text);
        });
        Engine = new Engine();
    }

    public Engine Engine { get; }
    public PhysicsWorld World => PhysicsWorld.Of(Engine);
    public IReadOnlyList<string> Warnings => _warnings;

    public static GameObject Place(string name, Vector3 position, Vector3 euler = default, Vector3? scale = null, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, keepWorldPose: false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = euler;
        // A default Vector3 is zero and would flatten the object, so scale is nullable and null
        // means one.
        go.Transform.LocalScale = scale ?? Vector3.One;
        return go;
    }

    public static BoxCollider Box(Vector3 position, Vector3? size = null, Vector3 euler = default, Vector3? scale = null, string name = "Box")
    {
        var box = Place(name, position, euler, scale).AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        return box;
    }

    public static SphereCollider Sphere(Vector3 position, float radius = 0.5f, Vector3? scale = null, string name = "Sphere")
    {
        var sphere = Place(name, position, default, scale).AddComponent<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }

    public static CapsuleCollider Capsule(Vector3 position, int direction = 1, float radius = 0.5f, float height = 2f,
        Vector3 euler = default, Vector3? scale = null, string name = "Capsule")
    {
        var capsule = Place(name, position, euler, scale).AddComponent<CapsuleCollider>();
        capsule.Direction = direction;
        capsule.Radius = radius;
        capsule.Height = height;
        return capsule;
    }

    public void Frame() => Engine.Frame(1f / 60f);

    public void Dispose()
    {
        // The engine goes first so that lines it logs while shutting down still reach the list.
        Engine.Dispose();
        _log.Dispose();
    }
}
