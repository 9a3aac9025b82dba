using Fireline.Game.Effects;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Effects;

/// <summary>A camera with the image effect on it, set up by the test before the first frame.</summary>
internal sealed class EffectScene : IDisposable
{
    private const string SceneName = "Effect Test";

    private EffectScene(Action<environment> setup)
    {
        Host = HeadlessHost.Start(SceneName, scenes => scenes.Register(SceneName, () =>
        {
            var camera = new GameObject("Main Camera");
            camera.AddComponent<Camera>();
            Effect = camera.AddComponent<environment>();
            Effect.material = ImageEffectSettings.Current;
            setup(Effect);
        }));
    }

    public static EffectScene Start(Action<environment>? setup = null) => new(setup ?? (_ => { }));

    public HeadlessHost Host { get; }
    public environment Effect { get; private set; } = null!;
    public ImageEffectSettings Material => Effect.material!;
    public RecordingImageEffectTargets Renderer => Host.ImageEffect;

    /// <summary>One frame: the effect fills its material and the recording renderer draws it.</summary>
    public void Frame() => Host.Frames(1);

    public void Dispose() => Host.Dispose();

    /// <summary>A strip whose pixel in column c of row r (from the bottom) is (c, 17 r, 0) in bytes.</summary>
    public static PixelTexture CoordinateStrip(int width = 256, int height = 16, string name = "Coordinates")
    {
        var strip = new PixelTexture(width, height, name);
        for (int r = 0; r < height; r++)
            for (int c = 0; c < width; c++)
                strip.SetPixel(c, r, Color.FromBytes((byte)(c & 255), (byte)(17 * r & 255), 0));
        return strip;
    }
}
