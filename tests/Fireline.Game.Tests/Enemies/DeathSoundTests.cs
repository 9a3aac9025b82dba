/*
 * Checks the two components that play a sound when a dead body appears: one picks from a list of
 * clips, the other plays a single clip. Each test instantiates a body from a template, so the
 * component's own start-up triggers the sound, then checks that it plays or that a warning is
 * logged when a part is missing.
 */
using Fireline.Game.Enemies;
using Fireline.Game.Tests.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;

namespace Fireline.Game.Tests.Enemies;

public class DeathSoundTests
{
    [Theory]
    [InlineData(2, true, true)]
    [InlineData(0, true, false)]
    [InlineData(2, false, false)]
    public void A_body_cries_out_from_its_list_or_warns_and_stays_silent(int clips, bool source, bool plays)
    {
        using var level = LevelScene.Start(new LevelSetup { Level = 12 });
        var candidates = Enumerable.Range(0, clips).Select(i => new AudioClip($"cry {i}", 1f)).ToArray();
        AudioSource? audio = null;
        var body = GameObject.Instantiate(new Template("Body", () =>
        {
            var root = new GameObject("Body");
            if (source) audio = root.AddComponent<AudioSource>();
            // The clips are assigned inside the template builder, so they are in place before the
            // component starts and looks for them.
            root.AddComponent<enemydeathsound>().audioClips = candidates;
            return root;
        }));

        // Without an audio source there is nothing to ask, and that counts as silent.
        Assert.Equal(plays, audio?.IsPlaying ?? false);
        // Any clip of the list will do, because the test does not fix which one is picked.
        if (plays) Assert.Contains(audio!.Clip, candidates);
        else Assert.Contains(level.Host.Warnings, w => w.Text.Contains("death clip list is empty or the audio source is missing"));
        Assert.True(body.IsAlive);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void The_single_death_clip_plays_or_warns(bool source, bool clip, bool plays)
    {
        using var level = LevelScene.Start(new LevelSetup { Level = 12 });
        var death = clip ? new AudioClip("death", 1f) : null;
        AudioSource? audio = null;
        GameObject.Instantiate(new Template("Body", () =>
        {
            var root = new GameObject("Body");
            // The source is added in every row and only the reference to it is left out, so the
            // check below can still ask it whether anything played.
            audio = root.AddComponent<AudioSource>();
            var player = root.AddComponent<PlaySoundOnDeath>();
            player.audioSource = source ? audio : null;
            player.death = death;
            return root;
        }));

        Assert.Equal(plays, audio!.IsPlaying);
        if (!plays) Assert.Contains(level.Host.Warnings, w => w.Text.Contains("audio source or the death clip is missing"));
    }
}
