using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Platform.Core;

namespace Fireline.Game.Scenes;

/// <summary>
/// The two butchers of mode 0's first levels, standing in the middle of the map (of the desert town and of the yard
/// alike) under the level's enemy marker group, which the level controller shows on levels 0-4 only.
/// </summary>
public static class ButcherPlacements
{
    /// <summary>Where they stand: clear of the crates, drums and containers of both maps, facing the ring of start poses.</summary>
    public static readonly Vector3[] Spots = [new(-2.5f, 0f, -2f), new(2.5f, 0f, 2f)];

    public static void Place(GameObject markers, Transform player)
    {
        var butcher = BossTemplates.Butcher();
        for (int i = 0; i < Spots.Length; i++)
        {
            var spot = Spots[i];
            var placed = GameObject.Instantiate(butcher, spot, Mathx.Euler(0f, i * 180f, 0f), markers.Transform);
            placed.Name = $"Butcher{i + 1}";
            placed.GetComponent<EnemyAiTutorial>()!.player = player;
        }
    }
}
