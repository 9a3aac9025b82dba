using Fireline.Game.Level;
using Fireline.Platform.Core;

namespace Fireline.Game.Scenes;

/// <summary>Story scenery and HUD carried by the level scene: switched off when the level plays another mode.</summary>
public sealed class StoryModeOnly : Behaviour
{
    protected override void OnCreate()
    {
        if (StoredMode.Played != 2) GameObject.SetActive(false);
    }
}
