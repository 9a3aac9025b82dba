using Fireline.Platform.Core;

namespace Fireline.Game.Level;

/// <summary>One outcome per level: a win or a fail only starts while the level is being played.</summary>
public sealed partial class GameManager
{
    /// <summary>Playing until <see cref="LevelComplete"/> wins the level or the failure path loses it.</summary>
    public LevelOutcome Outcome { get; private set; } = LevelOutcome.Playing;

    /// <summary>
    /// Starts the failure path: false (and nothing changes) once the level is won or already lost. A fail
    /// cancels every pending "LevelComplete" call and the gun-unlock panels on their way.
    /// </summary>
    public bool BeginFail()
    {
        if (Outcome != LevelOutcome.Playing) return false;
        Outcome = LevelOutcome.Lost;
        CancelInvoke(nameof(LevelComplete));
        StopRoutine(_rewardPanel);
        StopRoutine(_tutorialUnlock);
        _rewardPanel = _tutorialUnlock = null;
        StopFight();
        return true;
    }

    /// <summary>Wins the level: true the first time, while it is being played.</summary>
    private bool BeginWin()
    {
        if (Outcome != LevelOutcome.Playing) return false;
        Outcome = LevelOutcome.Won;
        return true;
    }
}
