using System.Numerics;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The first-person view of a gun of the level's list: its shape (shared with the podium) at half size under a
/// "Model" child that the clips move, the hands and sleeves holding it, muzzle flashes, smoke and case ports.
/// </summary>
public static class GunModels
{
    /// <summary>The shapes are a metre long; held before the weapon camera they are a little over a third of that.</summary>
    public const float ViewScale = 0.38f;

    private static readonly Color Sleeve = new(0.3f, 0.33f, 0.22f), Flash = new(1f, 0.78f, 0.3f);

    /// <summary>A gun held in the view, with the parts its component drives.</summary>
    public sealed record View(GameObject Root, Transform Model, ClipPlayer Clips, PoseLibrary Poses, GunShapes.Shape Shape,
        Muzzle Right, Muzzle? Left);

    /// <summary>A muzzle's flash (shown briefly per shot), its smoke emitter and the case port beside it.</summary>
    public sealed record Muzzle(Transform Point, Transform Flash, Transform Smoke, Transform Port);

    /// <summary>Builds gun <paramref name="index"/>'s view under the weapon root; null when it has no shape.</summary>
    public static View? Build(int index, Transform parent, Material? sleeves)
    {
        var root = Empty($"Gun{index}", parent);
        var model = Empty("Model", root.Transform);
        model.Transform.LocalScale = new Vector3(ViewScale);
        var shape = GunShapes.Build(index, model.Transform);
        if (shape is null)
        {
            GameObject.Destroy(root);
            return null;
        }
        var m = model.Transform;
        if (shape.RightGun is not null && shape.LeftGun is not null)
        {
            // Twin guns are held apart, one in each hand.
            shape.RightGun.LocalPosition = new Vector3(0.02f, 0.05f, 0f);
            shape.LeftGun.LocalPosition = new Vector3(-0.62f, 0.05f, 0f);
            Hand(shape.RightGun, "HandR", new(0f, -0.1f, -0.07f), sleeves, right: true);
            Hand(shape.LeftGun, "HandL", new(0f, -0.1f, -0.07f), sleeves, right: false);
            var right = MakeMuzzle(shape.RightGun, "Muzzle", new(0f, 0.05f, 0.25f), new(0.04f, 0.07f, 0.05f));
            var left = MakeMuzzle(shape.LeftGun, "Muzzle2", new(0f, 0.05f, 0.25f), new(-0.04f, 0.07f, 0.05f));
            return Finish(root, m, shape, right, left);
        }
        Hands(m, shape, sleeves);
        return Finish(root, m, shape, MakeMuzzle(m, "Muzzle", shape.Muzzle, shape.Port), null);
    }

    private static View Finish(GameObject root, Transform model, GunShapes.Shape shape, Muzzle right, Muzzle? left)
    {
        HandsMaterial.Carrier(root.Transform);
        var clips = root.AddComponent<ClipPlayer>();
        var poses = new PoseLibrary(root.Transform);
        clips.AddClip(GunClips.Ready, GunClips.ReadyLength);
        clips.AddClip(GunClips.Hide, GunClips.HideLength);
        poses.Add(GunClips.Ready).Key("Model", 0f, new(0f, -0.2f, 0f), new(35f, 0f, 0f)).Key("Model", 1f, Vector3.Zero, Vector3.Zero);
        poses.Add(GunClips.Hide).Key("Model", 0f, Vector3.Zero, Vector3.Zero).Key("Model", 1f, new(0f, -0.22f, 0f), new(35f, 0f, 0f));
        clips.PoseDriver = poses;
        root.SetActive(false);
        return new View(root, model, clips, poses, shape, right, left);
    }

    /// <summary>A fire clip: a kick back and up, then back to rest.</summary>
    public static void Recoil(View view, string clip, float length, string part = "Model", float kick = 0.035f, float climb = 4f)
    {
        view.Clips.AddClip(clip, length);
        view.Poses.Add(clip).Key(part, 0f, Vector3.Zero, Vector3.Zero)
            .Key(part, 0.25f, new(0f, kick * 0.1f, -kick), new(-climb, 0f, 0f))
            .Key(part, 1f, Vector3.Zero, Vector3.Zero);
    }

