using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Bot;

/// <summary>The bot's falling back: when to hide, where to walk, and what to do behind cover.</summary>
public sealed partial class PlayerBot
{
    /// <summary>
    /// Health under which the bot falls back behind cover, the health at which a wave seen three at a time drives it
    /// there too, and the health regained (at the player's slow regeneration) before it stops hiding.
    /// </summary>
    public const float RetreatHealth = 45f, CrowdHealth = 75f, RecoveredHealth = 85f;

    /// <summary>Foes in sight at once that make a crowd, and seconds between two looks for a hiding spot.</summary>
    public const int Crowd = 3;
    public const float CoverLookSeconds = 0.5f;

    /// <summary>Within this distance of its hiding spot the bot stands.</summary>
    public const float CoverReach = 0.6f;

    /// <summary>Seconds after a hit during which a bot behind cover that sees nobody looks round for the shooter.</summary>
    public const float HitLookSeconds = 1.5f;

    /// <summary>Hits taken behind cover with nobody in sight after which the spot is given up, and for how long.</summary>
    public const int UnseenHits = 4;
    public const float CoverBanSeconds = 6f;

    private bool _covering;
    private Vector3? _cover;
    private float _coverLook;
    private int _unseenHits;
    private float _coverBan;

    /// <summary>
    /// Decides whether to hide: hurt, or hurt less with a crowd in sight, the bot falls back until its health has come
    /// back; while hiding it looks again for the nearest spot the remembered foes cannot see, now and then.
    /// </summary>
    private void TakeCover(playercontroller player, int seenCount)
    {
        float health = player.hitpoints;
        _coverBan -= Step;
        if (!_covering && _coverBan <= 0f && _threats.Count > 0 && (health < RetreatHealth || (seenCount >= Crowd && health < CrowdHealth)))
        {
            _covering = true;
            _coverLook = 0f;
            _strafeLeft = 0f;
        }
        else if (_covering && health >= RecoveredHealth)
        {
            _covering = false;
            _cover = null;
            return;
        }
        if (!_covering) return;
        _coverLook -= Step;
        if (_coverLook > 0f) return;
        _coverLook = CoverLookSeconds;
        if (_threats.Count > 0) _cover = BotCover.Find(player.Transform.Position, _threats);
    }

    /// <summary>Walks to the hiding spot, facing wherever the view is turned (the foe it fights), sideways or backwards as needed.</summary>
    private void MoveToCover(playercontroller player)
    {
        if (_cover is not { } spot) return;
        var way = spot - player.Transform.Position;
        way.Y = 0f;
        float distance = way.Length();
        if (distance < CoverReach) return;
        way /= distance;
        var forward = player.Transform.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-6f) return;
        forward = Vector3.Normalize(forward);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        // Walking pace on both keys: "Vertical" at 0.9 walks, more would ask to run.
        _host.SetAxis(Vertical, 0.9f * Vector3.Dot(way, forward));
        _host.SetAxis(Horizontal, Vector3.Dot(way, right));
    }

    /// <summary>Behind cover with no foe in sight: faces the nearest remembered foe, and reloads a part-used clip.</summary>
    private void WatchFromCover(playercontroller player, Camera eye)
    {
        _target = null;
        var position = player.Transform.Position;
        // Hit again and again by someone it cannot find, the bot gives the spot up and goes looking for him.
        if (_sinceHit == 0f && ++_unseenHits >= UnseenHits)
        {
            _covering = false;
            _cover = null;
            _unseenHits = 0;
            _coverBan = CoverBanSeconds;
            return;
        }
        // Hit with nobody in sight, or nobody remembered: someone unseen is firing, so the bot looks round for him.
        var foe = _threats.Nearest(position);
        if (foe is { } at && _sinceHit > HitLookSeconds) Turn(player, eye, at + new Vector3(0f, 1f, 0f) - eye.Transform.Position, TurnRate);
        else
        {
            float step = ScanRate * Step;
            Look(step, Math.Clamp(-Pitch(eye), -step, step));
        }
        var gun = player.GetComponentInChildren<genericShooter>();
        if (gun is not null && gun.currentammo < gun.clipSize / 2 && BotCover.Hidden(position, _threats)) _host.SetButton(Reload, true);
    }
}
