using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The pickups of a level environment: the reward pickups paid by an advertisement (a medical kit, grenades, cash and
/// four gun crates) in a row across the middle of the yard, and the free ones (a gun, a grenade, a stored kit, coins)
/// in a row behind them, each a small primitive model with its name over it. The rows stand clear of every
/// environment's props, of the kit props' ring and of the start poses, with room on their +x side for the move off a
/// granted reward.
/// </summary>
public static class LevelPickups
{
    public const string LabelCanvasName = "PickupLabels";

    /// <summary>One reward pickup: tag, gun index of a crate, shown name.</summary>
    public sealed record Reward(string Tag, int Gun, string Name, float X);

    /// <summary>One free pickup: what it gives, gun index, shown name.</summary>
    public sealed record Free(PickUpType Type, int Gun, string Name, float X);

    public const float RewardRowZ = -2f, FreeRowZ = 4f;

    public static readonly Reward[] Rewards =
    [
        new("MedicalKit", 0, "MEDICAL KIT", -21f),
        new("Grenade", 0, "10 GRENADES", -15f),
        new("CashReward", 0, "1000 COINS", -9f),
        new("Ingame01", 4, "MACHINE GUN", -3f),
        new("Ingame02", 5, "LMG HALOWEEN", 3f),
        new("Ingame03", 1, "RPG", 9f),
        new("Ingame04", 8, "JOKER M134", 15f),
    ];

    public static readonly Free[] Frees =
    [
        new(PickUpType.Guns, 3, "CARBINE", -20f),
        new(PickUpType.Grenade, 0, "GRENADE", -13f),
        new(PickUpType.Health, 0, "MED KIT", 8f),
        new(PickUpType.CashReward, 0, "100 COINS", 15f),
    ];

    private static readonly Color Gold = new(1f, 0.84f, 0.3f);
    private static readonly Color Olive = new(0.3f, 0.36f, 0.2f), Crate = new(0.36f, 0.4f, 0.24f);
    // The first-aid green cross: red is the soldiers' colour alone, so nothing in a yard is mistaken for one.
    private static readonly Color Cross = new(0.1f, 0.55f, 0.25f);

    /// <summary>Places every pickup in an environment's root.</summary>
    public static void Place(Transform map)
    {
        var root = Empty("Pickups", map);
        foreach (var reward in Rewards) RewardPickup(root.Transform, reward);
        foreach (var free in Frees) FreePickup(root.Transform, free);
    }

    private static void RewardPickup(Transform parent, Reward reward)
    {
        var pickup = Pad(parent, reward.Tag, new Vector3(reward.X, 0f, RewardRowZ));
        pickup.Tag = reward.Tag;
        var trigger = pickup.GetComponent<InGameRewards>() ?? pickup.AddComponent<InGameRewards>();
        trigger.gunNumber = reward.Gun;
        trigger.displayName = reward.Name;
        // A gold ring marks what an advertisement pays for.
        var ring = Part(pickup.Transform, "AdRing", PrimitiveShape.Cylinder, new(0f, 0.03f, 0f), new(1.3f, 0.04f, 1.3f), Gold);
        ring.GetComponent<MeshRenderer>()!.Material.Emission = 0.4f;
        Model(pickup.Transform, reward.Tag switch
        {
            "MedicalKit" => Kind.Kit,
            "Grenade" => Kind.Grenade,
            "CashReward" => Kind.Cash,
            _ => Kind.Gun,
        }, 1f);
        Label(pickup, reward.Name + " (AD)", Gold);
    }

    private static void FreePickup(Transform parent, Free free)
    {
        var pickup = Pad(parent, "PickUp" + free.Type, new Vector3(free.X, 0f, FreeRowZ));
        var sound = pickup.AddComponent<AudioSource>();
        sound.Clip = free.Type == PickUpType.Guns ? SoundBank.WeaponReady() : SoundBank.Coin();
        var handler = pickup.AddComponent<PickUpHandler>();
        handler.Type = free.Type;
        handler.Index = free.Gun;
        Model(pickup.Transform, free.Type switch
        {
            PickUpType.Guns => Kind.Gun,
            PickUpType.Grenade => Kind.Grenade,
            PickUpType.Health => Kind.Kit,
            _ => Kind.Cash,
        }, 0.8f);
        Label(pickup, free.Name, Color.White);
    }

    /// <summary>The pickup's root with its trigger, standing on the floor.</summary>
    private static GameObject Pad(Transform parent, string name, Vector3 at)
    {
        var pickup = Empty(name, parent, at);
        var trigger = pickup.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, 1f, 0f);
        trigger.Size = new Vector3(1.4f, 2f, 1.4f);
        return pickup;
    }

    private enum Kind { Kit, Grenade, Cash, Gun }

    /// <summary>The model over the pickup's trigger. It stands still: a still model is merged with the level's static
    /// geometry when drawn, where eleven turning ones cost some seventy draw calls a frame.</summary>
    private static void Model(Transform pickup, Kind kind, float scale)
    {
        var model = Empty("Model", pickup, new Vector3(0f, 0.7f, 0f));
        model.Transform.LocalScale = new Vector3(scale, scale, scale);
        var m = model.Transform;
        switch (kind)
        {
            case Kind.Kit:
                Part(m, "Case", PrimitiveShape.Cube, Vector3.Zero, new(0.6f, 0.42f, 0.3f), new Color(0.95f, 0.95f, 0.93f));
                Part(m, "CrossUp", PrimitiveShape.Cube, new(0f, 0f, 0.155f), new(0.1f, 0.28f, 0.02f), Cross);
                Part(m, "CrossAcross", PrimitiveShape.Cube, new(0f, 0f, 0.155f), new(0.28f, 0.1f, 0.02f), Cross);
                Part(m, "Handle", PrimitiveShape.Cube, new(0f, 0.25f, 0f), new(0.22f, 0.06f, 0.06f), new Color(0.2f, 0.2f, 0.2f));
                break;
            case Kind.Grenade:
                foreach (var (x, z) in new[] { (-0.14f, 0f), (0.14f, 0f), (0f, 0.16f) })
                {
                    Part(m, "Grenade", PrimitiveShape.Sphere, new(x, 0f, z), new(0.2f, 0.26f, 0.2f), Olive);
                    Part(m, "Fuse", PrimitiveShape.Cylinder, new(x, 0.15f, z), new(0.06f, 0.05f, 0.06f), new Color(0.5f, 0.5f, 0.45f));
                }
                break;
            case Kind.Cash:
                for (int i = 0; i < 4; i++)
                    Part(m, "Coins", PrimitiveShape.Cylinder, new(0f, -0.15f + i * 0.09f, 0f), new(0.42f - i * 0.04f, 0.04f, 0.42f - i * 0.04f), Gold)
                        .GetComponent<MeshRenderer>()!.Material.Emission = 0.25f;
                break;
            default:
                Part(m, "Crate", PrimitiveShape.Cube, new(0f, -0.2f, 0f), new(1.1f, 0.3f, 0.45f), Crate);
                Part(m, "Body", PrimitiveShape.Cube, new(0f, 0.08f, 0f), new(0.7f, 0.12f, 0.1f), new Color(0.14f, 0.15f, 0.16f));
                Part(m, "Barrel", PrimitiveShape.Cylinder, new(0.5f, 0.1f, 0f), new(0.04f, 0.18f, 0.04f), new Color(0.1f, 0.1f, 0.1f), new(0f, 0f, 90f));
                Part(m, "Stock", PrimitiveShape.Cube, new(-0.42f, 0.05f, 0f), new(0.18f, 0.12f, 0.08f), new Color(0.35f, 0.25f, 0.15f));
                break;
        }
    }

    private static void Label(GameObject pickup, string text, Color color)
    {
        var canvas = LabelCanvas();
        var label = UiKit.Label(canvas, pickup.Name + "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, text, 20f, color, TextAlign.Center, width: 260f, pivotY: 1f);
        label.GameObject.SetActive(false);
        pickup.AddComponent<PickupLabel>().Label = label;
    }

    /// <summary>The canvas of every pickup's label, under the HUD; made by the first pickup of the scene.</summary>
    private static Transform LabelCanvas()
    {
        var existing = GameObject.Find(LabelCanvasName);
        if (existing is not null) return existing.Transform;
        var canvas = Empty(LabelCanvasName);
        canvas.AddComponent<Canvas>().SortOrder = UiKit.PlayerHudSortOrder - 1;
        canvas.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        return canvas.Transform;
    }
}
