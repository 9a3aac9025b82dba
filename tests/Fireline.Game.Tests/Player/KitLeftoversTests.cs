/*
 * Plays what props and guns leave behind, and the knocks of falling boxes, in a headless scene
 * that holds only a floor. OpenYard stores the sound preference and starts the host, and each test
 * then spawns its object and steps time. Lifetimes are checked by asking ObjectPool.Out for a
 * template's count shortly before and shortly after the limit. Sounds are checked on the
 * AudioSource, either by its play count or by whether it is playing.
 */
using System.Numerics;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Player;

public class KitLeftoversTests
{
    /// <summary>
    /// Used both to register the scene and to start it, so the two cannot drift apart.
    /// </summary>
    private const string Yard = "Kit Yard";

    private static HeadlessHost OpenYard(int sound = 1)
    {
        var prefs = new MemoryPrefsStore();
        // Stored before the host starts, so the scene has the setting from its first frame.
        prefs.SetInt(PrefKeys.Sound, sound);
        return HeadlessHost.Start(Yard, s => s.Register(Yard, () =>
        {
            var world = new GameObject("World").Transform;
            SceneKit.Floor(world, "Floor", new Vector2(100f, 100f), Color.Grey, SurfacePattern.None);
        }), prefs);
    }

    /// <summary>
    /// Each name here needs its own case in Made, because a name unknown there falls through to the
    /// arrow and would be tested as one.
    /// </summary>
    public static TheoryData<string, float> Lives => new()
    {
        // what is left behind or fired, and how long it stays (scaled seconds)
        { "CrateDebris", 6f },
        { "BarrelRemains", 12f },
        { "LampShards", 3f },
        { "Explosion", 5f },
        { "Slug", 5f },
        { "Pulse", 5f },
        // The bow's arrow, the crossbow's: unstuck, it is taken back after its flight limit.
        { "Arrow", 10f },
    };

    private static Template Made(string name)
    {
        var kit = new PropTemplates.Kit();
        return name switch
        {
            "CrateDebris" => kit.CrateDebris,
            "BarrelRemains" => kit.BarrelRemains,
            "LampShards" => kit.LampShards,
            "Explosion" => kit.BarrelBlast,
            "Slug" => LeftoverShots.Slug(),
            "Pulse" => LeftoverShots.Pulse(),
            _ => GunProjectiles.Arrow(),
        };
    }

    [Theory]
    [MemberData(nameof(Lives))]
    public void What_the_kit_leaves_or_fires_comes_from_the_pool_goes_back_after_its_life_and_comes_again_as_new(string name, float life)
    {
        using var host = OpenYard();
        // Held for the whole test, since the pool is asked for its count by this very template.
        var template = Made(name);
        // Fired straight up, a projectile meets nothing before its time runs out.
        var up = Mathx.Euler(-90f, 0f, 0f);

        var first = GameObject.Instantiate(template, new Vector3(0f, 1f, 0f), up);
        // Taken straight after the spawn, before physics scatters the pieces. Inactive children
        // are included so that a part switched off during its life is compared too.
        var localPoses = first.GetComponentsInChildren<Transform>(includeInactive: true).Select(t => t.LocalPosition).ToArray();
        // The checks fall 0.3 s on either side of the limit: crate debris with a life of 6 s is
        // still out at 5.7 s and back at 6.3 s.
        host.Step(life - 0.3f);
        Assert.Equal(1, ObjectPool.Out(template));
        host.Step(0.6f);
        Assert.Equal(0, ObjectPool.Out(template));

        var again = GameObject.Instantiate(template, new Vector3(0f, 1f, 0f), up);
        // The same instance must come back, which shows that it was reused and not built again.
        // The pose check after it then shows that the scattered pieces were put back.
        Assert.Same(first, again);
        Assert.Equal(localPoses, again.GetComponentsInChildren<Transform>(includeInactive: true).Select(t => t.LocalPosition).ToArray());
        // The second life is timed in full as well: a timer carried over from the first would end
        // it early, and one not restarted would leave it out.
        host.Step(life - 0.3f);
        Assert.Equal(1, ObjectPool.Out(template));
        host.Step(0.6f);
        Assert.Equal(0, ObjectPool.Out(template));
        Assert.Empty(host.Errors);
    }

    /// <summary>A box with a knock sound dropped onto the floor from a height.</summary>
    private static AudioSource Drop<T>(float height) where T : Behaviour, new()
    {
        var box = new GameObject("Dropped");
        // The box is 0.5 m high, so adding half of that puts its underside at the given height.
        box.Transform.Position = new Vector3(0f, height + 0.25f, 0f);
        box.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        box.AddComponent<Rigidbody>().Mass = 1f;
        var source = box.AddComponent<AudioSource>();
        var clips = new AudioClip?[] { SoundBank.ImpactMetal(), SoundBank.ImpactConcrete() };
        // The component is added first and then wired by its concrete type, all before the host
        // steps again. A type without a case here would be left without source and clips.
        switch (box.AddComponent<T>())
        {
            case ImpactAudio impact:
                impact.myaudio = source;
                impact.impactSounds = clips;
                break;
            case footsounds steps:
                steps.myaudio = source;
                steps.Sounds = clips;
                break;
        }
        return source;
    }

    /// <summary>
    /// The last row expects a knock with the sound preference off: footsounds plays regardless of
    /// it, while ImpactAudio stays silent. The exact count also fails if one landing sounds twice.
    /// </summary>
    [Theory]
    // A fall of 1 m lands at about 4.4 m/s, one of 5 cm at about 1 m/s; the impact sound wants more than 2.
    [InlineData("impact", 1f, 1, 1)]
    [InlineData("impact", 0.05f, 1, 0)]
    [InlineData("impact", 1f, 0, 0)]
    [InlineData("steps", 0.05f, 1, 1)]
    [InlineData("steps", 1f, 0, 1)]
    public void A_knock_sounds_on_landing_as_its_kind_wants(string kind, float height, int sound, int plays)
    {
        using var host = OpenYard(sound);
        var source = kind == "impact" ? Drop<ImpactAudio>(height) : Drop<footsounds>(height);

        // A fall of 1 m takes about 0.45 s, which leaves a second at rest in which a stray further
        // knock would be counted.
        host.Step(1.5f);

        Assert.Equal(plays, source.PlayCount);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Broken_glass_tinkles_only_with_the_sound_on_and_goes_after_3_s_either_way(int sound, bool heard)
    {
        using var host = OpenYard(sound);
        var shards = new PropTemplates.Kit().LampShards;
        var made = GameObject.Instantiate(shards, new Vector3(0f, 3f, 0f), Quaternion.Identity);
        // One frame lets the new shards start before their sound is looked at.
        host.Frames(1);

        Assert.Equal(heard, made.GetComponent<AudioSource>()!.IsPlaying);
        // With the frame above this passes the 3 s life, so the shards must be back in the pool
        // even when they made no sound.
        host.Step(3.2f);
        Assert.Equal(0, ObjectPool.Out(shards));
    }
}
