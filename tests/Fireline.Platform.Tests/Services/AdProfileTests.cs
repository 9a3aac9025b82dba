/*
 * Checks how the advertisement settings are read from JSON: valid keys set their values, a faulty
 * file brings one warning and the defaults, and a missing file brings the defaults without a
 * warning. Parse collects warnings around a single call, and the tests compare them together with
 * the resulting profile.
 */
using Fireline.Platform.Core;
using Fireline.Platform.Services;

namespace Fireline.Platform.Tests.Services;

public class AdProfileTests
{
    private static (AdProfile Profile, List<string> Warnings) Parse(string json)
    {
        var warnings = new List<string>();
        // Log is static and may carry lines from elsewhere, so only warnings naming the settings
        // file are counted. The profile is parsed before the return leaves the method, while the
        // listener is still attached.
        using var _ = Log.Listen(l =>
        {
            if (l.Level == LogLevel.Warning && l.Text.Contains(AdProfile.FileName, StringComparison.Ordinal)) warnings.Add(l.Text);
        });
        return (AdProfile.Parse(json), warnings);
    }

    [Fact]
    public void The_settings_file_sets_the_odds_and_lengths()
    {
        var (profile, warnings) = Parse("""{"fill": 0.5, "rewardedSeconds": 8, "closableAfterSeconds": 3, "loadSeconds": 1.5}""");

        Assert.Empty(warnings);
        Assert.Equal(0.5, profile.FillRate);
        Assert.Equal(8f, profile.RewardedSeconds);
        Assert.Equal(3f, profile.ClosableAfterSeconds);
        Assert.Equal(1.5f, profile.LoadSeconds);
    }

    /// <summary>
    /// Each row has one fault: broken syntax, a root that is not an object, text for a number, a
    /// fill rate above 1, a negative length, and an unknown key. One warning is expected for each.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{"rewardedSeconds": "six"}""")]
    [InlineData("""{"fill": 2}""")]
    [InlineData("""{"rewardedSeconds": -1}""")]
    [InlineData("""{"colour": 1}""")]
    public void A_malformed_settings_file_is_a_warning_and_the_defaults(string json)
    {
        var (profile, warnings) = Parse(json);

        Assert.Single(warnings);
        Assert.Equal(1.0, profile.FillRate);
        Assert.Equal(6f, profile.RewardedSeconds);
        Assert.Equal(2f, profile.ClosableAfterSeconds);
    }

    [Fact]
    public void A_missing_settings_file_gives_the_defaults_quietly()
    {
        // The random folder name is never created, so the path is missing along with its parent.
        var path = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), AdProfile.FileName);
        var warnings = new List<string>();
        using (Log.Listen(l => { if (l.Level == LogLevel.Warning && l.Text.Contains(AdProfile.FileName, StringComparison.Ordinal)) warnings.Add(l.Text); }))
            Assert.Equal(6f, AdProfile.Load(path).RewardedSeconds);
        Assert.Empty(warnings);
    }
}
