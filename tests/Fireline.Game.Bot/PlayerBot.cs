using System.Numerics;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Bot;

/// <summary>
/// A player at the keyboard and mouse of a headless level. Before each frame it looks at the view, then moves the
/// mouse, holds the keys and presses the buttons a player would: it switches auto-shoot off, turns toward the
/// nearest enemy it sees (after a reaction time, at a human rate), aims down the sights and fires while the crosshair rests on one, strafes
/// when hit, and walks and looks round to search when it sees nobody. An idle bot only switches auto-shoot off.
/// </summary>
public sealed class PlayerBot
{
    /// <summary>Seconds between an enemy coming into view and the hand starting to move.</summary>
    public const float ReactionSeconds = 0.3f;

    /// <summary>The fastest turn of the view, in degrees per second, and the turn while looking round.</summary>
    public const float TurnRate = 180f, ScanRate = 120f;

    /// <summary>Metres between two foes within which the second stands where the player is aiming.</summary>
    public const float SameSpot = 1f;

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

    /// <summary>
    /// The free med kit is fetched only between fights: hurt below the first health, nobody remembered, and no hit
    /// for the seconds given.
    /// </summary>
    public const float FetchHealth = 85f, CalmSeconds = 2f;

    /// <summary>Health under which the bot uses a stored med kit (the HUD counts them), and seconds between two presses.</summary>
    public const float KitHealth = 30f, KitPressSeconds = 1f;

    /// <summary>Seconds of one sidestep after a hit.</summary>
    public const float StrafeSeconds = 0.8f;

    /// <summary>Search waypoints lie this far from the middle of the yard; one is reached within the second distance.</summary>
    public const float SearchRadius = 22f, WaypointReach = 3f;

    /// <summary>A walk that gains less than this distance in so many seconds is blocked: the bot gives up that waypoint.</summary>
    public const float BlockedDistance = 0.5f, BlockedSeconds = 2f;

    private const string MouseX = "Mouse X", MouseY = "Mouse Y", Fire = "Fire1", Horizontal = "Horizontal", Vertical = "Vertical";
    private const string AutoShootButton = "AutoShootToggle", Aim = "Aim", Reload = "Reload", MedKit = "MedKit";
    private const float Step = HeadlessHost.FrameSeconds;

    // The share of the gap between the mouse and the view that the view closes in one frame.
    private const float ViewFollow = Step * 25f / 2f;

    private readonly HeadlessHost _host;
    private readonly BotStyle _style;
    private readonly Random _random;
    private readonly List<SeenEnemy> _seen = new(16);

    private GameObject? _target;
    private float _reaction;
    private float _lastHealth = float.NaN;
    private float _strafeLeft, _strafeSide;
    private bool _autoShootPressed;
    private float _autoShootWait;
    private float _scanned;
    private Vector3? _waypoint;
    private Vector3 _walkCheckFrom;
    private float _walkCheck;
    private bool _offerOpen;
    private BotMachines? _machines;
    private readonly BotThreats _threats = new();
    private bool _covering;
    private Vector3? _cover;
    private float _coverLook;
    private float _sinceHit = float.MaxValue;
    private int _unseenHits;
    private float _kitWait;
    private PickUpHandler? _kit;
    private bool _noKitLeft;
    private float _coverBan;

    public PlayerBot(HeadlessHost host, BotStyle style, int seed)
    {
        _host = host;
        _style = style;
        _random = new Random(seed);
    }

    /// <summary>Revive offers seen so far.</summary>
    public int Offers { get; private set; }

