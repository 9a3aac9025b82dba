using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>A reward button's reward id, stored in the scene's reward dispatcher before the button asks for the advertisement.</summary>
public sealed class Id_Setter : Behaviour
{
    /// <summary>The reward id this button stores.</summary>
    public int id;

    public void GetID()
    {
        var dispatcher = RewardManager.Instance;
        if (!dispatcher.Alive())
        {
            Log.Warning($"Id_Setter on '{Name}': there is no reward dispatcher in the scene; reward id {id} is not stored.");
            return;
        }
        dispatcher!._ID = id;
    }
}
