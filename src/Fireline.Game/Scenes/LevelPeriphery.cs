/*
 * Dresses the level with props and background sound, built from primitive shapes with behaviour
 * components attached. Build makes one group object, and most helpers add a prop under it at an
 * offset local to the group, so that PlaceAhead, given the player's transform, can deal with them
 * as one set. The ambience and the clouds are created without that parent and stay apart from it.
 * Hint arrows are handed back to Build for the level handler, and the HUD helpers are built last
 * from the game manager and the crosshair.
 */
using System.Numerics;
using Fireline.Game.Effects;
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Utilities;
using Fireline.Platform.Animation;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The level's periphery: the ambience, a radio post with its chatter, a humming generator, a turning radar,
/// fans, drifting clouds, a scrolling flag, breakable crates and a gate opened by walking up to it, set a little
/// ahead of wherever the player starts; then the HUD helpers.
/// </summary>
public static class LevelPeriphery
{
    private static readonly Color Olive = new(0.36f, 0.4f, 0.26f), Steel = new(0.45f, 0.48f, 0.5f), Wood = new(0.55f, 0.4f, 0.22f);

    public static void Build(GameManager gm, PlayerRig.Parts player, WeaponRig.Parts weapons)
    {
        Ambience();
        var group = Empty("Periphery");
        var g = group.Transform;
        RadioPost(g);
        Generator(g, player.Root.Transform);
        Radar(g);
        Fans(g);
        Flag(g);
        Crates(g);
        Gate(g);
        // Takes no group, unlike the props above, so the clouds keep their own place whatever
        // happens to the group's transform.
        Clouds();
        var arrows = HintArrows(g);
        var handler = group.AddComponent<levelhandler>();
        handler.levelarrow = arrows;
        // Added once the props are all children of the group; their positions are offsets from it,
        // not places in the level.
        group.AddComponent<PlaceAhead>().Player = player.Root.Transform;
        LevelHelpersHud.Build(gm, weapons.Hud.Crosshair);
    }

    private static void Ambience()
    {
        var holder = Empty("Ambience");
        var source = holder.AddComponent<AudioSource>();
        source.Volume = 0.6f;
        holder.AddComponent<sounds>().audioClips = [SoundBank.AmbienceWind(), SoundBank.AmbienceFarGunfire()];
        // The follower is handed the source made above, so both must refer to the same
        // AudioSource.
        var follower = holder.AddComponent<AudioSourceVolumeHandler>();
        follower.myAudio = source;
    }

    private static void RadioPost(Transform g)
    {
        var post = Empty("RadioPost", g, new Vector3(-4f, 0f, 2f));
        var p = post.Transform;
        Block(p, "Table", Vector3.Zero, new Vector3(1.2f, 0.8f, 0.7f), Wood, solid: false);
        // The radio's centre at 0.95 less half its 0.3 height gives 0.8, the height of the table,
        // so it rests on the top. Change one and the other must follow.
        Part(p, "Radio", PrimitiveShape.Cube, new Vector3(0f, 0.95f, 0f), new Vector3(0.5f, 0.3f, 0.3f), Olive);
        Part(p, "Antenna", PrimitiveShape.Cylinder, new Vector3(0.18f, 1.45f, 0f), new Vector3(0.03f, 0.7f, 0.03f), Color.Black);
        post.AddComponent<PlaySound>().soundArray = [.. SoundBank.RadioChatter()];
    }

    private static void Generator(Transform g, Transform player)
    {
        var generator = Empty("Generator", g, new Vector3(5f, 0f, 3f));
        var t = generator.Transform;
        Block(t, "Body", Vector3.Zero, new Vector3(1.6f, 1.1f, 1f), new Color(0.75f, 0.55f, 0.12f), solid: false);
        Part(t, "Exhaust", PrimitiveShape.Cylinder, new Vector3(0.5f, 1.4f, 0f), new Vector3(0.12f, 0.6f, 0.12f), Color.Grey);
        generator.SetActive(false); // the switch follower reads its flag when enabled
        var source = generator.AddComponent<AudioSource>();
        source.Clip = SoundBank.GeneratorHumLoop();
        source.Loop = true;
        generator.AddComponent<AudioPause>().is_sound = true;
        generator.AddComponent<ProximitySound>().player = player;
        // Switched back on only when the clip, the loop setting, is_sound and the player are all
        // in place. Doing it earlier would enable AudioPause before its flag was set.
        generator.SetActive(true);
    }

