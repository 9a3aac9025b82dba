using BenchmarkDotNet.Attributes;
using Fireline.Game.Player;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Services;

namespace Fireline.Bench;

/// <summary>
/// One steady frame of the Gameplay scene with advertisements off, and with the top banner and the medium rectangle
/// up (loaded, shown, the networks ticking). The allocated column of the two should be the same: advertisements add
/// 0 bytes to a steady frame.
/// </summary>
[MemoryDiagnoser]
public class AdsFrameBench
{
    private HeadlessHost _host = null!;

    [Params(false, true)]
    public bool BannerUp { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchLevel.Start(0, 0);
        AdNetworks.Of(_host.Engine).Profile.AdsOff = !BannerUp;
        _host.Step(1f);
        if (playercontroller.instance.Alive()) playercontroller.instance!.regen = 1e6f;
        if (BannerUp)
        {
            var ads = AdManagerAdmobMax.Instance ?? throw new InvalidOperationException("The Gameplay scene has no advertisement manager.");
            ads.ShowAdeptiveBanner();
            ads.ShowBigBanner();
            _host.Frames(5);
            if (!AdNetworks.Of(_host.Engine).Banners.Any(b => b.Visible)) throw new InvalidOperationException("No banner is up.");
        }
        // Warm up: the level's first waves and every list capacity settle before measuring.
        _host.Step(10f);
    }

    [GlobalCleanup]
    public void Cleanup() => BenchLevel.Stop(_host);

    [Benchmark(Description = "steady Gameplay frame")]
    public void Frame() => _host.Frames(1);
}
