using Fireline.Platform.Core;

namespace Fireline.Platform.Services;

/// <summary>How the stand-in permission prompt answers: granted from the start, and the answer to a request.</summary>
public sealed record NotificationProfile
{
    public bool AlreadyGranted { get; init; }
    public bool GrantOnRequest { get; init; } = true;
}

/// <summary>
/// Runtime permissions with no device prompt: which are granted and which were asked for are kept here, and every
/// request is logged; a request is answered a frame later.
/// </summary>
public sealed class NotificationPermissions
{
    private readonly Engine _engine;
    private readonly HashSet<string> _granted = new(StringComparer.Ordinal);
    private readonly List<string> _requested = new();
    private NotificationProfile _profile = new();

    private NotificationPermissions(Engine engine) => _engine = engine;

    /// <summary>The script; setting it grants nothing already asked, only what it says is granted from the start.</summary>
    public NotificationProfile Profile
    {
        get => _profile;
        set => _profile = value ?? new NotificationProfile();
    }

    /// <summary>Every permission asked for, in order.</summary>
    public IReadOnlyList<string> Requested => _requested;

    public bool HasPermission(string permission) => Profile.AlreadyGranted || _granted.Contains(permission);

    /// <summary>Shows the (stand-in) prompt for a permission.</summary>
    public void RequestPermission(string permission)
    {
        if (string.IsNullOrEmpty(permission))
        {
            Log.Warning("A permission request without a name was skipped.");
            return;
        }
        _requested.Add(permission);
        Log.Info($"Permission {permission} requested.");
        bool grant = Profile.GrantOnRequest;
        ServiceCompletions.Of(_engine).After(0d, () =>
        {
            if (grant) _granted.Add(permission);
            Log.Info($"Permission {permission} {(grant ? "granted" : "denied")}.");
        });
    }

    /// <summary>The permissions of an engine, made on first use.</summary>
    public static NotificationPermissions Of(Engine engine)
    {
        var permissions = engine.Get<NotificationPermissions>();
        if (permissions is not null) return permissions;
        permissions = new NotificationPermissions(engine);
        engine.Set(permissions);
        return permissions;
    }
}
