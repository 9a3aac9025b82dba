using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Level;

/// <summary>
/// The story's spawn-side hint: when shown it types where the mission's enemies come from (above or below) in
/// game time and hides itself 1.5 s after the typing ends; with neither side set it hides at once.
/// </summary>
public sealed class TypingScript : Behaviour
{
    /// <summary>Seconds the hint stays once typed.</summary>
    internal const float StaySeconds = 1.5f;

    /// <summary>[0] for enemies above, [1] for enemies below.</summary>
    public List<string?> objectives = new();
    public UIText? displayText;
    public string textToWrite = "";
    public float totalTimeToWrite = 5f;
    public float timePerCharacter;
    public int charactersToShow;
    public AudioClip? typingSound;
    public AudioSource? audioSource;
    public int _levelNo;

    private RoutineHandle? _typing;

    protected override void OnCreate() => audioSource ??= GetComponent<AudioSource>();

    protected override void OnEnable()
    {
        Time.Scale = 1f;
        _levelNo = Prefs.GetInt(PrefKeys.StoryLevelNo, 0);
        var levels = GameManager.instance?.LevelsInfo;
        var mission = levels is not null && _levelNo >= 0 && _levelNo < levels.Count ? levels[_levelNo] : null;
        int side = mission is null ? -1 : mission.isSpawnPointUp ? 0 : mission.isSpawnPointDown ? 1 : -1;
        if (side < 0)
        {
            Log.Info($"TypingScript '{Name}': mission {_levelNo} has no spawn side; the hint hides.");
            DeactivateSelf();
            return;
        }
        textToWrite = side < objectives.Count ? objectives[side] ?? "" : "";
        timePerCharacter = TypedText.PerCharacter(textToWrite, totalTimeToWrite);
        StopRoutine(_typing);
        _typing = StartRoutine(TypedText.Type(displayText, textToWrite, timePerCharacter, realTime: false, audioSource, typingSound, Typed));
    }

    private void Typed()
    {
        charactersToShow = textToWrite.Length;
        Invoke(nameof(DeactivateSelf), StaySeconds);
    }

    public void DeactivateSelf() => GameObject.SetActive(false);
}
