using Fireline.Platform.Core;

namespace Fireline.Platform.Services;

/// <summary>How the stand-in review flow answers: the error codes of the ticket request and of the launch (0 for none), and how long each takes.</summary>
public sealed record ReviewProfile
{
    public int RequestError { get; init; }
    public int LaunchError { get; init; }

    /// <summary>Real seconds each step takes (its answer comes a frame later at the least).</summary>
    public double Seconds { get; init; }
}

/// <summary>The ticket a review request hands to the launch.</summary>
public sealed class ReviewTicket
{
    internal ReviewTicket(int number) => Number = number;

    public int Number { get; }
}

/// <summary>A step of the review flow in progress: done once the stand-in answers, with an error code (0 for none) and a result.</summary>
public sealed class ReviewOperation<T>
{
    public bool IsDone { get; private set; }
    public int Error { get; private set; }
    public T? Result { get; private set; }

    internal void Finish(int error, T? result)
    {
        Error = error;
        Result = error == 0 ? result : default;
        IsDone = true;
    }
}

/// <summary>
/// The store's in-app review flow with no store: a ticket is requested, then the flow is launched with it. What it
/// has been asked is kept here (the game stores nothing of it) and every step is logged.
/// </summary>
public sealed class ReviewFlow
{
    private readonly Engine _engine;
    private int _tickets;

    private ReviewFlow(Engine engine) => _engine = engine;

    public ReviewProfile Profile { get; set; } = new();

    /// <summary>Tickets asked for, launches asked for, and launches that showed the review.</summary>
    public int Requests { get; private set; }
    public int Launches { get; private set; }
    public int Shown { get; private set; }

    /// <summary>Asks for a review ticket.</summary>
    public ReviewOperation<ReviewTicket> RequestReviewFlow()
    {
        var operation = new ReviewOperation<ReviewTicket>();
        var profile = Profile;
        Requests++;
        Log.Info("Review flow: a ticket is requested.");
        ServiceCompletions.Of(_engine).After(profile.Seconds, () => operation.Finish(profile.RequestError, new ReviewTicket(++_tickets)));
        return operation;
    }

    /// <summary>Launches the review with a ticket; no ticket is an error answer.</summary>
    public ReviewOperation<bool> LaunchReviewFlow(ReviewTicket? ticket)
    {
        var operation = new ReviewOperation<bool>();
        var profile = Profile;
        Launches++;
        int error = ticket is null ? -1 : profile.LaunchError;
        ServiceCompletions.Of(_engine).After(profile.Seconds, () =>
        {
            if (error == 0)
            {
                Shown++;
                Log.Info("Review flow: the review was shown.");
            }
            operation.Finish(error, error == 0);
        });
        return operation;
    }

    /// <summary>The review flow of an engine, made on first use.</summary>
    public static ReviewFlow Of(Engine engine)
    {
        var flow = engine.Get<ReviewFlow>();
        if (flow is not null) return flow;
        flow = new ReviewFlow(engine);
        engine.Set(flow);
        return flow;
    }
}
