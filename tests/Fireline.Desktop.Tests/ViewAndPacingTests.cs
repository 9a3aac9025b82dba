using Fireline.Platform.Device;

namespace Fireline.Desktop.Tests;

public class RenderSizeTests
{
    [Theory]
    // No request: the view is the window's size.
    [InlineData(0, 0, 1280, 720, 1280, 720)]
    // The level's three requests in the 1280x720 window: the smallest lowers the view, the others cannot raise it.
    [InlineData(800, 480, 1280, 720, 800, 450)]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    [InlineData(1920, 1080, 1280, 720, 1280, 720)]
    // A full-screen 1080p window draws the largest request as asked, the middle one at its size.
    [InlineData(1920, 1080, 1920, 1080, 1920, 1080)]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    // A window of another shape keeps its shape inside the request.
    [InlineData(800, 480, 1000, 1000, 480, 480)]
    [InlineData(1920, 1080, 2560, 1080, 1920, 810)]
    // A minimised window (0 x 0) still gets a drawable size.
    [InlineData(800, 480, 0, 0, 1, 1)]
    public void The_resolution_request_sets_the_views_size_in_the_windows_shape(int askedWidth, int askedHeight, int windowWidth, int windowHeight, int width, int height)
    {
        Resolution? asked = askedWidth > 0 ? new Resolution(askedWidth, askedHeight) : null;

        Assert.Equal((width, height), RenderSize.For(asked, windowWidth, windowHeight));
    }
}

public class FramePacingTests
{
    [Theory]
    // The device tiers: vsync off and 30 (low) or 60 (mid, high) frames a second.
    [InlineData(30, 0, 60, 30, false)]
    [InlineData(60, 0, 144, 60, false)]
    // Left to the window: its own 60.
    [InlineData(-1, 0, 144, 60, false)]
    // The quality presets' vsync, before the tier has spoken: the blank paces, once or every other one.
    [InlineData(-1, 1, 144, 144, true)]
    [InlineData(30, 2, 120, 60, true)]
    // A monitor of unknown rate counts as 60.
    [InlineData(-1, 1, 0, 60, true)]
    public void The_quality_settings_pace_the_window(int targetFrameRate, int vSyncCount, int refresh, int fps, bool vsync)
    {
        Assert.Equal(new FramePacing(fps, vsync), FramePacing.For(targetFrameRate, vSyncCount, refresh, smoke: false));
    }

    [Theory]
    [InlineData(30, 0)]
    [InlineData(-1, 1)]
    public void A_smoke_run_is_not_paced(int targetFrameRate, int vSyncCount)
    {
        Assert.Equal(new FramePacing(0, false), FramePacing.For(targetFrameRate, vSyncCount, 60, smoke: true));
    }
}
