using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Level;

/// <summary>
/// A story objective panel: when shown it types the current mission's objective in real time (it runs while the
/// game is paused) and makes its OK button usable one interval after the whole text shows.
/// </summary>
public sealed class ObjectivePanel : Behaviour
{
    public List<string?> objectives = new();
    public UIText? displayText;
    public string textToWrite = "";
    public float totalTimeToWrite = 5f;
    public float timePerCharacter;
    public int charactersToShow;
    public AudioClip? typingSound;
    public AudioSource? audioSource;
    public int _levelNo;
    public UIButton? okBtn;

    private RoutineHandle? _typing;

    protected override void OnCreate() => audioSource ??= GetComponent<AudioSource>();

    protected override void OnEnable()
    {
        if (okBtn is not null) okBtn.Interactable = false;
        _levelNo = Prefs.GetInt(PrefKeys.StoryLevelNo, 0);
        textToWrite = Objective(_levelNo);
        if (textToWrite.Length == 0)
        {
            if (displayText is not null) displayText.Text = "";
            Usable();
            return;
        }
        timePerCharacter = TypedText.PerCharacter(textToWrite, totalTimeToWrite);
        StopRoutine(_typing);
        _typing = StartRoutine(TypedText.Type(displayText, textToWrite, timePerCharacter, realTime: true, audioSource, typingSound, Usable));
    }

    /// <summary>The mission's objective; entry 0 when the mission has none.</summary>
    private string Objective(int mission)
    {
        if (mission >= 0 && mission < objectives.Count && objectives[mission] is { } text) return text;
        return objectives.Count > 0 ? objectives[0] ?? "" : "";
    }

    private void Usable()
    {
        charactersToShow = textToWrite.Length;
        if (okBtn is not null) okBtn.Interactable = true;
    }
}
