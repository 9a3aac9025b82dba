/*
 * Checks a timed reveal of opponent pictures by running it in a headless scene. Start builds an
 * inactive panel with three slots that share one waiting picture, and fills the given Panel object
 * with the parts. Each test then activates the panel, steps the clock and counts the slots whose
 * picture has changed. Nothing is revealed until that activation.
 */
using Fireline.Game.Frontend;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The deathmatch waiting panel reveals one opponent per slot, one every delayBetweenImages seconds, each with its sound.</summary>
public class DeathmatchTests
{
    private sealed class Panel
    {
        public deathmatch Reveal = null!;
        public UIImage[] Slots = [];
        public Texture[] Pool = [];
        public Texture Waiting = new("Waiting", Color.Black);
    }

    private static HeadlessHost Start(Panel panel, int pool)
    {
        return HeadlessHost.Start("Waiting", scenes => scenes.Register("Waiting", () =>
        {
            var root = new GameObject("deathmatchpanel");
            // Inactive before the component is added, so its arrays and sound are set by the time
            // a test activates it.
            root.SetActive(false);
            panel.Pool = Enumerable.Range(0, pool).Select(i => new Texture($"Opponent{i}", Color.White)).ToArray();
            panel.Slots = Enumerable.Range(0, 3).Select(i =>
            {
                var slot = new GameObject($"Slot{i}").AddComponent<UIImage>();
                slot.Sprite = panel.Waiting;
                return slot;
            }).ToArray();
            panel.Reveal = root.AddComponent<deathmatch>();
            panel.Reveal.images = panel.Pool;
            panel.Reveal.imageDisplays = panel.Slots;
            panel.Reveal.audioSource = root.AddComponent<AudioSource>();
            panel.Reveal.audioSource.Clip = SoundBank.UiClick();
        }));
    }

    private static int Revealed(Panel panel) => panel.Slots.Count(s => s.Sprite != panel.Waiting);

    [Fact]
    public void Opponents_appear_one_every_three_seconds_from_the_pool()
    {
        var panel = new Panel();
        using var host = Start(panel, pool: 5);
        // Ten seconds is more than three intervals, so a count of 0 shows that time spent inactive
        // reveals nothing.
        host.Step(10f);
        Assert.Equal(0, Revealed(panel));

        panel.Reveal.GameObject.SetActive(true);
        host.Frames(1);
        Assert.Equal(1, Revealed(panel));
        Assert.True(panel.Reveal.audioSource!.IsPlaying);
        // One frame plus 2.9 s stays short of the 3 s interval; the next 0.2 s crosses it.
        host.Step(2.9f);
        Assert.Equal(1, Revealed(panel));
        host.Step(0.2f);
        Assert.Equal(2, Revealed(panel));
        host.Step(3f);
        Assert.Equal(3, Revealed(panel));
        Assert.All(panel.Slots, s => Assert.Contains(s.Sprite, panel.Pool));
    }

    [Fact]
    public void An_empty_pool_leaves_the_slots_waiting()
    {
        var panel = new Panel();
        using var host = Start(panel, pool: 0);
        // With no pictures to draw from, the same ten seconds change no slot and leave a single
        // warning.
        panel.Reveal.GameObject.SetActive(true);
        host.Step(10f);

        Assert.Equal(0, Revealed(panel));
        Assert.Single(host.Warnings, w => w.Text.Contains("no opponent pictures", StringComparison.Ordinal));
    }
}