    /// <summary>A reload clip: the gun tilts over, the magazine (if any) drops and comes back.</summary>
    public static void MagazineReload(View view, string clip, float length)
    {
        view.Clips.AddClip(clip, length);
        var pose = view.Poses.Add(clip).Key("Model", 0f, Vector3.Zero, Vector3.Zero)
            .Key("Model", 0.2f, new(0f, -0.04f, 0f), new(10f, 0f, 30f))
            .Key("Model", 0.8f, new(0f, -0.04f, 0f), new(10f, 0f, 30f))
            .Key("Model", 1f, Vector3.Zero, Vector3.Zero);
        if (view.Shape.Magazine is { } magazine)
        {
            var path = "Model/" + magazine.Name;
            pose.Move(path, 0.15f, Vector3.Zero).Move(path, 0.45f, new(0f, -0.4f, 0f)).Move(path, 0.5f, new(0f, -0.4f, 0f)).Move(path, 0.75f, Vector3.Zero);
        }
    }

    /// <summary>A clip moving one part back and forth along z (a pump, a slide).</summary>
    public static void Slide(View view, string clip, float length, string part, float travel)
    {
        view.Clips.AddClip(clip, length);
        view.Poses.Add(clip).Move(part, 0f, Vector3.Zero).Move(part, 0.45f, new(0f, 0f, -travel)).Move(part, 1f, Vector3.Zero)
            .Key("Model", 0f, Vector3.Zero, Vector3.Zero).Key("Model", 0.45f, new(0f, 0f, -0.01f), new(-3f, 0f, 0f)).Key("Model", 1f, Vector3.Zero, Vector3.Zero);
    }

    /// <summary>A clip that holds the model tilted and lowered (a shell going in, an empty hand).</summary>
    public static void Tilt(View view, string clip, float length, Vector3 offset, Vector3 euler, bool loop = false)
    {
        view.Clips.AddClip(clip, length, loop);
        view.Poses.Add(clip).Key("Model", 0f, Vector3.Zero, Vector3.Zero).Key("Model", 0.5f, offset, euler).Key("Model", 1f, Vector3.Zero, Vector3.Zero);
    }

    /// <summary>The bottle's throw: drawn back over the shoulder, then swung forward and down.</summary>
    public static void Throw(View view, string clip, float length)
    {
        view.Clips.AddClip(clip, length);
        view.Poses.Add(clip).Key("Model", 0f, Vector3.Zero, Vector3.Zero)
            .Key("Model", 0.3f, new(0.02f, 0.06f, -0.12f), new(-35f, 0f, -10f))
            .Key("Model", 0.64f, new(0f, 0.02f, 0.18f), new(40f, 0f, 5f))
            .Key("Model", 0.8f, new(0f, -0.3f, 0.05f), new(60f, 0f, 0f))
            .Key("Model", 1f, Vector3.Zero, Vector3.Zero);
    }

    /// <summary>Both hands on a one-piece gun's holds, the sleeves behind them.</summary>
    internal static void Hands(Transform model, GunShapes.Shape shape, Material? sleeves)
    {
        Hand(model, "HandR", shape.RightHold, sleeves, right: true);
        Hand(model, "HandL", shape.LeftHold, sleeves, right: false);
    }

    /// <summary>A hand in the shared hands material, its sleeve behind it.</summary>
    private static void Hand(Transform t, string name, Vector3 hold, Material? sleeves, bool right)
    {
        HandsMaterial.Wear(Part(t, name, PrimitiveShape.Sphere, hold, new(0.12f, 0.12f, 0.14f), HandsMaterial.DefaultSkin));
        float side = right ? 1f : -1f;
        var arm = Part(t, name.Replace("Hand", "Arm", StringComparison.Ordinal), PrimitiveShape.Cube,
            hold + new Vector3(0.09f * side, -0.08f, -0.26f), new(0.14f, 0.14f, 0.5f), Sleeve, new(-10f, -12f * side, 0f));
        if (sleeves is not null) arm.GetComponent<MeshRenderer>()!.Material = sleeves;
    }

    internal static Muzzle MakeMuzzle(Transform t, string name, Vector3 at, Vector3 portAt)
    {
        var muzzle = Empty(name, t, at);
        var flash = Empty("MuzzleFlash", muzzle.Transform);
        foreach (var (blade, euler) in new[] { ("FlashA", Vector3.Zero), ("FlashB", new Vector3(0f, 0f, 90f)) })
        {
            var part = Part(flash.Transform, blade, PrimitiveShape.Cube, new(0f, 0f, 0.05f), new(0.008f, 0.09f, 0.1f), Flash, euler);
            part.GetComponent<MeshRenderer>()!.Material.Emission = 1.2f;
            part.GetComponent<MeshRenderer>()!.CastShadows = false;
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
        var port = Empty(name + "Port", t, portAt);
        return new Muzzle(muzzle.Transform, flash.Transform, smoke.Transform, port.Transform);
    }
}
