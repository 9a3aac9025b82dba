using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Player;

/// <summary>Each gun of the level's list reached through "SelectedGun" in the "Gameplay" scene, fired at an enemy and reloaded.</summary>
public class GunsInLevelTests
{
    public static TheoryData<int, float, string> Guns => new()
    {
        // gun, the enemy's distance, how it is used: "clip" holds the trigger until the clip is spent and reloaded,
        // "strike" swings or saws at close range, "bomb" sticks a bomb on the enemy, sets it off and reloads
        { 0, 9f, "clip" }, { 1, 9f, "clip" }, { 2, 9f, "clip" }, { 3, 9f, "clip" }, { 4, 9f, "clip" },
        { 5, 9f, "clip" }, { 6, 9f, "clip" }, { 7, 9f, "clip" }, { 8, 9f, "clip" }, { 9, 9f, "clip" },
        // The flamethrower burns and the molotov lands at short range; the saw's blade reaches about a metre.
        { 10, 5f, "clip" }, { 11, 9f, "clip" }, { 12, 5.5f, "clip" }, { 13, 9f, "clip" },
        { 14, 9f, "clip" }, { 15, 1.2f, "strike" }, { 16, 9f, "clip" }, { 17, 9f, "clip" }, { 18, 9f, "clip" },
        { 19, 9f, "clip" }, { 20, 9f, "clip" }, { 21, 9f, "clip" }, { 22, 1.5f, "bomb" }, { 23, 9f, "clip" },
        { 24, 9f, "clip" }, { 25, 0.9f, "strike" }, { 26, 1.2f, "strike" }, { 27, 1.2f, "strike" },
    };

    private static HeadlessHost StartWithGun(int gun)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.ModeSelected, 0);
        prefs.SetInt(PrefKeys.LevelNo, 5);
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        prefs.SetInt(PrefKeys.SelectedGun, gun);
        var host = HeadlessHost.Start(GameScenes.Gameplay, GameScenes.Register, prefs);
        host.Step(2.5f);
        // Only the test's own trigger fires.
        Prefs.SetInt(PrefKeys.AutoShoot, 0);
        raycastfire.playerDetected = false;
        return host;
    }

    /// <summary>One enemy that neither moves nor fires, its body in the middle of the view a few metres ahead; the others far off.</summary>
    private static EnemyDamageController TargetAhead(float distance)
    {
        var eye = GameObject.FindWithTag(DamageProtocol.MainCameraTag)!.Transform;
        var enemies = GameObject.FindObjectsOfType<EnemyDamageController>().ToList();
        Assert.NotEmpty(enemies);
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            enemy.Health = 1e6f;
            foreach (var part in enemy.GetComponentsInChildren<Behaviour>(includeInactive: true))
                if (part is not (Collider or BodyPartsDamage or EnemyDamageController or MeshRenderer)) part.Enabled = false;
            enemy.Transform.Position = new Vector3(200f + 3f * i, 0f, 200f);
        }
        var target = enemies[0];
        var ahead = Vector3.Normalize(eye.Forward with { Y = 0f });
        target.Transform.Position = (eye.Position + ahead * distance) with { Y = 0f };
        // The view looks level at the middle of its body.
        var body = target.Transform.Find("Body")!;
        target.Transform.Position += new Vector3(0f, eye.Position.Y - body.Position.Y, 0f);
        return target;
    }

    /// <summary>Every shot goes where the view looks: no spread, no kick walking it off the target.</summary>
    private static void Steady(Transform gun)
    {
        if (gun.GameObject.GetComponent<GunKit>() is { } member)
        {
            member.spreadNormal = member.spreadAim = member.inaccuracy = 0f;
            member.recoil = 0f;
        }
        if (gun.GameObject.GetComponent<genericShooter>() is { } rifle)
        {
            rifle.spreadNormal = rifle.spreadAim = rifle.inaccuracy = 0f;
            rifle.recoil = 0f;
        }
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void Each_gun_starts_the_level_from_the_stored_gun_and_hurts_an_enemy_reloading_as_it_does(int gun, float distance, string use)
    {
        using var host = StartWithGun(gun);
        var inventory = GameObject.FindObjectOfType<weaponselector>()!;
        Assert.Equal(gun, inventory.CurrentWeapon);
        var shown = inventory.GamePlayGuns[gun]!;
        Assert.True(shown.GameObject.ActiveSelf);
        var target = TargetAhead(distance);
        Steady(shown);
        host.Frames(2);
        int reserve = inventory.WeaponsAmmo[gun];

        switch (use)
        {
            case "clip":
                Assert.True(inventory.currentammo > 0, $"gun {gun} starts with an empty clip");
                // The trigger is held until the clip is spent and the reload has loaded the next one.
                host.SetButton("Fire1", true);
                bool spent = false;
                for (int i = 0; i < 60 * 30 && !(spent && inventory.currentammo > 0); i++)
                {
                    host.Frames(1);
                    spent |= inventory.currentammo == 0;
                }
                host.SetButton("Fire1", false);
                Assert.True(spent, $"gun {gun} never emptied its clip");
                host.Step(2f);
                Assert.True(inventory.currentammo > 0, $"gun {gun} never reloaded");
                Assert.True(inventory.WeaponsAmmo[gun] < reserve, $"gun {gun}'s reserve paid nothing for the reload");
                break;
            case "strike":
                // Swings go on a press each; the saw cuts while the trigger is held.
                for (int i = 0; i < 4; i++)
                {
                    host.SetButton("Fire1", true);
                    host.Step(0.5f);
                    host.SetButton("Fire1", false);
                    host.Step(0.3f);
                }
                Assert.Equal(-1, reserve);
                Assert.Equal(-1, inventory.WeaponsAmmo[gun]);
                break;
            case "bomb":
                var layer = shown.GameObject.GetComponent<remoter>()!;
                host.Tap("Fire1");
                host.Step(0.5f);
                Assert.True(layer.bombready, $"gun {gun} placed no bomb");
                host.Tap("Fire1");
                host.Step(2f);
                Assert.True(layer.currentammo > 0, $"gun {gun} never reloaded");
                Assert.True(inventory.WeaponsAmmo[gun] < reserve, $"gun {gun}'s reserve paid nothing for the reload");
                break;
            default:
                Assert.Fail($"no use {use}");
                break;
        }
        Assert.True(target.Health < 1e6f, $"gun {gun} never hurt the enemy");
        Assert.Empty(host.Errors);
    }
}
