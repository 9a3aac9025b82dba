/*
 * Checks that pooled objects behave like newly built ones while the same instances are used again.
 * Pooled wraps BuildShot in a template with pool settings; Instantiate takes an object out, and
 * Destroy, a lifetime, the cap or a scene unload sends it back. The tests then look at object
 * identity, the parked and out counts, the journal of callbacks and the text from Describe.
 * Removal is carried out as frames run, so most tests step at least one frame after Destroy before
 * they look.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;

namespace Fireline.Platform.Tests;

/// <summary>A pooled behaviour with state of its own: set up in its create callback, changed by play.</summary>
public sealed class PoolProbe : Behaviour
{
    public int Ticks;
    public int Calls;

    /// <summary>
    /// Runs again on the same instance at each reuse, whereas field initialisers run only at
    /// construction. State that play changes must therefore be reset here.
    /// </summary>
    protected override void OnCreate()
    {
        Journal.Add($"{Name}:OnCreate");
        Ticks = 0;
        Calls = 0;
    }

    protected override void OnEnable() => Journal.Add($"{Name}:OnEnable");
    protected override void OnStart() => Journal.Add($"{Name}:OnStart");
    protected override void OnDisable() => Journal.Add($"{Name}:OnDisable");
    protected override void OnDestroy() => Journal.Add($"{Name}:OnDestroy");

    /// <summary>
    /// Never ends by itself, so if it outlived a return to the pool, Ticks would keep rising in the
    /// next use.
    /// </summary>
    public IEnumerator Count()
    {
        while (true)
        {
            Ticks++;
            yield return null;
        }
    }

    /// <summary>
    /// Called by name through InvokeRepeating, so a repeat that survived a return would show up in
    /// Calls.
    /// </summary>
    public void Call() => Calls++;
}

public sealed class PoolTests : EngineTest
{
    private static readonly AudioClip Clip = new("hum", 5f);

    /// <summary>A shot-like tree: a body with a trigger, particles, a line, a sound, a probe, and a scaled child on its own layer.</summary>
    private static GameObject BuildShot()
    {
        // The tag and name are what the lookups by FindWithTag and Find rely on.
        var root = new GameObject("Shot") { Tag = "Projectile" };
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 2f;
        body.UseGravity = false;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Radius = 0.3f;
        trigger.IsTrigger = true;
        var sparks = root.AddComponent<ParticleSystem>();
        sparks.Lifetime = 5f;
        sparks.Burst = 3;
        var line = root.AddComponent<LineRenderer>();
        line.SetPosition(1, new Vector3(0f, 0f, 2f));
        line.Color = new Color(1f, 0.5f, 0f, 1f);
        var sound = root.AddComponent<AudioSource>();
        sound.Clip = Clip;
        root.AddComponent<PoolProbe>();
        var glow = new GameObject("Glow") { Layer = "Weapon" };
        // The child takes its pose relative to the root, so the local values below hold wherever
        // the shot is placed.
        glow.Transform.SetParent(root.Transform, keepWorldPose: false);
        glow.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        glow.Transform.LocalScale = new Vector3(0.5f, 0.5f, 2f);
        glow.AddComponent<MeshRenderer>().Material = new Material(new Color(0.9f, 0.9f, 0.2f), "Glow");
        var hidden = new GameObject("Hidden");
        hidden.Transform.SetParent(root.Transform, keepWorldPose: false);
        // Inactive from the start: reuse has to bring back this state too, not simply switch the
        // whole tree on.
        hidden.SetActive(false);
        return root;
    }

    private static Template Pooled(int warm = 2, int cap = 0, float? lifetime = null) =>
        new("Shot", BuildShot) { Pool = new PoolSettings(warm, cap), Lifetime = lifetime };

    /// <summary>
    /// Away from the origin and turned, so an object left at a default pose would not match.
    /// </summary>
    private static readonly Vector3 Spot = new(4f, 1f, -2f);
    private static readonly Quaternion Turn = Mathx.Euler(0f, 90f, 0f);

    [Fact]
    public void A_reused_object_is_like_a_fresh_one_whatever_was_done_to_it()
    {
        var template = Pooled();
        var shot = GameObject.Instantiate(template, Spot, Turn);
        Frames(1);

        // Play changes everything it can reach.
        var probe = shot.GetComponent<PoolProbe>()!;
        // The routine, the repeating call and the changes below each leave something that could
        // leak into the next use. Describe prints most of it, and the asserts on Ticks and Calls
        // cover the rest.
        probe.StartRoutine(probe.Count());
        probe.InvokeRepeating(nameof(PoolProbe.Call), 0.1f, 0.1f);
        shot.Name = "Renamed";
        shot.Tag = "Untagged";
        shot.Layer = "Weapon";
        var glow = shot.Transform.Find("Glow")!;
        glow.LocalScale = Vector3.One;
        glow.GetComponent<MeshRenderer>()!.Material.Color = Color.White;
        glow.GetComponent<MeshRenderer>()!.Enabled = false;
        shot.Transform.Find("Hidden")!.GameObject.SetActive(true);
        var parent = new GameObject("Holder");
        // Keeping the world pose rewrites the local one, so both the parent and the local pose
        // need restoring.
        shot.Transform.SetParent(parent.Transform, keepWorldPose: true);
        shot.Transform.Position = new Vector3(20f, 5f, 3f);
        var body = shot.GetComponent<Rigidbody>()!;
        // Motion left over from these impulses would show as a velocity in Describe.
        body.AddForce(new Vector3(0f, 0f, 10f), ForceMode.Impulse);
        body.AddTorque(new Vector3(1f, 0f, 0f), ForceMode.Impulse);
        body.IsKinematic = true;
        var trigger = shot.GetComponent<SphereCollider>()!;
        trigger.IsTrigger = false;
        trigger.Radius = 1f;
        shot.GetComponent<ParticleSystem>()!.Play();
        shot.GetComponent<ParticleSystem>()!.Emit(4);
        var line = shot.GetComponent<LineRenderer>()!;
        line.PositionCount = 5;
        line.SetPosition(0, new Vector3(7f, 7f, 7f));
        shot.GetComponent<AudioSource>()!.Play();
        var extra = new GameObject("Extra");
        extra.Transform.SetParent(shot.Transform, keepWorldPose: false);
        // A component added during play must be gone on reuse, as Describe lists the components of
        // each object.
        shot.AddComponent<Plain>();
        // Ten frames are about 0.17 s at 60 frames a second, enough for the first repeat at 0.1 s.
        // The assert below proves that there was something to undo.
        Frames(10);
        Assert.True(probe.Ticks > 0 && probe.Calls > 0);

        GameObject.Destroy(shot);
        Frames(1);
        Assert.False(shot.IsAlive);
        // The child added during play does not belong to the template, so it dies instead of being
        // parked with the shot.
        Assert.False(extra.IsAlive);
        Assert.Null(GameObject.Find("Renamed"));
        Journal.Clear();

        var again = GameObject.Instantiate(template, Spot, Turn);
        Assert.Same(shot, again);
        // A template without a pool builds a new object, which serves as the reference.
        var fresh = GameObject.Instantiate(new Template("Shot", BuildShot), Spot, Turn);
        // Both go through the same callbacks inside Instantiate; neither has started yet, as that
        // waits for a frame.
        Assert.Equal(["Shot:OnCreate", "Shot:OnEnable", "Shot:OnCreate", "Shot:OnEnable"], Journal.Lines);
        Assert.Equal(Describe(fresh), Describe(again));
        Frames(10);
        // Compared again after ten frames, because leftovers such as a pending force, routine or
        // repeat show only once time passes.
        Assert.Equal(Describe(fresh), Describe(again));
        Assert.Equal(0, again.GetComponent<PoolProbe>()!.Ticks);
        Assert.Equal(0, again.GetComponent<PoolProbe>()!.Calls);
        // Both live shots carry the tag; the reused one was taken out first and is the one found.
        Assert.Same(again, GameObject.FindWithTag("Projectile"));
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void Past_the_cap_the_oldest_object_out_is_taken_back_and_reused()
    {
        var template = Pooled(warm: 2, cap: 3);
        var first = GameObject.Instantiate(template, Spot, Turn);
        // Two were built in advance and one is out. The second use empties the pool, and the third
        // has to be built, which reaches the cap of 3.
        Assert.Equal(1, ObjectPool.Parked(template));
        var second = GameObject.Instantiate(template, Spot, Turn);
        var third = GameObject.Instantiate(template, Spot, Turn);
        Frames(1);
        // Moved away so that the position check below shows the object was placed anew.
        first.Transform.Position = new Vector3(9f, 9f, 9f);
        Journal.Clear();

        var fourth = GameObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);

        Assert.Same(first, fourth);
        Assert.Equal(Vector3.Zero, fourth.Transform.Position);
        Assert.True(second.IsAlive && third.IsAlive && fourth.IsAlive);
        Assert.Equal(3, ObjectPool.Out(template));
        // The whole cycle happens inside one Instantiate call, with no frame in between: the old
        // use ends fully before the new one begins.
        Assert.Equal(["Shot:OnDisable", "Shot:OnDestroy", "Shot:OnCreate", "Shot:OnEnable"], Journal.Lines);
        // Now the second is the oldest.
        Assert.Same(second, GameObject.Instantiate(template, Spot, Turn));
    }

    [Fact]
    public void A_pooled_child_comes_back_to_the_pool_when_its_parent_is_destroyed()
    {
        var template = Pooled(warm: 1);
        var (parent, _) = Make<Plain>("Enemy");
        // An ordinary child, which is simply destroyed with the parent, in contrast to the pooled
        // one beside it.
        var (sibling, _) = Make<Recorder>("Arm", parent.Transform);
        var stuck = GameObject.Instantiate(template, parent.Transform);
        Frames(1);

        GameObject.Destroy(parent);
        Frames(1);

        Assert.False(parent.IsAlive);
        Assert.False(sibling.IsAlive);
        Assert.False(stuck.IsAlive);
        // The pooled child is dead to game code, yet is kept for reuse instead of being lost with
        // its parent.
        Assert.Equal(1, ObjectPool.Parked(template));
        var again = GameObject.Instantiate(template, Spot, Turn);
        Assert.Same(stuck, again);
        Assert.True(again.IsAlive);
        // The new use must not hang on to the destroyed parent.
        Assert.Null(again.Transform.Parent);
        Assert.Same(again, GameObject.Find("Shot"));
        Assert.Equal(Spot, again.Transform.Position);
    }

    [Theory]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 2f)]
    public void A_delayed_return_keeps_the_earliest_time(float first, float second)
    {
        var template = Pooled(warm: 1);
        var shot = GameObject.Instantiate(template, Spot, Turn);
        GameObject.Destroy(shot, first);
        GameObject.Destroy(shot, second);

        // Frames are 1/60 s, so 0.5 s is 30 frames. Both orders of the two requests give the same
        // result: a later time neither replaces nor postpones an earlier one.
        Assert.Equal(30, FramesUntil(() => !shot.IsAlive, limit: 300));
        Assert.Equal(1, ObjectPool.Parked(template));
    }

    [Fact]
    public void A_removal_asked_before_a_return_does_not_follow_the_object_into_its_next_use()
    {
        var template = Pooled(warm: 1);
        var shot = GameObject.Instantiate(template, Spot, Turn);
        GameObject.Destroy(shot, 0.5f);
        // The immediate removal returns the shot while the 0.5 s request is still pending.
        GameObject.Destroy(shot);
        Frames(1);

        var again = GameObject.Instantiate(template, Spot, Turn);
        Assert.Same(shot, again);
        // 60 frames are 1 s, well past the moment when the old request would have struck.
        Frames(60);
        Assert.True(again.IsAlive);
        // Control: a removal asked of the new use is carried out.
        GameObject.Destroy(again, 0.5f);
        Assert.Equal(30, FramesUntil(() => !again.IsAlive, limit: 300));
    }

    [Fact]
    public void A_template_lifetime_returns_each_use_after_that_long()
    {
        var template = Pooled(warm: 1, lifetime: 0.5f);
        var shot = GameObject.Instantiate(template, Spot, Turn);
        Assert.Equal(30, FramesUntil(() => !shot.IsAlive, limit: 300));

        var again = GameObject.Instantiate(template, Spot, Turn);
        Assert.Same(shot, again);
        // The time counts from the second Instantiate, not from the first.
        Assert.Equal(30, FramesUntil(() => !again.IsAlive, limit: 300));
    }

    [Fact]
    public void An_object_with_a_part_destroyed_on_its_own_is_not_reused_and_a_whole_one_takes_its_place()
    {
        var template = Pooled(warm: 1);
        var shot = GameObject.Instantiate(template, Spot, Turn);
        var glow = shot.Transform.Find("Glow")!.GameObject;
        // Destroys only the child, leaving a shot that no longer matches its template.
        GameObject.Destroy(glow);
        Frames(1);
        Assert.True(shot.IsAlive);
        Assert.False(glow.IsAlive);

        GameObject.Destroy(shot);
        Frames(1);
        var next = GameObject.Instantiate(template, Spot, Turn);

        Assert.NotSame(shot, next);
        Assert.NotNull(next.Transform.Find("Glow"));
        // The damaged shot was dropped, and the complete one built in its place is out.
        Assert.Equal(0, ObjectPool.Parked(template));
    }

    [Fact]
    public void Unloading_the_scene_takes_live_objects_back_and_leaves_nothing_behind()
    {
        var template = Pooled(warm: 3);
        GameObject.Instantiate(template, Spot, Turn);
        GameObject.Instantiate(template, Spot, Turn);
        Frames(1);
        int behaviours = Engine.BehaviourCount;
        // Makes sure there was something to clear, so that the zero after the unload means
        // something.
        Assert.True(behaviours >= 2 * 6);

        Engine.Unload(Engine.Scenes.Active);
        Frames(1);

        Assert.Equal(0, ObjectPool.Out(template));
        // The two live shots join the one that was never taken out. Parked objects are not counted
        // as behaviours and cannot be found by tag.
        Assert.Equal(3, ObjectPool.Parked(template));
        Assert.Equal(0, Engine.BehaviourCount);
        Assert.Null(GameObject.FindWithTag("Projectile"));
    }

    [Theory]
    [InlineData(40, 0f, 40)]
    [InlineData(0, 30f, 30)]
    public void A_parked_emitter_bursts_or_streams_its_first_particles_without_growing_its_buffer(int burst, float rate, int expected)
    {
        var template = new Template("Sparks", () =>
        {
            var root = new GameObject("Sparks");
            var sparks = root.AddComponent<ParticleSystem>();
            sparks.Burst = burst;
            sparks.Rate = rate;
            sparks.Lifetime = 2f;
            sparks.Duration = 2f;
            sparks.PlayOnStart = true;
            return root;
        })
        {
            Pool = new PoolSettings(Warm: 2, Cap: 2),
        };
        // Builds both emitters before measuring, so the second Instantiate takes a parked one. The
        // cap equals the warm count.
        ObjectPool.Warm(template);
        // The first one out runs every path once; the second is still as it was parked.
        GameObject.Instantiate(template, Spot, Turn);
        // Longer than the 60 frames measured below, so work done only the first time is already
        // paid for.
        Frames(70);

        // Counts this thread only, so tests running on other threads do not disturb the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var second = GameObject.Instantiate(template, Spot, Turn);
        Frames(60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 60 frames are 1 s: a rate of 30 gives 30 particles, or 29 if the last one falls just
        // past the end. None has expired, as they live 2 s.
        Assert.InRange(second.GetComponent<ParticleSystem>()!.ParticleCount, expected - 1, expected);
    }

    /// <summary>Everything a player or game code could tell apart, object by object, as text.</summary>
    private static string Describe(GameObject root)
    {
        var text = new StringBuilder();
        Describe(root, text, 0);
        return text.ToString();
    }

    private static void Describe(GameObject node, StringBuilder text, int depth)
    {
        var t = node.Transform;
        // The invariant culture keeps the text the same on machines with other number formats.
        // World and local values are both written, so a wrong parent or scale shows even where the
        // world position agrees.
        text.Append(CultureInfo.InvariantCulture,
            $"{new string(' ', depth)}{node.Name} tag={node.Tag} layer={node.Layer} active={node.ActiveSelf}/{node.ActiveInHierarchy} " +
            $"at={t.Position} rot={t.Rotation} local={t.LocalPosition} scale={t.LocalScale} parent={t.Parent?.Name}\n");
        // Component order is part of the text, so an added, missing or moved component makes two
        // descriptions differ.
        foreach (var c in node.Components)
        {
            text.Append(' ', depth + 1).Append(c.GetType().Name);
            if (c is Behaviour b) text.Append(CultureInfo.InvariantCulture, $" enabled={b.Enabled} live={b.IsActiveAndEnabled}");
            switch (c)
            {
                case Rigidbody r:
                    text.Append(CultureInfo.InvariantCulture,
                        $" v={r.Velocity} w={r.AngularVelocity} mass={r.Mass} gravity={r.UseGravity} kinematic={r.IsKinematic} sleeping={r.IsSleeping}");
                    break;
                case SphereCollider s:
                    text.Append(CultureInfo.InvariantCulture, $" trigger={s.IsTrigger} radius={s.Radius}");
                    break;
                case ParticleSystem p:
                    text.Append(CultureInfo.InvariantCulture, $" particles={p.ParticleCount} playing={p.IsPlaying}");
                    break;
                case LineRenderer l:
                    // The points are copied to an array so that their values are joined into the
                    // text; their number shows a changed PositionCount as well.
                    text.Append(CultureInfo.InvariantCulture, $" points={string.Join(';', l.Positions.ToArray())} color={l.Color}");
                    break;
                case AudioSource a:
                    // The play count tells a source that was never played from one that played and
                    // stopped.
                    text.Append(CultureInfo.InvariantCulture, $" playing={a.IsPlaying} plays={a.PlayCount} clip={a.Clip?.Name}");
                    break;
                case MeshRenderer m:
                    text.Append(CultureInfo.InvariantCulture, $" color={m.Material.Color}");
                    break;
                case PoolProbe probe:
                    // Shows a repeating call that is still scheduled, even before it next fires.
                    text.Append(CultureInfo.InvariantCulture, $" ticks={probe.Ticks} calls={probe.Calls} invoking={probe.IsInvoking()}");
                    break;
            }
            text.Append('\n');
        }
        // Children follow in their order under the parent, one space deeper, so a changed
        // hierarchy changes the text. Inactive ones are written as well.
        foreach (var child in t.Children) Describe(child.GameObject, text, depth + 1);
    }
}
