using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Enemies;

/// <summary>What the test enemy is made of; the defaults make a complete soldier-like enemy.</summary>
internal sealed record EnemyOptions
{
    public float Health { get; init; } = 150f;
    public float BodyWeight { get; init; } = 1f;
    public bool RoofWalker { get; init; }
    public int Skins { get; init; } = 4;
    public int Drops { get; init; } = 2;
    public bool Ragdoll { get; init; } = true;
    public bool Popup { get; init; } = true;

    /// <summary>Called as each death template is built, with its name: the order and state of the death steps.</summary>
    public Action<string>? Probe { get; init; }
}

/// <summary>
/// One enemy made from a template as the level makes them: a root with its controller and skin, a "Body" and a
/// "Head" zone, each with a renderer, and death templates (ragdoll of two thrown parts, pop-up, drops) that
/// report to a probe when they are built.
/// </summary>
internal sealed class EnemyRig
{
    public GameObject Root { get; private set; } = null!;
    public EnemyDamageController Controller { get; private set; } = null!;
    public BodyPartsDamage Body { get; private set; } = null!;
    public BodyPartsDamage Head { get; private set; } = null!;
    public EnenmyTextures Skin { get; private set; } = null!;
    public Material[][] SkinMaterials { get; private set; } = [];

    /// <summary>The objects the death made, as they were built.</summary>
    public List<GameObject> Ragdolls { get; } = new();
    public List<GameObject> Popups { get; } = new();
    public List<GameObject> Drops { get; } = new();

    /// <summary>Makes the enemy and runs one frame, so its zones find their controller.</summary>
    public static EnemyRig Spawn(Fireline.Platform.Hosting.HeadlessHost host, EnemyOptions options, Vector3 position = default, Quaternion? rotation = null)
    {
        var rig = new EnemyRig();
        rig.SkinMaterials = Enumerable.Range(0, options.Skins)
            .Select(s => Enumerable.Range(0, 2).Select(p => new Material(new Color(s / 4f, p, 0f), $"skin {s} part {p}")).ToArray()).ToArray();
        var skins = rig.SkinMaterials.Select(m => new EnenmyTextures.EnemyMaterials { EnemyMats = m }).ToArray();
        var ragdoll = new Template("Ragdoll", () => rig.BuildRagdoll(skins, options));
        var popup = new Template("Popup", () =>
        {
            options.Probe?.Invoke("popup");
            var p = new GameObject("Popup");
            p.AddComponent<UIRect>();
            rig.Popups.Add(p);
            return p;
        });
        var drops = Enumerable.Range(0, options.Drops).Select(i => new Template($"Drop {i}", () =>
        {
            options.Probe?.Invoke("drop");
            var d = new GameObject($"Drop {i}");
            rig.Drops.Add(d);
            return d;
        })).ToArray();

        var template = new Template("Enemy", () =>
        {
            var root = new GameObject("Enemy") { Tag = "enemy" };
            var body = Primitives.Create(PrimitiveShape.Cube, "Body", Color.White, root.Transform);
            body.Tag = "Body";
            rig.Body = body.AddComponent<BodyPartsDamage>();
            rig.Body.DamageMultiplayer = options.BodyWeight;
            var head = Primitives.Create(PrimitiveShape.Sphere, "Head", Color.White, root.Transform);
            head.Tag = "Head";
            rig.Head = head.AddComponent<BodyPartsDamage>();
            rig.Head.DamageMultiplayer = 1f;
            rig.Controller = root.AddComponent<EnemyDamageController>();
            rig.Controller.Health = options.Health;
            rig.Controller.isRoofWalker = options.RoofWalker;
            if (options.Ragdoll) rig.Controller.DeadbodyReplacement = ragdoll;
            if (options.Popup) rig.Controller.Kill = popup;
            rig.Controller.RewardSpawnOnDeath = drops;
            rig.Skin = root.AddComponent<EnenmyTextures>();
            rig.Skin.EnemyMesh = root;
            rig.Skin.EnemySkins = skins;
            return root;
        });
        rig.Root = GameObject.Instantiate(template, position, rotation ?? Quaternion.Identity);
        host.Frames(1);
        return rig;
    }

    private GameObject BuildRagdoll(EnenmyTextures.EnemyMaterials[] skins, EnemyOptions options)
    {
        options.Probe?.Invoke("ragdoll");
        var root = new GameObject("Ragdoll");
        for (int i = 0; i < 2; i++)
        {
            var part = Primitives.Create(PrimitiveShape.Cube, $"Part {i}", Color.White, root.Transform);
            var fall = part.AddComponent<RagdollPart>();
            fall.mass = 10f;
            fall.useGravity = !options.RoofWalker;
        }
        var skin = root.AddComponent<EnenmyTextures>();
        skin.EnemyMesh = root;
        skin.EnemySkins = skins;
        Ragdolls.Add(root);
        return root;
    }

    /// <summary>The world canvas the kill pop-ups are put under.</summary>
    public static GameObject KillCanvas()
    {
        var canvas = new GameObject("CanvasToChild") { Tag = "CanvasToChild" };
        canvas.AddComponent<Canvas>().RenderMode = CanvasRenderMode.World;
        return canvas;
    }
}
