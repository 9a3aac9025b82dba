using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// Builds the menu's 3D surroundings seen through the menu camera: a dusk sky, a sandbagged yard, the perch with the
/// three flag birds (eagle, phoenix, parrot) and the greeting source; and the menu's music and click sources.
/// </summary>
internal static class MenuEnvironment
{
    public static void Build(MenuSceneParts parts, MainMenu addOn)
    {
        var settings = RenderSettings.Current;
        settings.SkyTop = new Color(0.12f, 0.16f, 0.3f);
        settings.SkyHorizon = new Color(0.86f, 0.52f, 0.3f);
        settings.Fog = false;

        var sun = Empty("MenuSun", parts.Root.Transform);
        sun.Transform.Rotation = Mathx.Euler(35f, -50f, 0f);
        sun.AddComponent<Light>().Intensity = 1.05f;

        var environment = Empty("Environment", parts.Root.Transform);
        addOn.environment = environment;
        var e = environment.Transform;
        Floor(e, "Ground", new Vector2(60f, 60f), new Color(0.3f, 0.3f, 0.27f), SurfacePattern.Noise);
        // Plain grey, the wall facing the camera read as a translucent pane over the menu; courses make it masonry.
        var wall = Block(e, "BackWall", new Vector3(0f, 0f, 9f), new Vector3(26f, 4f, 0.8f), new Color(0.52f, 0.36f, 0.26f));
        wall.GetComponent<MeshRenderer>()!.Material.Pattern = SurfacePattern.Stripes;
        Block(e, "Crate", new Vector3(-3.4f, 0f, 3.5f), new Vector3(1.4f, 1.4f, 1.4f), new Color(0.5f, 0.35f, 0.18f), yaw: 20f);
        Block(e, "CrateTop", new Vector3(-3.3f, 1.4f, 3.6f), new Vector3(0.9f, 0.9f, 0.9f), new Color(0.55f, 0.38f, 0.2f), yaw: -10f);
        for (int i = 0; i < 6; i++)
            Block(e, $"Sandbag{i}", new Vector3(1.2f + i * 0.9f, 0f, 5.5f), new Vector3(0.85f, 0.45f, 0.5f), new Color(0.62f, 0.56f, 0.4f), yaw: i * 7f);

        var perch = Empty("Perch", e, new Vector3(1.7f, 0f, -1.6f), yaw: 155f);
        Part(perch.Transform, "Post", PrimitiveShape.Cylinder, new Vector3(0f, 0.55f, 0f), new Vector3(0.12f, 1.1f, 0.12f), new Color(0.35f, 0.25f, 0.15f));
        Part(perch.Transform, "Bar", PrimitiveShape.Cylinder, new Vector3(0f, 1.1f, 0f), new Vector3(0.06f, 0.6f, 0.06f), new Color(0.35f, 0.25f, 0.15f), new Vector3(0f, 0f, 90f));

        var controller = parts.Controller;
        controller.eagle = Bird(perch.Transform, "eagle", new Color(0.4f, 0.26f, 0.14f), Color.White, new Color(0.95f, 0.75f, 0.15f), 1f);
        controller.phoenix = Bird(perch.Transform, "phoenix", new Color(0.85f, 0.22f, 0.08f), new Color(1f, 0.6f, 0.1f), new Color(1f, 0.85f, 0.2f), 1.15f);
        controller.parrot = Bird(perch.Transform, "parrot", new Color(0.12f, 0.6f, 0.22f), new Color(0.85f, 0.15f, 0.12f), new Color(0.95f, 0.9f, 0.7f), 0.85f);

        var greeting = Empty("Greeting", parts.Root.Transform);
        controller.audioSourcenew = greeting.AddComponent<AudioSource>();
        controller.audioClips = [.. SoundBank.CountryGreetings()];

        // The controller's first source is the menu music; the second is the click of every menu button.
        var sources = controller.GameObject.GetComponents<AudioSource>();
        var player = controller.GameObject.AddComponent<MainMenuSound>();
        if (sources.Length >= 2)
        {
            sources[0].Clip = SoundBank.MenuMusic();
            sources[0].Loop = true;
            sources[1].Clip = SoundBank.UiClick();
            player.music = sources[0];
            player.sound = sources[1];
        }
        else Log.Warning("MenuEnvironment: the menu controller has fewer than two audio sources; no music or click.");
    }

    // A perched bird of primitives: body, head, beak, two raised wings and a tail; hidden until its flag picks it.
    private static GameObject Bird(Transform perch, string name, Color body, Color head, Color beak, float wingSpan)
    {
        var bird = Empty(name, perch, new Vector3(0f, 1.36f, 0f));
        var b = bird.Transform;
        Part(b, "Body", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.32f, 0.42f, 0.3f), body);
        Part(b, "Head", PrimitiveShape.Sphere, new Vector3(0f, 0.3f, 0.06f), new Vector3(0.2f, 0.2f, 0.2f), head);
        Part(b, "Beak", PrimitiveShape.Cube, new Vector3(0f, 0.28f, 0.19f), new Vector3(0.06f, 0.05f, 0.12f), beak, new Vector3(15f, 0f, 0f));
        Part(b, "WingL", PrimitiveShape.Cube, new Vector3(-0.28f * wingSpan, 0.12f, -0.02f), new Vector3(0.5f * wingSpan, 0.05f, 0.24f), body, new Vector3(0f, 0f, -30f));
        Part(b, "WingR", PrimitiveShape.Cube, new Vector3(0.28f * wingSpan, 0.12f, -0.02f), new Vector3(0.5f * wingSpan, 0.05f, 0.24f), body, new Vector3(0f, 0f, 30f));
        Part(b, "Tail", PrimitiveShape.Cube, new Vector3(0f, -0.18f, -0.2f), new Vector3(0.16f, 0.05f, 0.28f), head, new Vector3(-35f, 0f, 0f));
        bird.SetActive(false);
        return bird;
    }
}
