using System.Numerics;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Player;

/// <summary>
/// The game's player rig and HUD on a flat floor (or over nothing), with whatever else a test builds beside it.
/// The player stands at the origin facing +z; no frame has run when it starts.
/// </summary>
internal sealed class PlayerScene : IDisposable
{
    public const string SceneName = "Player Test";

    private PlayerScene(Action<Transform>? extras, bool floor, Vector3 start)
    {
        Host = HeadlessHost.Start(SceneName, scenes => scenes.Register(SceneName, () =>
        {
            var world = new GameObject("World").Transform;
            if (floor) SceneKit.Floor(world, "Floor", new Vector2(200f, 200f), Color.Grey, SurfacePattern.None);
            extras?.Invoke(world);
            var parts = PlayerRig.Build();
            parts.Root.Transform.Position = start;
            PlayerHud.Build(parts.Controller, null);
            Player = parts.Controller;
        }), new MemoryPrefsStore());
    }

    public static PlayerScene Start(Action<Transform>? extras = null, bool floor = true, Vector3 start = default) => new(extras, floor, start);

    public HeadlessHost Host { get; }
    public playercontroller Player { get; private set; } = null!;
    public Transform Root => Player.Transform;
    public CharacterController Body => Player.GetComponent<CharacterController>()!;
    public playerrotate Yaw => Player.GetComponent<playerrotate>()!;
    public camerarotate Pitch => Player.mycamera!.GameObject.GetComponent<camerarotate>()!;
    public AudioSource Steps => Player.myAudioSource!;
    public AudioSource Voice => Player.myAudioSource2!;

    /// <summary>Frames until the player stands on the ground (it starts with no move made).</summary>
    public void Settle()
    {
        for (int i = 0; i < 120 && !Body.IsGrounded; i++) Host.Frames(1);
        Host.Frames(2);
        Assert.True(Body.IsGrounded, "the player never reached the ground");
    }

    /// <summary>Horizontal distance walked per second over a number of frames with the sticks as set.</summary>
    public float MeasureSpeed(int frames = 60)
    {
        var from = Root.Position;
        Host.Frames(frames);
        var moved = Root.Position - from;
        return new Vector2(moved.X, moved.Z).Length() / (frames * HeadlessHost.FrameSeconds);
    }

    public void Dispose() => Host.Dispose();

    /// <summary>A solid box with its bottom face at a height, centred over a point of the floor.</summary>
    public static GameObject Slab(Transform? parent, Vector3 centre, float bottom, Vector3 size)
    {
        var slab = new GameObject("Slab");
        if (parent is not null) slab.Transform.SetParent(parent, keepWorldPose: false);
        slab.Transform.Position = new Vector3(centre.X, bottom + size.Y / 2f, centre.Z);
        slab.AddComponent<BoxCollider>().Size = size;
        return slab;
    }
}
