/*
 * Checks when destroyed objects and components really go, and which callbacks they get on the way.
 * A destroy request only marks its target: the rest of the frame still runs with it alive, and
 * removal comes at the frame's end. Delayed requests wait in scaled time, counted here at 60
 * frames to the second. Recorder components write their callbacks to the shared Journal, whose
 * order the tests compare, and can run an action from inside a frame.
 */
using Fireline.Platform.Core;

namespace Fireline.Platform.Tests;

public sealed class DestroyTests : EngineTest
{
    [Fact]
    public void A_destroyed_object_stays_alive_until_the_end_of_the_frame()
    {
        var (_, killer) = Make<Recorder>("killer");
        var (victim, victimRecorder) = Make<Recorder>("victim");
        Frames(1);
        bool aliveAfterRequest = false;
        bool aliveInLateFrame = false;
        killer.OnFrameDo = k =>
        {
            // The hook removes itself first so that the request is made in one frame only.
            k.OnFrameDo = null;
            GameObject.Destroy(victim);
            aliveAfterRequest = victim.IsAlive && victimRecorder.IsAlive;
        };
        killer.OnLateFrameDo = _ => aliveInLateFrame = GameObject.Find("victim") is not null;
        int mark = Journal.Lines.Count;

        Frames(1);

        Assert.True(aliveAfterRequest);
        Assert.True(aliveInLateFrame);
        Assert.False(victim.IsAlive);
        Assert.False(victimRecorder.IsAlive);
        Assert.Null(GameObject.Find("victim"));
        // The victim still gets its full frame after the request; OnDisable and OnDestroy follow
        // once the late frame is done.
        Assert.Equal(
            ["killer:OnFrame", "victim:OnFrame", "killer:OnLateFrame", "victim:OnLateFrame", "victim:OnDisable", "victim:OnDestroy"],
            Journal.Since(mark));
    }

    [Theory]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 2f)]
    public void A_delayed_destroy_asked_twice_keeps_the_earliest_time(float first, float second)
    {
        var (victim, _) = Make<Plain>("victim");
        GameObject.Destroy(victim, first);
        GameObject.Destroy(victim, second);

        // The shorter delay, 0.5 s or 30 frames, wins whichever request came first.
        Assert.Equal(30, FramesUntil(() => !victim.IsAlive, limit: 300));
    }

    [Fact]
    public void Delayed_destroys_asked_while_a_later_one_waits_each_come_on_time()
    {
        var (late, _) = Make<Plain>("late");
        var (soon, _) = Make<Plain>("soon");
        var (chained, _) = Make<Plain>("chained");
        var (asker, recorder) = Make<Recorder>("asker");
        GameObject.Destroy(late, 2f);
        Frames(10);
        GameObject.Destroy(soon, 0.25f);
        // Asked from inside a frame, for a time before the one waiting.
        recorder.OnFrameDo = r =>
        {
            r.OnFrameDo = null;
            GameObject.Destroy(chained, 0.5f);
        };

        Assert.Equal(15, FramesUntil(() => !soon.IsAlive, limit: 300));
        Assert.True(chained.IsAlive && late.IsAlive);
        // chained was asked for during frame 11 and is due 30 frames later, at frame 41. soon went
        // at frame 25, which leaves 16.
        Assert.Equal(16, FramesUntil(() => !chained.IsAlive, limit: 300));
        // late was due at 2 s, frame 120, and 10 + 15 + 16 frames have passed, which leaves 79:
        // the requests made meanwhile did not shift it.
        Assert.Equal(79, FramesUntil(() => !late.IsAlive, limit: 300));
        Assert.True(asker.IsAlive);
    }

    [Fact]
    public void A_delayed_destroy_waits_in_scaled_time()
    {
        var (victim, _) = Make<Plain>("victim");
        Engine.Clock.Scale = 0f;
        GameObject.Destroy(victim, 0.5f);
        Frames(60);
        Assert.True(victim.IsAlive);

        Engine.Clock.Scale = 1f;
        // The full 30 frames are still to come, as the 60 at scale zero added nothing to the wait.
        Assert.Equal(30, FramesUntil(() => !victim.IsAlive, limit: 300));
    }

    [Fact]
    public void Liveness_reads_false_for_null_and_destroyed_references()
    {
        var (gameObject, component) = Make<Plain>("a");
        var (other, removed) = Make<Plain>("b");
        Assert.True(gameObject.Alive());
        Assert.True(component.Alive());

        GameObject.Destroy(gameObject);
        GameObject.Destroy(removed);
        Frames(1);

        // The call works on null because Alive is an extension method, so callers can test a
        // reference without a null check first.
        Assert.False(((GameObject?)null).Alive());
        Assert.False(((Component?)null).Alive());
        Assert.False(gameObject.Alive());
        Assert.False(gameObject.IsAlive);
        Assert.False(component.Alive());
        Assert.False(component.IsAlive);
        Assert.False(gameObject.Transform.IsAlive);
        // Destroying only the component leaves its object alive, but lookups on that object no
        // longer find it.
        Assert.False(removed.Alive());
        Assert.True(other.Alive());
        Assert.Null(other.GetComponent<Plain>());
    }

    [Fact]
    public void OnDestroy_runs_only_for_components_that_were_created()
    {
        var (awake, _) = Make<Recorder>("awake");
        var sleeper = new GameObject("sleeper");
        // The object must be inactive before the component is added, so that the component is
        // never created and gets no callback even when destroyed.
        sleeper.SetActive(false);
        sleeper.AddComponent<Recorder>();
        Journal.Clear();

        GameObject.Destroy(awake);
        GameObject.Destroy(sleeper);
        Frames(1);

        // awake was destroyed before its first frame, yet still starts and runs that frame before
        // it is torn down.
        Assert.Equal(["awake:OnStart", "awake:OnFrame", "awake:OnLateFrame", "awake:OnDisable", "awake:OnDestroy"], Journal.Lines);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_with_their_callbacks()
    {
        var (parent, _) = Make<Recorder>("parent");
        var (child, childRecorder) = Make<Recorder>("child", parent.Transform);
        var (grandchild, _) = Make<Recorder>("grandchild", child.Transform);
        var (keeper, _) = Make<Plain>("keeper");
        Frames(1);
        Journal.Clear();

        GameObject.Destroy(parent);
        Frames(1);

        Assert.False(child.IsAlive);
        Assert.False(grandchild.IsAlive);
        Assert.False(childRecorder.IsAlive);
        Assert.True(keeper.IsAlive);
        foreach (var name in new[] { "parent", "child", "grandchild" })
        {
            // Only the order within each object is checked, OnDisable before OnDestroy; the order
            // between parent and children is left open.
            int disabled = Journal.Lines.IndexOf($"{name}:OnDisable");
            int destroyed = Journal.Lines.IndexOf($"{name}:OnDestroy");
            Assert.True(disabled >= 0 && destroyed > disabled, $"{name}: {string.Join(", ", Journal.Lines)}");
        }
    }

    [Fact]
    public void Destroying_a_child_detaches_it_from_its_parent()
    {
        var parent = new GameObject("parent");
        var (child, _) = Make<Plain>("child", parent.Transform);

        GameObject.Destroy(child);
        // Until the frame ends the child still hangs on its parent, so code that runs in between
        // sees it.
        Assert.Equal(1, parent.Transform.ChildCount);
        Frames(1);

        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Null(parent.GetComponentInChildren<Plain>());
    }
}
