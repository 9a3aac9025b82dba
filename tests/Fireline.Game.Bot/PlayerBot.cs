using System.Numerics;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Bot;

/// <summary>
/// A player at the keyboard and mouse of a headless level. Before each frame it looks at the view, then moves the
/// mouse, holds the keys and presses the buttons a player would: it switches auto-shoot off, turns toward an enemy it
/// sees (after a reaction time, at a human rate) and keeps to him while he stays in sight, aims down the sights and
/// fires while the crosshair rests on one, strafes when hit, falls back behind cover when hurt or outnumbered, uses
/// the yard's med kit, and walks and looks round to search when it sees nobody. An idle bot only switches auto-shoot off.
/// Either skips an intro video as soon as its SKIP button shows.
/// </summary>
public sealed partial class PlayerBot
{
    /// <summary>Seconds between an enemy coming into view and the hand starting to move.</summary>
    public const float ReactionSeconds = 0.3f;

    /// <summary>The fastest turn of the view, in degrees per second, and the turn while looking round.</summary>
    public const float TurnRate = 180f, ScanRate = 120f;

    /// <summary>Metres between two foes within which the second stands where the player is aiming.</summary>
    public const float SameSpot = 1f;

    /// <summary>Seconds of one sidestep after a hit.</summary>
    public const float StrafeSeconds = 0.8f;

    /// <summary>Search waypoints lie this far from the middle of the yard; one is reached within the second distance.</summary>
    public const float SearchRadius = 22f, WaypointReach = 3f;

    /// <summary>A walk that gains less than this distance in so many seconds is blocked: the bot gives up that waypoint.</summary>
    public const float BlockedDistance = 0.5f, BlockedSeconds = 2f;

    private const string MouseX = "Mouse X", MouseY = "Mouse Y", Fire = "Fire1", Horizontal = "Horizontal", Vertical = "Vertical";
    private const string AutoShootButton = "AutoShootToggle", Aim = "Aim", Reload = "Reload", MedKit = "MedKit", SkipCaption = "SKIP";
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
    private Transform? _viewOf;
    private (Camera? Eye, camerarotate? Pitcher) _view;
    private readonly BotThreats _threats = new();
    private float _sinceHit = float.MaxValue;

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
        var eye = player.Alive() ? View(player!).Eye : null;
        bool offer = gm.Alive() && gm!.rewardIntersitialPanal.Alive() && gm.rewardIntersitialPanal!.ActiveInHierarchy;
        if (offer && !_offerOpen) Offers++;
        _offerOpen = offer;
        // A paused game, the bullet camera or an open panel: the player waits with his hands still, but skips a
        // video once it offers to.
        if (Time.Scale == 0f) PressSkip();
        if (player is null || gm is null || eye is null || !eye.IsActiveAndEnabled || Time.Scale == 0f || offer) return;
        if (gm.Outcome != LevelOutcome.Playing) return;

        SwitchAutoShootOff(gm);
        if (_style == BotStyle.Idle) return;

        NoticeHits(player);
        Heal(player);
        var seen = _seen;
        _machines ??= BotMachines.Find(gm);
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

    /// <summary>Presses a shown "SKIP" button, as a player watching an intro video for the second time would.</summary>
    private static void PressSkip()
    {
        foreach (var button in GameObject.FindObjectsOfType<UIButton>())
        {
            if (!button.IsActiveAndEnabled || !button.Interactable) continue;
            if (button.GetComponent<UIText>() is { Text: SkipCaption }) UIHitTest.Click(button);
        }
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

    /// <summary>The player's camera and its pitch control, looked up again only when he is given another view.</summary>
    private (Camera? Eye, camerarotate? Pitcher) View(playercontroller player)
    {
        var view = player.mycamera;
        if (!ReferenceEquals(view, _viewOf) || _view.Eye is { IsAlive: false } || _view.Pitcher is { IsAlive: false })
        {
            _viewOf = view;
            _view = (view?.GetComponent<Camera>(), view?.GetComponent<camerarotate>());
        }
        return _view;
    }

    /// <summary>The mouse moved this frame by so many degrees of yaw and pitch.</summary>
    private void Look(float yawDegrees, float pitchDegrees)
    {
        var player = playercontroller.instance;
        var pitcher = player.Alive() ? View(player!).Pitcher : null;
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
