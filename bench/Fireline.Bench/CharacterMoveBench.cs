using System.Numerics;
using BenchmarkDotNet.Attributes;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;

namespace Fireline.Bench;

/// <summary>
/// The player's character controller moving through the real Gameplay scene: 1,000 moves of a run at 8 units/s turning
/// in a circle, with the steady fall the player controller adds on the ground. One operation is one move, so moves per
/// second = 1 / (mean time), and the allocated column is bytes per move (goal 0).
/// </summary>
[MemoryDiagnoser]
public class CharacterMoveBench
{
    private const int Moves = 1000;
    private const float FrameSeconds = 1f / 60f;

    private HeadlessHost _host = null!;
    private CharacterController _controller = null!;
    private Vector3[] _motions = null!;
    private Vector3 _start;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchLevel.Start(0, 0);
        _host.Step(1f);
        var player = GameObject.FindWithTag("Player") ?? throw new InvalidOperationException("The Gameplay scene has no object tagged \"Player\".");
        _controller = player.GetOrAddComponent<CharacterController>();
        // The benchmark moves the controller itself: the player's own behaviours stay out of the way.
        foreach (var behaviour in player.GetComponents<Behaviour>())
            if (behaviour is not Collider) behaviour.Enabled = false;
        _start = player.Transform.Position;

        _motions = new Vector3[Moves];
        for (int i = 0; i < Moves; i++)
        {
            float heading = i * MathF.Tau / 240f;
            _motions[i] = new Vector3(MathF.Sin(heading) * 8f, -2f, MathF.Cos(heading) * 8f) * FrameSeconds;
        }
        // Warm up: the scratch lists and contact pools reach their working size.
        for (int round = 0; round < 3; round++) Run();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchLevel.Stop(_host);
    }

    [Benchmark(OperationsPerInvoke = Moves, Description = "character controller move in the Gameplay scene")]
    public CollisionFlags Move() => Run();

    private CollisionFlags Run()
    {
        _controller.Transform.Position = _start;
        var flags = CollisionFlags.None;
        for (int i = 0; i < Moves; i++) flags |= _controller.Move(_motions[i]);
        return flags;
    }
}
