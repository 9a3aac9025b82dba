using System.Globalization;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Level;

/// <summary>The HUD's elapsed-time clock, "mm:ss", counting scaled time until the level is done.</summary>
public sealed class TimerScript : Behaviour
{
    public float interval = 1f;
    public float currentTime;
    public UIText? timerText;

    private long _shown = -1;

    protected override void OnFrame()
    {
        if (GameManager.instance.Alive() && GameManager.instance!.levelDone) return;
        currentTime += Time.Delta * interval;
        Show();
    }

    public void StartTimer()
    {
        currentTime = 0f;
        _shown = -1;
        Show();
    }

    /// <summary>The label is rewritten only when the whole second changes.</summary>
    private void Show()
    {
        if (timerText is null || !timerText.IsAlive) return;
        long whole = (long)currentTime;
        if (whole == _shown) return;
        _shown = whole;
        int minutes = (int)(currentTime / 60f);
        int seconds = (int)(currentTime % 60f);
        timerText.Text = Clock(minutes, seconds);
    }

    // Every clock of the game shares the texts of the first 100 minutes, all made at once: an elapsed-time clock meets
    // a new second every second, so texts made on first use would be garbage all fight long.
    private static readonly string[] Texts = Enumerable.Range(0, 6000).Select(i => Format(i / 60, i % 60)).ToArray();

    private static string Clock(int minutes, int seconds)
    {
        int index = minutes * 60 + seconds;
        if ((uint)index >= (uint)Texts.Length) return Format(minutes, seconds);
        return Texts[index];
    }

    private static string Format(int minutes, int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{minutes:00}:{seconds:00}");
}
