using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Story;

/// <summary>
/// The longhouse's crawlers: from the ceiling they come along its "Crawler" walls, round the corners where ceiling
/// meets wall and out through its doors, to a player waiting inside or by it, until he is in their reach and they in
/// his sight.
/// </summary>
public class StoryCrawlerTests
{
    private const int CrawlerMission = 3;

    [Theory]
    [InlineData(0f, 34f)] // inside, under the ceiling
    [InlineData(0f, 25f)] // outside, before the south door
    [InlineData(6f, 26f)] // outside, before the south wall
    [InlineData(-14f, 30f)] // outside, by the west wall
    public void A_ceiling_spider_comes_along_the_crawler_surfaces_into_the_players_reach_and_sight(float x, float z)
    {
        using var play = new StoryPlay(CrawlerMission);
        play.Begin(CrawlerMission);
        for (int i = 0; i < 20 * 60 && play.Gm.waveEnemies.Count == 0; i++) play.Host.Frames(1);
        var spiders = play.Gm.waveEnemies.Select(e => e.GetComponent<MutantSpiderController>()).OfType<MutantSpiderController>().ToList();
        Assert.NotEmpty(spiders);
        foreach (var s in spiders)
            Assert.True(OnCrawler(s.Transform.Position, out var normal) && normal.Y < -0.9f, $"{s.Name} does not start on the ceiling ({s.Transform.Position})");

        var stand = new Vector3(x, 0.02f, z);
        play.Player.Position = stand;
        play.Host.Frames(1);
        var eye = playercontroller.instance!.mycamera!.GetComponent<Camera>()!;
        MutantSpiderController? reached = null;
        for (int i = 0; i < 20 * 60 && reached is null; i++)
        {
            play.Host.Frames(1);
            reached = spiders.FirstOrDefault(s => s.isAttacking && InSight(eye, s.GameObject));
        }

        Assert.True(reached is not null, $"no spider came into reach and sight of the player at {stand}: " +
            string.Join(", ", spiders.Select(s => s.Transform.Position)));
        Assert.InRange(Vector3.Distance(reached!.Transform.Position, play.Player.Position), 0f, 6f);
        // It got there on the crawlers' surfaces, not by dropping to the floor.
        Assert.True(OnCrawler(reached.Transform.Position, out _), $"{reached.Name} left the crawler surfaces");
    }

    /// <summary>A point on a "Crawler" surface, and the surface's normal there.</summary>
    private static bool OnCrawler(Vector3 point, out Vector3 normal)
    {
        var map = NavMap.Current;
        bool on = map.SamplePosition(point, map.SnapRadius, out var hit, NavAreas.MaskOf(MutantSpiderController.RoofArea)) && hit.Distance < 0.1f;
        normal = hit.Normal;
        return on;
    }

    /// <summary>A ray from the player's eye to one of the spider's body zones meets the spider first.</summary>
    private static bool InSight(Camera eye, GameObject spider)
    {
        var origin = eye.Transform.Position;
        foreach (var zone in spider.GetComponentsInChildren<Collider>())
        {
            if (zone.IsTrigger || !zone.GameObject.CompareTag("Body")) continue;
            var way = zone.Transform.Position - origin;
            float distance = way.Length();
            if (Physics.Raycast(origin, way / distance, out var hit, distance + 0.5f) && hit.Collider.Transform.IsChildOf(spider.Transform)) return true;
        }
        return false;
    }
}
