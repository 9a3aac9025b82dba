using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Hosting;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Services;

/// <summary>Starts a one-scene game on a given device.</summary>
internal static class DeviceHost
{
    public const string SceneName = "Device Test";
    public const string NextSceneName = "Device Test Next";

    public static DeviceProfile Phone(int ramMB, int vramMB = 2048, int shaderLevel = 50) =>
        new() { Model = $"Test {ramMB} MB", SystemMemoryMB = ramMB, GraphicsMemoryMB = vramMB, ShaderLevel = shaderLevel };

    /// <summary>Builds the scene (components act on creation during the build); no frame has run yet.</summary>
    public static HeadlessHost Start(DeviceProfile device, Action build) =>
        HeadlessHost.Start(SceneName, scenes =>
        {
            scenes.Register(SceneName, build);
            scenes.Register(NextSceneName, () => new GameObject("Next Scene Marker"));
        }, device: device);

    /// <summary>A main camera set to the costly path, so a switch to the cheap one shows.</summary>
    /// <summary>A host whose scene holds one component of a type (and optionally a costly camera first), configured before it is created.</summary>
    public static HeadlessHost StartWith<T>(DeviceProfile device, string name, Action<T>? configure, bool withCamera) where T : Component, new() =>
        Start(device, () =>
        {
            if (withCamera) CostlyCamera();
            var component = new GameObject(name).AddComponent<T>();
            configure?.Invoke(component);
        });

    public static Camera CostlyCamera()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.AllowHdr = true;
        camera.RenderingPath = RenderingPath.Deferred;
        camera.DepthTextureMode = DepthTextureMode.Depth;
        return camera;
    }

    public static bool HasLine(this HeadlessHost host, LogLevel level, string text) =>
        host.LogLines.Any(l => l.Level == level && l.Text == text);
}
