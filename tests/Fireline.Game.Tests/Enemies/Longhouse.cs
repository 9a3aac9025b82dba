using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Enemies;

/// <summary>
/// A small closed longhouse for the roof walkers: four walls and a roof over an 8 x 14 m hall centred on a point, its
/// inner walls (from 1 m up) and its ceiling a "Crawler" area; the hall's floor stays plain ground.
/// </summary>
internal static class Longhouse
{
    public const float Width = 8f, Length = 14f, Height = 3.5f, Thickness = 0.4f, AreaFloor = 1f;

    public static int CrawlerMask => NavAreas.MaskOf(MutantSpiderController.RoofArea);

    /// <summary>Builds it under the world and rebuilds the walkable map; returns the area.</summary>
    public static NavArea Build(Transform world, Vector3 centre)
    {
        var grey = new Color(0.45f, 0.35f, 0.25f);
        float halfW = Width / 2f + Thickness / 2f, halfL = Length / 2f + Thickness / 2f;
        SceneKit.Block(world, "WallWest", centre + new Vector3(-halfW, 0f, 0f), new Vector3(Thickness, Height, Length + 2f * Thickness), grey);
        SceneKit.Block(world, "WallEast", centre + new Vector3(halfW, 0f, 0f), new Vector3(Thickness, Height, Length + 2f * Thickness), grey);
        SceneKit.Block(world, "WallSouth", centre + new Vector3(0f, 0f, -halfL), new Vector3(Width, Height, Thickness), grey);
        SceneKit.Block(world, "WallNorth", centre + new Vector3(0f, 0f, halfL), new Vector3(Width, Height, Thickness), grey);
        SceneKit.Block(world, "Roof", centre + new Vector3(0f, Height, 0f), new Vector3(Width + 2f * Thickness, Thickness, Length + 2f * Thickness), grey);
        var area = SceneKit.Empty("CrawlerArea", world, centre + new Vector3(0f, (AreaFloor + Height + 0.1f) / 2f, 0f)).AddComponent<NavArea>();
        area.AreaName = MutantSpiderController.RoofArea;
        area.Size = new Vector3(Width + 0.1f, Height + 0.1f - AreaFloor, Length + 0.1f);
        NavMap.Current.Rebuild();
        return area;
    }
}
