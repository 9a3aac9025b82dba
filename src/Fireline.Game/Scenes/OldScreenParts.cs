using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;
using static Fireline.Game.Scenes.MenuLook;
using static Fireline.Game.Scenes.UiKit;

namespace Fireline.Game.Scenes;

/// <summary>What the older screens' builders share: the canvas, the sources, each screen once built, and the look of a screen.</summary>
internal sealed class OldScreenParts(Transform canvas, AudioSource music, AudioSource click)
{
    public Transform Canvas { get; } = canvas;
    public AudioSource Music { get; } = music;
    public AudioSource Click { get; } = click;

    public GameObject? Main { get; set; }
    public GameObject? Splash { get; set; }
    public GameObject? SoundSettings { get; set; }
    public GunsSelection? Guns { get; set; }
    public ModeSelection? Modes { get; set; }
    public LoadScene? Loader { get; set; }

    /// <summary>Ties the screens that open one another.</summary>
    public void Link()
    {
        if (Guns is not null)
        {
            Guns.MainMenu = Main;
            Guns.ModeSelection = Modes?.GameObject;
        }
        if (Modes is not null) Modes.GunSelection = Guns?.GameObject;
    }

    /// <summary>A full-screen screen of the menu's look with its title strip; hidden.</summary>
    public GameObject Screen(string name, string title)
    {
        var screen = GameplayPanels.Panel(Canvas, name, new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight));
        SelectionUi.TitleStrip(screen.Transform, "Title", title);
        screen.SetActive(false);
        return screen;
    }

    /// <summary>A back button in the screen's top-left corner.</summary>
    public static UIButton BackButton(Transform screen, Action onClick)
    {
        var back = MenuButton(screen, "Back", "BACK", Vector2.Zero, new Vector2(96f, 45f), new Vector2(150f, 56f), onClick);
        back.GetComponent<UIText>()!.FontSize = 26f;
        return back;
    }

    /// <summary>A bar of the menu's look with its caption and value label; returns the fill and the label.</summary>
    public static (UIImage Fill, UIText Value) StatBar(Transform parent, string caption, float y, float width)
    {
        Label(parent, caption + "Caption", new Vector2(0f, 0f), new Vector2(18f, y), caption, 18f, Color.White, TextAlign.Left, 200f);
        var value = Label(parent, caption + "Value", new Vector2(1f, 0f), new Vector2(-18f, y), "0%", 18f, Gold, TextAlign.Right, 100f);
        var track = Picture(parent, caption + "Track", new Vector2(0.5f, 0f), new Vector2(0f, y + 24f), new Vector2(width, 14f), SelectionUi.BarBack);
        var fill = Picture(track.Transform, caption + "Bar", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 14f), Gold);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return (fill, value);
    }

    /// <summary>The lock over a button: a shade that takes the button's clicks and lets its caption through, with a padlock.</summary>
    public static GameObject Lock(Transform button, Vector2 size, float padlock, Vector2 padlockAt)
    {
        var shade = Picture(button, "Lock", new Vector2(0.5f, 0.5f), Vector2.Zero, size, new Color(0.02f, 0.02f, 0.04f, 0.6f));
        shade.RaycastTarget = true;
        SelectionUi.Padlock(shade.Transform, padlockAt, padlock);
        return shade.GameObject;
    }

    /// <summary>The lit stand the gun screen shows its guns on, with the camera looking at it; returns where guns stand.</summary>
    public static Transform Showroom(Transform root)
    {
        var room = Empty("Showroom", root);
        var r = room.Transform;
        Part(r, "Floor", PrimitiveShape.Cube, new(0f, -0.05f, 2f), new(14f, 0.1f, 14f), new Color(0.1f, 0.11f, 0.13f));
        Part(r, "BackWall", PrimitiveShape.Cube, new(0f, 3f, 3.5f), new(16f, 8f, 0.2f), new Color(0.13f, 0.15f, 0.19f));
        Part(r, "Base", PrimitiveShape.Cylinder, new(0f, 0.17f, 0f), new(1.5f, 0.34f, 1.5f), new Color(0.2f, 0.21f, 0.24f));
        Part(r, "Top", PrimitiveShape.Cylinder, new(0f, 0.355f, 0f), new(1.3f, 0.03f, 1.3f), new Color(0.32f, 0.33f, 0.36f));
        var rim = Part(r, "Rim", PrimitiveShape.Cylinder, new(0f, 0.33f, 0f), new(1.54f, 0.03f, 1.54f), new Color(0.85f, 0.42f, 0.08f));
        rim.GetComponent<MeshRenderer>()!.Material.Emission = 0.25f;
        var light = Empty("Light", r);
        light.Transform.LocalRotation = Mathx.Euler(45f, -30f, 0f);
        light.AddComponent<Light>().Intensity = 1.1f;

        var camera = Empty("Camera", r, new Vector3(0f, 1.4f, -3.6f));
        camera.Tag = "MainCamera";
        camera.Transform.LookAt(r.TransformPoint(new Vector3(0f, 0.9f, 0f)));
        camera.AddComponent<Camera>().FieldOfView = 40f;
        return Empty("Stand", r, new Vector3(0f, 0.95f, 0f)).Transform;
    }
}
