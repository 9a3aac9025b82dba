/*
 * Checks that the leftovers of breakable props come from a pool filled during loading. The test
 * pairs each crate, barrel and lamp with the template it leaves behind, compares pool counts per
 * template, then breaks the props of the map in play and counts again.
 */
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Scenes;

/// <summary>What the level's breakable props leave behind is made while the level loads, not when they break.</summary>
public class PropLeftoverPoolTests
{
    [Fact]
    public void Every_map_has_one_leftover_parked_per_prop_and_breaking_all_of_the_maps_props_makes_none_in_play()
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.ModeSelected, 0);
        prefs.SetInt(PrefKeys.LevelNo, 0);
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        using var host = HeadlessHost.Start(GameScenes.Gameplay, GameScenes.Register, prefs);
        host.Frames(3);

        var props = new List<(Behaviour Prop, Template Leftover)>();
        // Inactive props are included because the maps not in play are hidden, yet their leftovers
        // must be parked as well.
        foreach (var c in GameObject.FindObjectsOfType<crate>(includeInactive: true)) props.Add((c, c.spawnobject!));
        foreach (var b in GameObject.FindObjectsOfType<explosive>(includeInactive: true)) props.Add((b, b.spawnobject!));
        foreach (var l in GameObject.FindObjectsOfType<breakablelight>(includeInactive: true)) props.Add((l, l.brokenobject!));
        // Props of one kind on one map share a template, so each group is one kind on one map:
        // three kinds times three maps gives nine.
        var byLeftover = props.GroupBy(p => p.Leftover).ToList();
        // Three maps, each with its own crates', barrels' and lamps' leftovers.
        Assert.Equal(9, byLeftover.Count);
        foreach (var group in byLeftover)
            Assert.True(ObjectPool.Parked(group.Key) == group.Count(), $"{group.Key.Name}: {ObjectPool.Parked(group.Key)} parked for {group.Count()} props");

        // Only one map is active, which leaves its three kinds.
        var inPlay = byLeftover.Where(g => g.All(p => p.Prop.GameObject.ActiveInHierarchy)).ToList();
        Assert.Equal(3, inPlay.Count);
        foreach (var group in inPlay)
            foreach (var (prop, _) in group) prop.GameObject.SendMessage(DamageProtocol.Damage, 1000f);
        host.Frames(2);

        foreach (var group in inPlay)
        {
            Assert.All(group, p => Assert.False(p.Prop.IsAlive, $"{p.Prop.Name} did not break"));
            // Together with the earlier count this proves that none was made: a group of six props
            // began with six parked and ends with six out and none parked.
            Assert.Equal(group.Count(), ObjectPool.Out(group.Key));
            Assert.Equal(0, ObjectPool.Parked(group.Key));
        }
    }
}