    /// <summary>Reads the view and sets this frame's input; call it before each frame.</summary>
    public void Think()
    {
        Release();
        var player = playercontroller.instance;
        var gm = GameManager.instance;
        var eye = player.Alive() ? player!.mycamera?.GetComponent<Camera>() : null;
        bool offer = gm.Alive() && gm!.rewardIntersitialPanal.Alive() && gm.rewardIntersitialPanal!.ActiveInHierarchy;
        if (offer && !_offerOpen) Offers++;
        _offerOpen = offer;
        // A paused game, the bullet camera or an open panel: the player waits with his hands still.
        if (player is null || gm is null || eye is null || !eye.IsActiveAndEnabled || Time.Scale == 0f || offer) return;
        if (gm.Outcome != LevelOutcome.Playing) return;

        SwitchAutoShootOff(gm);
        if (_style == BotStyle.Idle) return;

        NoticeHits(player);
        Heal(player);
        var seen = _seen;
        _machines ??= BotMachines.Find();
        BotSight.Enemies(eye, seen, _machines);
        _threats.Update(seen, Step);
        var nearest = Chosen(seen);
        TakeCover(player, seen.Count);
        if (nearest is { } enemy) Fight(player, eye, enemy);
        else if (_covering) WatchFromCover(player, eye);
        else if (!Fetch(player, eye)) Search(player, eye);
        if (BotSight.CrosshairOnEnemy(eye)) _host.SetButton(Fire, true);
        if (_covering) MoveToCover(player);
        else Strafe();
    }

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
                if (pickup.Type == PickUpType.Health && pickup.GetComponent<Fireline.Platform.Physics.Collider>() is { Enabled: true })
                    _kit = pickup;
            if (_kit is null)
            {
                _noKitLeft = true;
                return false;
            }
            _walkCheckFrom = player.Transform.Position;
            _walkCheck = 0f;
        }
        // A crate or a wall on the straight way: the kit is left for later in the level no more.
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

    /// <summary>
    /// The foe to fight: the one already aimed at while it stays in sight (turning to whichever is nearest this frame
    /// would start the reaction over each time two of a wave swap places), else the nearest.
    /// </summary>
    private SeenEnemy? Chosen(List<SeenEnemy> seen)
    {
        if (seen.Count == 0) return null;
        if (_target.Alive())
            foreach (var enemy in seen)
                if (enemy.Root == _target) return enemy;
        return seen[0];
    }

    /// <summary>Every level start turns auto-shoot on; the HUD toggle shows it and the T key turns it off.</summary>
    private void SwitchAutoShootOff(GameManager gm)
    {
        if (_autoShootPressed)
        {
            _autoShootPressed = false;
            _autoShootWait = 0.5f;
            return;
        }
        if (_autoShootWait > 0f)
        {
            _autoShootWait -= Step;
            return;
        }
        if (gm.AutoShootToggle is not { IsOn: true }) return;
        _host.SetButton(AutoShootButton, true);
        _autoShootPressed = true;
    }

    private void NoticeHits(playercontroller player)
    {
        float health = player.hitpoints;
        _sinceHit += Step;
        if (!float.IsNaN(_lastHealth) && health < _lastHealth - 0.01f) _sinceHit = 0f;
        if (!float.IsNaN(_lastHealth) && health < _lastHealth - 0.01f && _strafeLeft <= 0f)
        {
            _strafeLeft = StrafeSeconds;
            _strafeSide = _random.Next(2) == 0 ? -1f : 1f;
        }
        _lastHealth = health;
    }

    private void Strafe()
    {
        if (_strafeLeft <= 0f) return;
        _strafeLeft -= Step;
        _host.SetAxis(Horizontal, _strafeSide);
    }

    private void Fight(playercontroller player, Camera eye, SeenEnemy enemy)
    {
        _unseenHits = 0;
        _scanned = 0f;
        _waypoint = null;
        // A new foe standing where the last one stands (two crowded on one spot, hiding each other in turn) needs no
        // new reaction: the player aims at what he sees there.
        if (enemy.Root != _target && !(_target.Alive() && Vector3.Distance(enemy.Root.Transform.Position, _target!.Transform.Position) <= SameSpot))
            _reaction = ReactionSeconds;
        _target = enemy.Root;
        if (_reaction > 0f)
        {
            _reaction -= Step;
            return;
        }
        // Down the sights: the hip spread misses a torso beyond a few metres.
        _host.SetButton(Aim, true);
        Track(player, eye, enemy.AimPoint - eye.Transform.Position);
    }

    /// <summary>
    /// Moves the mouse so the crosshair as shown lands on the direction: the view trails the mouse by a fifth of the gap
    /// each frame, so the hand leads it as a player's does who watches the crosshair, not where the mouse has gone.
    /// Without that the view lags a running enemy by about a degree and the centre ray keeps missing him.
    /// </summary>
    private void Track(playercontroller player, Camera eye, Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-6f) return;
        var rotator = player.GetComponent<playerrotate>();
        var pitcher = eye.GetComponent<camerarotate>();
        if (rotator is null || pitcher is null) return;
        var shown = eye.Transform.Forward;
        float shownYaw = Heading(shown), shownPitch = Elevation(shown);
        // The gap the eye sees, over the share the view closes, less what the mouse is already ahead of the view.
        float dyaw = Mathx.DeltaAngle(shownYaw, Heading(direction)) / ViewFollow
            - Mathx.DeltaAngle(shownYaw, Heading(Vector3.Transform(Vector3.UnitZ, rotator.tRotation)));
        float dpitch = (Elevation(direction) - shownPitch) / ViewFollow
            - (Elevation(Vector3.Transform(Vector3.UnitZ, pitcher.tRotation)) - shownPitch);
        LookAtMost(dyaw, dpitch, TurnRate);
    }

    /// <summary>Looks round once where it stands, then walks to a waypoint facing the way, and looks round again (at once when hit).</summary>
    private void Search(playercontroller player, Camera eye)
    {
        _target = null;
        // Hit on the way by someone out of view (behind him, most often): he stops and looks round.
        if (_sinceHit == 0f && _scanned >= 360f) _scanned = 0f;
        if (_scanned < 360f)
        {
            _scanned += ScanRate * Step;
            float step = ScanRate * Step;
            Look(step, Math.Clamp(-Pitch(eye), -step, step));
            return;
        }
        var position = player.Transform.Position;
        if (_waypoint is null)
        {
            _waypoint = NextWaypoint(position);
            _walkCheckFrom = position;
            _walkCheck = 0f;
        }
        var way = _waypoint.Value - position;
        way.Y = 0f;
        if (way.Length() < WaypointReach || Blocked(position))
        {
            _waypoint = null;
            _scanned = 0f;
            return;
        }
        Turn(player, eye, way, TurnRate);
        _host.SetAxis(Vertical, 0.9f);
    }

    /// <summary>True when the walk has gained too little over the last stretch of time (a wall or a container in the way).</summary>
    private bool Blocked(Vector3 position)
    {
        _walkCheck += Step;
        if (_walkCheck < BlockedSeconds) return false;
        bool blocked = Vector3.Distance(position, _walkCheckFrom) < BlockedDistance;
        _walkCheckFrom = position;
        _walkCheck = 0f;
        return blocked;
    }

    private Vector3 NextWaypoint(Vector3 from)
    {
        float flat = new Vector2(from.X, from.Z).Length();
        if (flat > SearchRadius + WaypointReach) return Vector3.Zero;
        double angle = _random.NextDouble() * Math.PI * 2.0;
        return new Vector3((float)Math.Sin(angle) * SearchRadius, 0f, (float)Math.Cos(angle) * SearchRadius);
    }

    /// <summary>Moves the mouse toward a direction: the view's target heads there at no more than the given rate.</summary>
    private void Turn(playercontroller player, Camera eye, Vector3 direction, float rate)
    {
        if (direction.LengthSquared() < 1e-6f) return;
        var rotator = player.GetComponent<playerrotate>();
        var pitcher = eye.GetComponent<camerarotate>();
        if (rotator is null || pitcher is null) return;
        float yaw = Heading(Vector3.Transform(Vector3.UnitZ, rotator.tRotation));
        float pitch = Elevation(Vector3.Transform(Vector3.UnitZ, pitcher.tRotation));
        float dyaw = Mathx.DeltaAngle(yaw, Heading(direction));
        float dpitch = Elevation(direction) - pitch;
        LookAtMost(dyaw, dpitch, rate);
    }

    /// <summary>Moves the mouse by so many degrees, shortened to what the turn rate allows in one frame.</summary>
    private void LookAtMost(float dyaw, float dpitch, float rate)
    {
        float step = rate * Step;
        float length = MathF.Sqrt(dyaw * dyaw + dpitch * dpitch);
        if (length > step)
        {
            dyaw *= step / length;
            dpitch *= step / length;
        }
        Look(dyaw, dpitch);
    }

    /// <summary>The mouse moved this frame by so many degrees of yaw and pitch.</summary>
    private void Look(float yawDegrees, float pitchDegrees)
    {
        var pitcher = playercontroller.instance?.mycamera?.GetComponent<camerarotate>();
        float sensitivity = pitcher is null ? 1f : _host.Input.GetButton(Aim) ? pitcher.aimSens : pitcher.normalSens;
        if (sensitivity <= 0f) sensitivity = 1f;
        _host.SetAxis(MouseX, yawDegrees / playerrotate.DegreesPerUnit);
        _host.SetAxis(MouseY, pitchDegrees / sensitivity);
    }

    /// <summary>The current pitch of the view's target, for levelling it while looking round.</summary>
    private static float Pitch(Camera eye)
    {
        var pitcher = eye.GetComponent<camerarotate>();
        return pitcher is null ? 0f : Elevation(Vector3.Transform(Vector3.UnitZ, pitcher.tRotation));
    }

    private static float Heading(Vector3 v) => MathF.Atan2(v.X, v.Z) * Mathx.Rad2Deg;

    private static float Elevation(Vector3 v)
    {
        float flat = MathF.Sqrt(v.X * v.X + v.Z * v.Z);
        return MathF.Atan2(v.Y, flat) * Mathx.Rad2Deg;
    }

    private void Release()
    {
        _host.SetAxis(MouseX, 0f);
        _host.SetAxis(MouseY, 0f);
        _host.SetAxis(Horizontal, 0f);
        _host.SetAxis(Vertical, 0f);
        _host.SetButton(Fire, false);
        _host.SetButton(Aim, false);
        _host.SetButton(AutoShootButton, false);
        _host.SetButton(Reload, false);
        _host.SetButton(MedKit, false);
    }
}
