/*
 * Checks that keyed poses reach the parts of a small hierarchy while clips play. The constructor
 * builds gun, Body and Arm, keys poses by part path in a PoseLibrary, gives a ClipPlayer clips of
 * the same names and sets the library as its PoseDriver. Each test then plays a clip, steps frames
 * and reads the local transforms. The expected numbers count 60 frames to the second, so a 0.5 s
 * clip spans 30 frames.
 */
using System.Numerics;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;

namespace Fireline.Platform.Tests.Animation;

public sealed class PoseLibraryTests : EngineTest
{
    private static readonly Vector3 Rest = new(0.2f, -0.1f, 0.5f);
    private readonly ClipPlayer _player;
    private readonly Transform _body;
    private readonly Transform _arm;

    public PoseLibraryTests()
    {
        var gun = new GameObject("gun");
        var body = new GameObject("Body");
        body.Transform.SetParent(gun.Transform, keepWorldPose: false);
        body.Transform.LocalPosition = Rest;
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(body.Transform, keepWorldPose: false);
        _body = body.Transform;
        _arm = arm.Transform;

        // Key times are fractions of the clip and moves are offsets from the rest pose: the 0.5
        // key of the 0.5 s fire clip is reached at 0.25 s, frame 15, with Body at Rest plus the
        // keyed offset.
        var poses = new PoseLibrary(gun.Transform);
        // Fire: kick back 5 cm and return.
        poses.Add("fire").Move("Body", 0f, Vector3.Zero).Move("Body", 0.5f, new Vector3(0f, 0f, -0.05f)).Move("Body", 1f, Vector3.Zero);
        poses.Add("hide").Turn("Body/Arm", 0f, Vector3.Zero).Turn("Body/Arm", 1f, new Vector3(60f, 0f, 0f));
        poses.Add("aim").Move("Body", 0f, new Vector3(0f, 0.1f, 0f));
        poses.Add("lost").Move("Body/Missing", 0f, Vector3.One);
        poses.Add("hold").Turn("Body/Arm", 0f, new Vector3(30f, 0f, 0f));

        _player = gun.AddComponent<ClipPlayer>();
        _player.AddClip("fire", 0.5f);
        _player.AddClip("hide", 0.5f);
        _player.AddClip("aim", 1f, loop: true);
        _player.AddClip("lost", 1f);
        _player.AddClip("hold", 1f, loop: true);
        _player.PoseDriver = poses;
    }

    [Fact]
    public void A_keyed_kick_moves_the_part_back_from_its_rest_pose_and_returns()
    {
        _player.Play("fire");
        Frames(15);
        AssertNear(Rest + new Vector3(0f, 0f, -0.05f), _body.LocalPosition);
        Frames(8);
        // Frame 23 is 0.77 of the way through, between the peak at 0.5 and the return at 1, so the
        // part must be strictly on its way back.
        Assert.InRange(_body.LocalPosition.Z, Rest.Z - 0.05f, Rest.Z - 0.001f);
        Frames(7);
        AssertNear(Rest, _body.LocalPosition);
    }

    [Fact]
    public void A_clip_that_ends_holds_its_last_pose()
    {
        _player.Play("hide");
        Frames(60);
        Assert.False(_player.IsPlaying());
        Assert.Equal(60f, Mathx.ToEuler(_arm.LocalRotation).X, 2);
    }

    [Fact]
    public void A_cross_fade_blends_a_part_from_the_clip_fading_out_back_to_rest()
    {
        _player.Play("aim");
        Frames(5);
        AssertNear(Rest + new Vector3(0f, 0.1f, 0f), _body.LocalPosition);
        _player.CrossFade("hide", 0.2f);
        Frames(6);
        // The fade takes 12 frames. Halfway, aim still gives half of its 0.1 offset, and hide,
        // which has no key for Body, counts as rest, leaving 0.05.
        AssertNear(Rest + new Vector3(0f, 0.05f, 0f), _body.LocalPosition);
        Frames(6);
        AssertNear(Rest, _body.LocalPosition);
        Frames(5);
        AssertNear(Rest, _body.LocalPosition);
    }

    [Fact]
    public void A_held_turn_comes_back_after_game_code_turns_the_part_and_a_part_the_clip_does_not_key_keeps_its_turn()
    {
        _player.Play("hold");
        Frames(3);
        Assert.Equal(30f, Mathx.ToEuler(_arm.LocalRotation).X, 2);

        // Both parts are turned by hand, but hold keys only the arm: the next frame overwrites the
        // arm's turn and must leave the body's alone.
        _arm.LocalRotation = Mathx.Euler(0f, 90f, 0f);
        _body.LocalRotation = Mathx.Euler(0f, 45f, 0f);
        Frames(1);

        var arm = Mathx.ToEuler(_arm.LocalRotation);
        Assert.Equal(30f, arm.X, 2);
        Assert.Equal(0f, arm.Y, 2);
        Assert.Equal(45f, Mathx.ToEuler(_body.LocalRotation).Y, 2);
    }

    [Fact]
    public void A_part_that_is_not_there_is_reported_once_and_skipped()
    {
        _player.Play("lost");
        Frames(10);
        // Assert.Single also returns the one warning, so ten frames with a missing part may log
        // only once.
        Assert.Contains("Body/Missing", Assert.Single(Logs.Warnings));
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void An_animator_poses_by_state_name()
    {
        var controller = new AnimatorController("gun");
        controller.AddState("fire", 0.5f);
        var animator = _player.GameObject.AddComponent<Animator>();
        animator.PoseDriver = _player.PoseDriver;
        // Nothing is started by name here: setting the controller is enough to run its only state,
        // while the clip player stays idle.
        animator.Controller = controller;
        Frames(15);
        AssertNear(Rest + new Vector3(0f, 0f, -0.05f), _body.LocalPosition);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
