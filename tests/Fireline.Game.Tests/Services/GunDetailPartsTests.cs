/*
 * Checks that gun detail parts follow the highQualityGuns switch of GraphicsQualityManager.
 * GraphicDisable controls a single part and GunsSpawning a list, and both apply the switch
 * whenever the gun is enabled. StartGun builds a gun that uses both, with or without a manager,
 * and fills a Gun holder so the tests can reach the objects. The memory size given to the host
 * picks the switch indirectly, through the manager's detection.
 */
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Tests.Services;

public sealed class GunDetailPartsTests
{
    /// <summary>
    /// The scene is built inside a callback and Start returns only the host, so the callback hands
    /// its objects back through this holder. The fields are null until the build has run.
    /// </summary>
    private sealed class Gun
    {
        public GameObject Scope = null!;
        public GameObject Laser = null!;
        public GameObject Grip = null!;
        public GameObject Root = null!;
    }

    /// <summary>A gun with one part switched by <see cref="GraphicDisable"/> and two by <see cref="GunsSpawning"/>.</summary>
    private static HeadlessHost StartGun(int ramMB, Gun gun, bool withManager = true, bool partsStartActive = true) =>
        DeviceHost.Start(DeviceHost.Phone(ramMB), () =>
        {
            // The manager is added before the gun, so the switch already has its detected value
            // when the parts are handled.
            if (withManager) new GameObject("Quality").AddComponent<GraphicsQualityManager>();
            gun.Root = new GameObject("Gun");
            gun.Scope = Part("Scope", gun.Root, partsStartActive);
            gun.Laser = Part("Laser", gun.Root, partsStartActive);
            gun.Grip = Part("Grip", gun.Root, partsStartActive);
            gun.Root.AddComponent<GraphicDisable>().DisablePart = gun.Scope;
            gun.Root.AddComponent<GunsSpawning>().gunparts = [gun.Laser, gun.Grip];
        });

    private static GameObject Part(string name, GameObject gun, bool active)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(gun.Transform, keepWorldPose: false);
        part.SetActive(active);
        return part;
    }

    /// <summary>
    /// 3072 MB is the last size with gun details off and 3073 MB the first with them on. Both
    /// starting states are tried, because the components must turn hidden parts on as well as turn
    /// visible ones off.
    /// </summary>
    [Theory]
    [InlineData(3072, true, false)]
    [InlineData(3072, false, false)]
    [InlineData(3073, true, true)]
    [InlineData(3073, false, true)]
    public void Detail_parts_follow_the_gun_detail_switch(int ramMB, bool partsStartActive, bool shown)
    {
        var gun = new Gun();
        using var host = StartGun(ramMB, gun, partsStartActive: partsStartActive);

        Assert.Equal(shown, gun.Scope.ActiveSelf);
        Assert.Equal(shown, gun.Laser.ActiveSelf);
        Assert.Equal(shown, gun.Grip.ActiveSelf);
        Assert.Empty(host.Warnings);
    }

    [Fact]
    public void Parts_are_switched_again_each_time_the_gun_is_enabled()
    {
        var gun = new Gun();
        using var host = StartGun(4096, gun);
        // The gun is disabled first, since the parts are switched when it is enabled. 4096 MB had
        // left the switch on, so clearing it by hand gives the next enable a different answer.
        gun.Root.SetActive(false);
        GraphicsQualityManager.Instance!.highQualityGuns = false;

        gun.Root.SetActive(true);

        Assert.False(gun.Scope.ActiveSelf);
        Assert.False(gun.Laser.ActiveSelf);
        Assert.False(gun.Grip.ActiveSelf);
    }

    [Fact]
    public void Without_a_quality_manager_the_parts_stay_as_they_were()
    {
        var gun = new Gun();
        // With a manager, 1024 MB would hide the parts, so their staying visible shows that a
        // missing manager means no change, not low detail.
        using var host = StartGun(1024, gun, withManager: false, partsStartActive: true);

        Assert.True(gun.Scope.ActiveSelf);
        Assert.True(gun.Laser.ActiveSelf);
        Assert.True(gun.Grip.ActiveSelf);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Unset_parts_are_skipped_with_a_warning_and_the_rest_are_switched()
    {
        GameObject? grip = null;
        using var host = DeviceHost.Start(DeviceHost.Phone(1024), () =>
        {
            new GameObject("Quality").AddComponent<GraphicsQualityManager>();
            var root = new GameObject("Gun");
            grip = Part("Grip", root, active: true);
            // DisablePart is left unset on purpose, which must give a warning instead of an error.
            root.AddComponent<GraphicDisable>();
            // The empty entry comes first, so the grip is switched only if the loop carries on
            // past it. The warning names the entry by its zero-based index, 0.
            root.AddComponent<GunsSpawning>().gunparts = [null, grip];
        });

        Assert.False(grip!.ActiveSelf);
        Assert.Contains(host.Warnings, l => l.Text.StartsWith("GraphicDisable on 'Gun'", StringComparison.Ordinal));
        Assert.Contains(host.Warnings, l => l.Text.StartsWith("GunsSpawning on 'Gun': gun part 0", StringComparison.Ordinal));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Spawner_instance_is_the_latest_one_made_and_is_forgotten_when_the_host_closes()
    {
        var gun = new Gun();
        // The block closes the host before the last line, which checks that the static Instance
        // has been cleared.
        using (var host = StartGun(4096, gun))
        {
            Assert.Same(gun.Root.GetComponent<GunsSpawning>(), GunsSpawning.Instance);
        }
        Assert.Null(GunsSpawning.Instance);
    }
}
