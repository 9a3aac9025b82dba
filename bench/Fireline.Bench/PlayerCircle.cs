using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Bench;

/// <summary>
/// A bench scene started headless (log off) whose player is kept alive and walked round a circle, one step a frame,
/// so the enemies of the scene keep chasing and attacking him.
/// </summary>
internal sealed class PlayerCircle
{
    private readonly Transform _player;
    private readonly float _radius, _speed;
    private readonly Vector3 _centre;
    private float _angle;

    private PlayerCircle(HeadlessHost host, Transform player, float radius, float speed, Vector3 centre)
    {
        Host = host;
        _player = player;
        _radius = radius;
        _speed = speed;
        _centre = centre;
    }

    public HeadlessHost Host { get; }

    /// <summary>Starts the scene built by <paramref name="build"/>, lets it stand two frames and makes its player immortal.</summary>
    public static PlayerCircle Start(string sceneName, Action build, float radius, float speed, Vector3 centre)
    {
        Log.Enabled = false;
        var host = HeadlessHost.Start(sceneName, scenes => scenes.Register(sceneName, build), new MemoryPrefsStore());
        host.Frames(2);
        var player = playercontroller.instance ?? throw new InvalidOperationException("The scene has no player.");
        player.regen = 1e6f;
        return new PlayerCircle(host, player.Transform, radius, speed, centre);
    }

    /// <summary>The player walks on along the circle, then one frame runs.</summary>
    public void Frame()
    {
        _angle += _speed / _radius * HeadlessHost.FrameSeconds;
        _player.Position = _centre + new Vector3(MathF.Sin(_angle) * _radius, 0f, MathF.Cos(_angle) * _radius);
        Host.Frames(1);
    }

    /// <summary>Closes the host and turns the log back on.</summary>
    public void Stop() => BenchLevel.Stop(Host);
}
