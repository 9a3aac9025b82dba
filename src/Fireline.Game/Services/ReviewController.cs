using Fireline.Platform.Core;

namespace Fireline.Game.Services;

/// <summary>The in-app review request; not built yet.</summary>
public sealed class ReviewController : Behaviour
{
    public static ReviewController? instance;

    protected override void OnStart() => instance = this;

    public void RequestReview() => Log.Info("ReviewController.RequestReview is not built yet (in-app review).");
}
