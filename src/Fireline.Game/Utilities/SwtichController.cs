using Fireline.Game.Frontend;
using Fireline.Platform.Core;

namespace Fireline.Game.Utilities;

/// <summary>A train's track switch: picks a pair of rail colliders and opens the left or the right one. No scene carries it.</summary>
public sealed class SwtichController : Behaviour
{
    public static SwtichController? instance;

    public GameObject?[] RailRoad_Colliders = [];
    public GameObject? LeftTrackSelected, RightTrackSelected, Left_Collider, Right_Collider;

    protected override void OnEnable()
    {
        instance = this;
        Controll_Assiging(0);
    }

    protected override void OnStart() => Controll_Assiging(0);

    /// <summary>Pairs 0-4 take entries 2n and 2n+1; 5 and 6 take entries 9 and 10 as they always have; others change nothing.</summary>
    public void Controll_Assiging(int num)
    {
        int left, right;
        if (num is >= 0 and <= 4) (left, right) = (2 * num, 2 * num + 1);
        else if (num is 5 or 6) (left, right) = (9, 10);
        else return;
        if (left >= RailRoad_Colliders.Length || right >= RailRoad_Colliders.Length)
        {
            Log.Warning($"SwtichController has {RailRoad_Colliders.Length} rail colliders; pair {num} is skipped.");
            return;
        }
        Left_Collider = RailRoad_Colliders[left];
        Right_Collider = RailRoad_Colliders[right];
    }

    public void Left_Right_Switching(int num)
    {
        GamePlaySound.Click();
        if (!ControllChecker.train_Trigger || num is not (0 or 1)) return;
        bool right = num == 1;
        SetShown(Left_Collider, !right);
        SetShown(LeftTrackSelected, !right);
        SetShown(Right_Collider, right);
        SetShown(RightTrackSelected, right);
    }

    private static void SetShown(GameObject? target, bool shown)
    {
        if (target.Alive()) target!.SetActive(shown);
    }
}
