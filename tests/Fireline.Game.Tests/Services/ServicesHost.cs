/*
 * Builds the host that the service tests share, and offers short helpers for scripts, preferences
 * and log counts. Start registers the scene under test, built by BootServices.Ensure unless the
 * caller passes its own builder, and an empty "Other" scene to switch to. It then puts the
 * optional fetch script and app profile on the engine before handing the host over, and the caller
 * disposes it.
 */
using Fireline.Game.Scenes;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.Services;

namespace Fireline.Game.Tests.Services;

/// <summary>Starts a scene holding only the kept services object, with the simulated server and app services scripted.</summary>
internal static class ServicesHost
{
    public const string SceneName = "Services Test";

    public static HeadlessHost Start(string sceneName = SceneName, MemoryPrefsStore? prefs = null, RemoteFetchScript? script = null,
        AppServicesProfile? profile = null, string? dataFolder = null, Action? build = null)
    {
        var host = new HeadlessHost(new HostOptions
        {
            StartScene = sceneName,
            RegisterScenes = scenes =>
            {
                scenes.Register(sceneName, build ?? BootServices.Ensure);
                // A caller may start at a scene that is itself called "Other"; the check keeps
                // that name from being registered twice.
                if (sceneName != "Other") scenes.Register("Other", () => { });
            },
            Prefs = prefs,
            DataFolder = dataFolder,
        });
        if (script is not null) RemoteConfigService.Of(host.Engine).Script = script;
        if (profile is not null) AppServices.Of(host.Engine).Profile = profile;
        return host;
    }

    /// <summary>
    /// A key given twice throws in ToDictionary, so a script holds one value per key.
    /// </summary>
    public static RemoteFetchScript Serving(params (string Key, string Value)[] values) =>
        new() { Values = values.ToDictionary(v => v.Key, v => v.Value) };

    public static MemoryPrefsStore Prefs(params (string Key, int Value)[] values)
    {
        var prefs = new MemoryPrefsStore();
        foreach (var (key, value) in values) prefs.SetInt(key, value);
        return prefs;
    }

    /// <summary>
    /// Counts whole lines that equal the text exactly; a longer line that merely contains it is not
    /// counted.
    /// </summary>
    public static int Lines(this HeadlessHost host, string text) => host.LogLines.Count(l => l.Text == text);

    public static IReadOnlyList<string> AppNames(this HeadlessHost host) => host.AppEvents().Select(e => e.Name).ToArray();
}
