using System.Globalization;
using System.Text.Json;
using Fireline.Platform.Core;

namespace Fireline.Platform.Services;

/// <summary>
/// How the simulated ad networks behave: the odds that a load fills, how long loads and advertisements take, what a
/// paid event is worth, and whether advertisements are off. The desktop reads it from ads.json in the data folder.
/// </summary>
public sealed class AdProfile
{
    public const string FileName = "ads.json";

    /// <summary>Chance in 0..1 that a load that is not scripted fills.</summary>
    public double FillRate { get; set; } = 1.0;

    /// <summary>Real seconds a rewarded advertisement runs before it pays.</summary>
    public float RewardedSeconds { get; set; } = 6f;

    /// <summary>Real seconds before an interstitial or app-open advertisement may be closed.</summary>
    public float ClosableAfterSeconds { get; set; } = 2f;

    /// <summary>Real seconds an interstitial or app-open advertisement runs before it closes itself.</summary>
    public float FullScreenSeconds { get; set; } = 6f;

    /// <summary>Real seconds a filled load takes (the answer comes a frame later at least).</summary>
    public float LoadSeconds { get; set; }

    /// <summary>Real seconds after which a load the network never answers fails.</summary>
    public float LoadTimeoutSeconds { get; set; } = 10f;

    /// <summary>What one paid event is worth, in micros of US dollars.</summary>
    public long RevenueMicros { get; set; } = 25_000;

    /// <summary>Every load answers no fill.</summary>
    public bool AdsOff { get; set; }

    /// <summary>Reads the profile from a JSON file; a missing file gives the defaults, a malformed one a warning and the defaults.</summary>
    public static AdProfile Load(string path)
    {
        if (!File.Exists(path)) return new AdProfile();
        try { return Parse(File.ReadAllText(path)); }
        catch (IOException e)
        {
            Log.Warning($"{FileName} could not be read ({e.Message}); the advertisement defaults are used.");
            return new AdProfile();
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Warning($"{FileName} could not be read ({e.Message}); the advertisement defaults are used.");
            return new AdProfile();
        }
    }

    /// <summary>Reads the profile from JSON text: an unreadable text or a value out of its range is a warning and a default.</summary>
    public static AdProfile Parse(string json)
    {
        var profile = new AdProfile();
        JsonDocument document;
        try { document = JsonDocument.Parse(json); }
        catch (JsonException e)
        {
            Log.Warning($"{FileName} is not valid JSON ({e.Message}); the advertisement defaults are used.");
            return profile;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"{FileName} does not hold an object; the advertisement defaults are used.");
                return profile;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                switch (property.Name)
                {
                    case "fill": profile.FillRate = Number(property, profile.FillRate, 0, 1); break;
                    case "rewardedSeconds": profile.RewardedSeconds = (float)Number(property, profile.RewardedSeconds, 0.5, 120); break;
                    case "closableAfterSeconds": profile.ClosableAfterSeconds = (float)Number(property, profile.ClosableAfterSeconds, 0, 60); break;
                    case "fullScreenSeconds": profile.FullScreenSeconds = (float)Number(property, profile.FullScreenSeconds, 0.5, 120); break;
                    case "loadSeconds": profile.LoadSeconds = (float)Number(property, profile.LoadSeconds, 0, 60); break;
                    case "loadTimeoutSeconds": profile.LoadTimeoutSeconds = (float)Number(property, profile.LoadTimeoutSeconds, 0.5, 600); break;
                    case "revenueMicros": profile.RevenueMicros = (long)Number(property, profile.RevenueMicros, 0, 1e12); break;
                    default: Log.Warning($"{FileName}: \"{property.Name}\" is not a setting; ignored."); break;
                }
            }
        }
        return profile;
    }

    private static double Number(JsonProperty property, double fallback, double min, double max)
    {
        if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetDouble(out double value)
            && double.IsFinite(value) && value >= min && value <= max)
            return value;
        Log.Warning(string.Create(CultureInfo.InvariantCulture,
            $"{FileName}: \"{property.Name}\" must be a number from {min} to {max}, not {property.Value.GetRawText()}; {fallback} is used."));
        return fallback;
    }
}
