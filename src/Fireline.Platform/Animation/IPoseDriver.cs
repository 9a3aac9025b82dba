namespace Fireline.Platform.Animation;

/// <summary>
/// Turns playing states or clips into a pose, for figures and guns built from primitives. Each frame an
/// animator or clip player calls BeginPose, then ApplyPose once per playing state or clip with its
/// name, time inside the play (0 to 1) and blend weight (weights sum to 1; a state or clip that has just
/// faded out comes once more at weight 0), then EndPose. A clip player with nothing playing makes no calls.
/// </summary>
public interface IPoseDriver
{
    void BeginPose() { }

    void ApplyPose(string name, float normalizedTime, float weight);

    void EndPose() { }
}
