using System.Numerics;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Player;

/// <summary>What a shooting range is made of; the defaults are the game's player with its weapons on a floor.</summary>
internal sealed record RangeSetup
{
    public int Mode { get; init; }
    public int Level { get; init; } = 5;

    /// <summary>The stored auto-shoot switch (the level's start would turn it on; the range leaves it as set).</summary>
    public int AutoShoot { get; init; }

    /// <summary>Plain guns in the inventory after the rifle, in place of the level's other guns, each answering the switch messages.</summary>
    public int ExtraGuns { get; init; }

    public Action<MemoryPrefsStore>? Prefs { get; init; }

    /// <summary>Builds targets in the world; the player stands at the origin facing +z.</summary>
    public Action<Transform>? Targets { get; init; }
}

/// <summary>
/// The game's player rig with its weapons rig, on a floor, beside a level controller that is never started (only
/// its fields are read), and whatever targets the test builds. No frame has run when it starts.
/// </summary>
internal sealed class WeaponRange : IDisposable
{
    public const string SceneName = "Weapon Range";

    /// <summary>Height of the camera, where shots start.</summary>
    public static readonly float Eye = PlayerRig.EyeHeight;

    private WeaponRange(RangeSetup setup)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.ModeSelected, setup.Mode);
        prefs.SetInt(PrefKeys.LevelNo, setup.Level);
        prefs.SetInt(PrefKeys.AutoShoot, setup.AutoShoot);
        setup.Prefs?.Invoke(prefs);
        Host = HeadlessHost.Start(SceneName, scenes => scenes.Register(SceneName, () => Build(setup)), prefs);
    }

    public static WeaponRange Start(RangeSetup? setup = null) => new(setup ?? new RangeSetup());

    public HeadlessHost Host { get; }
    public WeaponRig.Parts Weapons { get; private set; } = null!;
    public playercontroller Player { get; private set; } = null!;
    public GameManager Level { get; private set; } = null!;
    public GunProbe[] ExtraGuns { get; private set; } = [];
    public Transform World { get; private set; } = null!;

    public genericShooter Gun => Weapons.Gun;
    public weaponselector Inventory => Weapons.Inventory;
    public raycastfire Resolver => Weapons.Resolver;
    public Camera MainCamera => Resolver.GetComponent<Camera>()!;

    private void Build(RangeSetup setup)
    {
        World = new GameObject("World").Transform;
        SceneKit.Floor(World, "Floor", new Vector2(200f, 200f), Color.Grey, SurfacePattern.None);
        var level = new GameObject("GameManager");
        level.SetActive(false);
        Level = level.AddComponent<GameManager>();
        GameManager.instance = Level;
        setup.Targets?.Invoke(World);
        var parts = PlayerRig.Build();
        PlayerHud.Build(parts.Controller, null);
        Player = parts.Controller;
        Weapons = WeaponRig.Build(parts.Root, parts.Camera);
        if (setup.ExtraGuns == 0) return;
        var guns = new List<Transform?> { Inventory.GamePlayGuns[0] };
        var extras = new List<GunProbe>();
        for (int i = 0; i < setup.ExtraGuns; i++)
        {
            var gun = new GameObject($"Gun{i + 1}");
            gun.Transform.SetParent(parts.Camera.Transform, keepWorldPose: false);
            extras.Add(gun.AddComponent<GunProbe>());
            gun.SetActive(false);
            guns.Add(gun.Transform);
        }
        Inventory.GamePlayGuns = guns.ToArray();
        Inventory.WeaponsAmmo = [Inventory.WeaponsAmmo[0], .. new int[setup.ExtraGuns]];
        ExtraGuns = extras.ToArray();
    }

    /// <summary>Runs until the opening switch has shown the rifle and its ready clip has ended.</summary>
    public void Ready()
    {
        Host.Step(weaponselector.SwitchSeconds + WeaponModels.ReadyLength + 0.2f);
        Assert.True(Gun.GameObject.ActiveSelf, "the rifle was never shown");
        Assert.False(Gun.myanimation!.IsPlaying(WeaponModels.ReadyClip), "the rifle is still readying");
    }

    /// <summary>Shots go exactly where the camera looks.</summary>
    public void NoSpread()
    {
        Gun.spreadNormal = Gun.spreadAim = Gun.inaccuracy = 0f;
        Resolver.inaccuracy = 0f;
    }

    /// <summary>A solid box tagged and placed as asked, with a probe on it and one on its parent.</summary>
    public static (GameObject Zone, DamageProbe OnZone, DamageProbe OnParent) Target(Transform world, string tag, Vector3 position,
        Vector3? size = null, string? layer = null)
    {
        var parent = new GameObject("TargetRoot");
        parent.Transform.SetParent(world, keepWorldPose: false);
        parent.Transform.Position = position;
        var onParent = parent.AddComponent<DamageProbe>();
        var zone = new GameObject("Zone") { Tag = tag };
        if (layer is not null) zone.Layer = layer;
        zone.Transform.SetParent(parent.Transform, keepWorldPose: false);
        zone.AddComponent<BoxCollider>().Size = size ?? new Vector3(1f, 1f, 1f);
        return (zone, zone.AddComponent<DamageProbe>(), onParent);
    }

    /// <summary>Straight ahead of the camera, this far away.</summary>
    public static Vector3 Ahead(float distance) => new(0f, Eye, distance);

    public void Dispose() => Host.Dispose();
}

/// <summary>Records every "Damage" delivered to its object.</summary>
internal sealed class DamageProbe : Behaviour
{
    public readonly List<float> Amounts = new();

    public void Damage(float amount) => Amounts.Add(amount);
}

/// <summary>A stand-in gun: counts the inventory's messages.</summary>
internal sealed class GunProbe : Behaviour
{
    public int Retracts, Readies;
    public readonly List<int> Reserves = new();

    public void doRetract() => Retracts++;

    public void doNormal() => Readies++;

    public void pickAmmo(int reserve) => Reserves.Add(reserve);
}
