using System.Numerics;
using BenchmarkDotNet.Attributes;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;

namespace Fireline.Bench;

/// <summary>
/// A frame of the player with the aim assist among 30 "enemy" figures on a floor. Searching: every figure stands
/// outside the view's band, so the assist looks for the nearest one in every frame and drops it. Aiming: the nearest
/// stands in the band in sight, so every frame casts the line-of-sight ray and turns the view. The baseline is the
/// same frame without the assist. Goal: 0 bytes per frame (no tag array per search).
/// </summary>
[MemoryDiagnoser]
[InvocationCount(512)]
public class AimAssistBench
{
    private const string SceneName = "Aim Assist Bench";
    private const int Enemies = 30;

    [Params("baseline", "searching", "aiming")]
    public string Case { get; set; } = "searching";

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Start(SceneName, scenes => scenes.Register(SceneName, Build), new MemoryPrefsStore());
        // Past the look's first drop and into a steady state.
        _host.Step(2.5f);
        if (Case != "baseline" && myPlayerAi.instance is null) throw new InvalidOperationException("The aim assist is missing.");
        bool aiming = myPlayerAi.instance?.currentTarget is not null;
        if (aiming != (Case == "aiming")) throw new InvalidOperationException($"The assist {(aiming ? "aims" : "does not aim")} in the {Case} case.");
    }

    private void Build()
    {
        var world = new GameObject("World").Transform;
        SceneKit.Floor(world, "Floor", new Vector2(200f, 200f), Color.Grey, SurfacePattern.None);
        var player = PlayerRig.Build();
        PlayerHud.Build(player.Controller, null);
        if (Case != "baseline") player.Root.AddComponent<myPlayerAi>().fpcamera = player.Camera.GameObject;
        for (int i = 0; i < Enemies; i++)
        {
            // Behind the player, fanned out; in the aiming case the nearest stands ahead, in the band.
            float angle = (150f + i * 2f) * Mathx.Deg2Rad;
            float distance = 8f + i * 0.7f;
            var at = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * distance;
            if (Case == "aiming" && i == 0) at = new Vector3(-1.5f, 0f, 6f);
            var enemy = new GameObject("Enemy" + i) { Tag = myPlayerAi.TargetTag };
            var body = enemy.AddComponent<CapsuleCollider>();
            body.Center = new Vector3(0f, 1f, 0f);
            body.Height = 2f;
            enemy.Transform.Position = at;
        }
    }

    [Benchmark]
    public void Frame() => _host.Frames(1);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
