using Fireline.Platform.Core;

namespace Fireline.Platform.Services;

/// <summary>How the stand-in share sheet answers: the result it reports and the app the player picked.</summary>
public sealed record ShareProfile
{
    public string Result { get; init; } = "Shared";
    public string Target { get; init; } = "clipboard";
}

/// <summary>A text handed straight to another app: the action, the type and the extras by name.</summary>
public sealed record ShareIntent(string Action, string Type, IReadOnlyDictionary<string, string> Extras);

/// <summary>A file offered through the share sheet, with its subject, text and address.</summary>
public sealed record SharedFile(string FilePath, string Subject, string Text, string Url);

/// <summary>
/// Sharing with no other apps: texts sent straight to an app and files offered through the share sheet are kept
/// here and logged; the sheet reports back a frame later with the scripted result.
/// </summary>
public sealed class ShareSheet
{
    private readonly Engine _engine;
    private readonly List<ShareIntent> _intents = new();
    private readonly List<SharedFile> _files = new();

    private ShareSheet(Engine engine) => _engine = engine;

    public ShareProfile Profile { get; set; } = new();

    public IReadOnlyList<ShareIntent> Intents => _intents;
    public IReadOnlyList<SharedFile> Files => _files;

    /// <summary>Starts an app for the intent directly (no chooser).</summary>
    public void StartIntent(ShareIntent intent)
    {
        if (intent is null || string.IsNullOrEmpty(intent.Action))
        {
            Log.Warning("A share intent without an action was skipped.");
            return;
        }
        _intents.Add(intent);
        Log.Info($"Share intent {intent.Action} ({intent.Type}) started with {intent.Extras.Count} extras.");
    }

    /// <summary>Opens the share sheet for a file; the callback hears the result and the chosen app.</summary>
    public void ShareFile(SharedFile share, Action<string, string>? onResult)
    {
        if (share is null || string.IsNullOrEmpty(share.FilePath))
        {
            Log.Warning("A share without a file was skipped.");
            return;
        }
        _files.Add(share);
        Log.Info($"Share sheet opened for {Path.GetFileName(share.FilePath)}.");
        var profile = Profile;
        ServiceCompletions.Of(_engine).After(0d, () => onResult?.Invoke(profile.Result, profile.Target));
    }

    /// <summary>The share sheet of an engine, made on first use.</summary>
    public static ShareSheet Of(Engine engine)
    {
        var sheet = engine.Get<ShareSheet>();
        if (sheet is not null) return sheet;
        sheet = new ShareSheet(engine);
        engine.Set(sheet);
        return sheet;
    }
}
