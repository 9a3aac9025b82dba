using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The player's first-person hands in the level: every gun's hands skin carrier, the hands' mesh skinned by the
/// avatar (five skins), and the heal swap's two hands holding a kit, shown for a moment by the MED KIT button.
/// </summary>
public static class LevelHands
{
    public const string HealHandsName = "HealHands";

    /// <summary>The five hand skins, by avatar 0-4.</summary>
    public static Material[] Skins() =>
    [
        new(new Color(0.87f, 0.7f, 0.56f), "HandsFair"),
        new(new Color(0.72f, 0.53f, 0.38f), "HandsTan"),
        new(new Color(0.45f, 0.3f, 0.2f), "HandsBrown"),
        new(new Color(0.12f, 0.12f, 0.13f), "HandsBlackGloves"),
        new(new Color(0.42f, 0.38f, 0.26f), "HandsDesertGloves") { Pattern = SurfacePattern.Noise },
    ];

    public static void Build(Transform eye, Transform weaponRoot, weaponselector inventory, Material sleeves, UIButton medKit)
    {
        foreach (var gun in inventory.GamePlayGuns)
            if (gun is not null) HandsMaterial.Carrier(gun);
        // Whatever else is held before the camera (the throwing arm, the knife) may be the one in hand at a heal.
        foreach (var held in weaponRoot.Children.ToArray())
            HandsMaterial.Carrier(held);

        var playerHands = Empty("PlayerHands", eye);
        var variant = Empty("Hands", playerHands.Transform);
        var mesh = HandsMaterial.Carrier(variant.Transform);
        mesh.AddComponent<changetexture>().handsmaterial = Skins();

        var heal = HealHands(eye, sleeves, out var handL, out var handR);
        var skin = heal.AddComponent<AssignMaterialToHands>();
        skin.targetObject = handL;
        skin.objectToTurnOn = heal;
        skin.playerHands = playerHands;

        var swap = weaponRoot.GameObject.AddComponent<PlayHealAnimation>();
        swap.yourButton = medKit;
        swap.targetObject = handR;
        swap.objectToTurnOn = heal;
    }

    /// <summary>Two hands holding a medical kit low in the view, on the weapon layer; hidden until a heal.</summary>
    private static GameObject HealHands(Transform eye, Material sleeves, out GameObject handL, out GameObject handR)
    {
        // Sized for the weapon camera's narrow view, like the guns: low in the middle of the view.
        var root = Empty(HealHandsName, eye, new Vector3(0f, -0.085f, 0.5f));
        var t = root.Transform;
        Part(t, "Kit", PrimitiveShape.Cube, new(0f, 0.01f, 0.01f), new(0.08f, 0.055f, 0.035f), new Color(0.95f, 0.95f, 0.93f));
        Part(t, "CrossUp", PrimitiveShape.Cube, new(0f, 0.01f, -0.008f), new(0.012f, 0.036f, 0.003f), new Color(0.85f, 0.1f, 0.1f));
        Part(t, "CrossAcross", PrimitiveShape.Cube, new(0f, 0.01f, -0.008f), new(0.036f, 0.012f, 0.003f), new Color(0.85f, 0.1f, 0.1f));
        handL = HandsMaterial.Wear(Part(t, "HandL", PrimitiveShape.Sphere, new(-0.056f, 0.004f, 0.005f), new(0.04f, 0.045f, 0.05f), HandsMaterial.DefaultSkin));
        handR = HandsMaterial.Wear(Part(t, "HandR", PrimitiveShape.Sphere, new(0.056f, 0.004f, 0.005f), new(0.04f, 0.045f, 0.05f), HandsMaterial.DefaultSkin));
        Part(t, "ArmL", PrimitiveShape.Cube, new(-0.085f, -0.03f, -0.09f), new(0.04f, 0.04f, 0.2f), Color.Grey, new(-12f, 20f, 0f))
            .GetComponent<MeshRenderer>()!.Material = sleeves;
        Part(t, "ArmR", PrimitiveShape.Cube, new(0.085f, -0.03f, -0.09f), new(0.04f, 0.04f, 0.2f), Color.Grey, new(-12f, -20f, 0f))
            .GetComponent<MeshRenderer>()!.Material = sleeves;
        WeaponModels.OnWeaponLayer(root);
        root.SetActive(false);
        return root;
    }
}
