/*
 * Supplies the objects that moving-physics tests are built from and a recorder for their contacts.
 * The builders place an object through PhysicsScene, add the shape and then the moving component,
 * and return that component so a test can go on to set velocity or layers. Frames advances the
 * scene, during which a ContactLog attached beforehand collects the callbacks its object receives.
 * Tests then compare its lines as plain text, so object names are part of what they check.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Tests.Physics;

/// <summary>Builders for moving-physics tests: floors, bodies, controllers and a behaviour that writes down its contacts.</summary>
internal static class DynamicsScene
{
    /// <summary>A 40 x 40 floor box whose top is at the given height.</summary>
    public static BoxCollider Floor(float top = 0f, float thickness = 1f) =>
        PhysicsScene.Box(new Vector3(0f, top - thickness / 2f, 0f), new Vector3(40f, thickness, 40f), name: "Floor");

    /// <summary>
    /// Shapes are chosen by text so that test data can name them. The sphere and box are one unit
    /// high, so both rest with their centre at 0.5 above a floor, while the upright capsule is 1.5
    /// high and rests at 0.75.
    /// </summary>
    public static Rigidbody Body(string shape, Vector3 position, string name = "Body")
    {
        var go = PhysicsScene.Place(name, position);
        switch (shape)
        {
            case "sphere": go.AddComponent<SphereCollider>().Radius = 0.5f; break;
            case "box": go.AddComponent<BoxCollider>().Size = Vector3.One; break;
            case "capsule lying":
                var lying = go.AddComponent<CapsuleCollider>();
                // The direction is the sole difference from the upright capsule below. Lying down,
                // it rests with its centre just 0.25 above the floor.
                lying.Direction = 0;
                lying.Radius = 0.25f;
                lying.Height = 1.5f;
                break;
            case "capsule":
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.25f;
                capsule.Height = 1.5f;
                break;
            // An unknown name fails the test at once instead of leaving a body without a collider.
            default: throw new ArgumentException(shape);
        }
        return go.AddComponent<Rigidbody>();
    }

    public static CharacterController Controller(Vector3 feet, string name = "Player")
    {
        var go = PhysicsScene.Place(name, feet);
        go.Tag = "Player";
        var cc = go.AddComponent<CharacterController>();
        // Lifts the shape's centre one unit above the object, so the position passed in serves as
        // the point where the feet stand.
        cc.Center = new Vector3(0f, 1f, 0f);
        return cc;
    }

    /// <summary>Lowest point of the body's colliders.</summary>
    public static float Bottom(Rigidbody body) => body.GetComponentsInChildren<Collider>().Min(c => c.Bounds.Min.Y);

    public static void Frames(this PhysicsScene scene, int count)
    {
        for (int i = 0; i < count; i++) scene.Frame();
    }
}

/// <summary>Writes "Kind:other" for every contact callback it gets ("TriggerEnter:Ball", "CollisionExit:Floor").</summary>
public sealed class ContactLog : Behaviour
{
    /// <summary>
    /// Lines stay in the order the callbacks came, so a test can compare positions to see that an
    /// enter came before its exit.
    /// </summary>
    public readonly List<string> Lines = new();
    public readonly List<Collision> Collisions = new();

    /// <summary>
    /// Compares whole lines, so "TriggerEnter:Ball" does not count an object named "Ball2".
    /// </summary>
    public int Count(string line) => Lines.Count(l => l == line);

    protected override void OnTriggerEnter(Collider other) => Lines.Add("TriggerEnter:" + other.Name);
    protected override void OnTriggerStay(Collider other) => Lines.Add("TriggerStay:" + other.Name);
    protected override void OnTriggerExit(Collider other) => Lines.Add("TriggerExit:" + other.Name);

    protected override void OnCollisionEnter(Collision collision)
    {
        Lines.Add("CollisionEnter:" + collision.Collider.Name);
        // Keeps a new Collision made from the four values rather than the object handed to the
        // callback, so the record does not depend on what becomes of that object.
        Collisions.Add(new Collision(collision.Collider, collision.Point, collision.Normal, collision.RelativeVelocity));
    }

    /// <summary>The last stay callback's collision.</summary>
    public Collision? LastStay;

    protected override void OnCollisionStay(Collision collision)
    {
        Lines.Add("CollisionStay:" + collision.Collider.Name);
        // Overwritten by every stay, and null until the first one, whereas Lines grows by one
        // entry for each.
        LastStay = new Collision(collision.Collider, collision.Point, collision.Normal, collision.RelativeVelocity);
    }

    protected override void OnCollisionExit(Collision collision) => Lines.Add("CollisionExit:" + collision.Collider.Name);
}
