using System.Globalization;
namespace Fireline.Game.Level;

/// <summary>The story HUD's counts of enemies in the zones above and below, kept by the zones.</summary>
public sealed partial class GameManager
{
    public void AddEnemiesUp() => ShowZoneCount(enemiesUp, ++_enemiesUp);
    public void AddEnemiesDown() => ShowZoneCount(enemiesDown, ++_enemiesDown);
    public void SubtractEnemiesUp() => ShowZoneCount(enemiesUp, --_enemiesUp);
    public void SubtractEnemiesDown() => ShowZoneCount(enemiesDown, --_enemiesDown);

    private static void ShowZoneCount(Platform.UI.UIText? text, int value)
    {
        if (text is not null) text.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
