using System.Numerics;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The first-person models held before the weapon camera, made of primitives on the weapon layer, each with its
/// named clips and the poses those clips drive: the default rifle, the throwing arm and the quick-melee knife.
/// </summary>
public static class WeaponModels
{
    /// <summary>The layer the weapon camera draws alone.</summary>
    public const string WeaponLayer = "Weapon";

    // Clip names and lengths: the fire clip's length over its speed sets the rate of fire (0.12 / 1.1 s, about 9 shots a second).
    public const string FireClip = "Fire", ReloadClip = "Reload", ReadyClip = "Ready", HideClip = "Hide", ThrowClip = "throwAnim", SwingClip = "Swing";
    public const float FireLength = 0.12f, ReloadLength = 1.6f, ReadyLength = 0.45f, HideLength = 0.3f, ThrowLength = 0.9f, SwingLength = 0.5f;

    private static readonly Color Metal = new(0.16f, 0.17f, 0.18f), Polymer = new(0.24f, 0.22f, 0.19f), Tan = new(0.55f, 0.47f, 0.34f);
    private static readonly Color Skin = new(0.78f, 0.6f, 0.45f), Sleeve = new(0.3f, 0.33f, 0.22f), Flash = new(1f, 0.78f, 0.3f);

    public sealed record Rifle(GameObject Root, ClipPlayer Clips, Transform Muzzle, Transform MuzzleFlash, Transform Smoke, Transform Magazine, Transform ShellPort);

    /// <summary>The rifle (gun 0's shape, as on the podium, with hands): its root is moved by the gun's poses, its "Model" child by the clips.</summary>
    public static Rifle BuildRifle(Transform parent, Material? sleeves = null)
    {
        var root = Empty("DefaultGun", parent);
        var model = Empty("Model", root.Transform);
        var m = model.Transform;
        m.LocalScale = new Vector3(GunModels.ViewScale);
        var shape = GunShapes.Build(0, m)!;
        GunModels.Hands(m, shape, sleeves);
        var muzzle = GunModels.MakeMuzzle(m, "Muzzle", shape.Muzzle, shape.Port);

        HandsMaterial.Carrier(root.Transform);
        var clips = root.AddComponent<ClipPlayer>();
        clips.AddClip(FireClip, FireLength);
        clips.AddClip(ReloadClip, ReloadLength);
        clips.AddClip(ReadyClip, ReadyLength);
        clips.AddClip(HideClip, HideLength);
        var poses = new PoseLibrary(root.Transform);
        poses.Add(FireClip).Key("Model", 0f, Vector3.Zero, Vector3.Zero)
            .Key("Model", 0.25f, new(0f, 0.004f, -0.035f), new(-4f, 0f, 0f))
            .Key("Model", 1f, Vector3.Zero, Vector3.Zero);
        poses.Add(ReloadClip).Key("Model", 0f, Vector3.Zero, Vector3.Zero)
            .Key("Model", 0.2f, new(0f, -0.04f, 0f), new(10f, 0f, 30f))
            .Key("Model", 0.8f, new(0f, -0.04f, 0f), new(10f, 0f, 30f))
            .Key("Model", 1f, Vector3.Zero, Vector3.Zero)
            .Move("Model/Magazine", 0.15f, Vector3.Zero)
            .Move("Model/Magazine", 0.45f, new(0f, -0.4f, 0f))
            .Move("Model/Magazine", 0.5f, new(0f, -0.4f, 0f))
            .Move("Model/Magazine", 0.75f, Vector3.Zero);
        poses.Add(ReadyClip).Key("Model", 0f, new(0f, -0.2f, 0f), new(35f, 0f, 0f)).Key("Model", 1f, Vector3.Zero, Vector3.Zero);
        poses.Add(HideClip).Key("Model", 0f, Vector3.Zero, Vector3.Zero).Key("Model", 1f, new(0f, -0.22f, 0f), new(35f, 0f, 0f));
        clips.PoseDriver = poses;
        OnWeaponLayer(root);
        root.SetActive(false);
        return new Rifle(root, clips, muzzle.Point, muzzle.Flash, muzzle.Smoke, shape.Magazine!, muzzle.Port);
    }

