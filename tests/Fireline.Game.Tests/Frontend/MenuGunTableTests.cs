/*
 * Ties two lists together by index: the names in the menu's gun table and the guns the level's
 * weapon rig builds. Each row builds a player and its weapons in a small scene, then checks the
 * table's name and the behaviour found on the gun at that index. Changing the order of either list
 * means changing the other and these rows.
 */
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The gun panel names each gun after the level's gun of the same index, the one its podium model shows.</summary>
public sealed class MenuGunTableTests
{
    [Theory]
    [InlineData(0, "M4 ASSAULT RIFLE", nameof(genericShooter))]
    [InlineData(1, "RPG LAUNCHER", nameof(RPG))]
    [InlineData(2, "MINIGUN", nameof(minigun))]
    [InlineData(3, "SCAR CARBINE", nameof(genericShooter))]
    [InlineData(4, "VIPER SMG", nameof(machinegun))]
    [InlineData(5, "LMG HALOWEEN", nameof(shotgun))]
    [InlineData(6, "TWIN PISTOLS", nameof(akimboShooter))]
    [InlineData(7, "ARACHNID G36", nameof(machinegun))]
    [InlineData(8, "JOKER M134", nameof(minigun))]
    [InlineData(9, "PHARAOH SHOT GUN", nameof(shotgun))]
    [InlineData(10, "FLAMETHROWER", nameof(flamethrower))]
    [InlineData(11, "MACHINE GUN", nameof(machinegun))]
    [InlineData(12, "MOLOTOV", nameof(molotov))]
    [InlineData(13, "CROSSBOW", nameof(crossbow))]
    public void Each_panel_name_is_the_level_gun_of_its_index(int gun, string name, string kind)
    {
        const string SceneName = "Gun List";
        // Assigned by the scene builder while the host starts, and so read only after that.
        weaponselector inventory = null!;
        using var host = HeadlessHost.Start(SceneName, scenes => scenes.Register(SceneName, () =>
        {
            var level = new GameObject("GameManager");
            // Kept inactive: the object is here only to fill the static `instance` before the rigs
            // are built.
            level.SetActive(false);
            GameManager.instance = level.AddComponent<GameManager>();
            var player = PlayerRig.Build();
            inventory = WeaponRig.Build(player.Root, player.Camera).Inventory;
        }), new MemoryPrefsStore());
        try
        {
            Assert.Equal(name, MenuGunTable.Guns[gun].Name);
            var root = inventory.GamePlayGuns[gun]!;
            // Matches the exact type name, so a subclass of the expected behaviour would not
            // count.
            Assert.Contains(root.GameObject.GetComponents<Behaviour>(), c => c.GetType().Name == kind);
        }
        finally
        {
            // The static field outlives the host, so it is cleared even when an assertion fails;
            // otherwise later tests would find this scene's manager.
            GameManager.instance = null;
        }
    }
}
