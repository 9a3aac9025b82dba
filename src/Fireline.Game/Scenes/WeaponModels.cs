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

    /// <summary>The rifle: its root is moved by the gun's poses, its "Model" child by the clips.</summary>
    public static Rifle BuildRifle(Transform parent, Material? sleeves = null)
    {
        var root = Empty("DefaultGun", parent);
        var model = Empty("Model", root.Transform);
        var m = model.Transform;
        Part(m, "Receiver", PrimitiveShape.Cube, new(0f, 0f, 0f), new(0.05f, 0.07f, 0.26f), Metal);
        Part(m, "Handguard", PrimitiveShape.Cube, new(0f, -0.003f, 0.2f), new(0.046f, 0.05f, 0.16f), Tan);
        Part(m, "Barrel", PrimitiveShape.Cylinder, new(0f, 0.008f, 0.33f), new(0.018f, 0.12f, 0.018f), Metal, new(90f, 0f, 0f));
        Part(m, "Stock", PrimitiveShape.Cube, new(0f, -0.015f, -0.2f), new(0.04f, 0.06f, 0.16f), Polymer);
        Part(m, "Grip", PrimitiveShape.Cube, new(0f, -0.07f, -0.06f), new(0.035f, 0.08f, 0.035f), Polymer, new(-15f, 0f, 0f));
        Part(m, "Rail", PrimitiveShape.Cube, new(0f, 0.038f, 0.02f), new(0.022f, 0.008f, 0.2f), Metal);
        Part(m, "Sight", PrimitiveShape.Cylinder, new(0f, 0.052f, -0.01f), new(0.022f, 0.035f, 0.022f), new Color(0.08f, 0.08f, 0.09f), new(90f, 0f, 0f));
        var magazine = Part(m, "Magazine", PrimitiveShape.Cube, new(0f, -0.085f, 0.05f), new(0.03f, 0.1f, 0.05f), Tan, new(10f, 0f, 0f));
        HandsMaterial.Wear(Part(m, "HandR", PrimitiveShape.Sphere, new(0.015f, -0.1f, -0.07f), new(0.06f, 0.06f, 0.07f), Skin));
        Dress(Part(m, "ArmR", PrimitiveShape.Cube, new(0.06f, -0.14f, -0.2f), new(0.07f, 0.07f, 0.24f), Sleeve, new(-10f, -12f, 0f)), sleeves);
        HandsMaterial.Wear(Part(m, "HandL", PrimitiveShape.Sphere, new(-0.01f, -0.05f, 0.2f), new(0.06f, 0.05f, 0.08f), Skin));
        Dress(Part(m, "ArmL", PrimitiveShape.Cube, new(-0.09f, -0.1f, 0.08f), new(0.07f, 0.07f, 0.26f), Sleeve, new(-8f, 30f, 0f)), sleeves);

        var muzzle = Empty("Muzzle", m, new Vector3(0f, 0.008f, 0.46f));
        var flash = Empty("MuzzleFlash", muzzle.Transform);
        foreach (var (name, euler) in new[] { ("FlashA", Vector3.Zero), ("FlashB", new Vector3(0f, 0f, 90f)) })
        {
            var blade = Part(flash.Transform, name, PrimitiveShape.Cube, new(0f, 0f, 0.025f), new(0.004f, 0.045f, 0.05f), Flash, euler);
            blade.GetComponent<MeshRenderer>()!.Material.Emission = 1.2f;
            blade.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
        flash.SetActive(false);
        var smoke = Empty("MuzzleSmoke", muzzle.Transform);
        var puff = smoke.AddComponent<ParticleSystem>();
        puff.Lifetime = 0.45f;
        puff.Speed = 0.35f;
        puff.SpreadDegrees = 25f;
        puff.StartSize = 0.03f;
        puff.EndSize = 0.12f;
        puff.StartColor = new Color(0.8f, 0.8f, 0.78f, 0.35f);
        puff.EndColor = new Color(0.7f, 0.7f, 0.7f, 0f);
        puff.Gravity = new Vector3(0f, 0.3f, 0f);
        var port = Empty("ShellPort", m, new Vector3(0.04f, 0.02f, 0.03f));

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
            .Move("Model/Magazine", 0.45f, new(0f, -0.2f, 0f))
            .Move("Model/Magazine", 0.5f, new(0f, -0.2f, 0f))
            .Move("Model/Magazine", 0.75f, Vector3.Zero);
        poses.Add(ReadyClip).Key("Model", 0f, new(0f, -0.2f, 0f), new(35f, 0f, 0f)).Key("Model", 1f, Vector3.Zero, Vector3.Zero);
        poses.Add(HideClip).Key("Model", 0f, Vector3.Zero, Vector3.Zero).Key("Model", 1f, new(0f, -0.22f, 0f), new(35f, 0f, 0f));
        clips.PoseDriver = poses;
        OnWeaponLayer(root);
        root.SetActive(false);
        return new Rifle(root, clips, muzzle.Transform, flash.Transform, smoke.Transform, magazine.Transform, port.Transform);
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

    /// <summary>Sleeves wear the level's arm skin when there is one.</summary>
    private static void Dress(GameObject part, Material? skin)
    {
        if (skin is not null) part.GetComponent<MeshRenderer>()!.Material = skin;
    }

    /// <summary>Puts an object and everything under it on the weapon layer.</summary>
    public static void OnWeaponLayer(GameObject root)
    {
        root.Layer = WeaponLayer;
        foreach (var child in root.Transform.Children) OnWeaponLayer(child.GameObject);
    }
}