    /// <summary>The throwing arm with a grenade in hand; it swings up and forward over its throw clip.</summary>
    public static GameObject BuildThrowingArm(Transform parent)
    {
        var root = Empty("GrenadeThrower", parent, new Vector3(0.15f, -0.05f, 0.55f));
        var arm = Empty("Arm", root.Transform);
        Part(arm.Transform, "Forearm", PrimitiveShape.Cube, new(0.05f, -0.12f, -0.12f), new(0.07f, 0.07f, 0.28f), Sleeve, new(-30f, 0f, 0f));
        HandsMaterial.Wear(Part(arm.Transform, "Hand", PrimitiveShape.Sphere, new(0f, 0f, 0f), new(0.07f, 0.07f, 0.08f), Skin));
        Part(arm.Transform, "HeldGrenade", PrimitiveShape.Sphere, new(0f, 0.04f, 0.02f), new(0.07f, 0.08f, 0.07f), new Color(0.22f, 0.3f, 0.16f));
        var clips = root.AddComponent<ClipPlayer>();
        clips.AddClip(ThrowClip, ThrowLength);
        var poses = new PoseLibrary(root.Transform);
        poses.Add(ThrowClip).Key("Arm", 0f, new(0.05f, -0.3f, -0.1f), new(40f, 0f, 0f))
            .Key("Arm", 0.35f, new(0.05f, 0.08f, -0.15f), new(-40f, 0f, 0f))
            .Key("Arm", 0.6f, new(0f, 0.02f, 0.15f), new(30f, 0f, 0f))
            .Key("Arm", 1f, new(0.05f, -0.35f, 0.05f), new(60f, 0f, 0f));
        clips.PoseDriver = poses;
        OnWeaponLayer(root);
        root.SetActive(false);
        return root;
    }

    /// <summary>The quick-melee knife; it slashes across the view over its swing clip.</summary>
    public static GameObject BuildKnife(Transform parent)
    {
        var root = Empty("Melee", parent, new Vector3(0.1f, -0.12f, 0.45f));
        var knife = Empty("Knife", root.Transform);
        Part(knife.Transform, "Blade", PrimitiveShape.Cube, new(0f, 0f, 0.1f), new(0.01f, 0.03f, 0.16f), new Color(0.75f, 0.77f, 0.8f));
        Part(knife.Transform, "Handle", PrimitiveShape.Cube, new(0f, 0f, 0f), new(0.025f, 0.035f, 0.07f), Polymer);
        HandsMaterial.Wear(Part(knife.Transform, "Hand", PrimitiveShape.Sphere, new(0f, -0.01f, -0.01f), new(0.07f, 0.07f, 0.08f), Skin));
        var clips = root.AddComponent<ClipPlayer>();
        clips.AddClip(SwingClip, SwingLength);
        var poses = new PoseLibrary(root.Transform);
        poses.Add(SwingClip).Key("Knife", 0f, new(0.15f, 0.05f, -0.05f), new(0f, -50f, -20f))
            .Key("Knife", 0.45f, new(-0.15f, -0.02f, 0.05f), new(0f, 45f, 20f))
            .Key("Knife", 1f, new(0.1f, -0.2f, -0.05f), new(0f, 0f, 0f));
        clips.PoseDriver = poses;
        OnWeaponLayer(root);
        root.SetActive(false);
        return root;
    }

    /// <summary>Puts an object and everything under it on the weapon layer.</summary>
    public static void OnWeaponLayer(GameObject root)
    {
        root.Layer = WeaponLayer;
        foreach (var child in root.Transform.Children) OnWeaponLayer(child.GameObject);
    }
}
