/*
 * Checks how the Up and Down zones count the enemies inside them and show the counts in the
 * controller's two texts. The tests enter and leave zones by direct calls. A static map from enemy
 * to detectors lets one death notice correct both counts, so an enemy that is in no zone must drop
 * out of it, and a scene load must empty it.
 */
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Level;

public class EnemyDetectionTests
{
    private sealed class Zones
    {
        public EnemyDetection Up = null!, Down = null!;
        public UIText UpText = null!, DownText = null!;
    }

    private static (LevelScene Level, Zones Zones) Start()
    {
        var scene = LevelScene.Start(new LevelSetup { Mode = 2, Level = 0 });
        var z = new Zones
        {
            Up = new GameObject("Up zone") { Tag = "Up" }.AddComponent<EnemyDetection>(),
            Down = new GameObject("Down zone") { Tag = "Down" }.AddComponent<EnemyDetection>(),
            UpText = new GameObject("Up text").AddComponent<UIText>(),
            DownText = new GameObject("Down text").AddComponent<UIText>(),
        };
        scene.Controller.enemiesUp = z.UpText;
        scene.Controller.enemiesDown = z.DownText;
        scene.Host.Frames(1);
        return (scene, z);
    }

    private static GameObject Enemy(string tag = "enemy") => new("Enemy") { Tag = tag };

    [Fact]
    public void Zones_count_the_enemies_inside_and_a_death_takes_the_enemy_out_of_each()
    {
        var (level, z) = Start();
        // A variable that comes out of a deconstructed tuple cannot be declared with using, so
        // this second name is what disposes the level at the end of the test.
        using var _level = level;
        var a = Enemy();
        var b = Enemy();

        z.Up.Entered(a);
        z.Down.Entered(a);
        z.Up.Entered(b);
        Assert.Equal(("2", "1"), (z.UpText.Text, z.DownText.Text));

        // The enemy stands in both zones, so one notice takes Up from 2 to 1 and Down from 1 to 0.
        EnemyDetection.NotifyEnemyDestroyed(a);
        Assert.Equal(("1", "0"), (z.UpText.Text, z.DownText.Text));
        Assert.False(EnemyDetection.enemyDetectors.ContainsKey(a));

        z.Up.Left(b);
        Assert.Equal("0", z.UpText.Text);
        Assert.Empty(EnemyDetection.enemyDetectors);
    }

    [Fact]
    public void Leaving_a_zone_never_entered_and_anything_not_tagged_enemy_change_nothing()
    {
        var (level, z) = Start();
        using var _level = level;
        var a = Enemy();
        z.Up.Entered(a);

        // A leave without an entry must not be subtracted, or Down would show -1.
        z.Down.Left(a);
        z.Up.Entered(Enemy("Player"));
        EnemyDetection.NotifyEnemyDestroyed(Enemy());

        Assert.Equal((1, 0), (level.Controller._enemiesUp, level.Controller._enemiesDown));
    }

    [Fact]
    public void The_map_is_emptied_when_a_scene_loads()
    {
        var (level, z) = Start();
        using var _level = level;
        z.Up.Entered(Enemy());
        Assert.Single(EnemyDetection.enemyDetectors);

        // The full name is needed: inside this namespace, Scenes alone means the namespace
        // Fireline.Game.Scenes.
        Fireline.Platform.Core.Scenes.Load(LevelScene.SceneName);

        Assert.Empty(EnemyDetection.enemyDetectors);
    }
}
