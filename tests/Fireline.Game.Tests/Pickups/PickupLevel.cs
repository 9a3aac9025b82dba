using System.Numerics;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.Services;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Pickups;

/// <summary>Stand-ins named as the gun family's classes, each counting its reloads.</summary>
public abstract class CountingGun : Behaviour
{
    public int Reloads, Reserve;

    public void reload() => Reloads++;

    public void pickAmmo(int rounds) => Reserve = rounds;
}

/// <summary>Stands for the rocket launcher's class.</summary>
public sealed class RPG : CountingGun;

/// <summary>Stands for the minigun's class.</summary>
public sealed class minigun : CountingGun;

/// <summary>Stands for the machine gun's class.</summary>
public sealed class machinegun : CountingGun;

/// <summary>Stands for the shotgun's class.</summary>
public sealed class shotgun : CountingGun;

/// <summary>
/// The game's level scene (mode 0, a level past the fixed fights, its tutorial seen) with its advertisement manager,
/// the reward pickups' remote switch as the test sets it (the remote configuration's default) and either the rifle alone or a gun list of ten: the rifle, then small
/// fixture guns 1-9 named by gun class where the buttons reload by class (1 RPG, 2 minigun, 4 machine gun, 5 and 9
/// shotguns). No frame has run when it starts.
/// </summary>
internal sealed class PickupLevel : IDisposable
{
    public const string SceneName = "Pickups Test";
    public const int FixtureGuns = 10;

    private PickupLevel(bool rewardSwitch, bool guns, Action<MemoryPrefsStore>? prefs)
    {
        var store = new MemoryPrefsStore();
        store.SetInt(PrefKeys.ModeSelected, 0);
        store.SetInt(PrefKeys.LevelNo, 12);
        store.SetInt(PrefKeys.TutorialGameplay2, 1);
        prefs?.Invoke(store);
        Host = HeadlessHost.Start(SceneName, scenes =>
        {
            GameScenes.Register(scenes);
            scenes.Register(SceneName, () =>
            {
                GameplayScene.Build();
                if (guns) AddFixtureGuns();
                else RifleOnly();
            });
        }, store);
        // The remote switch as a default, read from the next frame on, and as the server's answer to the level's fetch.
        var remote = RemoteConfigService.Of(Host.Engine);
        remote.SetDefaultsAsync(new Dictionary<string, object> { [RemoteKeys.InGameRewardAd] = rewardSwitch });
        remote.Script = new RemoteFetchScript { Values = new Dictionary<string, string> { [RemoteKeys.InGameRewardAd] = rewardSwitch ? "true" : "false" } };
    }

    public static PickupLevel Start(bool rewardSwitch = false, bool guns = true, Action<MemoryPrefsStore>? prefs = null) => new(rewardSwitch, guns, prefs);

    public HeadlessHost Host { get; }
    public GameManager Gm => GameManager.instance!;
    public playercontroller Player => playercontroller.instance!;
    public weaponselector Inventory => (weaponselector)Gm.inventory!;
    public GameObject Panel => Gm.inGamePanel!;
    public GameObject HealHands => Player.mycamera!.Find(LevelHands.HealHandsName)!.GameObject;

    /// <summary>Requests of a rewarded advertisement so far.</summary>
    public int AdRequests => Host.LogLines.Count(l => l.Text == GameManager.RewardedAdAskedLine);

    /// <summary>The advertisement manager is running a rewarded advertisement's loading sequence.</summary>
    public bool RewardedAdLoading => AdManagerAdmobMax.Instance!.RewardedSequenceRunning;

    /// <summary>The active environment's pickup of a tag or name.</summary>
    public GameObject Pickup(string tagOrName)
    {
        var map = Gm.Maps.First(m => m is not null && m.ActiveSelf)!;
        var pickups = map.Transform.Find("Pickups")!;
        return pickups.Children.Select(c => c.GameObject).First(g => g.CompareTag(tagOrName) || g.Name == tagOrName);
    }

    /// <summary>Puts the player on the floor a little behind a point along his facing, then walks him in until a check holds.</summary>
    public bool WalkInto(GameObject pickup, Func<bool> entered, float seconds = 3f)
    {
        var body = Player.Transform;
        var forward = body.Forward;
        forward = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        body.Position = pickup.Transform.Position - forward * 2.2f;
        Host.SetAxis("Vertical", 0.9f);
        bool done = false;
        for (int i = 0; i < seconds * 60f && !done; i++)
        {
            Host.Frames(1);
            done = entered();
        }
        Host.SetAxis("Vertical", 0f);
        return done;
    }

    /// <summary>Puts the player straight onto a point (a contact, not a walk).</summary>
    public void StandOn(GameObject pickup)
    {
        Player.Transform.Position = pickup.Transform.Position;
        Host.Frames(3);
    }

    /// <summary>Takes the player well away from every pickup.</summary>
    public void StepAway()
    {
        Player.Transform.Position = new Vector3(0f, 0f, 30f);
        Host.Frames(3);
    }

    /// <summary>The guns of the list that are shown.</summary>
    public string[] ShownGuns() => Inventory.GamePlayGuns.Where(g => g is not null && g.GameObject.ActiveSelf).Select(g => g!.Name).ToArray();

    public UIButton Button(GameObject? holder) => holder!.GetComponent<UIButton>()!;

    public void Dispose() => Host.Dispose();

    /// <summary>The level's list cut to the rifle alone, for the cases of a gun the level lacks.</summary>
    private static void RifleOnly()
    {
        var inventory = GameObject.FindObjectOfType<weaponselector>(includeInactive: true)!;
        inventory.GamePlayGuns = [inventory.GamePlayGuns[0]];
        inventory.WeaponsAmmo = [inventory.WeaponsAmmo[0]];
        inventory.HaveWeapons = [true];
        GunButtonsHud.BindGuns(GameObject.FindObjectOfType<GameManager>(includeInactive: true)!, inventory);
    }

    private static void AddFixtureGuns()
    {
        var inventory = GameObject.FindObjectOfType<weaponselector>(includeInactive: true)!;
        var rifle = inventory.GamePlayGuns[0]!;
        var guns = new List<Transform?> { rifle };
        for (int i = 1; i < FixtureGuns; i++)
        {
            var gun = new GameObject($"FixtureGun{i}");
            gun.Transform.SetParent(rifle.Parent, keepWorldPose: false);
            gun.Transform.LocalPosition = new Vector3(0.12f, -0.12f, 0.5f);
            SceneKit.Part(gun.Transform, "Body", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.05f, 0.07f, 0.3f), Color.Grey);
            HandsMaterial.Carrier(gun.Transform);
            switch (i)
            {
                case 1: gun.AddComponent<RPG>(); break;
                case 2: gun.AddComponent<minigun>(); break;
                case 4: gun.AddComponent<machinegun>(); break;
                case 5 or 9: gun.AddComponent<shotgun>(); break;
            }
            WeaponModels.OnWeaponLayer(gun);
            gun.SetActive(false);
            guns.Add(gun.Transform);
        }
        inventory.GamePlayGuns = guns.ToArray();
        var ammo = new int[FixtureGuns];
        ammo[0] = inventory.WeaponsAmmo[0];
        inventory.WeaponsAmmo = ammo;
        inventory.HaveWeapons = Enumerable.Repeat(true, FixtureGuns).ToArray();
        GunButtonsHud.BindGuns(GameObject.FindObjectOfType<GameManager>(includeInactive: true)!, inventory);
    }
}
