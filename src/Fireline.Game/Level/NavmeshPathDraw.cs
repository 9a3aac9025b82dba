namespace Fireline.Game.Level;

/// <summary>The objective guide line: draws the path to the nearest open objective point.</summary>
public sealed class NavmeshPathDraw : GuideLineDrawer
{
    protected override void Redraw()
    {
        time = 0f;
        Draw();
        destination = NearestObjectFinder.instance?.nearestObject;
    }
}
