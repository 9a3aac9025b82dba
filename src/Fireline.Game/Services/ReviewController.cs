/*
 * Runs the store's review prompt as two chained routines: RequestReviews waits for a ticket,
 * stores it in _playReviewInfo and yields to LaunchReview, which uses it. OnStart has to run
 * before RequestReview, because it supplies the flow both routines work with. A non-zero error in
 * either step is logged, and one in the first step ends the sequence before anything is launched.
 */
using System.Collections;
using System.Globalization;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Services;

namespace Fireline.Game.Services;

/// <summary>The in-app review request of the level: asks the store's review flow for a ticket, then launches it.</summary>
public sealed class ReviewController : Behaviour
{
    public static ReviewController? instance;

    /// <summary>
    /// Null until OnStart, which is how RequestReview recognises a call that comes too early.
    /// </summary>
    private ReviewFlow? _reviewManager;
    private ReviewTicket? _playReviewInfo;

    static ReviewController() => StaticReset.Register(() => instance = null);

    protected override void OnStart()
    {
        instance = this;
        _reviewManager = ReviewFlow.Of(Engine.Require());
    }

    protected override void OnDestroy()
    {
        // Clears the field only if it still points here, since another controller's OnStart may
        // have replaced it.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void RequestReview()
    {
        if (_reviewManager is null)
        {
            Log.Warning("The review was asked for before the review controller started; skipped.");
            return;
        }
        StartRoutine(RequestReviews(_reviewManager));
    }

    private IEnumerator RequestReviews(ReviewFlow flow)
    {
        var request = flow.RequestReviewFlow();
        yield return new WaitUntil(() => request.IsDone);
        if (request.Error != 0)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Error requesting review: {0}", request.Error));
            yield break;
        }
        _playReviewInfo = request.Result;
        yield return LaunchReview(flow);
    }

    private IEnumerator LaunchReview(ReviewFlow flow)
    {
        var launch = flow.LaunchReviewFlow(_playReviewInfo);
        yield return new WaitUntil(() => launch.IsDone);
        // Dropped before the error check, so a failed launch leaves no ticket behind either.
        _playReviewInfo = null;
        if (launch.Error != 0) Log.Warning(string.Format(CultureInfo.InvariantCulture, "Error launching review: {0}", launch.Error));
        else Log.Info("Review launched successfully");
    }
}
