using Fireline.Platform.Core;

namespace Fireline.Game.Level;

/// <summary>One older level's objective: its texts and the objects it shows and hides.</summary>
public sealed class ObjectiveAndDetails
{
    public string Objectives = "", ObjectivesDetail = "";
    public GameObject?[] ThingstoOn = [], ThingstoOff = [];
}
