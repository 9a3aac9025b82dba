/*
 * Runs ReviewController against a scripted ReviewFlow and checks the order of its two requests,
 * the line it logs at the end and the lifetime of its static instance. The first tests use a small
 * host with a controller scene and an empty scene to leave for; the last starts the real level to
 * show that the controller is placed there. The flow's counters for requests, launches and shown
 * reviews tell how far an attempt got.
 */
using Fireline.Game.Scenes;
using Fireline.Game.Services;
using Fireline.Game.Tests.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Services;

namespace Fireline.Game.Tests.Services;

/// <summary>The review request: ticket, then launch, each answered by the store later; errors end the attempt; the instance lives with its scene.</summary>
public class ReviewControllerTests
{
    private static HeadlessHost Host(ReviewProfile profile)
    {
        var host = HeadlessHost.Start("Level", scenes =>
        {
            scenes.Register("Level", () => new GameObject("ReviewController").AddComponent<ReviewController>());
            scenes.Register("Other", () => { });
        });
        // The profile is set before the first frame and before any request, so both store answers
        // follow it.
        ReviewFlow.Of(host.Engine).Profile = profile;
        host.Frames(1);
        return host;
    }

    [Theory]
    [InlineData(0, 0, "Review launched successfully", 1, 1)]
    [InlineData(3, 0, "Error requesting review: 3", 0, 0)]
    [InlineData(0, 5, "Error launching review: 5", 1, 0)]
    public void A_request_asks_a_ticket_then_launches_it_and_an_error_ends_it(int requestError, int launchError, string line, int launches, int shown)
    {
        using var host = Host(new ReviewProfile { RequestError = requestError, LaunchError = launchError, Seconds = 0.5 });
        var flow = ReviewFlow.Of(host.Engine);

        ReviewController.instance!.RequestReview();
        // Each answer takes 0.5 s, so at 0.4 s the ticket is asked for but not launched. The next
        // step ends at 1.9 s, past both answers.
        host.Step(0.4f);
        Assert.Equal(1, flow.Requests);
        Assert.Equal(0, flow.Launches);

        host.Step(1.5f);

        Assert.Equal(launches, flow.Launches);
        Assert.Equal(shown, flow.Shown);
        Assert.Single(host.LogLines, l => l.Text == line);
    }

    [Fact]
    public void The_instance_is_set_when_it_starts_and_cleared_when_its_scene_goes()
    {
        using var host = Host(new ReviewProfile());
        var controller = GameObject.FindObjectOfType<ReviewController>();

        Assert.Same(controller, ReviewController.instance);

        host.Engine.Scenes.Load("Other");
        host.Frames(2);

        Assert.Null(ReviewController.instance);
    }

    [Fact]
    public void The_level_scene_has_its_review_controller()
    {
        using var play = LevelPlay.Start(0, 0);

        Assert.True(ReviewController.instance.Alive());
        Assert.Equal(GameScenes.Gameplay, ReviewController.instance!.GameObject.SceneName);
    }
}
