using Fireline.Platform.Core;

namespace Fireline.Game.Player;

/// <summary>A slow drain of the player's health, 0.3 points a second of scaled time; placed in no level.</summary>
public sealed class PlayerHealthDecrement : Behaviour
{
    public const float PointsPerSecond = 0.3f;

    private playercontroller? _player;

    protected override void OnStart() => _player = GameObject.FindObjectOfType<playercontroller>();

    protected override void OnFrame()
    {
        // Per second, not per frame: a fixed bite every frame would kill a player waiting under a panel.
        float bite = PointsPerSecond * Time.Delta;
        if (bite > 0f && _player.Alive()) _player!.Damage(bite);
    }
}
