using System.Numerics;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Bot;

/// <summary>The bot's med kit: fetching the yard's free one between waves, and using a stored one when low.</summary>
public sealed partial class PlayerBot
{
    /// <summary>
    /// The free med kit is fetched only between fights: hurt below the first health, nobody remembered, and no hit
    /// for the seconds given.
    /// </summary>
    public const float FetchHealth = 85f, CalmSeconds = 2f;

    /// <summary>Health under which the bot uses a stored med kit (the HUD counts them), and seconds between two presses.</summary>
    public const float KitHealth = 30f, KitPressSeconds = 1f;

    private float _kitWait;
    private PickUpHandler? _kit;
    private bool _noKitLeft;

    /// <summary>
    /// Hurt, with nobody in sight or remembered, the bot runs for the yard's free med kit while it lies there, as a
    /// player who knows the yard grabs it between two waves: stored, it is a full heal on the med kit key. False when
    /// it is not the time or there is none left.
    /// </summary>
    private bool Fetch(playercontroller player, Camera eye)
    {
        if (_noKitLeft || _threats.Count > 0 || _sinceHit < CalmSeconds || player.hitpoints >= FetchHealth) return false;
        if (!_kit.Alive() || !_kit!.IsActiveAndEnabled)
        {
            _kit = null;
            foreach (var pickup in GameObject.FindObjectsOfType<PickUpHandler>())
                if (pickup.Type == PickUpType.Health && pickup.GetComponent<Collider>() is { Enabled: true })
                    _kit = pickup;
            if (_kit is null)
            {
                _noKitLeft = true;
                return false;
            }
            _walkCheckFrom = player.Transform.Position;
            _walkCheck = 0f;
        }
        // A crate or a wall on the straight way: the bot gives the kit up.
        if (Blocked(player.Transform.Position))
        {
            _noKitLeft = true;
            return false;
        }
        var way = _kit.Transform.Position - player.Transform.Position;
        way.Y = 0f;
        _target = null;
        Turn(player, eye, way, TurnRate);
        // Running needs the view roughly along the way; a sharp turn first walks.
        var forward = player.Transform.Forward;
        forward.Y = 0f;
        bool ahead = forward.LengthSquared() > 1e-6f && way.LengthSquared() > 1e-6f && Vector3.Dot(Vector3.Normalize(forward), Vector3.Normalize(way)) > 0.9f;
        _host.SetAxis(Vertical, ahead ? 1f : 0.5f);
        return true;
    }

    /// <summary>Low on health with a med kit stored, the bot presses the med kit key.</summary>
    private void Heal(playercontroller player)
    {
        _kitWait -= Step;
        if (_kitWait > 0f || player.hitpoints >= KitHealth || Prefs.GetInt(PrefKeys.Health, 0) <= 0) return;
        _host.SetButton(MedKit, true);
        _kitWait = KitPressSeconds;
    }
}
