using Fireline.Game.Level;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Scenes;

/// <summary>The story scene "StoryMode": the level scene with the story's content, always playing the story missions.</summary>
public static class StoryModeScene
{
    public static void Build()
    {
        // Stored before the level controller exists, so every reader of the stored mode plays the story.
        Prefs.SetInt(PrefKeys.ModeSelected, 2);
        GameplayScene.Build();
    }
}
