using System.Security.Cryptography;
using Fireline.Platform.Core;

namespace Fireline.Platform.Services;

/// <summary>What the app services' dependency check reports.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdaterequired,
    UnavailableUpdating,
    UnavailableOther,
}

/// <summary>How the stand-in app services answer, for tests and settings: the dependency check's result and its delay.</summary>
public sealed record AppServicesProfile
{
    public DependencyStatus Dependencies { get; init; } = DependencyStatus.Available;

    /// <summary>Real seconds the dependency check takes (its answer comes a frame later at the least).</summary>
    public double CheckSeconds { get; init; }
}

/// <summary>The default application of the app services, once the dependencies are there.</summary>
public sealed class AppServicesApp
{
    internal AppServicesApp() { }

    public string Name => "[DEFAULT]";
}

/// <summary>A push-message registration token arrived.</summary>
public sealed class TokenReceivedEventArgs(string token) : EventArgs
{
    /// <summary>The token: a secret of the device, never written to the log.</summary>
    public string Token { get; } = token;
}

/// <summary>A push message arrived.</summary>
public sealed class MessageReceivedEventArgs(string from) : EventArgs
{
    public string From { get; } = from;
}

/// <summary>
/// The app services with no network: the dependency check, the default application and push messages. Every answer
/// reaches game code on the main thread, a frame later at the least. The push token is made on this device and only
/// handed to the token handlers.
/// </summary>
public sealed class AppServices
{
    private readonly Engine _engine;
    private EventHandler<TokenReceivedEventArgs>? _tokenReceived;
    private string? _token;

    private AppServices(Engine engine) => _engine = engine;

    public AppServicesProfile Profile { get; set; } = new();

    /// <summary>The default application; null until a check has reported the dependencies available.</summary>
    public AppServicesApp? DefaultInstance { get; private set; }

    /// <summary>The registration token: the first handler makes the device ask for one, and each handler hears it once, a frame later.</summary>
    public event EventHandler<TokenReceivedEventArgs>? TokenReceived
    {
        add
        {
            if (value is null) return;
            _tokenReceived += value;
            _token ??= Convert.ToHexString(RandomNumberGenerator.GetBytes(32));
            var args = new TokenReceivedEventArgs(_token);
            ServiceCompletions.Of(_engine).After(0d, () =>
            {
                if (_tokenReceived?.GetInvocationList().Contains(value) == true) value(this, args);
            });
        }
        remove => _tokenReceived -= value;
    }

    /// <summary>A push message (the stand-in receives none unless <see cref="Deliver"/> is called).</summary>
    public event EventHandler<MessageReceivedEventArgs>? MessageReceived;

    /// <summary>Checks (and would repair) the services' dependencies; the status comes as the task's result.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var answer = new TaskCompletionSource<DependencyStatus>();
        var profile = Profile;
        ServiceCompletions.Of(_engine).After(profile.CheckSeconds, () =>
        {
            if (profile.Dependencies == DependencyStatus.Available) DefaultInstance ??= new AppServicesApp();
            answer.TrySetResult(profile.Dependencies);
        });
        return answer.Task;
    }

    /// <summary>Hands a push message to the handlers, a frame later.</summary>
    public void Deliver(string from) => ServiceCompletions.Of(_engine).After(0d, () => MessageReceived?.Invoke(this, new MessageReceivedEventArgs(from ?? "")));

    /// <summary>The app services of an engine, made on first use.</summary>
    public static AppServices Of(Engine engine)
    {
        var services = engine.Get<AppServices>();
        if (services is not null) return services;
        services = new AppServices(engine);
        engine.Set(services);
        return services;
    }
}
