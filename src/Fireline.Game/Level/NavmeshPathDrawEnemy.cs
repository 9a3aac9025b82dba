namespace Fireline.Game.Level;

/// <summary>The enemy guide line: draws the path to the enemy the enemy finder holds, only while it holds one.</summary>
public sealed class NavmeshPathDrawEnemy : GuideLineDrawer
{
    protected override void Redraw()
    {
        var target = NearestEnemyFinder.instance?.nearestEnemy;
        if (target is null || !target.IsAlive) return;
        time = 0f;
        Draw();
        destination = target;
    }
}