    private static void Radar(Transform g)
    {
        var radar = Empty("Radar", g, new Vector3(8f, 0f, 9f));
        var t = radar.Transform;
        Block(t, "Mast", Vector3.Zero, new Vector3(0.3f, 3.2f, 0.3f), Steel, solid: false);
        // The rotator sits on this separate head, so the dish and feed turn about the mast's axis
        // while the mast stands still.
        var head = Empty("Head", t, new Vector3(0f, 3.3f, 0f));
        Part(head.Transform, "Dish", PrimitiveShape.Cube, new Vector3(0f, 0.4f, 0.2f), new Vector3(2.2f, 0.9f, 0.12f), new Color(0.85f, 0.87f, 0.9f), new Vector3(-15f, 0f, 0f));
        Part(head.Transform, "Feed", PrimitiveShape.Cylinder, new Vector3(0f, 0.4f, 0.6f), new Vector3(0.06f, 0.4f, 0.06f), Color.Black, new Vector3(90f, 0f, 0f));
        head.AddComponent<ObjectRotator>().rotationSpeed = 45f;
        var ping = head.AddComponent<threedsound>();
        ping.clip = SoundBank.RadarPing();
    }

    private static void Fans(Transform g)
    {
        for (int i = 0; i < 2; i++)
        {
            // The housings stand 2.2 apart, at x -7 and -4.8; each is 1.8 wide, which leaves a gap
            // of 0.4.
            var box = Empty($"Fan{i}", g, new Vector3(-7f + i * 2.2f, 0f, 7f));
            Block(box.Transform, "Housing", Vector3.Zero, new Vector3(1.8f, 1.8f, 0.5f), Steel, solid: false);
            // The rotor is centred at half the housing's 1.8 height. The housing's face is at z
            // -0.25 and the blades' back at -0.275, so they turn just clear of it.
            var rotor = Empty("Rotor", box.Transform, new Vector3(0f, 0.9f, -0.3f));
            Part(rotor.Transform, "BladeA", PrimitiveShape.Cube, Vector3.Zero, new Vector3(1.5f, 0.22f, 0.05f), Color.Black);
            Part(rotor.Transform, "BladeB", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.22f, 1.5f, 0.05f), Color.Black);
            // The two rotors are driven by different components: the first by Rotate with zAngle
            // 6, the second by myfill with its values left as they are.
            if (i == 0) rotor.AddComponent<Rotate>().zAngle = 6f;
            else rotor.AddComponent<myfill>();
        }
    }

    private static void Flag(Transform g)
    {
        var pole = Empty("FlagPole", g, new Vector3(-1f, 0f, 10f));
        Block(pole.Transform, "Pole", Vector3.Zero, new Vector3(0.12f, 4.5f, 0.12f), Steel, solid: false);
        // The cloth is 1.5 wide and centred at x 0.8, so its near edge is at 0.05, just inside the
        // pole's half width of 0.06, and no gap shows.
        var cloth = Part(pole.Transform, "Flag", PrimitiveShape.Cube, new Vector3(0.8f, 3.9f, 0f), new Vector3(1.5f, 0.9f, 0.03f), new Color(0.75f, 0.12f, 0.1f));
        var renderer = cloth.GetComponent<MeshRenderer>()!;
        renderer.Material.Pattern = SurfacePattern.Bands;
        cloth.AddComponent<texturesoffset>().scrollSpeed = 0.5f;
    }

    private static void Crates(Transform g)
    {
        // One template serves both crates; each instance is a root with four planks and a timer
        // set to 8 seconds.
        var debris = new Template("CrateDebris", () =>
        {
            var root = new GameObject("CrateDebris");
            // The planks are laid out by index rather than at random: x runs -0.3, -0.1, 0.1, 0.3,
            // z alternates between 0 and 0.1, and the yaw is 0, 25, 50, 75 degrees.
            for (int i = 0; i < 4; i++)
                Part(root.Transform, $"Plank{i}", PrimitiveShape.Cube, new Vector3(-0.3f + 0.2f * i, 0.05f, 0.1f * (i % 2)), new Vector3(0.6f, 0.06f, 0.14f), Wood, new Vector3(0f, 25f * i, 0f));
            root.AddComponent<DebrisTimer>().Seconds = 8f;
            return root;
        })
        {
            // Both numbers match the two crates made in the loop below, so a change to that count
            // belongs here too.
            Pool = new PoolSettings(Warm: 2, Cap: 2),
        };
        // One for each crate, made with the level rather than when a crate is shot apart.
        ObjectPool.Warm(debris);
        for (int i = 0; i < 2; i++)
        {
            // Made without solid: false, unlike the other blocks of the periphery. The crates
            // stand at x 1.5 and 2.7, the second turned by 20 degrees.
            var crate = Block(g, $"Crate{i}", new Vector3(1.5f + i * 1.2f, 0f, 5f), new Vector3(0.9f, 0.9f, 0.9f), Wood, yaw: 20f * i);
            crate.GetComponent<MeshRenderer>()!.Material.Pattern = SurfacePattern.Stripes;
            var health = crate.AddComponent<ObjectHealth>();
            health.Health = 100f;
            health.DestructionObj = debris;
            crate.AddComponent<meshreplace>().replacemesh = PrimitiveShape.Plane;
            crate.AddComponent<ShotRelay>();
        }
    }

    private static void Gate(Transform g)
    {
        var gate = Empty("Gate", g, new Vector3(-3f, 0f, 12f));
        var t = gate.Transform;
        Block(t, "PostL", new Vector3(-1.6f, 0f, 0f), new Vector3(0.3f, 2.6f, 0.3f), Steel, solid: false);
        Block(t, "PostR", new Vector3(1.6f, 0f, 0f), new Vector3(0.3f, 2.6f, 0.3f), Steel, solid: false);
        // The bar reaches 1.5 to each side and the posts' inner faces are at 1.45, so its ends
        // sink 0.05 into them.
        var bar = Part(t, "Bar", PrimitiveShape.Cube, new Vector3(0f, 1.1f, 0f), new Vector3(3f, 0.15f, 0.1f), new Color(0.9f, 0.2f, 0.15f));
        var lamp = Part(t, "Lamp", PrimitiveShape.Sphere, new Vector3(1.6f, 2.8f, 0f), new Vector3(0.25f, 0.25f, 0.25f), new Color(0.9f, 0.15f, 0.1f));
        // With the box size below, the zone covers x -2 to 2, y 0 to 2 and z -3.5 to -0.5 in the
        // gate's space. It lies wholly on the near side, so the bar starts to rise before the
        // player reaches it.
        var zone = Empty("GateTrigger", t, new Vector3(0f, 1f, -2f));
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(4f, 2f, 3f);
        var trigger = zone.AddComponent<ObjectTrigger>();
        trigger.TagName = "Player";
        // The end point is worked out when the callback runs, from the bar's position at that
        // moment: a bar at height 1.1 goes to 2.5.
        trigger.onContactEnter.Add(() => Tweens.MoveTo(bar, bar.Transform.Position + new Vector3(0f, 1.4f, 0f), 1f));
        var events = zone.AddComponent<CustomEvents>();
        // A second component on the same zone turns the lamp green through its own event, apart
        // from the bar's callback. The tag name is set on ObjectTrigger alone.
        events.ContactEnterEvent.Add(() => lamp.GetComponent<MeshRenderer>()!.Material.Color = new Color(0.2f, 0.85f, 0.25f));
    }

    private static void Clouds()
    {
        var sky = Empty("Clouds");
        for (int i = 0; i < 5; i++)
        {
            // The index spreads the clouds without random numbers: x runs from -60 to 60 in steps
            // of 30, the height alternates between 38 and 42, and z goes 40, 20, 0, 40, 20.
            var cloud = Part(sky.Transform, $"Cloud{i}", PrimitiveShape.Sphere, new Vector3(-60f + i * 30f, 38f + 4f * (i % 2), 40f - 20f * (i % 3)), new Vector3(14f, 3f, 7f), new Color(0.95f, 0.96f, 0.98f));
            var renderer = cloud.GetComponent<MeshRenderer>()!;
            renderer.CastShadows = false;
            renderer.Material.Emission = 0.7f; // lit from above only, a cloud would read grey from the ground
            cloud.AddComponent<Movement>().movementVector = new Vector3(1.2f, 0f, 0f);
        }
    }

    private static GameObject?[] HintArrows(Transform g)
    {
        var arrows = new GameObject?[2];
        for (int i = 0; i < 2; i++)
        {
            var arrow = Empty($"HintArrow{i}", g, new Vector3(-1.5f + 3f * i, 2.4f, 8f));
            Part(arrow.Transform, "Shaft", PrimitiveShape.Cube, new Vector3(0f, 0.35f, 0f), new Vector3(0.14f, 0.7f, 0.14f), new Color(1f, 0.8f, 0.1f));
            // Turned by 45 degrees, the square becomes a diamond whose lower corner is about 0.25
            // below the arrow's origin. The shaft rises from that origin, so the arrow points
            // down.
            Part(arrow.Transform, "Tip", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.35f, 0.35f, 0.14f), new Color(1f, 0.8f, 0.1f), new Vector3(0f, 0f, 45f));
            arrows[i] = arrow;
        }
        return arrows;
    }
}
