using Fireline.Game.Services;
using Fireline.Platform.Core;

namespace Fireline.Game.Enemies;

/// <summary>
/// The butcher: chases the player in its sight sphere and swings in its attack sphere (its hitboxes hurt), keeps its
/// own health, and at its death only counts butcher kills for the analytics.
/// </summary>
public class EnemyAiTutorial : MeleeChaser
{
    /// <summary>Butchers killed since the last one started.</summary>
    public static int counter;

    public Template? projectile;

    public EnemyAiTutorial() : base(20f) { }

    protected override string NoPlayerWarning =>
        $"EnemyAiTutorial on '{Name}' has no player and finds none tagged \"Player\"; the butcher stands idle.";

    protected override void OnStart()
    {
        counter = 0;
        targetObject = GameObject.FindWithTag("Player");
    }

    protected override void FindPlayerAgain()
    {
        if (targetObject.Alive()) player = targetObject!.Transform;
    }

    /// <summary>The previous frame's spheres choose: idle while the player was unseen, steps while he was only seen.</summary>
    protected override void PlayNearSound()
    {
        if (!playerInSightRange) PlaySound(soundIdle);
        else if (!playerInAttackRange) PlaySound(soundWalk);
    }

    protected override void Died()
    {
        counter++;
        LeaveBody();
        AnalyticsEvents.Send(AnalyticsEvents.ButcherKilled(counter));
    }
}
